namespace Vellum.Assets;

/// <summary>Loads a scene beside those that are loaded already.</summary>
public sealed class LoadSceneCommand(string sceneName, Action<float>? progressCallback = null) : AbstractCommand
{
    protected override void ExecuteActual()
    {
        // A scene arrives whole at the start of the next frame, so there is nothing to report in between.
        progressCallback?.Invoke(0);
        SceneManager.LoadScene(sceneName, additive: true, CompleteCommand);
    }
}
