namespace Corvane.Pallor.Desktop;

/// <summary>
/// Tells a renderer where the game's scenes begin, frame by frame: a run's start begins a scene of its own, since what
/// the menu's frames cost says nothing of what a run's will, and the fight's end puts its picture behind the cards
/// that sum it up.
/// </summary>
public sealed class SceneFollower
{
    private bool m_WasRunInProgress;
    private bool m_WasFightOn;

    /// <summary>Called after each frame of the game has run, before it is drawn.</summary>
    public void Follow(GlRenderer renderer)
    {
        if (GameDataManager.IsRunInProgress && !m_WasRunInProgress)
            renderer.StartScene();
        else if (m_WasFightOn && !FPSTracker.IsRunning && GameDataManager.IsRunInProgress)
            renderer.StartMenuScene();
        (m_WasRunInProgress, m_WasFightOn) = (GameDataManager.IsRunInProgress, FPSTracker.IsRunning);
    }
}
