using Corvane.Pallor.Content.Models;

namespace Corvane.Pallor.Content.Animations;

/// <summary>Builds an animation clip from keyframe tables. Times are seconds, and tables for one bone add up.</summary>
/// <remarks>
/// A bone is named as in the puppet; the name of a pair without its R or L drives both, mirrored. Any other name is
/// the path of an object that rests at its parent's origin. A table starts from rest unless it has a key at 0, and
/// in a loop it returns to its start by itself.
/// </remarks>
public sealed class Clip(string name, float length, Puppet? puppet = null)
{
    /// <summary>Marks a bone of a mirrored pose that has no side of its own.</summary>
    internal const char MIRRORED = '~';

    private const float BAKED_KEYS_PER_SECOND = 40;

    private readonly List<(string Bone, ChannelEnum Channel, Key[] Keys)> m_Tables = [];
    private readonly List<AnimationTrack> m_OtherTracks = [];
    private readonly List<AnimationEvent> m_Events = [];
    private bool m_IsLooping;
    private AnimationClip? m_Built;

    public string Name => name;

    public float Length => length;

    public static implicit operator AnimationClip(Clip clip) => clip.Build();

    public Clip Loop()
    {
        m_IsLooping = true;
        return this;
    }

    /// <summary>Keys are (time, pitch, yaw, roll).</summary>
    public Clip Turn(string bone, params Key[] keys) => Table(bone, ChannelEnum.ROTATION, keys, value => value);

    public Clip Pitch(string bone, params Key[] keys) =>
        Table(bone, ChannelEnum.ROTATION, keys, value => value * Vector3.UnitX);

    public Clip Yaw(string bone, params Key[] keys) =>
        Table(bone, ChannelEnum.ROTATION, keys, value => value * Vector3.UnitY);

    public Clip Roll(string bone, params Key[] keys) =>
        Table(bone, ChannelEnum.ROTATION, keys, value => value * Vector3.UnitZ);

    /// <summary>Keys are (time, x, y, z) from where the bone rests.</summary>
    public Clip Move(string bone, params Key[] keys) => Table(bone, ChannelEnum.POSITION, keys, value => value);

    public Clip Lift(string bone, params Key[] keys) =>
        Table(bone, ChannelEnum.POSITION, keys, value => value * Vector3.UnitY);

    public Clip Scale(string bone, params Key[] keys) => Table(bone, ChannelEnum.SCALE, keys, value => value);

    /// <summary>Keys are (time, height); the volume is kept.</summary>
    public Clip Squash(string bone, params Key[] keys) =>
        Table(bone, ChannelEnum.SCALE, keys, value => Squashed(value.Y));

    /// <summary>Rocks a bone to and fro so many times in the clip. The phase, a fraction of a cycle, makes it lag.</summary>
    public Clip Sway(string bone, float pitch, float yaw, float roll, float cycles = 1, float phase = 0) =>
        Turn(bone, Wave(new Vector3(pitch, yaw, roll), cycles, phase));

    public Clip Bob(string bone, float x, float y, float z, float cycles = 1, float phase = 0) =>
        Move(bone, Wave(new Vector3(x, y, z), cycles, phase));

    /// <summary>Squashes and stretches a bone by turns.</summary>
    public Clip Breathe(string bone, float amount, float cycles = 1, float phase = 0) =>
        Table(bone, ChannelEnum.SCALE, Wave(new Vector3(amount), cycles, phase), value => Squashed(1 + value.Y));

    /// <summary>Turns a bone steadily through these angles over the whole clip.</summary>
    public Clip Spin(string bone, float pitch, float yaw, float roll) =>
        Turn(bone, (length, pitch, yaw, roll, EaseEnum.LINEAR));

    /// <summary>Moves from pose to pose. A bone that one of the poses leaves out is at rest there.</summary>
    public Clip Poses(params PoseKey[] keys)
    {
        var sided = keys.Select(key =>
                key.Pose.Parts.SelectMany(part =>
                        Sides(part.Bone)
                            .Select(side =>
                                (
                                    side.Bone,
                                    part.Channel,
                                    Value: side.IsReflected ? Reflect(part.Channel, part.Value) : part.Value
                                )
                            )
                    )
                    .ToLookup(part => (part.Bone, part.Channel), part => part.Value)
            )
            .ToArray();
        foreach (
            (string bone, ChannelEnum channel) in sided.SelectMany(pose => pose.Select(group => group.Key)).Distinct()
        )
            m_Tables.Add(
                (
                    bone,
                    channel,
                    [
                        .. keys.Select(
                            (key, i) => new Key(key.Time, Combine(channel, sided[i][(bone, channel)]), key.Ease)
                        ),
                    ]
                )
            );
        return this;
    }

    /// <summary>Keeps a pose throughout, under whatever else the clip does.</summary>
    public Clip Hold(Pose pose) => Poses((0, pose));

    /// <summary>Sets a number of a component in steps: the frames of a face.</summary>
    public Clip Steps(string bone, string member, params Key[] keys) => Field(bone, member, keys, true);

    public Clip Track(AnimationTrack track)
    {
        m_OtherTracks.Add(track);
        return this;
    }

    /// <summary>Calls methods, in order, on the components beside the animator.</summary>
    public Clip Event(float time, params string[] methods)
    {
        m_Events.AddRange(methods.Select(method => new AnimationEvent(time, method)));
        return this;
    }

    /// <summary>An event that a loop sends in its first round only.</summary>
    public Clip EventOnce(float time, string method)
    {
        m_Events.Add(new AnimationEvent(time, method, IsOncePerEntry: true));
        return this;
    }

    public AnimationClip Build() =>
        m_Built ??= new AnimationClip
        {
            Name = name,
            Length = length,
            IsLooping = m_IsLooping,
            Events = [.. m_Events.OrderBy(item => item.Time)],
            Tracks =
            [
                .. m_Tables
                    .GroupBy(table => (table.Bone, table.Channel), table => table.Keys)
                    .Select(tables => Merge(tables.Key.Bone, tables.Key.Channel, tables)),
                .. m_OtherTracks,
            ],
        };

    internal static Vector3 Neutral(ChannelEnum channel) => channel == ChannelEnum.SCALE ? Vector3.One : Vector3.Zero;

    internal static Vector3 Squashed(float height) =>
        new Vector3(1 / MathF.Sqrt(Math.Max(height, 0.05f))) with
        {
            Y = height,
        };

    internal static Vector3 Reflect(ChannelEnum channel, Vector3 value) =>
        channel switch
        {
            ChannelEnum.POSITION => value with { X = -value.X },
            ChannelEnum.ROTATION => value * new Vector3(1, -1, -1),
            _ => value,
        };

    private static Vector3 Combine(ChannelEnum channel, IEnumerable<Vector3> values) =>
        values.Aggregate(Neutral(channel), (sum, value) => channel == ChannelEnum.SCALE ? sum * value : sum + value);

    private static Vector3 Sample(Key[] keys, float time) =>
        new AnimationTrack(
            "",
            ChannelEnum.POSITION,
            [.. keys.Select(key => new Keyframe(key.Time, key.Value.AsVector4(), key.Ease))]
        )
            .Evaluate(time)
            .AsVector3();

    private IEnumerable<float> EvenTimes(float perSecond)
    {
        int steps = Math.Max(1, Maths.CeilToInt(length * perSecond));
        return Enumerable.Range(0, steps + 1).Select(i => length * i / steps);
    }

    private Key[] Wave(Vector3 reach, float cycles, float phase) =>
        [
            .. EvenTimes(16 * cycles / length)
                .Select(time => new Key(
                    time,
                    reach * MathF.Sin(MathF.Tau * (cycles * time / length - phase)),
                    EaseEnum.LINEAR
                )),
        ];

    private string PathOf(string bone) => puppet?.Has(bone) == true ? puppet.PathOf(bone) : bone;

    private (string Bone, bool IsReflected)[] Sides(string bone) =>
        bone.EndsWith(MIRRORED)
            ? [.. Sides(bone[..^1]).Select(side => (OtherSide(side.Bone, bone[..^1]), !side.IsReflected))]
        : puppet != null && !puppet.Has(bone) && puppet.Has(bone + "R") ? [(bone + "R", false), (bone + "L", true)]
        : [(bone, false)];

    private static string OtherSide(string bone, string pair) =>
        bone == pair + "R" ? pair + "L"
        : bone == pair + "L" ? pair + "R"
        : bone;

    private Clip Field(string bone, string member, Key[] keys, bool isStep) =>
        Track(
            new AnimationTrack(
                PathOf(bone),
                ChannelEnum.FIELD,
                [.. keys.Select(key => new Keyframe(key.Time, key.Value.AsVector4(), key.Ease, isStep))],
                member
            )
        );

    private Clip Table(string bone, ChannelEnum channel, Key[] keys, Func<Vector3, Vector3> read)
    {
        foreach ((string side, bool isReflected) in Sides(bone))
            m_Tables.Add(
                (
                    side,
                    channel,
                    [
                        .. keys.Select(key =>
                            key with
                            {
                                Value = isReflected ? Reflect(channel, read(key.Value)) : read(key.Value),
                            }
                        ),
                    ]
                )
            );
        return this;
    }

    private Key[] Complete(ChannelEnum channel, Key[] keys)
    {
        if (keys[0].Time > 0)
            keys = [new Key(0, Neutral(channel)), .. keys];
        return m_IsLooping && keys[^1].Time < length - 1e-4f ? [.. keys, new Key(length, keys[0].Value)] : keys;
    }

    private AnimationTrack Merge(string bone, ChannelEnum channel, IEnumerable<Key[]> tables)
    {
        Key[][] layers = [.. tables.Select(keys => Complete(channel, keys))];
        IEnumerable<Key> merged =
            layers.Length == 1
                ? layers[0]
                : EvenTimes(BAKED_KEYS_PER_SECOND)
                    .Select(time => new Key(
                        time,
                        Combine(channel, layers.Select(keys => Sample(keys, time))),
                        EaseEnum.LINEAR
                    ));
        Vector3 rest =
            channel == ChannelEnum.POSITION && puppet?.Has(bone) == true ? puppet.RestOf(bone) : Vector3.Zero;
        return new AnimationTrack(
            PathOf(bone),
            channel,
            [.. merged.Select(key => new Keyframe(key.Time, (rest + key.Value).AsVector4(), key.Ease))]
        );
    }
}
