namespace Corvane.Pallor.Bosses;

/// <summary>Slurpen throws a utensil like a javelin down the runner's lane.</summary>
public sealed class JunkyardAttackThrowUtensilCommand : BossAimedAttackCommand
{
    private const float PROJECTILE_START_HEIGHT = 1;

    private static readonly List<string> s_UtensilWeaponIds =
    [
        ProjectileConstants.ID_SPOON,
        ProjectileConstants.ID_FORK,
        ProjectileConstants.ID_KNIFE,
    ];

    private JunkyardUtensilThrowController? m_UtensilThrowController;

    public JunkyardAttackThrowUtensilCommand(AttackIntensityEnum intensity)
        : base(new JunkyardAttackUtensilThrowIntensityVO(intensity), WIDE_AIM_DEGREES) =>
        IntroStartAnimationTrigger = BossAnimationConstants.TRIGGER_JUNKYARD_JAVELIN_START;

    protected override void HandleOnSpawnProjectile()
    {
        var utensil = CreateShot(s_UtensilWeaponIds.GetAtRandom(), PROJECTILE_START_HEIGHT);
        m_UtensilThrowController = new JunkyardUtensilThrowController(utensil, Boss, Character);
        AddActor(utensil);
        OnBossAttackLogicComplete();
    }

    protected override void HandleOnThrowProjectile()
    {
        if (m_UtensilThrowController is { IsDisposed: false })
            m_UtensilThrowController.BeginThrow(TargetLane);
        m_UtensilThrowController = null;
        FaceForward();
    }

    protected override void DisposeSelf()
    {
        // A thrown utensil flies on, but one still in hand would stay there for the rest of the fight.
        m_UtensilThrowController?.Dispose();
        base.DisposeSelf();
    }
}
