namespace Corvane.Engine.Animation;

/// <summary>A value at a time. The ease shapes the way from the key before; a step jumps at its own time instead.</summary>
public record struct Keyframe(float Time, Vector4 Value, EaseEnum Ease = EaseEnum.LINEAR, bool IsStep = false);

/// <summary>Calls the method of that name on each component of the animator's object that has one.</summary>
/// <param name="IsOncePerEntry">In a looping clip, fires in the first loop only.</param>
public sealed record AnimationEvent(float Time, string Method, bool IsOncePerEntry = false);

/// <summary>Keyed motion for the objects under an animator, with the events that it sends on the way.</summary>
public sealed class AnimationClip : Asset
{
    public float Length;
    public bool IsLooping;
    public List<AnimationTrack> Tracks = [];

    /// <summary>In order of time.</summary>
    public List<AnimationEvent> Events = [];

    /// <summary>Poses a tree as at one moment of the clip, without an animator and without events.</summary>
    public void Sample(SceneObject root, float time)
    {
        foreach (var track in Tracks)
            AnimatedValue.Bind(root.Transform, track)?.Write(track.Evaluate(time));
    }
}
