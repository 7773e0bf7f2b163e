namespace Corvane.Pallor.Playtest;

/// <summary>An actor in the picture, as a box in track space whose distance is measured from the runner.</summary>
internal sealed class Sighting(AbstractActor actor, float seenAt, bool isOverlooked)
{
    public AbstractActor Actor => actor;

    /// <summary>Tells this life of a pooled actor from its next.</summary>
    public AbstractActorSessionVO Life { get; } = actor.SessionVO;

    public float SeenAt { get; set; } = seenAt;

    public float SeenAtX { get; set; }

    public bool IsOverlooked => isOverlooked;

    public Collider? Collider { get; } = actor.GetComponentInChildren<Collider>();

    public Vector3 Centre { get; set; }

    public Vector3 HalfSize { get; set; }

    /// <summary>Along the track, relative to the runner.</summary>
    public float Speed { get; set; }

    public float LastSeenAt { get; set; }
}
