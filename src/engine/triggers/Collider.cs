namespace Corvane.Engine.Triggers;

/// <summary>A trigger volume that follows its transform. It reports when another volume begins to overlap it.</summary>
public abstract class Collider : Component
{
    public Vector3 Center;

    /// <summary>Where the volume stood at the last step; null when it has only just been switched on.</summary>
    internal Vector3? LastCenter;
    internal Volume Volume;
    internal Vector3 Travel;
    internal Bounds Sweep;

    public Bounds Bounds => Measure().Bounds;

    /// <summary>The nearest body on this object or above it, which hears of the volume's contacts too.</summary>
    public Body? AttachedBody => GetComponentInParent<Body>();

    internal abstract Volume Measure();

    protected override void OnEnable() => TriggerWorld.Add(this);

    protected override void OnDisable() => TriggerWorld.Remove(this);
}
