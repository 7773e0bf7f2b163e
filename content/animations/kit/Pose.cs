namespace Corvane.Pallor.Content.Animations;

/// <summary>How some bones stand, measured from rest. Poses never change, and + lays one upon another.</summary>
public sealed class Pose
{
    private Pose((string, ChannelEnum, Vector3)[] parts) => Parts = parts;

    public static Pose Rest { get; } = new([]);

    internal (string Bone, ChannelEnum Channel, Vector3 Value)[] Parts { get; }

    public static Pose operator +(Pose a, Pose b) => new([.. a.Parts, .. b.Parts]);

    /// <summary>A weaker or exaggerated form of the pose.</summary>
    public static Pose operator *(Pose pose, float amount) =>
        new([
            .. pose.Parts.Select(part =>
                part with
                {
                    Value = Vector3.Lerp(Clip.Neutral(part.Channel), part.Value, amount),
                }
            ),
        ]);

    public Pose Turn(string bone, float pitch, float yaw = 0, float roll = 0) =>
        With(bone, ChannelEnum.ROTATION, new(pitch, yaw, roll));

    public Pose Move(string bone, float x, float y, float z) => With(bone, ChannelEnum.POSITION, new(x, y, z));

    public Pose Scale(string bone, float factor) => Scale(bone, factor, factor, factor);

    public Pose Scale(string bone, float x, float y, float z) => With(bone, ChannelEnum.SCALE, new(x, y, z));

    /// <summary>Changes a bone's height and keeps its volume: below 1 squashes, above 1 stretches.</summary>
    public Pose Squash(string bone, float height) => With(bone, ChannelEnum.SCALE, Clip.Squashed(height));

    /// <summary>The same with left and right changed over.</summary>
    public Pose Mirror() =>
        new([
            .. Parts.Select(part =>
                part.Bone[^1] switch
                {
                    'R' => (part.Bone[..^1] + 'L', part.Channel, Clip.Reflect(part.Channel, part.Value)),
                    'L' => (part.Bone[..^1] + 'R', part.Channel, Clip.Reflect(part.Channel, part.Value)),
                    _ => (part.Bone + Clip.MIRRORED, part.Channel, part.Value),
                }
            ),
        ]);

    private Pose With(string bone, ChannelEnum channel, Vector3 value) => new([.. Parts, (bone, channel, value)]);
}

/// <summary>A row of a table of poses: (time, pose), then optionally the ease that leads up to it.</summary>
public readonly record struct PoseKey(float Time, Pose Pose, EaseEnum Ease = Key.SMOOTH)
{
    public static implicit operator PoseKey((float Time, Pose Pose) row) => new(row.Time, row.Pose);

    public static implicit operator PoseKey((float Time, Pose Pose, EaseEnum Ease) row) =>
        new(row.Time, row.Pose, row.Ease);
}
