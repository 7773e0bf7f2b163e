/*
 * Runs one life of a minion, from Init to disposal. While it lives, Update runs the subclass's
 * state machine and then the shared track rules; once it is dead, only a knock-away and the
 * telegraphs are ticked. Hits pass through TakeHit, whose result decides whether a reaction hook
 * is called. Death by damage and death by the boss share HandleGeneralDeath, then part: one slows
 * down and vanishes, the other hands over to MinionKnockAway. Leaders and followers refer to each
 * other, so death and disposal must undo both sides.
 */
namespace Corvane.Pallor.Minions;

/// <summary>What all minions share: damage, the two deaths, following one another, the daze and the state timer.</summary>
public abstract class BaseMinionBehaviour : VAbstractDisposable
{
    private const float DAZED_ANIMATION_SPEED = 0.7f;
    private const float GET_HURT_FACE_DURATION = 1;
    private const float HOP_OVER_VELOCITY = 6.25f;
    /// <summary>
    /// With the linger time, a minion killed by damage vanishes 0.25 + 0.5 = 0.75 seconds after the
    /// blow.
    /// </summary>
    private const float DEATH_SLOW_DOWN_TIME = 0.25f;
    private const float DEATH_LINGER_TIME = 0.5f;
    /// <summary>
    /// The three stagger times add up to 0.85 seconds from the hit to full speed.
    /// </summary>
    private const float STAGGER_BRAKE_TIME = 0.1f;
    private const float STAGGER_HOLD_TIME = 0.5f;
    private const float STAGGER_RECOVER_TIME = 0.25f;

    protected float m_ElapsedTime;
    protected float m_ActiveTimeThreshold;
    /// <summary>
    /// The speed that the minion had before the daze put it at the character's pace.
    /// </summary>
    protected float m_UndazedSpeed;

    private readonly TravellingSound m_IdleAudio;
    private Minion? m_MatchSpeedToMinion;
    /// <summary>
    /// Set once the boss has knocked the minion away; it also marks that this must not happen a
    /// second time.
    /// </summary>
    private MinionKnockAway? m_KnockAway;
    private Sequence? m_DeathSpeed;
    private Sequence? m_Stagger;

    protected BaseMinionBehaviour(Minion minion)
    {
        Minion = minion;
        Telegraphs = new MinionTelegraphs(minion);
        // PlayIdleSound is the callback for a finished clip, so idle sounds follow one another
        // until Stop detaches the handler.
        m_IdleAudio = new TravellingSound(minion, PlayIdleSound);
    }

    /// <summary>Raised twice when the boss runs into a minion that is already dying.</summary>
    public event Action? OnMinionDeath;

    public Minion Minion { get; }
    public MinionMoveStateEnum MinionMoveState { get; private set; }
    public List<Minion> MinionsMatchingMySpeed { get; } = [];
    public float OriginalSpeed { get; private set; }
    public bool WasKilledByPlayer { get; private set; }
    public bool IsDead => MinionMoveState == MinionMoveStateEnum.DEATH;

    /// <summary>The minion whose speed this one copies; without one it is back at its own speed.</summary>
    public Minion? MatchSpeedToMinion
    {
        get => m_MatchSpeedToMinion;
        set
        {
            // Actors are reused, so a stale entry in the old leader's list would steer a stranger.
            if (m_MatchSpeedToMinion != value)
                m_MatchSpeedToMinion?.MinionsMatchingMySpeed.RemoveAll(follower => follower == Minion);
            // A new leader's speed is not copied here but at the next track update. Nor is this
            // minion added to the new leader's list, so whoever sets the property has to add it.
            m_MatchSpeedToMinion = value;
            if (value == null)
                Speed = OriginalSpeed;
        }
    }

    protected float Speed
    {
        get => Minion.SessionVO.Speed;
        set => Minion.SessionVO.Speed = value;
    }
    protected Character Character => Minion.GameDataManager.Character;
    protected float CharacterSpeed => Character.SessionVO.Speed;
    /// <summary>
    /// Positive while the character has the larger virtual Z: a character at 130 and a minion at
    /// 100 give 30.
    /// </summary>
    protected float GapToCharacter => Character.VirtualPositionZ - Minion.VirtualPositionZ;
    protected InitialSetupDefinitionVO InitialSetup => Minion.GameDataManager.InitialSetup;
    protected AnimationModule Body => Minion.AnimationModule;
    protected CharacterFaceAnimation Face => Minion.FaceAnimation;
    protected virtual AudioClipGroupEnum IdleSounds => AudioClipGroupEnum.MINION_IDLE;
    private protected MinionTelegraphs Telegraphs { get; }

    private MinionSessionVO Session => Minion.MinionSessionVO;

    public virtual void Init()
    {
        PlayIdleSound();
        // Stores the speed that staggering and the loss of a leader return to, so it must be read
        // before anything changes the speed.
        OriginalSpeed = Speed;
    }

    public void Update(float deltaTime)
    {
        if (IsDead)
        {
            // Null after a death by damage, where the tween sequence does the work without ticks
            // from here.
            m_KnockAway?.Spin(deltaTime);
        }
        else
        {
            UpdateState(deltaTime);
            UpdateOnTrack();
        }
        Telegraphs.Update();
    }

    public void EnterDazedState()
    {
        // A daze would slow down the death animation and let the subclass change a dead minion's
        // speed.
        if (IsDead)
            return;
        Minion.StatusEffectParticles.Play(StatusEffectEnum.DAZE);
        Body.SetAnimationSpeed(DAZED_ANIMATION_SPEED);
        InternalHandleEnterDazedState();
    }

    public void ExitDazedState()
    {
        // Particles and animation speed are restored for the dead as well, since a minion can die
        // while dazed.
        Minion.StatusEffectParticles.Stop();
        Body.ResetAnimationSpeed();
        if (!IsDead)
            InternalHandleExitDazedState();
    }

    public virtual void ReactToCharacterTakeHitFromMinion() => MinionMoveState = MinionMoveStateEnum.ATTACKING;

    public void TakeHitFromBoss(Boss boss) =>
        TakeHit(boss.BossSessionVO.CollisionRigBasedDamage, isSourcePlayer: false);

    public void TakeHitFromDanger(Danger danger)
    {
        if (TakeHit(danger.DangerSessionVO.Definition.Damage, isSourcePlayer: false))
            ReactToTrackHit();
    }

    public void TakeHitFromObstacle(Obstacle obstacle)
    {
        if (TakeHit(obstacle.ObstacleSessionVO.Definition.Damage, isSourcePlayer: false))
            ReactToTrackHit();
    }

    public void TakeHitFromCharacterStomp(Character character)
    {
        if (TakeHit(character.CharacterSessionVO.Definition.StompDamage, isSourcePlayer: true))
            ReactToCharacterHit();
    }

    public void TakeHitFromCharacterJump(Character character)
    {
        if (TakeHit(character.CharacterSessionVO.Definition.JumpDamage, isSourcePlayer: true))
            ReactToCharacterHit();
    }

    public void TakeHitFromCharacterWeapon(Weapon weapon)
    {
        // The damage is read from the weapon before Cull takes the weapon out of play, and the
        // reaction waits until both are done.
        bool hasSurvived = TakeHit(weapon.WeaponSessionVO.Definition.GetDamage(), isSourcePlayer: true);
        weapon.Cull();
        if (hasSurvived)
            ReactToWeaponHit();
    }

    public void TakeHitFromBomb(Bomb bomb) => TakeHit(bomb.GetDamage(), isSourcePlayer: true);

    public void TakeHitFromBombSplash(int damage) => TakeHit(damage, isSourcePlayer: true);

    /// <summary>
    /// The projectile's own damage plays no part: the blow equals the hit points left, and the
    /// player gets no credit for it.
    /// </summary>
    public void TakeHitFromProjectile(Projectile projectile) => TakeKillingBlowHit();

    public void TakeHitFromJumperMinion() => TakeKillingBlowHit();

    public void MoveAroundDeadMinion() => Minion.GravityModule.VelocityY = HOP_OVER_VELOCITY;

    public void HandleDeathByBoss(Boss boss)
    {
        // A dying minion may still be knocked away, so the guard tests for an earlier knock-away
        // and not for IsDead.
        if (m_KnockAway != null)
            return;
        HandleGeneralDeath();
        // Gravity and collisions are switched off so that they do not interfere with the
        // knock-away's flight.
        Minion.GravityModule.IsEnabled = false;
        Minion.CollisionModule.IsCollidable = false;
        // Ends the slow-down of an earlier death by damage, which would otherwise go on changing
        // the speed during the flight.
        m_DeathSpeed?.Kill();
        m_KnockAway = new MinionKnockAway(Minion, boss);
    }

    public void HandleOnGameOver()
    {
        // Game over removes the minion without HandleGeneralDeath, so there is no death sound, no
        // death face and no reward.
        Minion.CollisionModule.IsCollidable = false;
        m_DeathSpeed?.Kill();
        m_KnockAway?.Dispose();
        VanishInPoof();
    }

    /// <summary>Runs the kind's own state machine; only called while the minion lives.</summary>
    protected abstract void UpdateState(float deltaTime);

    protected abstract void InternalHandleEnterDazedState();

    protected abstract void InternalHandleExitDazedState();

    /// <summary>The minion has survived an obstacle or a danger.</summary>
    protected virtual void ReactToTrackHit() { }

    /// <summary>The minion has survived a stomp or a jump.</summary>
    protected virtual void ReactToCharacterHit() { }

    protected virtual void ReactToWeaponHit() => ReactToCharacterHit();

    protected virtual void ReactToDeath()
    {
        Body.SetTrigger(MinionConstants.TRIGGER_DEATH);
        ShowChargeFace(false);
        Face.ChangeFace(MinionConstants.TRIGGER_FACE_DEAD_FACE);
    }

    /// <summary>Tells whether the state's time is up; the surplus carries over into the next timed state.</summary>
    protected bool AdvanceTimer(float deltaTime)
    {
        m_ElapsedTime += deltaTime;
        if (m_ElapsedTime < m_ActiveTimeThreshold)
            return false;
        // With a threshold of 0.5, a total of 0.55 returns true and leaves 0.05. One threshold is
        // taken off per call, so after a very long frame the next call may be true at once.
        m_ElapsedTime -= m_ActiveTimeThreshold;
        return true;
    }

    protected void ApplyDazedSpeed()
    {
        m_UndazedSpeed = Speed;
        Speed = CharacterSpeed;
    }

    protected void HoldDazedSpeed()
    {
        // Any other speed, for example one set by the subclass, is remembered for after the daze
        // and replaced by the character's.
        if (Speed != CharacterSpeed)
            ApplyDazedSpeed();
    }

    protected void ShowChargeFace(bool isCharging) =>
        Face.Animator!.SetBool(MinionConstants.BOOL_FACE_CHARGE_FACE, isCharging);

    protected void ShowHurtFace() =>
        Face.ChangeFaceHold(
            MinionConstants.TRIGGER_FACE_HURT_FACE,
            GET_HURT_FACE_DURATION,
            MinionConstants.TRIGGER_FACE_NORMAL_FACE
        );

    /// <summary>Stops the minion for a moment, then brings it back to its original speed.</summary>
    protected void Stagger(Action onRecovered) =>
        GameClock
            .Restart(ref m_Stagger)
            .Append(TweenSpeed(0, STAGGER_BRAKE_TIME).SetEase(EaseEnum.IN_QUAD))
            .AppendInterval(STAGGER_HOLD_TIME)
            .Append(TweenSpeed(OriginalSpeed, STAGGER_RECOVER_TIME).SetEase(EaseEnum.IN_QUAD))
            .OnComplete(() =>
            {
                // Returns to NORMAL and frees the followers first, so the callback starts its next
                // state from a settled minion.
                HandleOnSpeedTweenComplete();
                onRecovered();
            });

    protected override void DisposeSelf()
    {
        // Sound and tweens are stopped first, because their callbacks would otherwise act on an
        // actor that may already be living its next life.
        m_IdleAudio.Stop();
        m_DeathSpeed?.Kill();
        m_KnockAway?.Dispose();
        DeltaTimeManager.DisposeSequence(m_Stagger);
        Telegraphs.Clear();
        ClearMinionsMatchingMySpeed();
        // The setter also puts the session's speed back to OriginalSpeed, even when there was no
        // leader.
        MatchSpeedToMinion = null;
        OnMinionDeath = null;
        base.DisposeSelf();
    }

    /// <summary>
    /// Reads and writes through the actor's current session, so a tween left running after reuse
    /// would change the speed of the next life.
    /// </summary>
    private Tween TweenSpeed(float speed, float seconds) =>
        Tween.To(() => Speed, value => Speed = value, speed, seconds);

    private void HandleOnSpeedTweenComplete()
    {
        MinionMoveState = MinionMoveStateEnum.NORMAL;
        ClearMinionsMatchingMySpeed();
    }

    private void PlayIdleSound() => m_IdleAudio.Carry(RunSound.Play(IdleSounds));

    private void UpdateOnTrack()
    {
        // With the camera at 100 and a range of 50, a minion past 150 is culled. The return keeps
        // the lines below from making it collidable again.
        if (Minion.VirtualPositionZ > Minion.GameDataManager.CameraRig.VirtualPositionZ + InitialSetup.MinionCullRange)
        {
            Minion.Cull();
            return;
        }

        if (m_MatchSpeedToMinion is { } leader)
        {
            // Keeps the two apart by the buffer, on the side where the follower already is. With a
            // buffer of 5 and the leader at 100, a follower at 98 moves to 95 and one at 103 to
            // 105; at equal positions it goes to 95.
            float gap = leader.VirtualPositionZ - Minion.VirtualPositionZ;
            float buffer = InitialSetup.MinionVirtualZBuffer;
            if (Math.Abs(gap) < buffer)
                Minion.VirtualPositionZ = leader.VirtualPositionZ + (gap >= 0 ? -buffer : buffer);
            // Copied at each update after the state machine has run, so a speed that the subclass
            // sets does not last while there is a leader.
            Speed = leader.SessionVO.Speed;
        }
        Minion.CollisionModule.IsCollidable = !Minion.IsHeldInPortal;
        m_IdleAudio.UpdateVolume();
    }

    /// <summary>Tells whether the minion took the hit and lives.</summary>
    private bool TakeHit(int damage, bool isSourcePlayer)
    {
        // A minion that was knocked away is dead with hit points left.
        if (IsDead)
            return false;

        // A survivor keeps this state until a stagger ends or the character is hit by it; the
        // setter is private, so a subclass cannot reset it directly.
        MinionMoveState = MinionMoveStateEnum.BEING_HIT;
        if (isSourcePlayer)
            Minion.GameDataManager.GameSessionVO.DamageDealt += Math.Min(damage, Session.CurrentHitPoints);
        // Subtracted after the player's credit is counted, since that is capped at the hit points
        // left: 3 damage on 1 point credits 1.
        Session.CurrentHitPoints -= damage;
        Minion.ColorAddModule.FlashColor(
            VFXConstants.HIT_FLASH_COLOR,
            VFXConstants.HIT_FLASH_DURATION,
            VFXConstants.HIT_FLASH_COUNT,
            VFXConstants.HIT_FLASH_FADE
        );
        if (!CheckForDeath())
        {
            RunSound.Play("MinionTakeHit.wav");
            return true;
        }

        // Must be set before the death is handled, because death listeners and FinishDying read
        // it.
        WasKilledByPlayer = isSourcePlayer;
        HandleDeathByDamage();
        return false;
    }

    /// <summary>
    /// Takes exactly the hit points left, which brings them to 0 and so meets CheckForDeath.
    /// </summary>
    private void TakeKillingBlowHit() => TakeHit(Session.CurrentHitPoints, isSourcePlayer: false);

    private bool CheckForDeath() => Session.CurrentHitPoints == 0;

    private void HandleGeneralDeath()
    {
        m_IdleAudio.Stop();
        RunSound.Play("MinionDeath.wav");
        // A stagger that finished later would set the state to NORMAL and so revive the minion.
        DeltaTimeManager.DisposeSequence(m_Stagger);
        // Set before the hook and the event, so that both already see IsDead as true.
        MinionMoveState = MinionMoveStateEnum.DEATH;
        ReactToDeath();
        OnMinionDeath?.Invoke();
        // The followers are released after the event, so a death listener can still read who was
        // following.
        ClearMinionsMatchingMySpeed();
        MatchSpeedToMinion = null;
    }

    private void HandleDeathByDamage()
    {
        // Runs first because it drops any leader and resets the speed; the slow-down then starts
        // from OriginalSpeed with nothing else changing it.
        HandleGeneralDeath();
        m_DeathSpeed = Tween.Sequence();
        m_DeathSpeed
            .Append(TweenSpeed(0, DEATH_SLOW_DOWN_TIME).SetEase(EaseEnum.IN_OUT_QUAD))
            .AppendInterval(DEATH_LINGER_TIME)
            .OnComplete(FinishDying);
    }

    private void FinishDying()
    {
        VanishInPoof();
        if (!WasKilledByPlayer)
            return;
        // Reached for the player's kills alone: stomps, jumps, weapons, bombs and bomb splashes.
        var popUp = Minion.SpawnEffect(EffectConstants.ID_MINION_REWARD_INDICATOR, Minion.VirtualPosition, Speed);
        ((MinionRewardEffect)popUp.EffectComponent).SetRewardAmounts(
            Session.Definition.RewardedTallowSoup,
            Session.Definition.RewardedExperiencePoints
        );
    }

    private void VanishInPoof()
    {
        // The poof is spawned while the minion is still in place, then the minion is culled.
        Minion.SpawnPoof(PoofSizeEnum.MEDIUM);
        Minion.Cull();
    }

    private void ClearMinionsMatchingMySpeed()
    {
        while (MinionsMatchingMySpeed is [.., var follower])
        {
            // Removed before the follower is told, because its setter also removes it from this
            // list. Working from the end with a fresh test in each pass copes with such changes,
            // where a foreach would throw.
            MinionsMatchingMySpeed.RemoveAt(MinionsMatchingMySpeed.Count - 1);
            follower.MatchSpeedToMinion = null;
        }
    }
}
