namespace Corvane.Pallor.Bosses;

/// <summary>Adds the spoon of Slurpen's victory to the relayed events.</summary>
public sealed class JunkyardBossEventActions : BossEventActions
{
    public event Action? OnBossSpawnSpoon;
    public event Action? OnBossHideSpoon;

    public void OnSpawnSpoon() => OnBossSpawnSpoon?.Invoke();

    public void OnHideSpoon() => OnBossHideSpoon?.Invoke();

    public override void DisposeActions()
    {
        OnBossSpawnSpoon = OnBossHideSpoon = null;
        base.DisposeActions();
    }
}
