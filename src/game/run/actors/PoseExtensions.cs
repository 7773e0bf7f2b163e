namespace Corvane.Pallor.Run;

/// <summary>The resets that pooled objects need on their way in and out.</summary>
public static class PoseExtensions
{
    public static void ResetLocalPose(this Transform transform)
    {
        transform.LocalPosition = Vector3.Zero;
        transform.LocalRotation = Quaternion.Identity;
        transform.LocalScale = Vector3.One;
    }

    /// <summary>Hangs the transform under a parent, exactly on the parent's own pose.</summary>
    public static void AttachTo(this Transform transform, Transform parent)
    {
        transform.SetParent(parent, false);
        transform.ResetLocalPose();
    }

    /// <summary>Switches the component's object off and puts it away under a pool's root.</summary>
    public static void Park(this Component component, Transform poolRoot)
    {
        component.SceneObject.SetActive(false);
        component.Transform.SetParent(poolRoot, false);
        component.Transform.LocalPosition = Vector3.Zero;
    }
}
