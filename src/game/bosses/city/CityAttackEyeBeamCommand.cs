/*
 * Picks a lane, turns the boss to it, marks it during the telegraph and then fires the beams at
 * it. The lane is drawn once, after the boss has fallen back to range, and every later step reads
 * the same field, so a runner who changes lanes in time escapes. When the beams finish, the boss
 * turns back to 0 degrees, and only then is the attack reported complete.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Rattler turns to a lane, most often the runner's, and scorches it with his headlamps.</summary>
public sealed class CityAttackEyeBeamCommand : BossBaseAttackCommand
{
    private const float AIM_DEGREES = 15;

    private static readonly List<LaneEnum> VALID_RANDOM_LANE_TARGETS = [LaneEnum.LEFT, LaneEnum.MIDDLE, LaneEnum.RIGHT];

    private readonly CityAttackEyeBeamIntensityVO m_Intensity;
    private CityEyeBeamController? m_EyeBeams;
    private LaneEnum m_AttackTarget;

    public CityAttackEyeBeamCommand(AttackIntensityEnum intensity)
    {
        m_Intensity = new CityAttackEyeBeamIntensityVO(intensity);
        TelegraphLoopDuration = m_Intensity.TelegraphLoopDuration;
        AttackLoopDuration = m_Intensity.AttackLoopDuration;
        IntroStartAnimationTrigger = BossAnimationConstants.TRIGGER_CITY_EYEBEAM_START;
        AttackStartAnimationTrigger = BossAnimationConstants.TRIGGER_CITY_EYEBEAM_ENTER_ATTACK;
    }

    protected override void ExecuteActual() => FallBackToArtilleryRange(BeginAttack);

    protected override void HandleOnBossTelegraphLoopStart() =>
        SpawnTelegraphTarget(
            m_AttackTarget,
            m_Intensity.TelegraphTargetDuration,
            CityAttackEyeBeamIntensityVO.RELATIVE_TELEGRAPH_FLASH_THRESHOLD
        );

    protected override void HandleOnBossAttackLoopStart()
    {
        // The beams are built only now, so disposal has to allow for their absence.
        m_EyeBeams = new CityEyeBeamController(m_AttackTarget, Boss);
        m_EyeBeams.Fire(AttackLoopDuration, () => Orient(0, EaseEnum.IN_OUT_QUAD, OnBossAttackLogicComplete));
    }

    protected override void DisposeSelf()
    {
        // Disposing also covers an attack cut short, with beams still lit and their collision
        // still on.
        m_EyeBeams?.Dispose();
        base.DisposeSelf();
    }

    private void BeginAttack()
    {
        // With even odds in both draws, a runner in one of the three listed lanes is targeted two
        // times in three: 1/2 + 1/2 * 1/3.
        m_AttackTarget = RandomUtil.RandomTrueOrFalse()
            ? Character.LaneModule.CurrentLane
            : VALID_RANDOM_LANE_TARGETS.GetAtRandom();
        Orient(
            BossAimedAttackCommand.GetOrientationDegreesForLane(m_AttackTarget, AIM_DEGREES),
            EaseEnum.IN_OUT_QUAD,
            BeginAttackIntro
        );
    }
}
