namespace Corvane.Pallor.Run;

/// <summary>Counts down a random stretch of game time, and then stays expired until the spawn that uses it restarts it.</summary>
public sealed class SpawnTimer : VAbstractDisposable
{
    private readonly float m_MinTime;
    private readonly float m_MaxTime;
    private float m_Timer = float.NaN;
    private bool m_WillRestartNextFrame;

    public SpawnTimer(SpawnTimerDefinitionVO definition, float multiplier, float luckBonus)
    {
        float factor = QuantityUtil.GetScaledValue(1, 0, definition.LuckScale, luckBonus) * multiplier;
        m_MinTime = definition.MinTime * factor;
        m_MaxTime = definition.MaxTime * factor;
        GameTimer.Instance.OnDeltaTime += Update;
    }

    /// <summary>False for a timer that was never started.</summary>
    public bool HasExpired => m_Timer <= 0;

    public void Restart()
    {
        m_WillRestartNextFrame = false;
        m_Timer = Rng.Range(m_MinTime, m_MaxTime);
    }

    public void RestartNextFrame()
    {
        if (m_WillRestartNextFrame)
            return;
        m_WillRestartNextFrame = true;
        UpdateHandle.CallNextFrame(Restart);
    }

    protected override void DisposeSelf()
    {
        GameTimer.StopListening(Update);
        base.DisposeSelf();
    }

    private void Update(float deltaTime) => m_Timer -= deltaTime;
}
