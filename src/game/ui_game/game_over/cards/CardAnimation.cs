/*
 * Gives the cards one set of timings and scales for their tweens. FadeIn, FadeOut and Pulse extend
 * the sequence they are given and return it, so calls chain and play one after another. Roll
 * instead builds a sequence of its own, which the caller appends or joins to the card's, and
 * StartPopLoop builds one that runs by itself. Things that are to fade in are first made invisible
 * with Hide or AddHiddenGroup.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The movements that the cards are built from; each is added to the end of a sequence.</summary>
internal static class CardAnimation
{
    public const float FADE_TIME = 0.35f;
    public const float ROLLUP_TIME = 0.8f;
    public const float PAUSE_TIME = 0.5f;

    private const float FADED_SCALE = 0.8f;
    private const float PULSE_TIME = 0.3f;
    private const float PULSE_SCALE = 1.12f;
    private const float POP_SCALE = 1.1f;
    private const float POP_RISE_TIME = 0.3f;
    private const float POP_FALL_TIME = 0.6f;
    /// <summary>
    /// One round of the pop loop lasts 2.9 seconds: 0.5 of pause, 0.3 of rise, 0.6 of fall and this
    /// 1.5 of rest.
    /// </summary>
    private const float POP_REST_TIME = 1.5f;

    public static Sequence FadeIn(this Sequence sequence, CanvasGroup group, bool bounce = false)
    {
        sequence.AppendFadeIn(group, bounce, FADE_TIME, FADED_SCALE);
        return sequence;
    }

    public static Sequence FadeIn(this Sequence sequence, Graphic graphic, bool bounce = false)
    {
        sequence.AppendFadeIn(graphic, bounce, FADE_TIME, FADED_SCALE);
        return sequence;
    }

    public static Sequence FadeOut(this Sequence sequence, CanvasGroup group, bool bounce = false)
    {
        sequence.AppendFadeOut(group, bounce, FADE_TIME, FADED_SCALE);
        return sequence;
    }

    public static Sequence Pulse(this Sequence sequence, Component target)
    {
        sequence.AppendPulse(target.Transform, PULSE_TIME, PULSE_SCALE);
        return sequence;
    }

    /// <summary>A number counting up, with group separators unless it is to be plain.</summary>
    public static Sequence Roll(
        TextLabel text,
        long start,
        long end,
        float seconds = ROLLUP_TIME,
        bool isGrouped = true
    )
    {
        // A separate sequence lets the caller join several numbers so that they count up side by
        // side.
        var roll = Tween.Sequence();
        roll.AppendNumberRoll(text, start, end, isGrouped, true, seconds);
        return roll;
    }

    /// <summary>A number counting up inside a format text.</summary>
    public static Sequence Roll(TextLabel text, string format, float start, float end, float seconds = ROLLUP_TIME)
    {
        var roll = Tween.Sequence();
        roll.AppendNumberRoll(text, start, end, format, true, seconds);
        return roll;
    }

    /// <summary>Draws the eye to something, over and over.</summary>
    public static Sequence StartPopLoop(Component target) =>
        Tween
            .Sequence()
            .AppendInterval(PAUSE_TIME)
            .Append(target.Transform.TweenScale(POP_SCALE, POP_RISE_TIME).SetEase(EaseEnum.OUT_CUBIC))
            .Append(target.Transform.TweenScale(1, POP_FALL_TIME).SetEase(EaseEnum.OUT_BOUNCE))
            .AppendInterval(POP_REST_TIME)
            .SetLoops(Tween.ENDLESS);

    /// <summary>
    /// Changes alpha alone: the graphics stay active, and a later fade makes them visible.
    /// </summary>
    public static void Hide(params ReadOnlySpan<Graphic> graphics)
    {
        foreach (var graphic in graphics)
            graphic.SetAlpha(0);
    }

    public static CanvasGroup AddHiddenGroup(Component target)
    {
        // Each call adds a component, so call it once for an object, as a row's Awake does.
        var group = target.SceneObject.AddComponent<CanvasGroup>();
        group.Alpha = 0;
        return group;
    }
}
