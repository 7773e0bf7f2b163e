namespace Vellum.Framework;

/// <summary>The restart scene's one component: destroys what has survived the scene load, waits, and starts over.</summary>
public sealed class VInAppRestartHelper : VBehaviour
{
    public string SceneToLoadName = "";
    public float DelayTime = 1;
    public string[] WhiteList = [];

    private bool m_IsDelayComplete;
    private float m_ElapsedTime;

    protected override void Start()
    {
        // Switched-off roots go too, or every restart would leave some behind.
        foreach (var root in SceneManager.RootObjects.ToArray())
        {
            if (root != SceneObject && !WhiteList.Contains(root.Name, StringComparer.OrdinalIgnoreCase))
                root.Destroy();
        }
    }

    protected override void Update()
    {
        m_ElapsedTime += Time.DeltaTime;
        if (m_IsDelayComplete || m_ElapsedTime <= DelayTime)
            return;
        m_IsDelayComplete = true;
        // Anything that asked for the asset manager during the tear-down has made one that nobody owns.
        AssetManager.Existing?.Dispose();
        SceneManager.LoadScene(SceneToLoadName);
    }
}
