namespace Corvane.Pallor.Bosses;

/// <summary>Plays one tween at a time on the game clock; a new one replaces the last without completing it.</summary>
internal sealed class GameTween
{
    private Tween? m_Tween;

    public bool IsPlaying => m_Tween?.IsActive == true;

    public void Play(Tween tween)
    {
        Stop();
        m_Tween = tween;
        DeltaTimeManager.RegisterTweener(tween);
    }

    public void Stop()
    {
        if (m_Tween != null)
            DeltaTimeManager.DisposeTweener(m_Tween);
        m_Tween = null;
    }
}
