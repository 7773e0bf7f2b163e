/*
 * Connects a pooled actor to a behaviour object that lasts for one life. InitFromPool chooses the
 * behaviour by definition ID and starts it, UpdateSelf ticks it, and hits, abilities and game over
 * are passed on to it. ResetToPool and DisposeSelf dispose of it and clear the field. In between
 * lives the field is null, so forwarded calls do nothing and the state properties fall back to
 * fixed values.
 */
namespace Corvane.Pallor.Minions;

/// <summary>The pooled actor of every kind of minion: a shell that hands its ticks and hits to a behaviour.</summary>
public sealed class Minion : SessionListeningActor, ICharacterKiller
{
    public const string BODY_TAG = "Minion_Body";
    public const string FACE_TAG = "Minion_Face";

    public Transform Position = null!;
    public Transform Orientation = null!;

    /// <summary>
    /// Built anew at each InitFromPool, so timers, death flags and follower lists do not leak from
    /// one life into the next.
    /// </summary>
    private BaseMinionBehaviour? m_MinionBehaviour;

    /// <summary>Raised at death and again at every return to the pool, so listeners unsubscribe when they hear it.</summary>
    public event Action<Minion>? OnMinionDeath;

    /// <summary>Raised with the distance by which the world, and the minion with it, has been moved.</summary>
    public event Action<float>? OnWorldShifted;
    public event EventHandler? OnHandleCharacterKilledComplete;

    public override ActorTypeEnum Type => ActorTypeEnum.MINION;
    public override Transform Root => GameDataManager.EnvironmentRoot;
    public MinionSessionVO MinionSessionVO { get; private set; } = null!;
    public CharacterFaceAnimation FaceAnimation { get; private set; } = null!;
    public StatusEffectParticles StatusEffectParticles { get; private set; } = null!;

    /// <summary>While it waits unseen in its portal, a minion touches nothing.</summary>
    public bool IsHeldInPortal { get; set; }

    /// <summary>
    /// Without a behaviour this returns a new empty list at each read, so anything added to it is
    /// lost.
    /// </summary>
    public List<Minion> MinionsMatchingMySpeed => m_MinionBehaviour?.MinionsMatchingMySpeed ?? [];
    /// <summary>
    /// Reads as DEATH when there is no behaviour, whereas IsMinionDead is then false, because its
    /// pattern needs a behaviour to match.
    /// </summary>
    public MinionMoveStateEnum MinionMoveState => m_MinionBehaviour?.MinionMoveState ?? MinionMoveStateEnum.DEATH;
    public bool IsMinionDead => m_MinionBehaviour is { IsDead: true };
    public bool WasKilledByPlayer => m_MinionBehaviour is { WasKilledByPlayer: true };
    public Minion? MatchSpeedToMinion
    {
        get => m_MinionBehaviour?.MatchSpeedToMinion;
        set => m_MinionBehaviour?.MatchSpeedToMinion = value;
    }

    public override void InitFromPool(AbstractActorSessionVO sessionVO)
    {
        base.InitFromPool(sessionVO);
        StatusEffectParticles = GetComponentInChildren<StatusEffectParticles>(true)!;
        StatusEffectParticles.SceneObject.SetActive(true);
        // Collisions stay off until the behaviour's first living update, which turns them on
        // unless the minion is held in a portal.
        CollisionModule.IsCollidable = false;
        IsHeldInPortal = false;
        MinionSessionVO = (MinionSessionVO)sessionVO;

        m_MinionBehaviour = MinionSessionVO.Definition.ID switch
        {
            MinionConstants.ID_WALKER => new WalkerMinionBehaviour(this),
            MinionConstants.ID_FLYER => new FlyerMinionBehaviour(this),
            MinionConstants.ID_JUMPER => new JumperMinionBehaviour(this),
            var id => throw new NotSupportedException(
                $"Tried to choose a Minion behaviour based on ID {id} but no code path satisfies!"
            ),
        };
        // The behaviour reaches its body and face through this minion, so both animators are set
        // up before Init is called.
        AnimationModule.InitAnimator(RewindAnimator(BODY_TAG));
        FaceAnimation = GetComponentInChildren<CharacterFaceAnimation>()!;
        FaceAnimation.InitAnimations(RewindAnimator(FACE_TAG));
        FaceAnimation.ChangeFace(MinionConstants.TRIGGER_FACE_NORMAL_FACE);
        m_MinionBehaviour.Init();
        // This relays the behaviour's death to the listeners of the actor, which outlives the
        // behaviour.
        m_MinionBehaviour.OnMinionDeath += AnnounceDeath;
    }

    public override void UpdateSelf(float deltaTime)
    {
        // The behaviour goes first, so a speed it sets is in place when the base class does its
        // own tick.
        m_MinionBehaviour?.Update(deltaTime);
        base.UpdateSelf(deltaTime);
    }

    public override void HandleEnvironmentReset(EnvironmentResetData data)
    {
        base.HandleEnvironmentReset(data);
        OnWorldShifted?.Invoke(data.OffsetVirtualZ);
    }

    public override void ResetToPool()
    {
        base.ResetToPool();
        // Raises OnMinionDeath even for a minion that was culled alive, so listeners can drop an
        // actor that is about to be reused.
        DisposeBehaviour();
        StatusEffectParticles.Stop();
        AnimationModule.ResetAnimationSpeed();
        Position.ResetLocalPose();
        Orientation.ResetLocalPose();
        // Handlers last for one life; left in place, they would also fire for the actor's next
        // one.
        OnHandleCharacterKilledComplete = null;
    }

    public void TakeHitFromDanger(Danger danger) => m_MinionBehaviour?.TakeHitFromDanger(danger);

    public void TakeHitFromProjectile(Projectile projectile) => m_MinionBehaviour?.TakeHitFromProjectile(projectile);

    public void TakeHitFromObstacle(Obstacle obstacle) => m_MinionBehaviour?.TakeHitFromObstacle(obstacle);

    public void TakeHitFromCharacterStomp(Character character) => LogHit("Stomp")?.TakeHitFromCharacterStomp(character);

    public void TakeHitFromCharacterJump(Character character) =>
        LogHit("Player Jump")?.TakeHitFromCharacterJump(character);

    public void TakeHitFromCharacterWeapon(Weapon weapon) => LogHit("Weapon")?.TakeHitFromCharacterWeapon(weapon);

    public void TakeHitFromBomb(Bomb bomb) => LogHit("Bomb")?.TakeHitFromBomb(bomb);

    public void TakeHitFromBombSplash(int damage) => LogHit("Bomb splash")?.TakeHitFromBombSplash(damage);

    public void TakeHitFromBoss(Boss boss) => LogHit("Boss Collision Rig")?.TakeHitFromBoss(boss);

    public void TakeHitFromJumperMinion() => LogHit("Jumper")?.TakeHitFromJumperMinion();

    public void ReactToCharacterTakeHitFromMinion()
    {
        // The base behaviour sets its state to ATTACKING without a check, which would overwrite
        // DEATH and bring a dying minion back to life.
        if (!IsMinionDead)
            m_MinionBehaviour?.ReactToCharacterTakeHitFromMinion();
    }

    /// <summary>
    /// Also works on a minion that is already dying, which the behaviour then switches from its
    /// slow-down to a knock-away.
    /// </summary>
    public void DeathByBoss(Boss boss) => m_MinionBehaviour?.HandleDeathByBoss(boss);

    public void MoveAroundDeadMinion(Minion deadMinion) => m_MinionBehaviour?.MoveAroundDeadMinion();

    public void OnHandleCharacterKilled() => OnHandleCharacterKilledComplete?.Invoke(this, EventArgs.Empty);

    protected override void HandleGameOver() => m_MinionBehaviour?.HandleOnGameOver();

    protected override void HandleAbilityActivated(AbilityDefinitionVO ability)
    {
        // Abilities other than DAZE leave minions unaffected.
        if (ability.Type == AbilityTypeEnum.DAZE)
            m_MinionBehaviour?.EnterDazedState();
    }

    protected override void HandleAbilityEnded(AbilityDefinitionVO ability)
    {
        if (ability.Type == AbilityTypeEnum.DAZE)
            m_MinionBehaviour?.ExitDazedState();
    }

    protected override void DisposeSelf()
    {
        DisposeBehaviour();
        OnHandleCharacterKilledComplete = null;
        base.DisposeSelf();
    }

    // The visual is pooled too, and its last life most likely ended in the death pose.
    private Animator RewindAnimator(string tag)
    {
        // First throws when no animator carries the tag, so each minion visual needs one tagged
        // for the body and one for the face.
        var animator = GetComponentsInChildren<Animator>().First(candidate => candidate.SceneObject.Tag == tag);
        animator.Rebind();
        return animator;
    }

    /// <summary>
    /// Returns the behaviour so that a caller can log and forward in one expression. The log is
    /// written before the caller's null check, so a hit on a minion without a behaviour is logged
    /// too.
    /// </summary>
    private BaseMinionBehaviour? LogHit(string source)
    {
        GameDebugUtil.LogMinionHit($"({MinionSessionVO.Definition.ID}) {source}");
        return m_MinionBehaviour;
    }

    private void AnnounceDeath()
    {
        // Unsubscribes before passing the death on, so a second death raised by the same
        // behaviour, as when the boss strikes a dying minion, is not relayed.
        m_MinionBehaviour!.OnMinionDeath -= AnnounceDeath;
        OnMinionDeath?.Invoke(this);
    }

    private void DisposeBehaviour()
    {
        // Disposal comes before the field is cleared because the behaviour unlinks its followers
        // through this actor's properties. The event comes last, so its listeners find no
        // behaviour and WasKilledByPlayer reads false; the kill's credit can be read at the
        // earlier announcement.
        m_MinionBehaviour?.Dispose();
        m_MinionBehaviour = null;
        OnMinionDeath?.Invoke(this);
    }
}
