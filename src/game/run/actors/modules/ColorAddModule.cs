/*
 * Colours the actor's renderers directly or through one tween sequence at a time. Pulses and
 * flashes both begin in StartSequence, which ends the sequence before it, clears the colour and
 * registers the new one with the game clock's manager. When a sequence completes or is stopped,
 * the colour returns to the default.
 */
namespace Corvane.Pallor.Run;

/// <summary>Adds a colour over all of an actor's renderers: set, pulsed or flashed on game time.</summary>
public sealed class ColorAddModule : AbstractModule
{
    /// <summary>The value that adds no colour.</summary>
    public static readonly Color DEFAULT_COLOR = new(1, 1, 1, 0);

    private ColorAddProperty? m_Property;
    private Sequence? m_ColorSequence;

    public override void Init(AbstractActor actor)
    {
        base.Init(actor);

        // Built anew in each pool life, because the property collects its renderers only once,
        // when it is created.
        m_Property = new ColorAddProperty(SceneObject);
        ClearColor();
    }

    public override void ResetModule() => StopSequence();

    /// <summary>
    /// This does not stop a running sequence, whose next blend step writes over the colour.
    /// </summary>
    public void SetColor(Color color) => m_Property?.SetColor(color);

    public void ClearColor() => SetColor(DEFAULT_COLOR);

    public void PulseColor(Color color, float duration) =>
        PulseColor(color, 0, EaseEnum.LINEAR, duration, 0, EaseEnum.LINEAR);

    public void PulseColor(
        Color color,
        float easeInTime,
        EaseEnum inEase,
        float holdDuration,
        float easeOutTime,
        EaseEnum outEase
    )
    {
        // Must come before the colour is set below, since stopping an older sequence clears the
        // colour.
        var sequence = StartSequence(null);
        if (easeInTime > 0)
            sequence.Append(Blend(DEFAULT_COLOR, color, easeInTime).SetEase(inEase));
        else
            SetColor(color);
        if (holdDuration > 0)
            sequence.AppendInterval(holdDuration);
        if (easeOutTime > 0)
            sequence.Append(Blend(color, DEFAULT_COLOR, easeOutTime).SetEase(outEase));
        else
            sequence.AppendCallback(ClearColor);
    }

    /// <summary>A flash that is replaced by another, or by a pulse, never calls back.</summary>
    public void FlashColor(
        Color color,
        float duration,
        int flashCount,
        float fade,
        Action? onCompleteCallback = null
    ) =>
        StartSequence(onCompleteCallback)
            .Append(Blend(DEFAULT_COLOR, color, duration).SetEase(EaseEnum.FLASH, 2 * flashCount, fade));

    protected override void DisposeSelf()
    {
        DeltaTimeManager.DisposeSequence(m_ColorSequence);
        m_Property?.Dispose();
        base.DisposeSelf();
    }

    /// <summary>
    /// The start is the given colour and not the one now shown, so each blend runs between the same
    /// two ends.
    /// </summary>
    private Tween Blend(Color from, Color to, float seconds) => Tween.To(() => from, SetColor, to, seconds);

    private Sequence StartSequence(Action? onComplete)
    {
        StopSequence();
        m_ColorSequence = Tween.Sequence();
        m_ColorSequence.OnComplete(() =>
        {
            // Cleared before the callback runs, so that a pulse started by the callback is not
            // stopped here.
            StopSequence();
            onComplete?.Invoke();
        });
        DeltaTimeManager.RegisterSequence(m_ColorSequence);
        return m_ColorSequence;
    }

    private void StopSequence()
    {
        // Without a sequence the colour is left alone, so one given to SetColor outlasts
        // ResetModule until the next Init clears it.
        if (m_ColorSequence is null)
            return;
        ClearColor();
        DeltaTimeManager.DisposeSequence(m_ColorSequence);
        m_ColorSequence = null;
    }
}
