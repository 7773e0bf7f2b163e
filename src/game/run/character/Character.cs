/*
 * Turns player commands, hits and animation events into the runner's movement, health and looks.
 * InitFromPool wires up the visual, hands, abilities and gravity callbacks, after which UpdateSelf
 * counts down the invincibility timers and measures the distance run. Commands check whether they
 * are allowed and log a refusal; a jump that comes too early may instead be queued until landing.
 * A hit that takes the last hit point only raises OnCharacterDeathTriggered: the dying state
 * begins with DeathByObstacle or DeathByBoss, and Revive ends it.
 */
namespace Corvane.Pallor.Run;

/// <summary>The runner: moves between lanes, jumps and stomps, takes hits, dies and is revived.</summary>
public sealed class Character : SessionListeningActor
{
    public const string BODY_TAG = "Character_Body";
    public const string FACE_TAG = "Character_Face";

    /// <summary>
    /// Seconds for which WasRecentlyFalling and WasRecentlyStomping stay set after a landing,
    /// unless cleared sooner through their setters.
    /// </summary>
    private const float RESET_DROP_TRACKERS_DELAY = 0.25f;
    /// <summary>
    /// Keeps the slide from having no length when the body is already at, or close to, its target.
    /// </summary>
    private const float MIN_SLIDE_SECONDS = 0.05f;
    /// <summary>
    /// Jumps allowed between two soft groundings, so one from the ground and one more in the air.
    /// </summary>
    private const int MAX_JUMPS = 2;
    /// <summary>
    /// A share of the jump velocity, not of the height: under the same gravity, half the velocity
    /// rises a quarter as high.
    /// </summary>
    private const float HIT_HOP_FRACTION = 0.5f;
    private const int HIT_FLASH_COUNT = 6;
    private const int REVIVE_FLASH_COUNT = 5;
    private const float FLASH_FADE = 0.5f;
    private const float LONG_FACE_HOLD = 0.8f;
    private const float SHORT_FACE_HOLD = 0.6f;

    /// <summary>The reference point of throws and of the magnet.</summary>
    public Transform Position = null!;
    public Transform Orientation = null!;

    private CharacterFaceAnimation m_FaceAnimation = null!;
    private CharacterHands m_Hands = null!;
    private CharacterAbilityEffects? m_Abilities;
    private StarSwirl m_StarSwirl = null!;
    private BlobShadow? m_Shadow;
    private Tween? m_ChangeLaneTweener;
    /// <summary>
    /// Remembers a jump asked for during a stomp, or while falling with both jumps spent;
    /// HandleOnGrounded carries it out.
    /// </summary>
    private bool m_ShouldJumpWhenGrounded;
    private int m_JumpCount;
    private int m_TraitDamagePenalty;
    /// <summary>
    /// Both timers run on below zero, so invincibility is tested as greater than zero.
    /// </summary>
    private float m_InvincibleDueToHitTimeLeft;
    private float m_InvincibleDueToSecondChanceTimeLeft;
    private float m_InitialJumpVelocity;
    private float m_InitialJumpAcceleration;
    private float m_VirtualZAccum;
    private uint m_ResetDropTrackersDelayID;

    /// <summary>One more part of the spline has been travelled.</summary>
    public event Action? OnTriggerNextSegment;

    /// <summary>Carries the actor whose hit took the last hit point.</summary>
    public event Action<AbstractActor>? OnCharacterDeathTriggered;
    public event Action? OnDeathByObstacleComplete;
    public event Action? OnDeathByBossComplete;
    public event Action? OnRevive;
    public event Action? OnCharacterLaneChange;

    public override ActorTypeEnum Type => ActorTypeEnum.CHARACTER;
    public override Transform Root => GameDataManager.EnvironmentRoot;
    public CharacterSessionVO CharacterSessionVO => (CharacterSessionVO)SessionVO;
    public CharacterEventActions AnimationEvents { get; private set; } = null!;
    public bool IsDying { get; private set; }
    public bool IsStomping { get; private set; }
    public bool WasRecentlyFalling { get; set; }
    public bool WasRecentlyStomping { get; set; }
    public bool IsInvincibleDueToHit => m_InvincibleDueToHitTimeLeft > 0;
    public bool IsInvincibleDueToSecondChance => m_InvincibleDueToSecondChanceTimeLeft > 0;
    /// <summary>
    /// The actor whose hit began the present invincibility; UpdateSelf clears it once that time is
    /// over.
    /// </summary>
    public AbstractActor? InvincibleDueToHitCausee { get; private set; }

    /// <summary>The definition of the weapon thrown last.</summary>
    public string? LastWeaponID => m_Hands.LastWeaponID;

    public override void InitFromPool(AbstractActorSessionVO sessionVO)
    {
        // Read from the argument because the base class has not yet been given the session.
        // ObjectVisual is already set, as GameAssetPool attaches it before calling this method.
        var type = ((CharacterSessionVO)sessionVO).Definition.Type;
        CharacterSkinUtil.ApplySkin(ObjectVisual, User.GetActiveCharacterSkin(type), HandleOnSkinApplied);
        base.InitFromPool(sessionVO);

        m_StarSwirl = GetComponentInChildren<StarSwirl>(true)!;
        m_Shadow = GetComponentInChildren<BlobShadow>(true);
        // The hands must exist before InitAnimation, which subscribes their handlers to the
        // animation events.
        m_Hands = new CharacterHands(this);
        m_Abilities = new CharacterAbilityEffects(this);
        InitAnimation();

        // Added to each hit the character takes; zero for types other than LUPIN.
        m_TraitDamagePenalty = type == CharacterEnum.LUPIN ? InitialSetup.TraitDamagePenalty : 0;
        // Kept as the normal gravity, which a stomp multiplies and a landing restores.
        m_InitialJumpAcceleration = GravityModule.AccelerationY;
        // The velocity that brings a jump back to its starting height after the set duration. With
        // an acceleration of -40 and a duration of 0.5, it is 40 * 0.5 / 2 = 10: a quarter second
        // up and a quarter second down.
        m_InitialJumpVelocity = -m_InitialJumpAcceleration * InitialSetup.CharacterJumpDuration / 2;
        m_VirtualZAccum = 0;
        GravityModule.OnGrounded += HandleOnGrounded;
        GravityModule.OnSoftGrounded += HandleOnSoftGrounded;
    }

    public override void UpdateSelf(float deltaTime)
    {
        m_InvincibleDueToHitTimeLeft -= deltaTime;
        m_InvincibleDueToSecondChanceTimeLeft -= deltaTime;
        if (!IsInvincibleDueToHit)
            InvincibleDueToHitCausee = null;

        // The base update moves the character, so the distance run is the difference in Z around
        // it.
        float startZ = VirtualPositionZ;
        base.UpdateSelf(deltaTime);
        float travel = VirtualPositionZ - startZ;
        GameSession.MetersTravelled += travel;

        m_VirtualZAccum += travel;
        if (m_VirtualZAccum < InitialSetup.SplineVirtualZLengthPerPart)
            return;
        // Subtracts one part instead of zeroing, so that no distance is lost. With parts of 10, a
        // total of 10.3 raises the event and leaves 0.3. One update raises the event at most once,
        // and anything beyond a further part waits for the next.
        m_VirtualZAccum -= InitialSetup.SplineVirtualZLengthPerPart;
        OnTriggerNextSegment?.Invoke();
    }

    public void ChangeLane(LaneChangeEnum direction)
    {
        var current = LaneModule.CurrentLane;
        var target = direction == LaneChangeEnum.RIGHT ? current + 1 : current - 1;
        // The order matters: the bounds are checked before the ground height is looked up, so that
        // lookup only gets a real lane. A platform blocks the move when its surface in the target
        // lane is higher than the character.
        string? refusal =
            IsDying ? "dying"
            : target is < LaneEnum.LEFT or > LaneEnum.RIGHT ? "out of bounds"
            : VirtualPositionY < GameDataManager.GameplayDirector.GetGroundHeightAtVirtualZ(VirtualPositionZ, target)
                ? "blocked by platform"
            : null;
        if (refusal is not null)
        {
            GameDebugUtil.LogInput($"ChangeLane failed, {refusal}");
            return;
        }

        // The lane counts at once, while the body is still sliding.
        LaneModule.CurrentLane = target;
        GameSession.TrackLaneChange(target);
        OnCharacterLaneChange?.Invoke();
        // Of two neighbouring lanes one is the middle, so the distance is looked up by the outer
        // one, whichever way the move goes.
        CalculateLaneChange(
            InitialSetup.LaneOffsets[target],
            InitialSetup.LaneDistances[target == LaneEnum.MIDDLE ? current : target]
        );

        // The triggers are named for the sides of the screen, which are the character's crossed.
        if (GravityModule.IsSoftGrounded)
            AnimationModule.SetTrigger(
                direction == LaneChangeEnum.RIGHT
                    ? CharacterAnimation.CHANGE_LANE_LEFT
                    : CharacterAnimation.CHANGE_LANE_RIGHT
            );
    }

    public void Jump()
    {
        bool hasJumpLeft = m_JumpCount < MAX_JUMPS;
        // With a jump left, only one already queued refuses the request. With both spent, it is
        // refused while one is queued or the character still rises; once falling, it is queued for
        // the landing.
        string? refusal =
            IsDying ? "dying"
            : hasJumpLeft ? (m_ShouldJumpWhenGrounded ? "will already jump when grounded" : null)
            : m_ShouldJumpWhenGrounded || GravityModule.VelocityY > 0 ? "already double jumped"
            : null;
        if (refusal is not null)
            GameDebugUtil.LogInput($"Jump failed, {refusal}");
        else if (IsStomping || !hasJumpLeft)
            m_ShouldJumpWhenGrounded = true;
        else
        {
            GameSession.TrackJump();
            // Replaces the velocity instead of adding to it, so a second jump lifts as strongly in
            // a fall as in a rise.
            GravityModule.VelocityY = m_InitialJumpVelocity;
            AnimationModule.SetTrigger(CharacterAnimation.JUMP);
            m_JumpCount++;
        }
    }

    public void Stomp()
    {
        string? refusal =
            IsDying ? "dying"
            : IsStomping ? "already stomping"
            : GravityModule.IsSoftGrounded ? "soft grounded"
            : null;
        if (refusal is not null)
        {
            GameDebugUtil.LogInput($"Stomp failed, {refusal}");
            return;
        }

        IsStomping = true;
        AnimationModule.SetTrigger(CharacterAnimation.STOMP_START);
        AnimationModule.SetTrigger(CharacterAnimation.STOMP_ENTER_FALL);
        // Only the acceleration changes, so a stomp begun while rising first has to use up the
        // upward velocity. Multiplying the stored normal value keeps repeated stomps from adding
        // up.
        GravityModule.AccelerationY = m_InitialJumpAcceleration * InitialSetup.CharacterStompSpeedMultiplier;
    }

    public void PickupWeapon(WeaponSessionVO weaponSessionVO)
    {
        // The smile depends on the hands accepting the weapon.
        if (m_Hands.PickupWeapon(weaponSessionVO))
            HoldFace(CharacterAnimation.BIG_SMILE_FACE, LONG_FACE_HOLD);
    }

    public void ThrowWeapon() => m_Hands.ThrowWeapon();

    public void DropWeapon() => m_Hands.DropWeapon();

    public void PickupHealth()
    {
        int amount = RestoreHitPoints(InitialSetup.HealthPickupHealAmount);
        GameDebugUtil.LogMessage($"Health pickup +{amount}");
    }

    /// <summary>Heals up to that many hit points, and returns how many were missing to be healed.</summary>
    public int RestoreHitPoints(int most)
    {
        // With 3 of 5 hit points and a limit of 4, the amount is 2; at full health it is 0.
        int amount = Math.Min(most, CharacterSessionVO.TotalHitPoints - CharacterSessionVO.CurrentHitPoints);
        GameSession.DamageHealed += amount;
        CharacterSessionVO.CurrentHitPoints += amount;
        return amount;
    }

    public void TakeHitFromMinion(Minion minion)
    {
        var definition = minion.MinionSessionVO.Definition;
        // A minion other than a walker is recorded as a jumper. The hits of flyers arrive as
        // projectiles instead.
        TakeRecordedHit(
            definition.ContactDamage,
            minion,
            definition.ID == MinionConstants.ID_WALKER ? DamageEnum.WALKER : DamageEnum.JUMPER
        );
    }

    public void TakeHitFromObstacle(Obstacle obstacle) =>
        TakeRecordedHit(obstacle.ObstacleSessionVO.Definition.Damage, obstacle, DamageEnum.OBSTACLE);

    public void TakeHitFromDanger(Danger danger) =>
        TakeRecordedHit(danger.DangerSessionVO.Definition.Damage, danger, DamageEnum.DANGER);

    public void TakeHitFromProjectile(Projectile projectile)
    {
        // A projectile fired by a minion counts as a flyer's; one of any other origin counts as a
        // boss's.
        bool isFromFlyer = projectile.ProjectileSessionVO.OriginatingActorType == ActorTypeEnum.MINION;
        if (isFromFlyer)
            RunSound.Play(AudioClipGroupEnum.FLYER_ATTACK_IMPACT);
        TakeRecordedHit(
            projectile.ProjectileSessionVO.Damage,
            projectile,
            isFromFlyer ? DamageEnum.FLYER : DamageEnum.BOSS_PROJECTILE
        );
    }

    public void TakeHitFromBoss(Boss boss) =>
        TakeRecordedHit(GameSession.BossSession.CollisionRigBasedDamage, boss, DamageEnum.BOSS);

    public void TakeHit(int damage, AbstractActor causee)
    {
        var session = CharacterSessionVO;
        // The raised damage is what gets blocked or taken, while TakeRecordedHit still records the
        // base value.
        damage += m_TraitDamagePenalty + GameSession.DreadDamageModifier;
        // Tested before invincibility, so a shield reacts and counts the blocked damage even when
        // the hit would have been ignored anyway.
        if (session.StatusEffect == StatusEffectEnum.SHIELD)
        {
            RunSound.Play(AudioClipGroupEnum.ABILITY_SHIELD_BLOCK);
            TakeHitJumpReaction(causee);
            SpawnEffect(EffectConstants.ID_SHIELD_FLASH, VirtualPosition, session.Speed);
            GameSession.DamageBlocked += damage;
            GameDebugUtil.LogMessage($"Shield blocked {damage}");
            return;
        }
        if (IsInvincibleDueToHit || IsInvincibleDueToSecondChance)
            return;

        RunSound.Play(AudioClipGroupEnum.CHARACER_TAKE_HIT);
        // Must come before the hit points are lowered. Counts only what could be lost: a hit of 3
        // with 1 point left adds 1.
        GameSession.DamageReceived += Math.Min(damage, session.CurrentHitPoints);
        session.CurrentHitPoints -= damage;
        if (session.CurrentHitPoints == 0)
        {
            // A dying character keeps its stars, since DeathByObstacle may have started them.
            if (!IsDying)
                m_StarSwirl.Stop();
            m_Abilities!.CancelHeal();
            OnCharacterDeathTriggered?.Invoke(causee);
            return;
        }

        TakeHitJumpReaction(causee);
        m_FaceAnimation.ChangeFace(CharacterAnimation.HURT_FACE);
        m_StarSwirl.Play();
        // Set before the flash, which uses it as its length, so the blinking lasts as long as the
        // protection. RecoverFromHit goes along as the callback that puts back the normal face and
        // stops the stars.
        m_InvincibleDueToHitTimeLeft = InitialSetup.CharacterInvincibleTimeDueToHit;
        InvincibleDueToHitCausee = causee;
        ColorAddModule.FlashColor(
            Color.White,
            m_InvincibleDueToHitTimeLeft,
            HIT_FLASH_COUNT,
            FLASH_FADE,
            RecoverFromHit
        );
    }

    public void ReactToBossTakeHit() => HoldFace(CharacterAnimation.SMIRK_FACE, LONG_FACE_HOLD);

    public void ReactToMinionTakeWeaponHit() => HoldFace(CharacterAnimation.SMIRK_FACE, SHORT_FACE_HOLD);

    public void ReactToMinionTakeStompHit(Minion minion) => HoldFace(CharacterAnimation.SMIRK_FACE, SHORT_FACE_HOLD);

    public void ReactToMinionTakeJumpHit(Minion minion)
    {
        HoldFace(CharacterAnimation.SMIRK_FACE, SHORT_FACE_HOLD);
        // The bounce has the force of a full jump but bypasses Jump, so it uses up none of the
        // allowed jumps.
        GravityModule.VelocityY = m_InitialJumpVelocity;
    }

    public void DeathByObstacle()
    {
        // Does nothing more if a death is already under way, so the first death keeps its
        // animation and speed.
        if (!Die(CharacterAnimation.LOSE_OBSTACLE))
            return;
        HandleOnStopMoving();
        m_StarSwirl.Play();
    }

    /// <summary>The character runs on until its death animation says to stop.</summary>
    public void DeathByBoss(string characterDeathTrigger) => Die(characterDeathTrigger);

    public void Victory() => DropWeapon();

    public void Revive()
    {
        var session = CharacterSessionVO;
        m_InvincibleDueToSecondChanceTimeLeft = InitialSetup.CharacterInvincibleTimeDueToSecondChance;
        ColorAddModule.FlashColor(Color.White, m_InvincibleDueToSecondChanceTimeLeft, REVIVE_FLASH_COUNT, FLASH_FADE);
        AnimationModule.ResetAnimator();
        // Must be cleared before RecoverFromHit, which leaves the face and stars alone while
        // dying.
        IsDying = false;
        RecoverFromHit();
        m_Abilities!.DisableStatusEffect();
        // The boss's victory has drawn the body to the middle of the track, out of its lane.
        VirtualPositionX = InitialSetup.LaneOffsets[LaneModule.CurrentLane];
        session.Speed = InitialSetup.InitialCharacterSpeed;
        // Rounding could give zero for a small total, so at least one point is given: 3 points at
        // 0.1 make 0.3, which rounds to 0 and becomes 1.
        session.CurrentHitPoints = Math.Max(
            1,
            Maths.RoundToInt(session.TotalHitPoints * InitialSetup.CharacterSecondChanceHealthPercent)
        );
        EnableShadowProjector();
        OnRevive?.Invoke();
    }

    public void DisableShadowProjector() => SetShadowShown(false);

    public void EnableShadowProjector() => SetShadowShown(true);

    protected override void HandleAbilityActivated(AbilityDefinitionVO ability) =>
        m_Abilities!.HandleAbilityActivated(ability);

    protected override void HandleAbilityEnded(AbilityDefinitionVO ability) => m_Abilities!.HandleAbilityEnded(ability);

    protected override void DisposeSelf()
    {
        // The null checks here let a character be disposed that was never initialised from a pool.
        AnimationEvents?.Dispose();
        OnTriggerNextSegment =
            OnDeathByObstacleComplete =
            OnDeathByBossComplete =
            OnRevive =
            OnCharacterLaneChange =
                null;
        // Cleared apart from the others because its delegate type differs, and a chained
        // assignment needs one type.
        OnCharacterDeathTriggered = null;
        m_Abilities?.Dispose();
        DeltaTimeManager.DisposeTweener(m_ChangeLaneTweener);
        // Otherwise the pending call could still run ResetDropTrackers on the disposed character.
        GameTimer.Instance?.CancelCall(m_ResetDropTrackersDelayID);
        base.DisposeSelf();
    }

    private void InitAnimation()
    {
        var animators = GetComponentsInChildren<Animator>();
        // The visual must hold an animator tagged for the body and one for the face, or First
        // throws.
        AnimationModule.InitAnimator(animators.First(animator => animator.SceneObject.Tag == BODY_TAG));
        m_FaceAnimation = GetComponentInChildren<CharacterFaceAnimation>()!;
        m_FaceAnimation.InitAnimations(animators.First(animator => animator.SceneObject.Tag == FACE_TAG));
        m_FaceAnimation.ChangeFace(CharacterAnimation.NORMAL_FACE);

        AnimationEvents = GetComponentInChildren<CharacterEventActions>()!;
        AnimationEvents.OnCharacterWeaponPickUp += m_Hands.HandleOnAnimationWeaponPickUp;
        AnimationEvents.OnCharacterWeaponThrow += m_Hands.HandleOnAnimationWeaponThrown;
        // The lambda looks up the event when the animation fires, and so reaches handlers added
        // after this point. Passing the event itself would fix the subscribers of this moment.
        AnimationEvents.OnCharacterDeathByObstacleComplete += () => OnDeathByObstacleComplete?.Invoke();
        AnimationEvents.OnCharacterDeathByBossComplete += () => OnDeathByBossComplete?.Invoke();
        AnimationEvents.OnCharacterStopMoving += HandleOnStopMoving;
        AnimationEvents.OnCharacterFaceChange += m_FaceAnimation.ChangeFace;
        AnimationEvents.OnCharacterHideShadow += DisableShadowProjector;
    }

    private void HandleOnSkinApplied()
    {
        // The skin may finish loading after the character is gone.
        if (!IsDisposed)
            m_FaceAnimation.UpdateFaceMaterialReference();
    }

    private void HandleOnStopMoving() => SessionVO.Speed = 0;

    private void HoldFace(string face, float seconds) =>
        m_FaceAnimation.ChangeFaceHold(face, seconds, CharacterAnimation.NORMAL_FACE);

    /// <summary>Slides from wherever the character is, at the pace of one lane per lane-change time.</summary>
    private void CalculateLaneChange(float targetOffset, float targetDistance)
    {
        // Ends the running slide first, as two tweens would both write VirtualPositionX.
        DeltaTimeManager.DisposeTweener(m_ChangeLaneTweener);
        // The time shrinks with the distance left: with 0.2 seconds for a lane of 2 units, a slide
        // of 1 unit takes 0.1.
        float seconds =
            InitialSetup.CharacterChangeLaneSpeed * Math.Abs(targetOffset - VirtualPositionX) / targetDistance;
        m_ChangeLaneTweener = Tween
            .To(() => VirtualPositionX, x => VirtualPositionX = x, targetOffset, Math.Max(seconds, MIN_SLIDE_SECONDS))
            .SetEase(EaseEnum.IN_OUT_CIRC);
        DeltaTimeManager.RegisterTweener(m_ChangeLaneTweener);
        RunSound.Play("CharacterChangeLane.wav");
    }

    private void HandleOnSoftGrounded() => m_JumpCount = 0;

    private void HandleOnGrounded()
    {
        if (IsStomping)
        {
            IsStomping = false;
            WasRecentlyStomping = true;
            AnimationModule.SetTrigger(CharacterAnimation.STOMP_FINISH);
            GravityModule.AccelerationY = m_InitialJumpAcceleration;
            SpawnEffect(EffectConstants.ID_GROUND_HIT, VirtualPosition, SessionVO.Speed);
        }
        else
            WasRecentlyFalling = true;

        // Cancels the reset of the previous landing, which could otherwise clear the new flags too
        // early.
        GameTimer.Instance.CancelCall(m_ResetDropTrackersDelayID);
        m_ResetDropTrackersDelayID = GameTimer.Instance.CallLaterSeconds(RESET_DROP_TRACKERS_DELAY, ResetDropTrackers);

        if (!m_ShouldJumpWhenGrounded)
            return;
        // Cleared first, because Jump refuses while a jump is still queued. Jump also needs the
        // stomp ended above and the count reset by soft grounding, or it would not leave the
        // ground now.
        m_ShouldJumpWhenGrounded = false;
        Jump();
    }

    private void ResetDropTrackers()
    {
        m_ResetDropTrackersDelayID = GameTimer.UNSET_CALL_ID;
        WasRecentlyFalling = WasRecentlyStomping = false;
    }

    /// <summary>The statistics count the base damage, whatever came of the hit.</summary>
    private void TakeRecordedHit(int damage, AbstractActor causee, DamageEnum kind)
    {
        TakeHit(damage, causee);
        GameSession.TrackDamage(kind, damage);
        // Matches the two enums by name, so a kind passed here needs a member of the same name in
        // DamageType, or Parse throws.
        GameDebugUtil.LogPlayerHit(Enum.Parse<GameDebugUtil.DamageType>(kind.ToString()));
    }

    private void TakeHitJumpReaction(AbstractActor causee)
    {
        // Only running into a minion or an obstacle makes the character hop; hits from dangers,
        // projectiles and bosses leave its velocity as it is.
        if (causee is Minion or Obstacle)
            GravityModule.VelocityY = m_InitialJumpVelocity * HIT_HOP_FRACTION;
    }

    private void RecoverFromHit()
    {
        if (IsDying)
            return;
        m_FaceAnimation.ChangeFace(CharacterAnimation.NORMAL_FACE);
        m_StarSwirl.Stop();
    }

    private bool Die(string trigger)
    {
        // The result tells the caller whether this call began the death.
        if (IsDying)
            return false;
        IsDying = true;
        DropWeapon();
        m_Abilities!.DisableStatusEffect();
        m_FaceAnimation.ChangeFace(CharacterAnimation.SURPRISE_FACE);
        AnimationModule.SetTrigger(trigger);
        return true;
    }

    private void SetShadowShown(bool isShown)
    {
        if (m_Shadow is null)
            return;
        m_Shadow.Skip = !isShown;
        m_Shadow.Opacity = isShown ? 1 : 0;
        // The fade component writes Skip and Opacity on each tick, so it has to be off while the
        // shadow is hidden, or it would bring the shadow back.
        m_Shadow.GetComponent<ShadowProjectorDistanceFade>()?.Enabled = isShown;
    }
}
