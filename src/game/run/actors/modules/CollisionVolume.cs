namespace Corvane.Pallor.Run;

/// <summary>A box collider that stays switched on for as long as any of its users wants it.</summary>
public sealed class CollisionVolume : VAbstractDisposable
{
    private readonly SceneObject m_SceneObject;
    private int m_EnableCount;

    public CollisionVolume(SceneObject sceneObject)
    {
        m_SceneObject = sceneObject;
        Collider = sceneObject.RequireComponent<BoxCollider>();
        sceneObject.SetActive(false);
    }

    public BoxCollider Collider { get; }
    public Transform Transform => m_SceneObject.Transform;
    public bool IsEnabled => m_SceneObject.ActiveSelf;

    public void EnableCollision()
    {
        m_EnableCount++;
        m_SceneObject.SetActive(true);
    }

    public void DisableCollision()
    {
        if (--m_EnableCount <= 0)
            m_SceneObject.SetActive(false);
    }
}
