/*
 * Keeps the soup total and the multiplier label of the display current. Each new total waits in a
 * sequence of its own, then writes itself to the label and restarts the single jump animation that
 * all of them share. Fortune uses a separate sequence: owners of the double soup upgrade see the
 * label's text change, others see the label fade in and out.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The display's soup counter, which jumps as each can arrives, and its multiplier label.</summary>
internal sealed class HudSoupCounter : IDisposable
{
    private const float TALLOW_SOUP_JUMP_DURATION = 0.5f;
    private const float TALLOW_SOUP_UPDATE_DELAY = 0.5f;
    private const float JUMP_HEIGHT = 32;
    private const float MULTIPLIER_FADE_DURATION = 1;

    private readonly ViewGameContent m_Content;
    private readonly Sequence m_TallowSoupJumpSequence;
    /// <summary>
    /// Every delay has the same length and the same clock, so they end in the order they began and
    /// the one that completes is at the front. Delays of different lengths would make Dequeue
    /// dispose the wrong one.
    /// </summary>
    private readonly Queue<Sequence> m_TallowSoupUpdateDelaySequenceQueue = [];
    private Sequence? m_FortuneSequence;

    public HudSoupCounter(ViewGameContent content)
    {
        m_Content = content;
        content.TallowSoupLbl.Text = UIAssets.Grouped(0);
        Multiplier.SetAlpha(OwnsDoubleSoup ? 1 : 0);
        m_TallowSoupJumpSequence = GameClock
            .Start()
            .Append(
                content.TallowSoupAnimRoot.TweenPunchPosition(
                    Vector3.Up * JUMP_HEIGHT,
                    TALLOW_SOUP_JUMP_DURATION,
                    elasticity: 0
                )
            )
            .SetAutoKill(false);
        // Built once and kept alive after it ends, so it must be held still until the first can
        // restarts it.
        m_TallowSoupJumpSequence.Pause();
    }

    private static bool OwnsDoubleSoup => User.DoesOwnDoubleTallowSoupUpgrade;

    private TextLabel Multiplier => m_Content.TallowSoupMultiplierLbl;

    /// <summary>Shows a new total once the can has had time to fly up to the counter.</summary>
    public void ShowSoon(int total)
    {
        // The total is fixed at the time of the call, so two cans 0.2 seconds apart appear as two
        // steps, each half a second after its own call.
        var delay = GameClock
            .Start()
            .AppendInterval(TALLOW_SOUP_UPDATE_DELAY)
            .OnComplete(() =>
            {
                m_TallowSoupJumpSequence.Restart();
                m_Content.TallowSoupLbl.Text = UIAssets.Grouped(total);
                DeltaTimeManager.DisposeSequence(m_TallowSoupUpdateDelaySequenceQueue.Dequeue());
            });
        m_TallowSoupUpdateDelaySequenceQueue.Enqueue(delay);
    }

    public void StartFortune()
    {
        m_Content.TallowSoupParticleSystem.Play(StatusEffectEnum.FORTUNE);
        if (!OwnsDoubleSoup)
        {
            FadeMultiplier(1, EaseEnum.OUT_QUAD);
            return;
        }
        Multiplier.Text = "x4";
        RestartFortuneSequence().Pulse(Multiplier);
    }

    public void EndFortune()
    {
        m_Content.TallowSoupParticleSystem.Stop();
        if (OwnsDoubleSoup)
            Multiplier.Text = "x2";
        else
            FadeMultiplier(0, EaseEnum.IN_QUAD);
    }

    public void Dispose()
    {
        m_FortuneSequence?.Kill();
        DeltaTimeManager.DisposeSequence(m_TallowSoupJumpSequence);
        while (m_TallowSoupUpdateDelaySequenceQueue.TryDequeue(out var delay))
            DeltaTimeManager.DisposeSequence(delay);
    }

    private void FadeMultiplier(float alpha, EaseEnum ease) =>
        RestartFortuneSequence().Append(Multiplier.TweenAlpha(alpha, MULTIPLIER_FADE_DURATION).SetEase(ease));

    /// <summary>
    /// Drops the previous sequence, so that a fade-in and a fade-out never pull at the label's
    /// alpha together.
    /// </summary>
    private Sequence RestartFortuneSequence()
    {
        m_FortuneSequence?.Kill();
        return m_FortuneSequence = Tween.Sequence();
    }
}
