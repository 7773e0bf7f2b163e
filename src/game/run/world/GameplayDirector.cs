/*
 * Turns the run's events into calls on the actors: contacts arrive as method calls naming the
 * parties, and the director picks which of them is hurt, reacts or gives way. Building it enters
 * it in the registry and creates its helpers; UpdateRoute then steps the route and the spawn
 * patterns, whose platforms feed the ground map that answers height queries. Update drives the
 * boss from his in-play state. IsCharacterDead ties the rest together: it blocks player input,
 * boss attacks and a second defeat until the character revives.
 */
namespace Corvane.Pallor.Run;

/// <summary>The referee of a run: has the track laid and filled, times the boss, and decides every contact and death.</summary>
public sealed class GameplayDirector : VAbstractDisposable
{
    /// <summary>
    /// Measured ahead of the character. With the character at 100, a projectile knocks away a
    /// pickup at 102, or one already behind, but leaves one at 103.
    /// </summary>
    private const float PICKUP_KNOCKAWAY_OFFSET_THRESHOLD = 2.5f;
    private const float MUSIC_DELAY = 0.2f;

    /// <summary>Platforms are remembered for this many boss projectile ranges behind the character.</summary>
    private const float PLATFORM_MEMORY_RANGES = 1.25f;

    private readonly GameDataManager m_GameDataManager = GameDataManager.Instance;
    private readonly GroundMap m_Ground = new();
    private readonly RouteBuilder m_Route;
    private readonly SpawnPatternManager m_SpawnPatternManager;
    private readonly SpawnMinionManager m_SpawnMinionManager;
    private readonly RunEndings m_Endings;
    private readonly float m_BossAttackInterval;
    private float m_ElapsedBossAttackTime;

    /// <summary>
    /// The registry must exist and already hold the session, whose stage definition is read here.
    /// GetActorsOfType is assigned only after this body has run, so nothing built here may call it
    /// during construction.
    /// </summary>
    public GameplayDirector()
    {
        m_GameDataManager.GameplayDirector = this;
        m_Route = new RouteBuilder(m_GameDataManager, AddActor);
        m_SpawnPatternManager = new SpawnPatternManager();
        m_SpawnPatternManager.OnRegisterPlatformData += HandleOnRegisterPlatformData;
        Items = new ItemSpawner(m_SpawnPatternManager, AddActor);
        m_SpawnMinionManager = SpawnMinionManager.Instance;
        m_Endings = new RunEndings(m_GameDataManager, m_SpawnPatternManager);

        // The timer starts full, so the boss attacks as soon as it may.
        m_ElapsedBossAttackTime = m_BossAttackInterval = Session.EpisodeSession.StageDefinition.BossAttackInterval;
    }

    public event Action<AbstractActor>? OnAddActorToEnvironment;

    /// <summary>The world's live view of its actors of one kind.</summary>
    public required Func<ActorTypeEnum, IEnumerable<AbstractActor>> GetActorsOfType { get; init; }

    public ItemSpawner Items { get; }

    /// <summary>Set by the boss when its hit points run out, and cleared when it is reset.</summary>
    public bool IsBossDead { get; set; }

    public bool IsCharacterDead { get; private set; }

    private GameSessionVO Session => m_GameDataManager.GameSessionVO;
    private InitialSetupDefinitionVO InitialSetup => m_GameDataManager.InitialSetup;
    private Character Character => m_GameDataManager.Character;
    /// <summary>
    /// Null while the character is dead, so player input through it is dropped silently. The
    /// contact methods use Character instead and still reach a dead one.
    /// </summary>
    private Character? LivingCharacter => IsCharacterDead ? null : Character;
    private Boss Boss => m_GameDataManager.Boss;

    /// <summary>
    /// Needs the character in the registry, which the constructor does not.
    /// </summary>
    public void Init()
    {
        Character.OnRevive += HandleOnRevive;
        Application.MusicManager.PlayLoopTrack(
            Session.EpisodeSession.Definition.MusicAssetKey,
            MusicManager.PlayMode.SHORT_FADE_IN,
            MUSIC_DELAY
        );
    }

    /// <summary>
    /// Lays the whole visible track before play. The loop ends only because route updates lengthen
    /// the spline: with parts of 10 and a maximum of 100, it is full at 11 points, a length of 100.
    /// A change that stops the growth would hang here.
    /// </summary>
    public void WarmUp()
    {
        while (!m_GameDataManager.Spline.IsFull)
            UpdateRoute();
    }

    /// <summary>
    /// Spawn patterns run after the segments have advanced and before the spline step, so they work
    /// with the track as this pass's segment step left it.
    /// </summary>
    public void UpdateRoute()
    {
        m_Route.AdvanceSegments();
        m_SpawnPatternManager.OnUpdateRoute();
        m_Route.AdvanceSpline();
    }

    /// <summary>
    /// Patterns and platforms are stored by distance along the track, so both must move with the
    /// world; otherwise heights would be looked up in the wrong place.
    /// </summary>
    public void HandleEnvironmentReset(EnvironmentResetData reset)
    {
        m_SpawnPatternManager.HandleEnvironmentRecenter(reset);
        m_Ground.Shift(reset.OffsetVirtualZ);
    }

    public void HandleOnRegisterPlatformData(PlatformDataVO platform) => m_Ground.Add(platform);

    public float GetGroundHeightAtVirtualZ(float z, LaneEnum lane)
    {
        // Pruning happens only on a query. With a projectile range of 40 and the character at 100,
        // platforms ending before 50 are forgotten, and a later query back there gets 0.
        m_Ground.Prune(Character.VirtualPositionZ - PLATFORM_MEMORY_RANGES * InitialSetup.BossProjectileRange);
        return m_Ground.GetHeight(z, lane);
    }

    /// <summary>Lets the boss enter play, attack on a timer that runs only while it is idle, and leave play.</summary>
    public void Update(float deltaTime)
    {
        switch (Session.BossSession.InPlayState)
        {
            case BossInPlayStateEnum.BENCHED when Boss.ShouldEnterPlay:
                Boss.EnterIntoPlay();
                break;
            case BossInPlayStateEnum.IN_PLAY when Boss.BehaviourState == BossBehaviourStateEnum.NONE:
                // Leaving is checked before attacking, so a boss who is due to go does not begin
                // another attack.
                if (Boss.ShouldExitPlay)
                    Boss.ExitFromPlay();
                else
                    UpdateBossAttack(deltaTime);
                break;
        }
    }

    public void CharacterJump() => LivingCharacter?.Jump();

    public void CharacterStomp() => LivingCharacter?.Stomp();

    public void CharacterChangeLaneLeft() => LivingCharacter?.ChangeLane(LaneChangeEnum.LEFT);

    public void CharacterChangeLaneRight() => LivingCharacter?.ChangeLane(LaneChangeEnum.RIGHT);

    public void CharacterFireWeapon() => LivingCharacter?.ThrowWeapon();

    public void CharacterPickup(Pickup pickup) => pickup.Collect();

    public void BossKnockAwayPickup(Pickup pickup)
    {
        // The shake's second argument is 1 within melee range and falls with distance beyond it:
        // at a range of 5, a distance of 20 gives 1/4. The inner Max keeps it from exceeding 1.
        float distance = Math.Abs(Character.VirtualPositionZ - Boss.VirtualPositionZ);
        m_GameDataManager.CameraRig.ShakeOnce(
            CameraRig.ShakeIntensity.WEAK,
            1 / Math.Max(1, distance / InitialSetup.BossMeleeRange)
        );
        pickup.KnockAway(Boss);
    }

    public void MinionKnockAwayPickup(Pickup pickup, Minion minion) => pickup.KnockAway(minion);

    public void ProjectileKnockAwayPickup(Pickup pickup, Projectile projectile)
    {
        // What the character can still collect stays in place.
        if (pickup.VirtualPositionZ < Character.VirtualPositionZ + PICKUP_KNOCKAWAY_OFFSET_THRESHOLD)
            pickup.KnockAway(projectile);
    }

    public void CharacterCollisionWithObstacle(Obstacle obstacle) => Character.TakeHitFromObstacle(obstacle);

    public void CharacterDangerCollision(Danger danger) => Character.TakeHitFromDanger(danger);

    public void CharacterProjectileCollision(Projectile projectile)
    {
        if (projectile.ProjectileSessionVO.WillCauseDamage)
            Character.TakeHitFromProjectile(projectile);
    }

    public void CharacterTakeHitFromBoss()
    {
        Character.TakeHitFromBoss(Boss);
        Boss.ReactToCharacterTakeHit();
    }

    public void CharacterMinionCollision(Minion minion)
    {
        // Contact with the minion that caused the current invincibility is ignored, so one touch
        // is not resolved again. Other minions still go through the checks below.
        if (Character.IsInvincibleDueToHit && Character.InvincibleDueToHitCausee == minion)
            return;

        // Stomping is tested before falling, so a character who counts as both deals the stomp.
        // The "recently" flags still credit the character just after the move has ended; failing
        // both tests, the character is the one hurt.
        if (Character.IsStomping || Character.WasRecentlyStomping)
        {
            minion.TakeHitFromCharacterStomp(Character);
            Character.ReactToMinionTakeStompHit(minion);
        }
        else if (Character.GravityModule.IsFallingDown || Character.WasRecentlyFalling)
        {
            minion.TakeHitFromCharacterJump(Character);
            Character.ReactToMinionTakeJumpHit(minion);
        }
        else
        {
            Character.TakeHitFromMinion(minion);
            minion.ReactToCharacterTakeHitFromMinion();
        }
    }

    public void MinionTakeHitFromBoss(Minion minion) => minion.TakeHitFromBoss(Boss);

    public void BossMinionCollision(Minion minion) => minion.DeathByBoss(Boss);

    public void MinionMinionCollision(Minion reporter, Minion other)
    {
        // The jumper rule outranks the rest. When both are jumpers, only the other minion takes
        // the hit.
        if (reporter.MinionSessionVO.Definition.ID == MinionConstants.ID_JUMPER)
            other.TakeHitFromJumperMinion();
        else if (other.MinionSessionVO.Definition.ID == MinionConstants.ID_JUMPER)
            reporter.TakeHitFromJumperMinion();
        else if (reporter.MinionMoveState == MinionMoveStateEnum.DEATH)
            other.MoveAroundDeadMinion(reporter);
        else if (other.MinionMoveState == MinionMoveStateEnum.DEATH)
            reporter.MoveAroundDeadMinion(other);
        else
        {
            // The higher rank leads: an attacking minion (2) leads one being hit (1). On a tie the
            // reporter leads. The link is then recorded on both minions.
            var (leader, follower) = RightOfWay(other) > RightOfWay(reporter) ? (other, reporter) : (reporter, other);
            follower.MatchSpeedToMinion = leader;
            leader.MinionsMatchingMySpeed.Add(follower);
        }
    }

    public void ObstacleMinionCollision(Minion minion, Obstacle obstacle) => minion.TakeHitFromObstacle(obstacle);

    public void DangerMinionCollision(Minion minion, Danger danger) => minion.TakeHitFromDanger(danger);

    public void ProjectileMinionCollision(Minion minion, Projectile projectile)
    {
        // Unlike with the character, a harmless projectile is told of the contact here.
        if (projectile.ProjectileSessionVO.WillCauseDamage)
            minion.TakeHitFromProjectile(projectile);
        else
            projectile.NonDamagingCollisionDetected();
    }

    public void MinionTakeHit(Minion minion, Weapon weapon)
    {
        Character.ReactToMinionTakeWeaponHit();
        minion.TakeHitFromCharacterWeapon(weapon);
    }

    public void MinionTakeHit(Minion minion, Bomb bomb)
    {
        Character.ReactToMinionTakeWeaponHit();
        minion.TakeHitFromBomb(bomb);
    }

    public void BossTakeHit(Weapon weapon)
    {
        // The character reacts first, before this hit can finish the boss.
        Character.ReactToBossTakeHit();
        Boss.TakeHit(weapon);
    }

    public void BossTakeHit(Bomb bomb)
    {
        Character.ReactToBossTakeHit();
        Boss.TakeHitFromBomb(bomb);
    }

    public Minion? SpawnMinion(MinionSpawnDefinitionVO order) => m_SpawnMinionManager.SpawnMinion(order);

    public bool IsAbleToSpawnMinion() =>
        !m_SpawnMinionManager.HasSpawnedMaximumMinions() && m_SpawnMinionManager.IsReadyToSpawnMinion;

    public bool IsPossibleToSpawnMinionFor(MinionOptionsEnum option) =>
        m_SpawnMinionManager.IsPossibleToSpawnMinionFor(option);

    public List<LaneTargetEnum> ObtainOptimalGroundLaneTargetOptions() =>
        m_SpawnMinionManager.ObtainOptimalGroundLaneTargetOptions();

    public List<LaneTargetEnum> ObtainOptimalAirLaneTargetOptions() =>
        m_SpawnMinionManager.ObtainOptimalAirLaneTargetOptions();

    public List<LaneTargetEnum> ObtainAllOptimalLaneTargetOptions() =>
        m_SpawnMinionManager.ObtainAllOptimalLaneTargetOptions();

    public List<Minion> ActiveMinions() => m_SpawnMinionManager.ActiveMinions();

    public void BossDeathTriggered() => m_Endings.PlayBossDefeat();

    public void CharacterDeathTriggered(AbstractActor causee)
    {
        // The first outcome stands: a dead boss cannot be followed by a defeat, and repeated
        // deaths before a revive are ignored. The flag is set before the ending plays, so a call
        // made from within it returns here too.
        if (IsBossDead || IsCharacterDead)
            return;
        IsCharacterDead = true;
        m_Endings.PlayCharacterDefeat(causee);
    }

    protected override void DisposeSelf()
    {
        // The character may be missing from the registry at tear-down.
        Character?.OnRevive -= HandleOnRevive;
        m_Endings.Dispose();
        m_SpawnPatternManager.Dispose();
        m_SpawnMinionManager.Dispose();
        Items.Dispose();
        OnAddActorToEnvironment = null;
        base.DisposeSelf();
    }

    private static int RightOfWay(Minion minion) =>
        minion.MinionMoveState switch
        {
            MinionMoveStateEnum.ATTACKING => 2,
            MinionMoveStateEnum.BEING_HIT => 1,
            _ => 0,
        };

    /// <summary>
    /// Without a subscriber the actor is simply not added, so the world must subscribe before the
    /// first route update.
    /// </summary>
    private void AddActor(AbstractActor actor) => OnAddActorToEnvironment?.Invoke(actor);

    private void UpdateBossAttack(float deltaTime)
    {
        // Time builds up even while an attack is barred. With an interval of 5, a boss dazed at 4
        // for 3 idle seconds reaches 7 and attacks on the first idle update after the daze.
        m_ElapsedBossAttackTime += deltaTime;
        if (IsCharacterDead || Boss.IsDazed || m_ElapsedBossAttackTime < m_BossAttackInterval)
            return;
        // Any surplus is dropped, so a late attack does not bring the next one nearer.
        m_ElapsedBossAttackTime = 0;
        Boss.Attack();
    }

    /// <summary>
    /// Clearing the flag restores input and boss attacks, and lets a new death count.
    /// </summary>
    private void HandleOnRevive()
    {
        m_SpawnPatternManager.Resume();
        IsCharacterDead = false;
    }
}
