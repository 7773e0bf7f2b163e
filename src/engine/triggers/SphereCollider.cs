namespace Corvane.Engine.Triggers;

/// <summary>A ball that grows with the largest axis of its transform's scale.</summary>
public sealed class SphereCollider : Collider
{
    public float Radius = 0.5f;

    internal override Volume Measure()
    {
        var scale = Vector3.Abs(Transform.LossyScale);
        return new(
            Transform.TransformPoint(Center),
            Quaternion.Identity,
            Vector3.Zero,
            Radius * MathF.Max(scale.X, MathF.Max(scale.Y, scale.Z))
        );
    }
}
