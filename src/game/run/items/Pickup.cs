/*
 * Takes a pickup through waiting, an optional pull by the magnet, and an exit. InitFromPool starts
 * the bob, UpdateSelf spins the pickup and starts the pull, and MoveTowardsCharacter carries the
 * pull out at the end of the frame. Collect and KnockAway both leave through StartExit, whose
 * sequence culls the pickup when it ends. The bob, the pull and the flight move Position, while
 * the spin turns Orientation. The magnet and the gold material apply to soup alone, and
 * ResetToPool clears the flags, tweens and material for the next use.
 */
namespace Corvane.Pallor.Run;

/// <summary>Soup, a weapon or health: bobs on the track until it is collected, knocked away or poofed.</summary>
public sealed class Pickup : SessionListeningActor
{
    /// <summary>
    /// Must match the name of the can's renderer in the model exactly, since SwapSoupMaterial finds
    /// the meshes by it.
    /// </summary>
    public const string TALLOW_SOUP_MESH_RENDERER_NAME = "TallowSoup";

    private const float MAX_SFX_VOLUME = 1;
    private const float MIN_DISTANCE_FOR_SFX = 15;
    private const float MAX_DISTANCE_FOR_SFX = 60;
    private const float BLINK_TIME = 0.1f;
    private const float START_MAGNETIZE_SMOOTHTIME = 0.4f;
    private const float MAX_MAGNETIZE_TIME = 0.3f;
    private const float MAGNET_TARGET_HEIGHT = 0.5f;
    private const float TILT_DEGREES = 30;
    private const float ROT_DEG_PER_SEC = 200;
    private const float BOB_SECONDS = 0.5f;
    private const float MIN_BOB_DELAY = 0.01f;
    private const float MAX_BOB_DELAY = 0.2f;
    private const float KNOCK_AWAY_MIN_SPEED_MULT = 1.5f;
    private const float KNOCK_AWAY_MAX_SPEED_MULT = 2.5f;
    private const float KNOCK_AWAY_ROLL_PER_UNIT = 30;
    private const float KNOCK_AWAY_MAX_ROLL_OFFSET = 20;
    private const float KNOCK_AWAY_DEGREES_PER_SECOND = 1080;
    private const float KNOCK_AWAY_FLY_DISTANCE = 20;
    private const float KNOCK_AWAY_FLY_TIME = 3;
    private const float KNOCK_AWAY_FLY_MIN_ANGLE = 3;

    /// <summary>Carries the height, the bob and any flight.</summary>
    public Transform Position = null!;

    /// <summary>Carries the tilt and the spin.</summary>
    public Transform Orientation = null!;

    /// <summary>
    /// Kept as one delegate, because passing the method itself to CallAtEndOfFrame would allocate a
    /// new one on each frame of the pull.
    /// </summary>
    private readonly Action m_MagnetStep;
    private Material? m_OriginalMaterial;
    private Tween? m_BounceTween;
    private Sequence? m_ExitSequence;
    private bool m_HasBeenKnockedAway;
    private Vector3 m_KnockAwayRotateAxis;
    private bool m_IsModelHidden;
    private bool m_IsMagnetActive;
    private bool m_IsMagnetizingToCharacter;
    private Vector3 m_MagnetizeVelocity;
    /// <summary>
    /// A smoothing time in seconds, not a force: it falls from 0.4 to 0, and the smaller it is, the
    /// faster the soup closes in.
    /// </summary>
    private float m_MagnetizeStrength;
    private float m_MagnetDeltaTime;

    public Pickup() => m_MagnetStep = MoveTowardsCharacter;

    public override ActorTypeEnum Type => ActorTypeEnum.PICKUP;
    public override Transform Root => GameDataManager.PickupRoot;
    public PickupSessionVO PickupSessionVO => (PickupSessionVO)SessionVO;

    private bool IsSoup => PickupSessionVO.Definition.Type == PickupTypeEnum.TALLOW_SOUP;

    public override void InitFromPool(AbstractActorSessionVO sessionVO)
    {
        base.InitFromPool(sessionVO);
        Position.LocalPosition = Vector3.Up * InitialSetup.PickupHeight;
        Orientation.LocalRotation = Quaternion.Euler(TILT_DEGREES, 0, 0);
        // The bob rises for half a second and sinks for the next, so a full cycle takes one
        // second. The random delay keeps neighbouring pickups out of step.
        m_BounceTween = Position
            .TweenLocalMoveY(InitialSetup.PickupHeight + InitialSetup.PickupBobHeight, BOB_SECONDS)
            .SetEase(EaseEnum.IN_OUT_SINE)
            .SetLoops(int.MaxValue, LoopEnum.YOYO)
            .SetDelay(Rng.Range(MIN_BOB_DELAY, MAX_BOB_DELAY));
        DeltaTimeManager.RegisterTweener(m_BounceTween);
        // A pickup that spawns during an ability was not there for its activation, so that is
        // replayed here.
        if (GameSession.ActiveAbilityDefinition is { } ability)
            HandleAbilityActivated(ability);
    }

    public override void UpdateSelf(float deltaTime)
    {
        base.UpdateSelf(deltaTime);
        if (m_HasBeenKnockedAway)
        {
            Orientation.Rotate(m_KnockAwayRotateAxis, KNOCK_AWAY_DEGREES_PER_SECOND * deltaTime);
            return;
        }

        Orientation.Rotate(Vector3.Up, ROT_DEG_PER_SEC * deltaTime);
        if (m_IsMagnetActive && !m_IsMagnetizingToCharacter)
            CheckIfWithinMagnetRange();
        if (!m_IsMagnetizingToCharacter)
            return;
        m_MagnetDeltaTime = deltaTime;
        // Waits until the frame's updates are done, so that the target is read from where the
        // character has ended up.
        Runtime.CallAtEndOfFrame(m_MagnetStep);
    }

    public override void ResetToPool()
    {
        ResetGoldMaterial();
        SetModelHidden(false);
        base.ResetToPool();
        StopTweens();
        Position.ResetLocalPose();
        Orientation.ResetLocalPose();
        m_HasBeenKnockedAway = m_IsMagnetActive = m_IsMagnetizingToCharacter = false;
        // The smoothing carries this velocity from step to step, so a value left over would give
        // the next pull a false start.
        m_MagnetizeVelocity = Vector3.Zero;
    }

    /// <summary>Hides the meshes and the shadow, and leaves any particles to play.</summary>
    public void SetModelHidden(bool isHidden)
    {
        if (isHidden == m_IsModelHidden)
            return;
        m_IsModelHidden = isHidden;
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(true))
            renderer.Enabled = !isHidden;
        GetComponentInChildren<BlobShadow>(true)?.Skip = isHidden;
    }

    /// <summary>
    /// Plays the sound and grants the reward at once, while the exit only animates what is left:
    /// soup hops for 0.4 seconds, a weapon or health pops for 0.225, and then the pickup is culled.
    /// </summary>
    public void Collect()
    {
        var exit = StartExit();
        var definition = PickupSessionVO.Definition;
        switch (definition.Type)
        {
            case PickupTypeEnum.TALLOW_SOUP:
                CollectSoup();
                exit.Append(Position.TweenLocalMoveY(1.75f, 0.15f).SetEase(EaseEnum.OUT_QUAD));
                exit.Append(Position.TweenLocalMoveY(0.2f, 0.25f).SetEase(EaseEnum.IN_QUAD));
                break;
            case PickupTypeEnum.WEAPON:
                RunSound.Play("PickUpWeapon.wav");
                AppendPop(exit);
                GameDataManager.Character.PickupWeapon(
                    new WeaponSessionVO(GameSession.Definition.GetWeaponDefinitionByID(definition.WeaponID!))
                );
                break;
            case PickupTypeEnum.HEALTH:
                RunSound.Play("PickUpSpecial.wav");
                AppendPop(exit);
                GameDataManager.Character.PickupHealth();
                break;
            default:
                // Content holds only the three kinds; another value is a damaged definition.
                throw new InvalidOperationException($"Unknown pickup type collided with character: {definition.Type}");
        }
    }

    public void KnockAway(AbstractActor knockingActor)
    {
        m_HasBeenKnockedAway = true;
        // Height is dropped so that the tumble axis lies level, at right angles to the push: a
        // push along +Z gives +X. If both actors stand at the same spot there is no direction, and
        // +X is used.
        var away = ((Transform.Position - knockingActor.Transform.Position) with { Y = 0 }).Normalized;
        m_KnockAwayRotateAxis = away == Vector3.Zero ? Vector3.Right : Vector3.Cross(away, Vector3.Down);
        SessionVO.Speed =
            knockingActor.SessionVO.Speed * Rng.Range(KNOCK_AWAY_MIN_SPEED_MULT, KNOCK_AWAY_MAX_SPEED_MULT);

        float cameraDistance = Vector3.Distance(Position.Position, GameDataManager.Camera.Transform.Position);
        // Full volume at 15 units from the camera, half at 37.5 and silent at 60.
        RunSound
            .Play(AudioClipGroupEnum.PICK_UP_KNOCK_AWAY)
            ?.Volume = MAX_SFX_VOLUME - Maths.InverseLerp(MIN_DISTANCE_FOR_SFX, MAX_DISTANCE_FOR_SFX, cameraDistance);

        float roll =
            VirtualPositionX * KNOCK_AWAY_ROLL_PER_UNIT
            + Rng.Range(-KNOCK_AWAY_MAX_ROLL_OFFSET, KNOCK_AWAY_MAX_ROLL_OFFSET);
        // Keeps the roll at least 3 degrees from upright, so that the pickup does not come
        // straight down again. At X 0 the draw lies between -20 and 20, and a roll of exactly 0
        // becomes -3.
        roll = roll > 0 ? Math.Max(roll, KNOCK_AWAY_FLY_MIN_ANGLE) : Math.Min(roll, -KNOCK_AWAY_FLY_MIN_ANGLE);
        // A roll of 30 turns the 20 units of flight into 10 sideways and about 17.3 upwards.
        var flight = Quaternion.AngleAxis(roll, Vector3.Forward) * (Vector3.Up * KNOCK_AWAY_FLY_DISTANCE);
        const float APEX_TIME = KNOCK_AWAY_FLY_TIME / 2;
        var exit = StartExit();
        // Relative moves start from wherever the bob or the magnet left the pickup. The fall
        // undoes the rise, so it is back at its starting height after 3 seconds.
        exit.Insert(0, Position.TweenLocalMoveX(flight.X, KNOCK_AWAY_FLY_TIME).SetRelative());
        exit.Insert(0, Position.TweenLocalMoveY(flight.Y, APEX_TIME).SetRelative().SetEase(EaseEnum.OUT_QUAD));
        exit.Insert(APEX_TIME, Position.TweenLocalMoveY(-flight.Y, APEX_TIME).SetRelative().SetEase(EaseEnum.IN_QUAD));
    }

    protected override void HandleGameOver() => VanishInPoof();

    protected override void HandleAbilityActivated(AbilityDefinitionVO ability)
    {
        m_IsMagnetActive = IsSoup && ability.Type == AbilityTypeEnum.MAGNET;
        if (IsSoup && ability.Type == AbilityTypeEnum.FORTUNE)
            SetGoldMaterial();
    }

    protected override void HandleAbilityEnded(AbilityDefinitionVO ability)
    {
        // Soup that is already flying keeps flying.
        m_IsMagnetActive = false;
        ResetGoldMaterial();
    }

    protected override void DisposeSelf()
    {
        StopTweens();
        base.DisposeSelf();
    }

    private void StopTweens()
    {
        DeltaTimeManager.DisposeTweener(m_BounceTween);
        DeltaTimeManager.DisposeSequence(m_ExitSequence);
        m_BounceTween = m_ExitSequence = null;
    }

    /// <summary>Takes the pickup out of play, and returns the sequence at whose end it is culled.</summary>
    private Sequence StartExit()
    {
        // Collision goes off first so that the pickup is not hit again on its way out, and the old
        // tweens stop because the bob would fight the exit over the same height.
        CollisionModule.IsCollidable = false;
        StopTweens();
        m_ExitSequence = Tween.Sequence();
        m_ExitSequence.OnComplete(Cull);
        DeltaTimeManager.RegisterSequence(m_ExitSequence);
        return m_ExitSequence;
    }

    private void AppendPop(Sequence exit)
    {
        exit.Append(Visual.TweenScale(1.5f, 0.075f).SetEase(EaseEnum.OUT_QUAD));
        exit.Append(Visual.TweenScale(0, 0.15f).SetEase(EaseEnum.IN_QUAD));
    }

    private void CollectSoup()
    {
        int amount = PickupSessionVO.Quantity;
        // The sound is chosen by the quantity as spawned, before any doubling, since a doubled 6
        // has no clip and would throw. A throw here also comes before any soup is counted.
        RunSound.Play(
            (TallowSoupTypeEnum)amount switch
            {
                TallowSoupTypeEnum.X1 => "PickUpTallowSoup.wav",
                TallowSoupTypeEnum.X2 => "PickUpTallowSoupX2.wav",
                TallowSoupTypeEnum.X4 => "PickUpTallowSoupX4.wav",
                TallowSoupTypeEnum.X6 => "PickUpTallowSoupX6.wav",
                _ => throw new NotSupportedException(
                    $"Failed to find sound effect for tallow soup pickup quantity: {amount}"
                ),
            }
        );
        // The two doublings multiply: 6 soups become 12 with the ability, and 24 with the upgrade
        // as well.
        if (GameSession.ActiveAbilityDefinition?.Type == AbilityTypeEnum.FORTUNE)
            amount *= 2;
        if (User.DoesOwnDoubleTallowSoupUpgrade)
            amount *= 2;
        GameSession.TallowSoupFromPickups += amount;
        ColorAddModule.PulseColor(Color.White, BLINK_TIME);
    }

    private void CheckIfWithinMagnetRange()
    {
        if (Math.Abs(VirtualPositionZ - GameDataManager.Character.VirtualPositionZ) >= InitialSetup.MagnetZRange)
            return;
        m_IsMagnetizingToCharacter = true;
        m_MagnetizeStrength = START_MAGNETIZE_SMOOTHTIME;
        // The bob moves the same transform and would tug against the pull.
        DeltaTimeManager.DisposeTweener(m_BounceTween);
    }

    private void MoveTowardsCharacter()
    {
        // The call was queued earlier in the frame, so the pickup may have been reset or disposed
        // since.
        if (!m_IsMagnetizingToCharacter || IsDisposed || m_MagnetDeltaTime <= 0)
            return;
        var target = GameDataManager.Character.Position.Position + Vector3.Up * MAGNET_TARGET_HEIGHT;
        Position.Position = Maths.SmoothDamp(
            Position.Position,
            target,
            ref m_MagnetizeVelocity,
            m_MagnetizeStrength,
            m_MagnetDeltaTime
        );
        // Falls by 0.4 / 0.3 per second, so it reaches 0 after 0.3 seconds of pull: a step of 0.1
        // takes it from 0.4 to about 0.267.
        m_MagnetizeStrength = Math.Max(
            0,
            m_MagnetizeStrength - m_MagnetDeltaTime * START_MAGNETIZE_SMOOTHTIME / MAX_MAGNETIZE_TIME
        );
    }

    private void SetGoldMaterial()
    {
        // The swap runs only when no material is saved yet; a second activation would otherwise
        // store the gold as the original.
        if (GameSession.GoldTallowSoupMaterial is { } gold)
            m_OriginalMaterial ??= SwapSoupMaterial(gold);
    }

    private void ResetGoldMaterial()
    {
        if (m_OriginalMaterial is not null)
            SwapSoupMaterial(m_OriginalMaterial);
        m_OriginalMaterial = null;
    }

    /// <summary>Dresses the cans in a material, and returns the one that they wore.</summary>
    private Material? SwapSoupMaterial(Material material)
    {
        Material? previous = null;
        foreach (var renderer in GetComponentsInChildren<MeshRenderer>(true))
        {
            if (renderer.Name != TALLOW_SOUP_MESH_RENDERER_NAME)
                continue;
            // Taken from the first can that matches and later put back on them all, so the cans
            // must share one material.
            previous ??= renderer.SharedMaterial;
            renderer.SharedMaterial = material;
        }
        return previous;
    }
}
