namespace Corvane.Pallor.Bosses;

/// <summary>An attack whose marker and boss follow the runner from lane to lane until the aim locks.</summary>
public abstract class BossAimedAttackCommand : BossBaseAttackCommand
{
    protected const float WIDE_AIM_DEGREES = 25;
    protected const float NARROW_AIM_DEGREES = 15;

    private readonly float? m_AimDegrees;
    private uint? m_ActiveTelegraphTargetID;

    /// <param name="tuning">The timings of the aim and of the shot.</param>
    /// <param name="aimDegrees">How far the boss turns towards a side lane; none if it keeps its heading.</param>
    protected BossAimedAttackCommand(AimedAttackIntensityVO tuning, float? aimDegrees)
    {
        IntensityVO = tuning;
        m_AimDegrees = aimDegrees;
        TelegraphLoopDuration = tuning.TelegraphLoopDuration;
        AttackLoopDuration = tuning.AttackLoopDuration;
    }

    protected AimedAttackIntensityVO IntensityVO { get; }
    protected LaneEnum TargetLane { get; private set; }

    internal static float GetOrientationDegreesForLane(LaneEnum lane, float sideDegrees) =>
        lane switch
        {
            LaneEnum.LEFT => -sideDegrees,
            LaneEnum.RIGHT => sideDegrees,
            _ => 0,
        };

    protected override void HandleOnBossTelegraphLoopStart()
    {
        Character.OnCharacterLaneChange += UpdateAimAtCharacterLane;
        UpdateAimAtCharacterLane();
    }

    /// <summary>Places a shot in the locked lane; the caller gives it a controller and adds it to the world.</summary>
    protected Projectile CreateShot(string projectileID, float height) =>
        BossSpawns.Projectile(projectileID, TargetLane, height, IntensityVO.ProjectileModifierVO);

    protected void FaceForward(Action? onComplete = null) => Orient(0, EaseEnum.IN_OUT_QUAD, onComplete);

    protected override void DisposeSelf()
    {
        Character.OnCharacterLaneChange -= UpdateAimAtCharacterLane;
        base.DisposeSelf();
    }

    private void UpdateAimAtCharacterLane()
    {
        if (ElapsedTelegraphTime >= IntensityVO.TelegraphTargetLockTiming)
            return;

        TargetLane = Character.LaneModule.CurrentLane;
        if (m_ActiveTelegraphTargetID is { } marker)
            MoveTelegraphTarget(marker, TargetLane, IntensityVO.TelegraphTargetAdjustTiming);
        else
            m_ActiveTelegraphTargetID = SpawnTelegraphTarget(
                TargetLane,
                IntensityVO.TelegraphTargetLocationDuration,
                IntensityVO.TelegraphTargetBlinkThreshold
            );

        if (m_AimDegrees is { } degrees)
            Orient(GetOrientationDegreesForLane(TargetLane, degrees), EaseEnum.IN_OUT_QUAD);
    }
}
