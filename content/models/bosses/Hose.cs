namespace Corvane.Pallor.Content.Models;

/// <summary>
/// A stretchy limb from a socket on the body to a hand or foot. Clips pose only the end; the links between are laid
/// along a curve and baked into the clip, so a limb reaches anywhere without joint angles.
/// </summary>
public sealed class Hose
{
    private const float KEYS_PER_SECOND = 30;
    private const float KEY_TOLERANCE = 0.012f;
    private const float ANGLE_TOLERANCE = 0.8f;

    /// <summary>The links are modelled up here, clear of the shading that is baked near the ground.</summary>
    private const float BENCH_HEIGHT = 20;

    private readonly Puppet m_Puppet;
    private readonly string m_End;
    private readonly Vector3 m_Socket;
    private readonly Vector3 m_Leaving;
    private readonly Vector3 m_Arriving;
    private readonly float[] m_Lengths;

    /// <param name="leaving">Which way, and how stiffly, it leaves the socket.</param>
    /// <param name="arriving">From where it comes into its end, in that bone's own space.</param>
    /// <param name="link">Makes a link of a given length along +Z, between two shares of the whole limb.</param>
    public Hose(
        Puppet puppet,
        string end,
        Vector3 socket,
        Vector3 leaving,
        Vector3 arriving,
        int links,
        Func<float, float, float, Shape> link
    )
    {
        (m_Puppet, m_End, m_Socket, m_Leaving, m_Arriving) = (puppet, end, socket, leaving, arriving);
        m_Lengths = new float[links];
        var rest = Joints(Matrix4x4.Identity, Matrix4x4.Identity);
        for (var i = 0; i < links; i++)
        {
            m_Lengths[i] = Vector3.Distance(rest[i], rest[i + 1]);
            var shape = link(m_Lengths[i], (float)i / links, (i + 1f) / links);
            puppet
                .Bone(LinkName(i), BossFigure.BASE, 0, BENCH_HEIGHT, 0)
                .Add(LinkName(i), shape.At(0, BENCH_HEIGHT, 0));
        }
    }

    /// <summary>Lays the links of a freshly built model along the resting curve.</summary>
    public void Rest(SceneObject model)
    {
        var joints = Joints(Matrix4x4.Identity, Matrix4x4.Identity);
        for (var i = 0; i < m_Lengths.Length; i++)
        {
            var link = model.Transform.Find(m_Puppet.PathOf(LinkName(i)))!;
            link.LocalPosition = joints[i];
            link.LocalEulerAngles = Heading(joints[i + 1] - joints[i], Vector3.Zero);
        }
    }

    public void BakeInto(AnimationClip clip)
    {
        var steps = Maths.CeilToInt(clip.Length * KEYS_PER_SECOND);
        var times = Enumerable.Range(0, steps + 1).Select(step => clip.Length * step / steps).ToArray();
        var curves = Array.ConvertAll(
            times,
            time => Joints(Motion(clip, BossFigure.BODY, time), Motion(clip, m_End, time))
        );
        for (var i = 0; i < m_Lengths.Length; i++)
        {
            var heading = Vector3.Zero;
            AddTrack(ChannelEnum.POSITION, KEY_TOLERANCE, joints => joints[i]);
            AddTrack(
                ChannelEnum.ROTATION,
                ANGLE_TOLERANCE,
                joints => heading = Heading(joints[i + 1] - joints[i], heading)
            );
            AddTrack(
                ChannelEnum.SCALE,
                KEY_TOLERANCE,
                joints => new Vector3(1, 1, Vector3.Distance(joints[i], joints[i + 1]) / m_Lengths[i])
            );

            void AddTrack(ChannelEnum channel, float tolerance, Func<Vector3[], Vector3> read)
            {
                var keys = times.Select((time, step) => new Keyframe(time, read(curves[step]).AsVector4())).ToArray();
                clip.Tracks.Add(new AnimationTrack(m_Puppet.PathOf(LinkName(i)), channel, Thinned(keys, tolerance)));
            }
        }
    }

    /// <summary>Pitch and yaw of a direction, chosen to lie nearest to the last so that keys blend the short way.</summary>
    private static Vector3 Heading(Vector3 direction, Vector3 last)
    {
        var pitch = -MathF.Atan2(direction.Y, new Vector2(direction.X, direction.Z).Length()) * Maths.RAD_TO_DEG;
        var yaw = MathF.Atan2(direction.X, direction.Z) * Maths.RAD_TO_DEG;
        var (upright, inverted) = (Near(pitch, yaw), Near(180 - pitch, yaw + 180));
        return last == Vector3.Zero || Vector3.Distance(upright, last) <= Vector3.Distance(inverted, last)
            ? upright
            : inverted;

        Vector3 Near(float x, float y) =>
            last + new Vector3(Maths.DeltaAngle(last.X, x), Maths.DeltaAngle(last.Y, y), 0);
    }

    /// <summary>Drops the keys that a straight line between their neighbours makes good.</summary>
    private static Keyframe[] Thinned(Keyframe[] keys, float tolerance)
    {
        List<Keyframe> kept = [keys[0]];
        for (int i = 1, last = 0; i < keys.Length - 1; i++)
        {
            var (from, to) = (keys[last], keys[i + 1]);
            if (
                keys[(last + 1)..(i + 1)]
                    .All(key =>
                        Vector4.Distance(
                            key.Value,
                            Vector4.Lerp(from.Value, to.Value, Maths.InverseLerp(from.Time, to.Time, key.Time))
                        ) < tolerance
                    )
            )
                continue;
            kept.Add(keys[last = i]);
        }
        return [.. kept, keys[^1]];
    }

    private string LinkName(int index) => $"{m_End}Link{index}";

    private Vector3[] Joints(Matrix4x4 body, Matrix4x4 end)
    {
        var rest = m_Puppet.PositionOf(m_End);
        var (a, b) = (Vector3.Transform(m_Socket, body), Vector3.Transform(m_Socket + m_Leaving, body));
        var (c, d) = (Vector3.Transform(rest + m_Arriving, end), Vector3.Transform(rest, end));
        return
        [
            .. Enumerable
                .Range(0, m_Lengths.Length + 1)
                .Select(i => (float)i / m_Lengths.Length)
                .Select(t =>
                    a * MathF.Pow(1 - t, 3) + b * 3 * t * (1 - t) * (1 - t) + c * 3 * t * t * (1 - t) + d * t * t * t
                ),
        ];
    }

    /// <summary>Where a clip carries what rests on a bone, in the space of the links' parent.</summary>
    private Matrix4x4 Motion(AnimationClip clip, string bone, float time)
    {
        var motion = Matrix4x4.CreateTranslation(-m_Puppet.PositionOf(bone));
        foreach (
            var joint in Enumerable
                .Reverse(m_Puppet.PathOf(bone).Split('/'))
                .TakeWhile(joint => joint != BossFigure.BASE)
        )
        {
            var path = m_Puppet.PathOf(joint);
            Vector4? Read(ChannelEnum channel) =>
                clip.Tracks.Find(track => track.Channel == channel && track.Path == path)?.Evaluate(time);
            motion *=
                Matrix4x4.CreateScale(Read(ChannelEnum.SCALE)?.AsVector3() ?? Vector3.One)
                * Matrix4x4.CreateFromQuaternion(Read(ChannelEnum.ROTATION)?.AsQuaternion() ?? Quaternion.Identity)
                * Matrix4x4.CreateTranslation(Read(ChannelEnum.POSITION)?.AsVector3() ?? m_Puppet.RestOf(joint));
        }
        return motion;
    }
}
