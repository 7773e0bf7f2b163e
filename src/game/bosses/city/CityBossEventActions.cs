namespace Corvane.Pallor.Bosses;

/// <summary>Adds the punches of Rattler's victory to the relayed events.</summary>
public sealed class CityBossEventActions : BossEventActions
{
    public event Action? OnBossPunch;

    public void OnPunchLeft() => OnBossPunch?.Invoke();

    public void OnPunchRight() => OnBossPunch?.Invoke();

    public override void DisposeActions()
    {
        OnBossPunch = null;
        base.DisposeActions();
    }
}
