/*
 * Builds the shared animations from one helper, Roll, which runs a setter from a given start value
 * to an end value. The fades, scales and number rolls are thin layers over it that choose the
 * setter and the easing. The Append methods add a motion at the end of a sequence, while the
 * Insert methods wrap the same motion in a sequence of its own and place it at a given time.
 */
using System.Globalization;

namespace Corvane.Pallor.App;

/// <summary>The interface's shared motions: pop in, shrink out, pulse, and roll a number. Each starts from its own start value.</summary>
public static class SequenceExtensions
{
    /// <summary>
    /// The tween only knows a setter, so the target is named explicitly; that is what lets
    /// Tween.KillTarget find it by the canvas group.
    /// </summary>
    public static Tween DoFade(CanvasGroup canvasGroup, float start, float end, float time) =>
        Roll(value => canvasGroup.Alpha = value, start, end, time).SetEase(EaseEnum.IN_OUT_QUAD).SetTarget(canvasGroup);

    /// <summary>
    /// Changes only the alpha of the graphic's own colour, with the graphic as the target.
    /// </summary>
    public static Tween DoFade(Graphic graphic, float start, float end, float time) =>
        Roll(value => GraphicUtil.SetAlpha(graphic, value), start, end, time)
            .SetEase(EaseEnum.IN_OUT_QUAD)
            .SetTarget(graphic);

    /// <summary>
    /// Sets the same scale on all axes and replaces whatever scale was there. The easing is left to
    /// the caller.
    /// </summary>
    public static Tween DoScale(Transform transform, float start, float end, float time) =>
        Roll(value => transform.LocalScale = new Vector3(value), start, end, time).SetTarget(transform);

    /// <summary>
    /// Join runs the scaling alongside the fade, so the pair lengthens the sequence by time once,
    /// not twice. The scale parameter is the starting size, and the motion ends at 1.
    /// </summary>
    public static Sequence AppendFadeIn(
        this Sequence sequence,
        CanvasGroup canvasGroup,
        bool easeBack,
        float time,
        float scale
    ) => sequence.Append(DoFade(canvasGroup, 0, 1, time)).Join(ScaleIn(canvasGroup, easeBack, time, scale));

    public static Sequence AppendFadeIn(
        this Sequence sequence,
        Graphic graphic,
        bool easeBack,
        float time,
        float scale
    ) => sequence.Append(DoFade(graphic, 0, 1, time)).Join(ScaleIn(graphic, easeBack, time, scale));

    /// <summary>
    /// The reverse of the fade-in: it starts from full opacity and size 1, whatever the target
    /// shows at that moment, and here scale is the final size.
    /// </summary>
    public static Sequence AppendFadeOut(
        this Sequence sequence,
        CanvasGroup canvasGroup,
        bool easeBack,
        float time,
        float scale
    ) => sequence.Append(DoFade(canvasGroup, 1, 0, time)).Join(ScaleOut(canvasGroup, easeBack, time, scale));

    public static Sequence AppendFadeOut(
        this Sequence sequence,
        Graphic graphic,
        bool easeBack,
        float time,
        float scale
    ) => sequence.Append(DoFade(graphic, 1, 0, time)).Join(ScaleOut(graphic, easeBack, time, scale));

    /// <summary>
    /// Time covers the whole pulse: 0.4 seconds with scale 1.2 grows for 0.2 and shrinks for 0.2.
    /// It starts and ends at 1, so a target resting at another size would jump.
    /// </summary>
    public static Sequence AppendPulse(this Sequence sequence, Transform transform, float time, float scale) =>
        sequence
            .Append(DoScale(transform, 1, scale, time / 2).SetEase(EaseEnum.OUT_QUAD))
            .Append(DoScale(transform, scale, 1, time / 2).SetEase(EaseEnum.IN_QUAD));

    /// <summary>
    /// The values between are rounded to whole numbers by SetNumberText, so the label never shows a
    /// fraction.
    /// </summary>
    public static Sequence AppendNumberRoll(
        this Sequence sequence,
        TextLabel text,
        long start,
        long end,
        bool useFormat,
        bool linear,
        float time
    ) =>
        sequence.Append(
            Roll(value => SetNumberText(text, value, useFormat), start, end, time).SetEase(RollEase(linear))
        );

    /// <summary>
    /// Unlike the whole-number version, this one passes the unrounded value to the format at each
    /// step.
    /// </summary>
    public static Sequence AppendNumberRoll(
        this Sequence sequence,
        TextLabel text,
        float start,
        float end,
        string format,
        bool linear,
        float time
    ) => sequence.Append(Roll(value => SetNumberText(text, value, format), start, end, time).SetEase(RollEase(linear)));

    /// <summary>
    /// With startTime 0.5 and time 0.3 the motion fills 0.5 to 0.8, whatever else the sequence
    /// holds. The inner sequence keeps the fade and the scaling together.
    /// </summary>
    public static Sequence InsertFadeIn(
        this Sequence sequence,
        float startTime,
        CanvasGroup canvasGroup,
        bool easeBack,
        float time,
        float scale
    ) => sequence.Insert(startTime, Tween.Sequence().AppendFadeIn(canvasGroup, easeBack, time, scale));

    public static Sequence InsertFadeIn(
        this Sequence sequence,
        float startTime,
        Graphic graphic,
        bool easeBack,
        float time,
        float scale
    ) => sequence.Insert(startTime, Tween.Sequence().AppendFadeIn(graphic, easeBack, time, scale));

    public static Sequence InsertFadeOut(
        this Sequence sequence,
        float startTime,
        CanvasGroup canvasGroup,
        bool easeBack,
        float time,
        float scale
    ) => sequence.Insert(startTime, Tween.Sequence().AppendFadeOut(canvasGroup, easeBack, time, scale));

    public static Sequence InsertFadeOut(
        this Sequence sequence,
        float startTime,
        Graphic graphic,
        bool easeBack,
        float time,
        float scale
    ) => sequence.Insert(startTime, Tween.Sequence().AppendFadeOut(graphic, easeBack, time, scale));

    /// <summary>
    /// The inner sequence keeps the two halves one after the other, starting from startTime.
    /// </summary>
    public static Sequence InsertPulse(
        this Sequence sequence,
        float startTime,
        Transform transform,
        float time,
        float scale
    ) => sequence.Insert(startTime, Tween.Sequence().AppendPulse(transform, time, scale));

    public static Sequence InsertNumberRoll(
        this Sequence sequence,
        float startTime,
        TextLabel text,
        long start,
        long end,
        bool useFormat,
        bool linear,
        float time
    ) => sequence.Insert(startTime, Tween.Sequence().AppendNumberRoll(text, start, end, useFormat, linear, time));

    public static Sequence InsertNumberRoll(
        this Sequence sequence,
        float startTime,
        TextLabel text,
        float start,
        float end,
        string format,
        bool linear,
        float time
    ) => sequence.Insert(startTime, Tween.Sequence().AppendNumberRoll(text, start, end, format, linear, time));

    public static void SetNumberText(TextLabel text, float value, bool useFormat)
    {
        // MathF.Round takes halves to the even neighbour, so 2.5 shows as 2 and 3.5 as 4.
        var whole = (long)MathF.Round(value);
        text.Text = useFormat ? QuantityUtil.FormatQuantityLongForm(whole) : whole.ToString(CultureInfo.CurrentCulture);
    }

    /// <summary>
    /// The format is a composite one with the value as item 0: "{0:0.00}" turns 2.5 into 2.50, with
    /// the decimal sign of the current culture.
    /// </summary>
    public static void SetNumberText(TextLabel text, float value, string format) =>
        text.Text = string.Format(CultureInfo.CurrentCulture, format, value);

    /// <summary>
    /// The getter returns the fixed start instead of reading the target, so a motion does not
    /// depend on what an earlier one left behind.
    /// </summary>
    private static Tween Roll(Action<float> setter, float start, float end, float time) =>
        Tween.To(() => start, setter, end, time);

    /// <summary>
    /// The non-linear roll runs fast at first and slows down towards the final number.
    /// </summary>
    private static EaseEnum RollEase(bool linear) => linear ? EaseEnum.LINEAR : EaseEnum.OUT_CUBIC;

    /// <summary>
    /// With easeBack the size overshoots 1 briefly before settling, which gives the pop.
    /// </summary>
    private static Tween ScaleIn(Component target, bool easeBack, float time, float scale) =>
        DoScale(target.Transform, scale, 1, time).SetEase(easeBack ? EaseEnum.OUT_BACK : EaseEnum.OUT_QUAD);

    /// <summary>
    /// With easeBack the target first swells a little beyond 1 and then shrinks to scale.
    /// </summary>
    private static Tween ScaleOut(Component target, bool easeBack, float time, float scale) =>
        DoScale(target.Transform, 1, scale, time).SetEase(easeBack ? EaseEnum.IN_BACK : EaseEnum.IN_QUAD);
}
