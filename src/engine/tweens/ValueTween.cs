namespace Corvane.Engine.Tweens;

/// <summary>Moves one value to an end value. The start value is read when the tween starts, not when it is built.</summary>
public sealed class ValueTween<T> : Tween
    where T : struct
{
    private readonly Func<T> m_Getter;
    private readonly Action<T> m_Setter;
    private readonly ValueMaths<T> m_Maths;
    private T? m_GivenStart;
    private T m_Start;
    private T m_End;

    internal ValueTween(Func<T> getter, Action<T> setter, T end, float seconds, ValueMaths<T> maths)
    {
        (m_Getter, m_Setter, m_End, m_Maths) = (getter, setter, end, maths);
        Duration = MathF.Max(seconds, 0);
    }

    /// <summary>Starts from this value instead of the one found. It is written when the tween starts.</summary>
    public ValueTween<T> From(T start)
    {
        m_GivenStart = start;
        return this;
    }

    private protected override void Begin()
    {
        m_Start = m_GivenStart ?? m_Getter();
        if (IsRelative)
            m_End = m_Maths.Add(m_Start, m_End);
    }

    private protected override void Apply(float progress, bool isBackwards, bool isSilent) =>
        m_Setter(m_Maths.Blend(m_Start, m_End, progress));

    private protected override void ResetValues() => m_Setter(m_Maths.Blend(m_Start, m_End, 0));
}
