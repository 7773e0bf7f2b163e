/*
 * Ties one animation track to a live component and carries its value as a Vector4, whatever its
 * real type. Bind follows the track's path and, for a field, searches the node's components; the
 * constructor then reads the present value as Rest. AnimatedPose starts each mix from Rest,
 * combines samples with Blend and ends with Write, while AnimationClip.Sample binds and writes
 * directly. Field access runs through compiled delegates in a static cache that all instances
 * share.
 */
using System.Linq.Expressions;
using System.Reflection;

namespace Corvane.Engine.Animation;

/// <summary>One value in the scene that clips drive, read and written as four numbers.</summary>
internal sealed class AnimatedValue
{
    private const BindingFlags ANY_MEMBER = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
    /// <summary>
    /// Serves both object activity and bool members: 0.4 reads as off, 0.5 as on.
    /// </summary>
    private const float ON_THRESHOLD = 0.5f;

    /// <summary>
    /// A null entry records that the type has no such member, so the search is not repeated. Touch
    /// it only under its own lock.
    /// </summary>
    private static readonly Dictionary<(Type, string), FieldAccess?> s_Fields = [];

    private readonly Component m_Target;
    private readonly ChannelEnum m_Channel;
    private readonly FieldAccess? m_Field;

    private AnimatedValue(Component target, ChannelEnum channel, FieldAccess? field)
    {
        (m_Target, m_Channel, m_Field) = (target, channel, field);
        // Read uses the three fields, so they must be set first. It takes whatever the scene holds
        // at this moment, which is why AnimatedPose prefers an equal earlier value when it binds
        // again.
        Rest = Read();
    }

    /// <summary>The value where no clip drives it.</summary>
    public Vector4 Rest { get; }

    /// <summary>Null when the tree has nothing for the track to drive.</summary>
    public static AnimatedValue? Bind(Transform root, AnimationTrack track)
    {
        if (root.Find(track.Path) is not { } node)
            return null;
        // Position, rotation, scale and activity are reached through the node itself, so they need
        // no field access.
        if (track.Channel != ChannelEnum.FIELD)
            return new(node, track.Channel, null);

        // The first component with such a member wins, so the order of components decides between
        // two that share a name.
        foreach (var component in node.SceneObject.Components)
            if (FindField(component.GetType(), track.Member) is { } field)
                return new(component, track.Channel, field);
        return null;
    }

    /// <summary>
    /// The cache hands out one FieldAccess for each type and name, so two bindings of the same
    /// member compare equal.
    /// </summary>
    public bool DrivesSameAs(AnimatedValue other) =>
        m_Target == other.m_Target && m_Channel == other.m_Channel && m_Field == other.m_Field;

    /// <summary>
    /// A full weight returns the target exactly, without arithmetic. Rotations are already
    /// quaternions here, since Evaluate converts the Euler keys. Other values blend by number: from
    /// 2 to 6 at weight 0.25 gives 3.
    /// </summary>
    public Vector4 Blend(Vector4 from, Vector4 to, float weight) =>
        weight >= 1 ? to
        : m_Channel == ChannelEnum.ROTATION
            ? Quaternion.Lerp(from.AsQuaternion(), to.AsQuaternion(), weight).AsVector4()
        : Vector4.Lerp(from, to, weight);

    public void Write(Vector4 value)
    {
        // A pose keeps its bindings until the animator binds again, so the target may have been
        // destroyed since.
        if (m_Target.IsDestroyed)
            return;
        switch (m_Channel)
        {
            case ChannelEnum.POSITION:
                m_Target.Transform.LocalPosition = value.AsVector3();
                break;
            case ChannelEnum.ROTATION:
                m_Target.Transform.LocalRotation = value.AsQuaternion();
                break;
            case ChannelEnum.SCALE:
                m_Target.Transform.LocalScale = value.AsVector3();
                break;
            case ChannelEnum.ACTIVE:
                m_Target.SceneObject.SetActive(value.X >= ON_THRESHOLD);
                break;
            // Only FIELD comes here, and Bind creates such a value only with a field access, so it
            // is not null.
            default:
                m_Field!.Write(m_Target, value);
                break;
        }
    }

    /// <summary>
    /// Must mirror Write, or writing Rest back would change the scene. For activity the 1 or 0
    /// fills all four numbers, but only X is read back.
    /// </summary>
    private Vector4 Read() =>
        m_Channel switch
        {
            ChannelEnum.POSITION => m_Target.Transform.LocalPosition.AsVector4(),
            ChannelEnum.ROTATION => m_Target.Transform.LocalRotation.AsVector4(),
            ChannelEnum.SCALE => m_Target.Transform.LocalScale.AsVector4(),
            ChannelEnum.ACTIVE => new(m_Target.SceneObject.ActiveSelf ? 1 : 0),
            _ => m_Field!.Read(m_Target),
        };

    private static FieldAccess? FindField(Type type, string name)
    {
        // Held while compiling too, so two threads cannot build the same access twice.
        lock (s_Fields)
        {
            if (s_Fields.TryGetValue((type, name), out var known))
                return known;
            if (type.GetMember(name, MemberTypes.Field | MemberTypes.Property, ANY_MEMBER) is not [var member, ..])
                return s_Fields[(type, name)] = null;

            // The parameter is a plain Component, converted inside the expression, so accesses to
            // all component types share one delegate type.
            var target = Expression.Parameter(typeof(Component));
            var access = Expression.MakeMemberAccess(Expression.Convert(target, type), member);
            // An unsupported type throws before anything is stored, so each later attempt throws
            // again. An int is rounded: a blended 2.6 writes 3.
            return s_Fields[(type, name)] = access.Type.Name switch
            {
                nameof(Single) => Access<float>(target, access, value => new(value), value => value.X),
                nameof(Int32) => Access<int>(target, access, value => new(value), value => Maths.RoundToInt(value.X)),
                nameof(Boolean) => Access<bool>(
                    target,
                    access,
                    value => new(value ? 1 : 0),
                    value => value.X >= ON_THRESHOLD
                ),
                nameof(Vector2) => Access<Vector2>(
                    target,
                    access,
                    value => value.AsVector4(),
                    value => value.AsVector2()
                ),
                nameof(Vector3) => Access<Vector3>(
                    target,
                    access,
                    value => value.AsVector4(),
                    value => value.AsVector3()
                ),
                nameof(Color) => Access<Color>(target, access, value => value.ToVector(), Color.FromVector),
                _ => throw new NotSupportedException($"{type.Name}.{name} is of a type that clips cannot drive."),
            };
        }
    }

    /// <summary>Compiled once for each member, so that driving it boxes nothing.</summary>
    private static FieldAccess Access<T>(
        ParameterExpression target,
        MemberExpression access,
        Func<T, Vector4> widen,
        Func<Vector4, T> narrow
    )
    {
        var value = Expression.Parameter(typeof(T));
        var read = Expression.Lambda<Func<Component, T>>(access, target).Compile();
        // Expression.Assign refuses a member that cannot be written, such as a property without a
        // setter, so binding fails here and not at the first write.
        var write = Expression.Lambda<Action<Component, T>>(Expression.Assign(access, value), target, value).Compile();
        return new(component => widen(read(component)), (component, numbers) => write(component, narrow(numbers)));
    }

    private sealed record FieldAccess(Func<Component, Vector4> Read, Action<Component, Vector4> Write);
}
