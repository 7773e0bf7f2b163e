namespace Corvane.Engine.Animation;

/// <summary>The keys, in order of time, of one value of the object at a path below the animator.</summary>
/// <param name="Member">For a field: the name of a member that one of the object's components has.</param>
public sealed record AnimationTrack(string Path, ChannelEnum Channel, Keyframe[] Keys, string Member = "")
{
    /// <summary>The value at a time; a rotation comes back as a quaternion's four numbers.</summary>
    public Vector4 Evaluate(float time)
    {
        var value = Interpolate(time);
        return Channel == ChannelEnum.ROTATION ? Quaternion.Euler(value.X, value.Y, value.Z).AsVector4() : value;
    }

    private Vector4 Interpolate(float time)
    {
        if (time <= Keys[0].Time)
            return Keys[0].Value;
        for (int i = 1; i < Keys.Length; i++)
        {
            ref readonly var to = ref Keys[i];
            if (time >= to.Time)
                continue;

            ref readonly var from = ref Keys[i - 1];
            return to.IsStep || Channel == ChannelEnum.ACTIVE
                ? from.Value
                : Vector4.Lerp(
                    from.Value,
                    to.Value,
                    Ease.Evaluate(to.Ease, (time - from.Time) / (to.Time - from.Time))
                );
        }

        return Keys[^1].Value;
    }
}
