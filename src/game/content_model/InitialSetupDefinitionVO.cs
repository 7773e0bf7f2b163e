/*
 * Holds the run-wide numbers that content supplies, and derives from them a few values that the
 * stored form lacks. MapKeys binds the stored fields to their keys and serves reading and writing
 * alike. OnRead then turns the lane offsets and the jump numbers into LaneOffsets, LaneDistances
 * and GravityAcceleration. Those three are not mapped, so they are neither loaded nor saved, and
 * they stay empty or zero until OnRead has run on filled fields. The ability code takes its level
 * limit, upgrade prices and slot prices from here.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The global tuning of a run; distances are in track units and times in seconds of game time.</summary>
public sealed class InitialSetupDefinitionVO : AbstractDefinitionVO
{
    /// <summary>
    /// The three lane fields are only the stored form; OnRead copies them into LaneOffsets, which
    /// is what other classes can see. A later change to them reaches neither lane dictionary until
    /// OnRead runs again.
    /// </summary>
    private float m_LaneOffsetLeft;
    private float m_LaneOffsetMiddle;
    private float m_LaneOffsetRight;
    public float BossGroundCollisionHeight;
    public float BossAirCollisionHeight;
    /// <summary>
    /// Covers the whole jump, up and down. OnRead divides by its square, so it must not be zero:
    /// float division throws nothing and would leave gravity infinite or NaN.
    /// </summary>
    public float CharacterJumpDuration;
    /// <summary>
    /// The peak of the jump. Doubling it doubles the derived gravity, whereas halving the duration
    /// quadruples it.
    /// </summary>
    public float CharacterJumpHeight;
    public float CharacterChangeLaneSpeed;
    public float CharacterStompSpeedMultiplier;
    public float InitialCharacterSpeed;
    public float InitialCharacterVirtualZ;
    public float InitialBossVirtualZ;
    public float DeltaTimeModifierNormal;
    public float DeltaTimeModifierGameOver;
    public float DeltaTimeModifierPaused;
    public float SplineVirtualZLengthPerPart;
    public float TotalSplineVirtualZLength;
    /// <summary>
    /// The null! here and on the pool fields only quiets the compiler: the reference is null until
    /// MapKeys has read it, so an instance built by hand must set it before use.
    /// </summary>
    public CameraRigFreeDefinitionVO CameraRigEpisodeIntroDefinition = null!;
    public CameraRigPivotDefinitionVO CameraRigBossFightDefinition = null!;
    public CameraRigPivotDefinitionVO CameraRigObstacleDefinition = null!;
    public CameraRigFreeDefinitionVO CameraRigCharacterDeathByObstacleDefinition = null!;
    public float CameraRigTransitionTime;
    public float BonusRoundTimerDelay;
    public float BonusRoundSeconds;
    public float PickupHeight;
    public float PickupBobHeight;
    public float SecondsBetweenGridDepths;
    public float WeaponThrowStartHeight;
    public float WeaponThrowPitchSpeed;
    public float WeaponThrowSpeed;
    public float MinionCullRange;
    public float CharacterInvincibleTimeDueToHit;
    public float CharacterInvincibleTimeDueToStomp;
    public float CharacterInvincibleTimeDueToSecondChance;
    /// <summary>
    /// A pool field added to this group also needs its own ElementVO call in MapKeys; without one
    /// it is never read and stays null.
    /// </summary>
    public PoolDataVO PoolDataPickups = null!;
    public PoolDataVO PoolDataPickupVisuals = null!;
    public PoolDataVO PoolDataObstacles = null!;
    public PoolDataVO PoolDataObstacleVisuals = null!;
    public PoolDataVO PoolDataPlatforms = null!;
    public PoolDataVO PoolDataPlatformVisuals = null!;
    public PoolDataVO PoolDataDangers = null!;
    public PoolDataVO PoolDataDangerVisuals = null!;
    public PoolDataVO PoolDataWeapons = null!;
    public PoolDataVO PoolDataWeaponVisuals = null!;
    public PoolDataVO PoolDataBombs = null!;
    public PoolDataVO PoolDataBombVisuals = null!;
    public PoolDataVO PoolDataBosses = null!;
    public PoolDataVO PoolDataBossVisuals = null!;
    public PoolDataVO PoolDataMinions = null!;
    public PoolDataVO PoolDataMinionVisuals = null!;
    public PoolDataVO PoolDataCharacters = null!;
    public PoolDataVO PoolDataCharacterVisuals = null!;
    public PoolDataVO PoolDataSegments = null!;
    public PoolDataVO PoolDataSegmentVisuals = null!;
    public PoolDataVO PoolDataEffects = null!;
    public PoolDataVO PoolDataEffectVisuals = null!;
    public PoolDataVO PoolDataBeamWeaponParts = null!;
    public PoolDataVO PoolDataBeamWeaponPartVisuals = null!;
    public PoolDataVO PoolDataProjectileWeapons = null!;
    public PoolDataVO PoolDataProjectileWeaponVisuals = null!;
    public PoolDataVO PoolDataGameActor = null!;
    public PoolDataVO PoolDataProjectile = null!;
    public PoolDataVO PoolDataProjectileVisuals = null!;
    public PoolDataVO PoolDataDecorativeVisuals = null!;
    public PoolDataVO PoolDataTertiaryVisuals = null!;
    public float BossProjectileRange;
    public float BossMeleeRange;

    /// <summary>How far behind the character each minion and boss projectile appears.</summary>
    public Dictionary<string, float> SpawnRanges = [];
    public Dictionary<string, float> MinionScaling = [];

    /// <summary>The gap that a minion keeps to the one that it follows.</summary>
    public float MinionVirtualZBuffer;

    /// <summary>The prices of the loadout slots after the first.</summary>
    public List<int> AbilitySlotCosts = [];
    /// <summary>
    /// The highest valid level, itself included. Above it the ability stat, cool-down and upgrade
    /// cost are logged as undefined and given as 0.
    /// </summary>
    public int AbilityMaxLevel;
    /// <summary>
    /// The base price of the upgrade to level 2, before the ability's own multiplier: 100 here and
    /// a CostMultiplier of 1.5 give a base of 150.
    /// </summary>
    public float AbilityCostInitial;
    /// <summary>
    /// Goes with AbilityCostStepInterval into the scaled price, together with the number of
    /// upgrades already passed, which is 0 for level 2 and 3 for level 5.
    /// </summary>
    public float AbilityCostStepScale;
    public float AbilityCostStepInterval;
    public float MagnetZRange;
    /// <summary>
    /// The duration reported for the HEAL ability at whatever level, since that ability's own stat
    /// is not used as a time.
    /// </summary>
    public float HealDuration;
    public float BombRadius;
    public float BombDuration;
    public int BombSplashDamage;
    public int HealthPickupHealAmount;
    public int TraitDamagePenalty;
    public float NewPlayerBossHealthMultiplier;
    public float ObstacleModeExploitDeterrentThreshold;
    public float ObstacleModeExploitDeterrentInterval;
    public float CharacterSecondChanceHealthPercent;

    /// <summary>The lateral position of each lane's centre.</summary>
    public Dictionary<LaneEnum, float> LaneOffsets { get; } = [];

    /// <summary>How far each outer lane lies from the middle one, which has no entry.</summary>
    public Dictionary<LaneEnum, float> LaneDistances { get; } = [];

    /// <summary>The negative acceleration that gives a jump its height and duration.</summary>
    public float GravityAcceleration { get; private set; }

    /// <summary>
    /// A key defaults to the text of the argument, so renaming a public field also renames its key,
    /// and content stored under the old name no longer matches. The same calls run in both
    /// directions, so a step that suits only reading belongs in OnRead.
    /// </summary>
    protected override void MapKeys(KeyMapper keys)
    {
        // These three give their keys outright, because the default would carry the m_ prefix into
        // the content.
        keys.Element(ref m_LaneOffsetLeft, "LaneOffsetLeft");
        keys.Element(ref m_LaneOffsetMiddle, "LaneOffsetMiddle");
        keys.Element(ref m_LaneOffsetRight, "LaneOffsetRight");
        keys.Element(ref BossGroundCollisionHeight);
        keys.Element(ref BossAirCollisionHeight);
        keys.Element(ref CharacterJumpDuration);
        keys.Element(ref CharacterJumpHeight);
        keys.Element(ref CharacterChangeLaneSpeed);
        keys.Element(ref CharacterStompSpeedMultiplier);
        keys.Element(ref InitialCharacterSpeed);
        keys.Element(ref InitialCharacterVirtualZ);
        keys.Element(ref InitialBossVirtualZ);
        keys.Element(ref DeltaTimeModifierNormal);
        keys.Element(ref DeltaTimeModifierGameOver);
        keys.Element(ref DeltaTimeModifierPaused);
        keys.Element(ref SplineVirtualZLengthPerPart);
        keys.Element(ref TotalSplineVirtualZLength);
        // Nested definitions go through ElementVO, which has the serializer treat them as data
        // objects with fields of their own rather than as plain values.
        keys.ElementVO(ref CameraRigEpisodeIntroDefinition);
        keys.ElementVO(ref CameraRigBossFightDefinition);
        keys.ElementVO(ref CameraRigObstacleDefinition);
        keys.ElementVO(ref CameraRigCharacterDeathByObstacleDefinition);
        keys.Element(ref CameraRigTransitionTime);
        keys.Element(ref BonusRoundTimerDelay);
        keys.Element(ref BonusRoundSeconds);
        keys.Element(ref PickupHeight);
        keys.Element(ref PickupBobHeight);
        keys.Element(ref SecondsBetweenGridDepths);
        keys.Element(ref WeaponThrowStartHeight);
        keys.Element(ref WeaponThrowPitchSpeed);
        keys.Element(ref WeaponThrowSpeed);
        keys.Element(ref MinionCullRange);
        keys.Element(ref CharacterInvincibleTimeDueToHit);
        keys.Element(ref CharacterInvincibleTimeDueToStomp);
        keys.Element(ref CharacterInvincibleTimeDueToSecondChance);
        keys.ElementVO(ref PoolDataPickups);
        keys.ElementVO(ref PoolDataPickupVisuals);
        keys.ElementVO(ref PoolDataObstacles);
        keys.ElementVO(ref PoolDataObstacleVisuals);
        keys.ElementVO(ref PoolDataPlatforms);
        keys.ElementVO(ref PoolDataPlatformVisuals);
        keys.ElementVO(ref PoolDataDangers);
        keys.ElementVO(ref PoolDataDangerVisuals);
        keys.ElementVO(ref PoolDataWeapons);
        keys.ElementVO(ref PoolDataWeaponVisuals);
        keys.ElementVO(ref PoolDataBombs);
        keys.ElementVO(ref PoolDataBombVisuals);
        keys.ElementVO(ref PoolDataBosses);
        keys.ElementVO(ref PoolDataBossVisuals);
        keys.ElementVO(ref PoolDataMinions);
        keys.ElementVO(ref PoolDataMinionVisuals);
        keys.ElementVO(ref PoolDataCharacters);
        keys.ElementVO(ref PoolDataCharacterVisuals);
        keys.ElementVO(ref PoolDataSegments);
        keys.ElementVO(ref PoolDataSegmentVisuals);
        keys.ElementVO(ref PoolDataEffects);
        keys.ElementVO(ref PoolDataEffectVisuals);
        keys.ElementVO(ref PoolDataBeamWeaponParts);
        keys.ElementVO(ref PoolDataBeamWeaponPartVisuals);
        keys.ElementVO(ref PoolDataProjectileWeapons);
        keys.ElementVO(ref PoolDataProjectileWeaponVisuals);
        keys.ElementVO(ref PoolDataGameActor);
        keys.ElementVO(ref PoolDataProjectile);
        keys.ElementVO(ref PoolDataProjectileVisuals);
        keys.ElementVO(ref PoolDataDecorativeVisuals);
        keys.ElementVO(ref PoolDataTertiaryVisuals);
        keys.Element(ref BossProjectileRange);
        keys.Element(ref BossMeleeRange);
        keys.Dictionary(ref SpawnRanges);
        keys.Dictionary(ref MinionScaling);
        keys.Element(ref MinionVirtualZBuffer);
        // The order of this list matters: entry 0 is the price of the second slot and entry 1 that
        // of the third, as GetCostForSlot subtracts the slot that is open from the start.
        keys.List(ref AbilitySlotCosts);
        keys.Element(ref AbilityMaxLevel);
        keys.Element(ref AbilityCostInitial);
        keys.Element(ref AbilityCostStepScale);
        keys.Element(ref AbilityCostStepInterval);
        keys.Element(ref MagnetZRange);
        keys.Element(ref HealDuration);
        keys.Element(ref BombRadius);
        keys.Element(ref BombDuration);
        keys.Element(ref BombSplashDamage);
        keys.Element(ref HealthPickupHealAmount);
        keys.Element(ref TraitDamagePenalty);
        keys.Element(ref NewPlayerBossHealthMultiplier);
        keys.Element(ref ObstacleModeExploitDeterrentThreshold);
        keys.Element(ref ObstacleModeExploitDeterrentInterval);
        keys.Element(ref CharacterSecondChanceHealthPercent);
    }

    /// <summary>
    /// Needs the lane and jump fields to be filled already. For a height of 2 and a duration of 1,
    /// gravity becomes 2 * -8 / 1 = -16; the fall from the peak then lasts 0.5 and covers 16 * 0.25
    /// / 2 = 2, the height again.
    /// </summary>
    protected override void OnRead()
    {
        // Half of the duration is a fall from the full height: h = g (t / 2)² / 2.
        GravityAcceleration = CharacterJumpHeight * -8 / (CharacterJumpDuration * CharacterJumpDuration);
        // Assigning through the indexer overwrites earlier entries, so a second read refreshes the
        // dictionaries, where Add would throw on the duplicate key.
        LaneOffsets[LaneEnum.LEFT] = m_LaneOffsetLeft;
        LaneOffsets[LaneEnum.MIDDLE] = m_LaneOffsetMiddle;
        LaneOffsets[LaneEnum.RIGHT] = m_LaneOffsetRight;
        // Distances lose their sign, so offsets of -3, 0.5 and 4 give 3.5 for both outer lanes.
        // Indexing LaneDistances with MIDDLE throws, so callers must handle that lane themselves.
        LaneDistances[LaneEnum.LEFT] = MathF.Abs(m_LaneOffsetLeft - m_LaneOffsetMiddle);
        LaneDistances[LaneEnum.RIGHT] = MathF.Abs(m_LaneOffsetRight - m_LaneOffsetMiddle);
    }
}
