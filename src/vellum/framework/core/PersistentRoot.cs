namespace Vellum.Framework;

/// <summary>A named root that survives scene loads and is made again after a restart has destroyed it.</summary>
internal sealed class PersistentRoot(string name)
{
    private SceneObject? m_Root;

    public Transform Transform
    {
        get
        {
            if (m_Root is not { ActiveInHierarchy: true })
            {
                m_Root = new SceneObject(name);
                m_Root.KeepAcrossScenes();
            }
            return m_Root.Transform;
        }
    }
}
