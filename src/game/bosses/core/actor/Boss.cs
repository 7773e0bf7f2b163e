/*
 * Runs one boss through a loop of entrance, attacks, exit and obstacle mode; PlayState tells where
 * in that loop it stands and BehaviourState what keeps it busy. InitFromPool must come first, as
 * it binds the model and sets the session that the rest reads. ShouldEnterPlay and ShouldExitPlay
 * ask for EnterIntoPlay and ExitFromPlay, which, like Attack, start a command through Run and
 * learn of its end by callback. Damage moves the fight on by crossing a hit-point threshold that
 * falls as AngerState rises. Deaths drop the running patterns, and the two public reset methods
 * bring the boss back.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The boss of a run: chases the character, owns the state of the fight and runs its commands.</summary>
public sealed class Boss : AbstractActor
{
    public const float OUT_OF_PLAY_VIRTUAL_Y = 100000;
    public const string TAG_BODY = "Boss_Body";
    public const string TAG_FACE = "Boss_Face";

    /// <summary>
    /// Seconds that ApproachAfterReset takes to blend the boss from where it stood to its following
    /// distance.
    /// </summary>
    private const float RESSURECT_MOVEMENT_TIMING = 3;
    /// <summary>
    /// Both ratios are shares of the total hit points, not of those left, so the second must stay
    /// below the first for the two exits to come in turn.
    /// </summary>
    private const float FIRST_EXIT_HIT_POINT_RATIO = 0.66f;
    private const float SECOND_EXIT_HIT_POINT_RATIO = 0.33f;
    /// <summary>
    /// An exit below HEAVY and a finished obstacle mode each advance the phase by a step, so a
    /// count that starts at 1 reaches 5 after two of both.
    /// </summary>
    private const int THIRD_LEG_GAME_PHASE = 5;

    /// <summary>
    /// Holds factories rather than stores, so that each InitFromPool builds a store of its own. A
    /// boss ID without an entry makes the lookup there throw.
    /// </summary>
    internal static readonly Dictionary<string, Func<AbstractBossBehaviourStore>> BEHAVIOUR_STORE_MAPPING = new()
    {
        [BossConstants.ID_TREASURE_CHEST] = () => new PirateBossBehaviourStore(),
        [BossConstants.ID_TAXI_CAB] = () => new CityBossBehaviourStore(),
        [BossConstants.ID_SOUP_CAN] = () => new JunkyardBossBehaviourStore(),
        [BossConstants.ID_INKWELL] = () => new LibraryBossBehaviourStore(),
    };

    /// <summary>The yaw pivot that the commands turn.</summary>
    public Transform Orientation = null!;

    /// <summary>
    /// Keyed by the name of the slot's scene object, so two slots of one name on a model would make
    /// BindModel throw.
    /// </summary>
    private readonly Dictionary<string, Transform> m_WeaponSpawnTransforms = [];
    /// <summary>
    /// Kept apart from the inherited session so that LeaveRun unsubscribes from the very object
    /// InitFromPool subscribed to. While it is null, DisposeSelf knows that the boss was never set
    /// up.
    /// </summary>
    private GameSessionVO? m_GameSession;
    private AbstractBossBehaviourStore m_BehaviourDataStore = null!;
    private BossFightOptions m_Options = null!;
    private BossDaze m_Daze = null!;
    private BossBaseAttackCommand? m_AttackPattern;
    private BossBaseCommand? m_EntrancePattern;
    private BossExitCommand? m_ExitPattern;
    private BossObstacleModeCommand? m_ObstacleModeCommand;
    /// <summary>
    /// Written by ClearPatterns and read by ResetForSecondChance, so it must survive from the
    /// character's death until the fight resumes.
    /// </summary>
    private LastActiveCommand m_LastActiveCommand;
    private BossAngerStateEnum m_AngerState;
    private int m_ExitPlayHitPointThreshold;
    /// <summary>
    /// Holds the sentinel whenever no anger shake is running, which lets StopCameraShake be called
    /// at any time.
    /// </summary>
    private int m_AngryCameraShakeID = CameraRig.INVALID_SHAKE_ID;
    private float m_RessurectionDeltaCounter;
    private float m_RessurectionStartingDistanceToCharacter;

    public event Action? OnCharacterDeathByObstacleComplete;
    public event Action? OnCharacterDeathByBossComplete;
    public event Action? OnBossDeathTriggered;
    public event Action? OnBossResetTriggered;

    /// <summary>What a death interrupted, and so where a second chance picks the fight up.</summary>
    private enum LastActiveCommand
    {
        None,
        Attack,
        Entrance,
        Exit,
        Obstacle,
    }

    public override ActorTypeEnum Type => ActorTypeEnum.BOSS;
    public override Transform Root => GameDataManager.EnvironmentRoot;

    public BossSessionVO BossSessionVO { get; private set; } = null!;
    public BossFaceAnimation FaceAnimation { get; private set; } = null!;
    public BossEventActions AnimationEvents { get; private set; } = null!;
    public BossEventSFX SoundCues { get; private set; } = null!;
    public BossCollisionRig BossCollisionRig { get; private set; } = null!;
    public StarParticles StarParticles { get; private set; } = null!;
    public AnimationModule Body => AnimationModule;
    /// <summary>
    /// Searches the model again on each read, inactive children included, so keep the result where
    /// it is needed often.
    /// </summary>
    public BoxCollider BodyCollider => Visual.GetComponentInChildren<BoxCollider>(true)!;

    /// <summary>How far behind the character the boss runs.</summary>
    public float VirtualZDistanceToCharacter { get; set; }
    public float VirtualZDistanceMeleeRange { get; private set; }
    public float VirtualZDistanceProjectileRange { get; private set; }
    public float VirtualZDistanceBenchRange { get; private set; }

    public BossBehaviourStateEnum BehaviourState { get; private set; }
    /// <summary>
    /// Raised at the start of a run and when an obstacle mode completes; EnterIntoPlay lowers it
    /// again.
    /// </summary>
    public bool ShouldEnterPlay { get; private set; }
    /// <summary>
    /// Raised by ApplyDamage at the threshold. It is only a request, so an attack under way is not
    /// cut short by it.
    /// </summary>
    public bool ShouldExitPlay { get; private set; }
    public bool IsDazed => m_Daze.IsActive;
    public bool IsBossInPlay => PlayState == BossInPlayStateEnum.IN_PLAY;

    /// <summary>The attack that is under way, if any.</summary>
    public BossBaseAttackCommand? ActiveAttack => m_AttackPattern;

    /// <summary>
    /// Setting the anger also moves the exit threshold, which reads the total hit points;
    /// BossSessionVO must therefore be in place before the first assignment.
    /// </summary>
    public BossAngerStateEnum AngerState
    {
        get => m_AngerState;
        set
        {
            m_AngerState = value;
            UpdateExitPlayHitPointThreshold();
        }
    }

    /// <summary>
    /// Stored in the session object, so whatever holds that session sees the same state as the boss
    /// does.
    /// </summary>
    private BossInPlayStateEnum PlayState
    {
        get => BossSessionVO.InPlayState;
        set => BossSessionVO.InPlayState = value;
    }

    private bool IsDazeAbilityActive => GameSession.ActiveAbilityDefinition?.Type == AbilityTypeEnum.DAZE;
    /// <summary>
    /// With no attack running the null-conditional call yields null, which differs from true, so an
    /// idle boss can be dazed; an attack that declares itself immune blocks it.
    /// </summary>
    private bool CanBeDazed => !IsDazed && IsBossInPlay && m_AttackPattern?.IsBossImmuneToDaze() != true;

    /// <summary>
    /// Order matters here: the session comes before BindModel, the behaviour store, the anger and
    /// the fight options, since these read it or depend on a boss that has it.
    /// </summary>
    public override void InitFromPool(AbstractActorSessionVO sessionVO)
    {
        base.InitFromPool(sessionVO);
        BossSessionVO = (BossSessionVO)sessionVO;
        BindModel();
        m_BehaviourDataStore = BEHAVIOUR_STORE_MAPPING[BossSessionVO.Definition.ID]();

        var setup = GameSession.Definition.InitialSetup;
        VirtualZDistanceProjectileRange = setup.BossProjectileRange;
        VirtualZDistanceMeleeRange = setup.BossMeleeRange;
        // Measures the distance back to the lowest Z the spline allows. With the character at 20
        // and a minimum of -10 the range is 30, which puts the benched boss at -10.
        VirtualZDistanceBenchRange =
            GameDataManager.Character.VirtualPositionZ - GameDataManager.Spline.MinVirtualZAllowed;
        VirtualZDistanceToCharacter = VirtualZDistanceBenchRange;
        BossCollisionRig = GameDataManager.BossCollisionRig;

        m_GameSession = GameSession;
        m_GameSession.Bindings.OnPropertyChanged += HandleOnGameSessionChanged;

        PlayState = BossInPlayStateEnum.BENCHED;
        BehaviourState = BossBehaviourStateEnum.NONE;
        AngerState = BossAngerStateEnum.LIGHT;
        ShouldEnterPlay = true;
        ShouldExitPlay = false;
        m_Options = new BossFightOptions(BossSessionVO);
    }

    /// <summary>
    /// The position is set after the base update, so the following distance overrides any Z that
    /// the base has worked out. A dying or dead boss is left where it is, and the character runs on
    /// without it.
    /// </summary>
    public override void UpdateSelf(float deltaTime)
    {
        base.UpdateSelf(deltaTime);
        switch (PlayState)
        {
            case BossInPlayStateEnum.DYING or BossInPlayStateEnum.DEAD:
                break;
            case BossInPlayStateEnum.RESSURECT_BACK_INTO_PLAY:
                ApproachAfterReset(deltaTime);
                break;
            default:
                FollowCharacter();
                break;
        }
    }

    public override void ResetToPool()
    {
        LeaveRun();
        base.ResetToPool();
    }

    public Transform GetWeaponSpawnTransformByID(string id) => m_WeaponSpawnTransforms[id];

    public MinionOptionsEnum? SelectMinionToSpawn() => m_Options.SelectMinion(GameDataManager.GameplayDirector);

    public HashSet<MinionOptionsEnum> UseableMinionsForGameSession() => m_Options.AllMinions();

    public ObstacleModeEnum? ActiveObstacleModeEnum() => m_Options.ActiveObstacleMode;

    public void EnterIntoPlay()
    {
        GameDebugUtil.LogMessage("TRANSITION TO BOSS FIGHT");
        BehaviourState = BossBehaviourStateEnum.ENTERING;
        // Picks the leg's attacks and minions from the current anger and ends the obstacle mode's
        // choice, so it has to precede the entrance and any attack.
        m_Options.BeginLeg(AngerState);
        m_EntrancePattern = m_BehaviourDataStore.GetEntranceByID(BossSessionVO.Entrance.ID);
        Run(m_EntrancePattern, HandleEntranceComplete);
        ShouldEnterPlay = false;
        // Set after the entrance has started, so the entrance must not complete inside Execute:
        // this line would then overwrite the IN_PLAY of HandleEntranceComplete.
        PlayState = BossInPlayStateEnum.TRANSITION_INTO_PLAY;
    }

    /// <summary>
    /// A turn is an optional opener followed by a primary attack. BehaviourState stays ATTACKING
    /// across both, because only the end of the primary attack leads to BecomeIdle; an interrupted
    /// turn is set idle by ClearPatterns instead.
    /// </summary>
    public void Attack()
    {
        BehaviourState = BossBehaviourStateEnum.ATTACKING;
        if (m_Options.DrawSecondaryAttack(GameDataManager.GameplayDirector.IsAbleToSpawnMinion()) is { } secondary)
            RunAttack(secondary, PrimaryAttack);
        else
            PrimaryAttack();
    }

    public void ExitFromPlay()
    {
        BehaviourState = BossBehaviourStateEnum.EXITING;
        var exitID = BossSessionVO.Exit.ID;
        m_ExitPattern =
            m_BehaviourDataStore.GetExitByID(exitID)
            ?? throw new KeyNotFoundException($"The boss has no exit named {exitID}.");
        // Attached before Run so that the signal cannot be missed. It benches the boss once it is
        // out of play, which may differ from the moment when the whole exit command completes.
        m_ExitPattern.OnBossPlayOutComplete += () => PlayState = BossInPlayStateEnum.BENCHED;
        Run(m_ExitPattern, HandleExitComplete);
        ShouldExitPlay = false;

        // Anger climbs one step per exit and stops at HEAVY. Leaving LIGHT selects the first
        // obstacle mode and leaving MEDIUM the second; an exit at HEAVY changes neither mode nor
        // phase.
        if (AngerState != BossAngerStateEnum.HEAVY)
        {
            var isFirstExit = AngerState == BossAngerStateEnum.LIGHT;
            AngerState = isFirstExit ? BossAngerStateEnum.MEDIUM : BossAngerStateEnum.HEAVY;
            m_Options.BeginObstacleMode(isFirstExit);
            GameSession.AdvanceGamePhase();
            GameDebugUtil.LogMessage(
                isFirstExit ? "TRANSITION TO 1ST OBSTACLE MODE" : "TRANSITION TO 2ND OBSTACLE MODE"
            );
        }

        // Ends a daze that is still showing, so that its sound, particles and slowed animation do
        // not follow the boss out.
        m_Daze.End();
        PlayState = BossInPlayStateEnum.TRANSITION_OUT_OF_PLAY;
    }

    public void AttemptPauseObstacleMode() => m_ObstacleModeCommand?.ToggleObstacleModeExecution(false);

    /// <summary>
    /// Serves both as start and as resume: a mode that exists is switched on again with its
    /// progress, and without one a new mode is fetched and run.
    /// </summary>
    public void ResumeObstacleMode()
    {
        if (m_ObstacleModeCommand != null)
        {
            m_ObstacleModeCommand.ToggleObstacleModeExecution(true);
            return;
        }

        // An obstacle death must pause the waves. Subscribing only where a mode is created, and
        // unsubscribing when it completes, keeps this to one listener per mode.
        OnCharacterDeathByObstacleComplete += AttemptPauseObstacleMode;
        m_ObstacleModeCommand = m_BehaviourDataStore.GetObstacleMode();
        Run(m_ObstacleModeCommand, HandleObstacleModeComplete);
    }

    public void TakeHit(Weapon weapon)
    {
        // The definition is read before the weapon is culled; sound, damage and reaction then need
        // nothing more from the weapon.
        var definition = weapon.WeaponSessionVO.Definition;
        weapon.Cull();
        RunSound.Play(BossConstants.BOSS_IMPACT_SFX_MAP[BossSessionVO.Definition.ID][definition.Size]);
        TakeDirectHit(definition.GetDamage(), definition.Size);
    }

    public void TakeHitFromBomb(Bomb bomb)
    {
        RunSound.Play("AbilityBombExplosion.wav");
        GameDataManager.CameraRig.ShakeOnce(CameraRig.ShakeIntensity.STRONG, 1);
        TakeDirectHit(bomb.GetDamage(), WeaponSizeEnum.LARGE);
    }

    /// <summary>
    /// Goes past TakeDirectHit, so splash damage flashes and counts but never triggers the hurt
    /// animation.
    /// </summary>
    public void TakeHitFromBombSplash(int splashDamage) => ApplyDamage(splashDamage);

    /// <summary>
    /// Weapons, bombs and splash all end here, which makes it the one place that lowers hit points,
    /// announces the death or asks for an exit.
    /// </summary>
    public void ApplyDamage(int damage)
    {
        var director = GameDataManager.GameplayDirector;
        // A beaten boss must not die twice: that would pay the reward and start the ending again.
        if (director.IsCharacterDead || BossSessionVO.CurrentHitPoints <= 0)
            return;

        // Counts only the hit points really taken: a blow of 50 on a boss with 30 left adds 30. It
        // has to run before the subtraction, which leaves the hit points at -20.
        GameSession.DamageDealt += Math.Min(damage, BossSessionVO.CurrentHitPoints);
        BossSessionVO.CurrentHitPoints -= damage;
        ColorAddModule.FlashColor(
            VFXConstants.HIT_FLASH_COLOR,
            VFXConstants.HIT_FLASH_DURATION,
            VFXConstants.HIT_FLASH_COUNT,
            VFXConstants.HIT_FLASH_FADE,
            null
        );
        SpawnEffect(EffectConstants.ID_BOSS_HIT, new Vector3(0, 0, VirtualPositionZ), BossSessionVO.Speed);

        if (BossSessionVO.CurrentHitPoints <= 0)
        {
            // Set before the event, so listeners already find the boss marked as dead. A killing
            // blow does not go on to ask for an exit, because the threshold is tested only for a
            // survivor.
            director.IsBossDead = true;
            OnBossDeathTriggered?.Invoke();
        }
        else if (BossSessionVO.CurrentHitPoints <= m_ExitPlayHitPointThreshold)
            ShouldExitPlay = true;
    }

    /// <summary>
    /// The hurt trigger is sent only to an idle boss, so that a hit cannot break the animation of
    /// an attack, an entrance or an earlier reaction; the damage itself has been applied by then.
    /// </summary>
    public void ReactToDamage(WeaponSizeEnum size)
    {
        if (BehaviourState == BossBehaviourStateEnum.NONE && !IsDazed)
            Body.SetTrigger(BossAnimationConstants.HurtTriggerFor(size));
    }

    /// <summary>The boss has struck the character; it runs on without gloating.</summary>
    public void ReactToCharacterTakeHit() { }

    public BossBaseCommand GetRunawayCommand() => m_BehaviourDataStore.GetRunaway();

    public BossBaseDeathCommand GetDeathCommand() => m_BehaviourDataStore.GetDeath();

    public BossBaseCommand GetResurrectionCommand() => m_BehaviourDataStore.GetResurrection();

    public BossBaseVictoryFromKillCommand GetVictoryFromKillCommand()
    {
        // The attack is dropped first because its completion would otherwise start the next attack
        // or mark the boss idle in the middle of the victory.
        Drop(ref m_AttackPattern);
        return m_BehaviourDataStore.GetVictoryFromKill();
    }

    public void CharacterPreDeathByBoss() => PlayState = BossInPlayStateEnum.VICTORYFROMKILL;

    /// <summary>
    /// StopFighting comes before the win trigger, so that clean-up of a dropped attack cannot undo
    /// it. It also records what was interrupted for a second chance.
    /// </summary>
    public void CharacterDeathByBoss()
    {
        StopFighting();
        Body.SetTrigger(BossAnimationConstants.TRIGGER_WIN);
        OnCharacterDeathByBossComplete?.Invoke();
    }

    public void CharacterPreDeathByObstacle() => PlayState = BossInPlayStateEnum.VICTORYFROMOBSTACLE;

    /// <summary>
    /// StopFighting leaves the obstacle mode alive; the event then reaches
    /// AttemptPauseObstacleMode, which halts it until ResumeObstacleMode.
    /// </summary>
    public void CharacterDeathByObstacle()
    {
        StopFighting();
        OnCharacterDeathByObstacleComplete?.Invoke();
    }

    /// <summary>
    /// Stops the commands but keeps the boss moving: UpdateSelf still follows the character in
    /// PRE_DYING, until DeathByCharacter sets DYING.
    /// </summary>
    public void PreDeathByCharacter()
    {
        ClearPatterns();
        m_Daze.End();
        PlayState = BossInPlayStateEnum.PRE_DYING;
    }

    public void DeathByCharacter()
    {
        StopFighting();
        PlayState = BossInPlayStateEnum.DYING;
    }

    public void Death() => PlayState = BossInPlayStateEnum.DEAD;

    /// <summary>
    /// Picks up where the death struck. An interrupted exit or obstacle mode, or a pending
    /// entrance, keeps the boss benched and the camera on the obstacles; anything else returns it
    /// to the track through Reset.
    /// </summary>
    public void ResetForSecondChance()
    {
        // An exit counts as out of play because ExitFromPlay has already chosen the next mode. No
        // mode command exists yet in that case, so ResumeObstacleMode starts one; after an
        // obstacle death it continues the paused one.
        var wasOutOfPlay = m_LastActiveCommand is LastActiveCommand.Exit or LastActiveCommand.Obstacle;
        if (wasOutOfPlay || ShouldEnterPlay)
        {
            PlayState = BossInPlayStateEnum.BENCHED;
            VirtualPositionY = OUT_OF_PLAY_VIRTUAL_Y;
            // A pillar can kill while the boss is leaving, and the victory that follows brings the boss to a halt.
            BossSessionVO.Speed = InitialSetup.InitialCharacterSpeed;
            // A death on the very frame that an obstacle mode ended leaves only the entrance to play.
            if (wasOutOfPlay)
                ResumeObstacleMode();
            GameDataManager.CameraRig.TransitionToMode(CameraModeEnum.OBSTACLE, GameDataManager.Character, true);
            return;
        }

        // A roll that was cut short has left the boss on top of the runner, or between it and the camera.
        if (
            m_LastActiveCommand == LastActiveCommand.Attack
            && VirtualZDistanceToCharacter < VirtualZDistanceProjectileRange
        )
        {
            // Moves the boss back at once, since Reset measures its starting distance from the
            // current position. With a projectile range of 20, a boss caught at 5 is set to 20 and
            // stays there through the approach.
            VirtualZDistanceToCharacter = VirtualZDistanceProjectileRange;
            FollowCharacter();
        }

        // Brings the boss back down in case the interrupted command had lifted it off the track.
        VirtualPositionY = 0;
        Reset();
        GameDataManager.CameraRig.TransitionToMode(CameraModeEnum.BOSS_FIGHT, GameDataManager.Character, true);
    }

    /// <summary>
    /// Starts the fight over from the first leg. The anger setter works out the threshold from
    /// TotalHitPoints, so any new total has to be in place before this call.
    /// </summary>
    public void ResetForDreadMode()
    {
        Reset();
        // The blow that crossed the exit threshold may also have been the last.
        ShouldExitPlay = false;
        AngerState = BossAngerStateEnum.LIGHT;
        GameSession.ResetGamePhase();
    }

    public void StopCameraShake()
    {
        if (m_AngryCameraShakeID == CameraRig.INVALID_SHAKE_ID)
            return;
        GameDataManager.CameraRig.StopShake(m_AngryCameraShakeID);
        m_AngryCameraShakeID = CameraRig.INVALID_SHAKE_ID;
    }

    /// <summary>
    /// The session check also guards the fields below it, which stay null until InitFromPool.
    /// ClearPatterns keeps the obstacle mode by design, so that one is dropped separately, and the
    /// store goes only after the commands it supplied.
    /// </summary>
    protected override void DisposeSelf()
    {
        // A boss that never left its pool has nothing to undo.
        if (m_GameSession != null)
        {
            LeaveRun();
            ClearPatterns();
            Drop(ref m_ObstacleModeCommand);
            m_Daze.Dispose();
            m_BehaviourDataStore.Dispose();
            AnimationEvents.Dispose();
        }

        OnCharacterDeathByBossComplete = null;
        OnCharacterDeathByObstacleComplete = null;
        OnBossDeathTriggered = null;
        OnBossResetTriggered = null;
        base.DisposeSelf();
    }

    /// <summary>Disposing a command also drops every listener that the boss gave it.</summary>
    private static bool Drop<T>(ref T? command)
        where T : BossBaseCommand
    {
        // The field is emptied before disposal, so code that runs during Dispose already finds no
        // command here. The result tells ClearPatterns whether something was running.
        var running = command;
        command = null;
        running?.Dispose();
        return running != null;
    }

    private void BindModel()
    {
        StarParticles = FindPart<StarParticles>();
        // Made active but stopped, so the particles are ready and stay unseen until something
        // plays them.
        StarParticles.SceneObject.SetActive(true);
        StarParticles.ParticleSystem.Stop();
        var statusParticles = FindPart<StatusEffectParticles>();
        statusParticles.SceneObject.SetActive(true);
        m_Daze = new BossDaze(this, statusParticles);

        Body.InitAnimator(FindAnimator(TAG_BODY));
        FaceAnimation = FindPart<BossFaceAnimation>();
        FaceAnimation.InitAnimator(FindAnimator(TAG_FACE));
        FaceAnimation.ChangeFace(BossAnimationConstants.TRIGGER_FACE_NORMAL_FACE);
        SoundCues = FindPart<BossEventSFX>();

        AnimationEvents = FindPart<BossEventActions>();
        // These events come from the animation itself, so the behaviour state follows what the
        // model really plays and not the moment a trigger was set.
        AnimationEvents.OnBossGetHitStart += () =>
            BeginReaction(BossBehaviourStateEnum.TAKING_HIT_WHILE_IDLE, BossAnimationConstants.TRIGGER_FACE_HURT_FACE);
        AnimationEvents.OnBossGetHitComplete += () => EndReaction(BossBehaviourStateEnum.TAKING_HIT_WHILE_IDLE);
        AnimationEvents.OnBossGetAngryStart += HandleGetAngryStart;
        AnimationEvents.OnBossGetAngryComplete += HandleGetAngryComplete;
        AnimationEvents.OnBossStopMoving += () => BossSessionVO.Speed = 0;

        // A boss taken from the pool again binds the same slots, and Add would throw on names left
        // from the last run.
        m_WeaponSpawnTransforms.Clear();
        foreach (var slot in GetComponentsInChildren<BossWeaponSpawnSlot>(true))
            m_WeaponSpawnTransforms.Add(slot.SceneObject.Name, slot.Transform);
    }

    /// <summary>
    /// Finds inactive parts as well, and fails at once with the missing type's name rather than
    /// later with a null.
    /// </summary>
    private T FindPart<T>()
        where T : Component =>
        GetComponentInChildren<T>(true)
        ?? throw new InvalidOperationException($"The boss model has no {typeof(T).Name}.");

    /// <summary>
    /// Body and face each have an animator, told apart by tag; a model without the tag makes First
    /// throw.
    /// </summary>
    private Animator FindAnimator(string tag) =>
        GetComponentsInChildren<Animator>(true).First(animator => animator.SceneObject.Tag == tag);

    /// <summary>
    /// Both listeners are attached before Execute, so actors or a completion raised during it are
    /// not lost. Callers store the command in its field first, so that ClearPatterns can find it
    /// from then on.
    /// </summary>
    private void Run(BossBaseCommand command, Action onComplete)
    {
        command.OnShouldAddActor += AddToWorld;
        command.OnComplete += (_, _) => onComplete();
        command.Execute();
    }

    private void RunAttack(BossBehaviourPatternDefinitionVO pattern, Action onComplete)
    {
        m_AttackPattern = m_BehaviourDataStore.GetAttackByID(pattern.ID, pattern.Intensity);
        Run(
            m_AttackPattern,
            () =>
            {
                // Disposed before the next attack begins, or its clean-up would reset that attack's triggers.
                Drop(ref m_AttackPattern);
                onComplete();
            }
        );
    }

    /// <summary>
    /// Draws when called, so after an opener the primary attack is chosen only once that opener has
    /// ended.
    /// </summary>
    private void PrimaryAttack() => RunAttack(m_Options.DrawPrimaryAttack(), BecomeIdle);

    /// <summary>
    /// A daze activated during an entrance or an immune attack was refused at that time. If the
    /// ability is still active, this is where it takes hold.
    /// </summary>
    private void BecomeIdle()
    {
        BehaviourState = BossBehaviourStateEnum.NONE;
        if (IsDazeAbilityActive)
            EnterDazedState();
    }

    private void HandleEntranceComplete()
    {
        m_EntrancePattern = null;
        // Must precede BecomeIdle, because CanBeDazed accepts only a boss that is in play.
        PlayState = BossInPlayStateEnum.IN_PLAY;
        BecomeIdle();
    }

    private void HandleExitComplete()
    {
        BehaviourState = BossBehaviourStateEnum.NONE;
        m_ExitPattern = null;
        // The field is already empty here, so a death from now on is recorded as Obstacle and no
        // longer as Exit.
        ResumeObstacleMode();
    }

    /// <summary>
    /// Does not start the next leg itself; it raises ShouldEnterPlay and leaves the boss benched
    /// until EnterIntoPlay is called.
    /// </summary>
    private void HandleObstacleModeComplete()
    {
        OnCharacterDeathByObstacleComplete -= AttemptPauseObstacleMode;
        m_ObstacleModeCommand = null;
        ShouldEnterPlay = true;
        GameSession.AdvanceGamePhase();
        if (GameSession.GamePhase == THIRD_LEG_GAME_PHASE)
            FightPerformanceReport.Send(GameSession);
    }

    private void TakeDirectHit(int damage, WeaponSizeEnum size)
    {
        ApplyDamage(damage);
        // Hit points are read after the damage, so the killing blow plays no hurt animation over
        // the death.
        if (BossSessionVO.CurrentHitPoints > 0)
            ReactToDamage(size);
    }

    /// <summary>
    /// With 1000 total hit points the boss leaves at 660 or below while LIGHT and at 330 or below
    /// while MEDIUM. At HEAVY the threshold is int.MinValue, which no living boss reaches, so the
    /// last leg runs to the death.
    /// </summary>
    private void UpdateExitPlayHitPointThreshold() =>
        m_ExitPlayHitPointThreshold = AngerState switch
        {
            BossAngerStateEnum.LIGHT => Maths.RoundToInt(BossSessionVO.TotalHitPoints * FIRST_EXIT_HIT_POINT_RATIO),
            BossAngerStateEnum.MEDIUM => Maths.RoundToInt(BossSessionVO.TotalHitPoints * SECOND_EXIT_HIT_POINT_RATIO),
            _ => int.MinValue,
        };

    /// <summary>
    /// Takes over the state only from an idle boss. During an attack the face still changes, but
    /// ATTACKING stays, so the attack is not taken for finished.
    /// </summary>
    private void BeginReaction(BossBehaviourStateEnum reaction, string face)
    {
        if (BehaviourState == BossBehaviourStateEnum.NONE)
            BehaviourState = reaction;
        FaceAnimation.ChangeFace(face);
    }

    private void EndReaction(BossBehaviourStateEnum reaction)
    {
        FaceAnimation.ChangeFace(BossAnimationConstants.TRIGGER_FACE_NORMAL_FACE);
        // Clears only its own reaction, so a hurt animation that ends late cannot mark an attack
        // begun meanwhile as over.
        if (BehaviourState == reaction)
            BehaviourState = BossBehaviourStateEnum.NONE;
    }

    private void HandleGetAngryStart()
    {
        BeginReaction(BossBehaviourStateEnum.ANGRY_WHILE_IDLE, BossAnimationConstants.TRIGGER_FACE_ANGRY_FACE);
        // The next call overwrites the stored ID; a shake still running would then have no ID left
        // to stop it by.
        StopCameraShake();
        GameDataManager.CameraRig.ShakeUntilStopped(
            out m_AngryCameraShakeID,
            CameraRig.ShakeIntensity.MODERATE,
            "BossAnger",
            1
        );
    }

    private void HandleGetAngryComplete()
    {
        StopCameraShake();
        EndReaction(BossBehaviourStateEnum.ANGRY_WHILE_IDLE);
    }

    private void HandleOnGameSessionChanged(object? sender, BindingEventArgs change)
    {
        if (change.PropertyName == GameSessionVO.BINDING_ABILITY_ACTIVATED && IsDazeAbilityActive)
        {
            // Estimated even if the boss cannot be dazed yet, because BecomeIdle may begin the
            // daze later and BossDaze then needs the time that is left.
            m_Daze.EstimateEnd(GameSession.ActiveAbilityDefinition!);
            EnterDazedState();
        }
        else if (change.PropertyName == GameSessionVO.BINDING_ABILITY_ENDED && IsDazeAbilityActive)
            m_Daze.End();
    }

    /// <summary>
    /// Interrupts the current attack for good: dropping it removes its listeners, so no primary
    /// attack follows, and ClearPatterns sets the boss idle before the daze begins.
    /// </summary>
    private void EnterDazedState()
    {
        if (!CanBeDazed)
            return;
        StopCameraShake();
        ClearPatterns();
        m_Daze.Begin();
    }

    private void StopFighting()
    {
        StopCameraShake();
        ClearPatterns();
        m_Daze.End();
    }

    /// <summary>
    /// Drops the patterns and notes which one was cut off. Later checks overwrite earlier ones, so
    /// an obstacle mode wins over the rest. A second call finds the patterns gone and records None
    /// unless an obstacle mode remains.
    /// </summary>
    private void ClearPatterns()
    {
        m_LastActiveCommand = LastActiveCommand.None;
        if (Drop(ref m_AttackPattern))
            m_LastActiveCommand = LastActiveCommand.Attack;
        if (Drop(ref m_EntrancePattern))
            m_LastActiveCommand = LastActiveCommand.Entrance;
        if (Drop(ref m_ExitPattern))
            m_LastActiveCommand = LastActiveCommand.Exit;
        // The obstacle mode is kept, so that a second chance goes on with its remaining waves.
        if (m_ObstacleModeCommand != null)
            m_LastActiveCommand = LastActiveCommand.Obstacle;
        BehaviourState = BossBehaviourStateEnum.NONE;
    }

    private void Reset()
    {
        Body.ResetAnimator();
        FaceAnimation.ChangeFace(BossAnimationConstants.TRIGGER_FACE_NORMAL_FACE);
        m_RessurectionDeltaCounter = 0;
        // Freezes the present gap as the start of the approach, so the boss must already stand
        // where the approach should begin.
        m_RessurectionStartingDistanceToCharacter = GameDataManager.Character.VirtualPositionZ - VirtualPositionZ;
        PlayState = BossInPlayStateEnum.RESSURECT_BACK_INTO_PLAY;
        BehaviourState = BossBehaviourStateEnum.NONE;
        // An attack cut short may have left a volume switched on, which could strike the revived
        // character.
        BossCollisionRig.DisableAllAttackCollisions();
        GameDataManager.GameplayDirector.IsBossDead = false;
        OnBossResetTriggered?.Invoke();
    }

    private void FollowCharacter() =>
        VirtualPositionZ = GameDataManager.Character.VirtualPositionZ - VirtualZDistanceToCharacter;

    /// <summary>
    /// Blends the gap to the character, not a fixed position, so the boss closes in while both run.
    /// From 30 to a target of 15, after 1.5 of 3 seconds, it is 22.5 behind.
    /// </summary>
    private void ApproachAfterReset(float deltaTime)
    {
        // Tested before the blend, so the ratio never exceeds 1. The boss regains its speed and
        // counts as in play from this frame, and following resumes with the next update.
        if (m_RessurectionDeltaCounter > RESSURECT_MOVEMENT_TIMING)
        {
            BossSessionVO.Speed = GameSession.Definition.InitialSetup.InitialCharacterSpeed;
            PlayState = BossInPlayStateEnum.IN_PLAY;
            return;
        }

        var distance = Maths.Lerp(
            m_RessurectionStartingDistanceToCharacter,
            VirtualZDistanceToCharacter,
            m_RessurectionDeltaCounter / RESSURECT_MOVEMENT_TIMING
        );
        VirtualPositionZ = GameDataManager.Character.VirtualPositionZ - distance;
        m_RessurectionDeltaCounter += deltaTime;
    }

    /// <summary>
    /// Called on return to the pool and again on disposal; the second call does nothing, since
    /// removing an absent listener has no effect and the shake ID is already reset.
    /// </summary>
    private void LeaveRun()
    {
        m_GameSession?.Bindings.OnPropertyChanged -= HandleOnGameSessionChanged;
        StopCameraShake();
    }
}
