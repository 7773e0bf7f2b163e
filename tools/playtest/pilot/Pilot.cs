namespace Corvane.Pallor.Playtest;

/// <summary>Plays a run by the keyboard: dodges what it has seen, collects what it can, and throws at what it can hit.</summary>
public sealed class Pilot(GameDriver game, Skill skill, int seed = 1)
{
    private const int FRAMES_PER_LOOK = 3;
    private const float HURT_COST = 100;
    private const float SOUP_WORTH = 1;
    private const float WEAPON_WORTH = 14;
    private const float HEALTH_WORTH = 10;
    private const float AIM_WORTH_PER_SECOND = 5;
    private const float MARKED_LANE_COST_PER_SECOND = 40;
    private const float ABILITY_TRY_SECONDS = 2;
    private const float THROW_WIND_UP_SECONDS = 0.2f;

    private static readonly KeyEnum[] s_AbilityKeys = [KeyEnum.DIGIT_1, KeyEnum.DIGIT_2, KeyEnum.DIGIT_3];

    private readonly Eyes m_Eyes = new(skill, new Random(seed));
    private readonly Planner m_Planner = new();
    private int m_JumpsLeft = 2;
    private int m_AbilityTries;
    private float m_NextMoveAt;
    private float? m_RollSeenAt;

    /// <summary>False keeps a fight going for as long as the runner lives.</summary>
    public bool Attacks { get; set; } = true;

    /// <summary>Whether a run exists and the runner is alive.</summary>
    public static bool IsRunning =>
        GameDataManager.Instance is { IsDisposed: false, Character.IsDying: false, Boss: not null };

    private static GameDataManager Run => GameDataManager.Instance;

    /// <summary>Plays until the condition holds or the time is up, and tells whether the condition holds.</summary>
    public bool PlayUntil(Func<bool> condition, double seconds = 600)
    {
        for (double limit = game.Host.Clock.Seconds + seconds; game.Host.Clock.Seconds < limit; game.Step())
        {
            if (condition())
                return true;
            Steer();
        }

        return false;
    }

    public void Play(double seconds) => PlayUntil(() => false, seconds);

    /// <summary>Queues this frame's keys, for a caller that steps the game itself.</summary>
    public void Steer()
    {
        if (Time.FrameCount % FRAMES_PER_LOOK != 0 || !IsRunning || GameTimer.Instance.DeltaTimeModifier == 0)
            return;

        var runner = Run.Character;
        m_Eyes.Look(Run, FRAMES_PER_LOOK * Time.DeltaTime);
        if (runner.GravityModule.IsSoftGrounded)
            m_JumpsLeft = 2;

        m_Planner.Stakes.Clear();
        Array.Clear(m_Planner.LaneCosts);
        foreach (var sighting in m_Eyes.Noticed)
            Weigh(sighting);
        WeighRoll();
        bool wantsHeight = Attacks && Attack();
        Follow(m_Planner.Choose(Run, m_JumpsLeft), wantsHeight);

        if (Attacks && m_Eyes.Now > m_AbilityTries * ABILITY_TRY_SECONDS && Run.Boss.IsBossInPlay)
            Press(s_AbilityKeys[m_AbilityTries++ % s_AbilityKeys.Length]);
    }

    private static void Press(KeyEnum key)
    {
        InputQueue.KeyDown(key);
        InputQueue.KeyUp(key);
    }

    private static LaneEnum LaneAt(float x) =>
        LaneModule.GetLaneOnSide(Math.Clamp(Maths.RoundToInt(x / Run.InitialSetup.LaneOffsets[LaneEnum.LEFT]), -1, 1));

    private static float CostOfTouching(AbstractActor actor, CharacterSessionVO runner) =>
        actor switch
        {
            Pickup { PickupSessionVO.Definition.Type: PickupTypeEnum.WEAPON } => runner.EquippedWeaponSession is null
                ? -WEAPON_WORTH
                : 0,
            Pickup { PickupSessionVO.Definition.Type: PickupTypeEnum.HEALTH } => -HEALTH_WORTH
                * 2
                * (1 - runner.HitPointPercentage),
            Pickup => -SOUP_WORTH,
            Projectile { ProjectileSessionVO.WillCauseDamage: false } or Minion { IsMinionDead: true } => 0,
            _ => HURT_COST,
        };

    private void Weigh(Sighting sighting)
    {
        if (Eyes.IsMarker(sighting.Life))
        {
            // Of several markers, the oldest is struck first.
            float age = m_Eyes.Now - sighting.SeenAt;
            m_Planner.LaneCosts[(int)LaneAt(sighting.Centre.X)] += MARKED_LANE_COST_PER_SECOND * age;
        }
        else if (
            sighting.Collider is not null
            && CostOfTouching(sighting.Actor, Run.Character.CharacterSessionVO) is var cost and not 0
        )
            m_Planner.Stakes.Add(new(sighting.Centre, sighting.HalfSize, sighting.Speed, cost));
    }

    /// <summary>A roll has no marker: the warning is the boss's hop to one side.</summary>
    private void WeighRoll()
    {
        var lane = LaneAt(Run.Boss.VirtualPositionX);
        m_RollSeenAt =
            Run.Boss.ActiveAttack is JunkyardAttackRollCommand && lane != LaneEnum.MIDDLE
                ? m_RollSeenAt ?? (m_Eyes.Slips() ? float.PositiveInfinity : m_Eyes.Now)
                : null;
        if (!(m_Eyes.Now - m_RollSeenAt >= skill.ReactionSeconds))
            return;

        m_Planner.LaneCosts[(int)lane] += HURT_COST;
        m_Planner.LaneCosts[(int)LaneEnum.MIDDLE] += HURT_COST;
    }

    /// <summary>Lines up with a target and throws at it. Tells whether the target is too high for a throw from here.</summary>
    private bool Attack()
    {
        var runner = Run.Character;
        if (runner.CharacterSessionVO.EquippedWeaponSession is null)
            return false;

        var lane = runner.LaneModule.CurrentLane;
        bool isSettled = MathF.Abs(runner.VirtualPositionX - Run.InitialSetup.LaneOffsets[lane]) < 0.3f;
        float rise = runner.GravityModule.IsSoftGrounded
            ? 0
            : (runner.GravityModule.VelocityY + Run.InitialSetup.GravityAcceleration * THROW_WIND_UP_SECONDS / 2)
                * THROW_WIND_UP_SECONDS;
        float throwHeight = runner.VirtualPositionY + rise + Run.InitialSetup.WeaponThrowStartHeight;
        bool wantsHeight = false;
        foreach (var (centre, halfSize) in Targets())
        foreach (var (candidate, x) in Run.InitialSetup.LaneOffsets)
        {
            if (MathF.Abs(x - centre.X) > halfSize.X + 0.2f)
                continue;

            m_Planner.LaneCosts[(int)candidate] -= AIM_WORTH_PER_SECOND;
            if (candidate != lane || !isSettled)
                continue;
            if (MathF.Abs(throwHeight - centre.Y) <= halfSize.Y + 0.2f)
            {
                Press(KeyEnum.SPACE);
                return false;
            }

            wantsHeight |= throwHeight < centre.Y;
        }

        return wantsHeight;
    }

    private IEnumerable<(Vector3 Centre, Vector3 HalfSize)> Targets()
    {
        if (Run.Boss.IsBossInPlay)
        {
            var body = Run.Boss.BodyCollider;
            yield return (new(Run.Boss.VirtualPositionX, body.Bounds.Center.Y, 0), Eyes.HalfSizeOf(body));
            yield break;
        }

        foreach (var sighting in m_Eyes.Noticed)
            if (sighting is { Actor: Minion { IsMinionDead: false, IsHeldInPortal: false }, Centre.Z: < 0 })
                yield return (sighting.Centre, sighting.HalfSize);
    }

    private void Follow(Plan plan, bool wantsHeight)
    {
        var runner = Run.Character;
        var lane = runner.LaneModule.CurrentLane;

        bool turns = plan.TurnStep == 0 && plan.Lane != lane;
        bool jumpsToThrow =
            wantsHeight && plan.JumpStep == Plan.NEVER && plan.Lane == lane && runner.GravityModule.IsGrounded;
        bool jumps = (plan.JumpStep == 0 || jumpsToThrow) && m_JumpsLeft > 0;
        if (!turns && !jumps || m_Eyes.Now < m_NextMoveAt)
            return;
        if (m_Eyes.Slips())
        {
            // It takes a moment to see that the move has not come, and another to react to that.
            m_NextMoveAt = m_Eyes.Now + 2 * skill.ReactionSeconds;
            return;
        }

        // A hand makes one swipe at a time.
        m_NextMoveAt = m_Eyes.Now + skill.ReactionSeconds / 2;
        if (turns)
        {
            // The camera looks back at the runner, so its left lane is on the right of the screen.
            Press(plan.Lane < lane ? KeyEnum.RIGHT : KeyEnum.LEFT);
        }
        else
        {
            m_JumpsLeft--;
            Press(KeyEnum.UP);
        }
    }
}
