/*
 * Simulates the next 1.2 seconds of the run, in 24 steps, for each mix of lane, turn step and jump
 * step, and returns the cheapest plan. Choose measures the ground and the stakes once; then, for
 * each plan, Walk writes the shared path and CostOfStakes checks that path for touches. The caller
 * must fill the stakes and lane costs beforehand and clear them between choices, because nothing
 * here empties them. Survey results are measured from the runner's present place, so they serve
 * one choice only.
 */
namespace Corvane.Pallor.Playtest;

/// <summary>A way through the next moments: head for a lane after some steps, and jump after some, perhaps twice.</summary>
internal readonly record struct Plan(LaneEnum Lane, int TurnStep, int JumpStep, bool IsDoubleJump)
{
    /// <summary>
    /// Must stay negative: Walk compares it with steps 0 to 23, so it matches none of them and no
    /// jump is made.
    /// </summary>
    public const int NEVER = -100;
}

/// <summary>A box that costs something to touch, or with a negative cost pays.</summary>
internal readonly record struct Stake(Vector3 Centre, Vector3 HalfSize, float Speed, float Cost);

/// <summary>Tries a few dozen plans against a rough model of the runner and picks the cheapest.</summary>
internal sealed class Planner
{
    private const int STEPS = 24;
    private const float STEP_SECONDS = 0.05f;
    private const float JUMP_COST = 0.6f;
    private const float TURN_COST = 0.4f;
    private const float DELAY_COST = 0.02f;
    private const float SAFETY_MARGIN = 0.15f;

    private static readonly LaneEnum[] s_Lanes = Enum.GetValues<LaneEnum>();
    private static readonly int[] s_TurnSteps = [0, 3, 7];
    private static readonly int[] s_JumpSteps = [Plan.NEVER, 0, 1, 2, 4, 6, 9, 12];

    private readonly float[,] m_Ground = new float[s_Lanes.Length, STEPS];
    private readonly Vector2[] m_Path = new Vector2[STEPS];
    private readonly List<(Stake Stake, int First, int Last)> m_InReach = [];
    private GameDataManager m_Run = null!;
    private Vector3 m_RunnerHalfSize;

    public List<Stake> Stakes { get; } = [];

    /// <summary>What each second in a lane costs.</summary>
    public float[] LaneCosts { get; } = new float[s_Lanes.Length];

    public Plan Choose(GameDataManager run, int jumpsLeft)
    {
        Survey(run);
        var lane = run.Character.LaneModule.CurrentLane;
        var (best, leastCost) = (default(Plan), float.MaxValue);
        foreach (var target in s_Lanes)
        foreach (int turnStep in target == lane ? s_TurnSteps.AsSpan(0, 1) : s_TurnSteps)
        foreach (int jumpStep in s_JumpSteps)
            for (int jumps = 1; jumps <= (jumpStep == Plan.NEVER ? 1 : 2); jumps++)
            {
                var plan = new Plan(target, turnStep, jumpStep, jumps == 2);
                // The order matters: Walk overwrites m_Path, and CostOfStakes then reads it for
                // this plan.
                float cost = Walk(plan, jumpsLeft) + CostOfStakes();
                // A tie keeps the earlier plan, so standing on the ground beats an equally cheap
                // jump, and a single jump beats an equal double one.
                if (cost < leastCost)
                    (best, leastCost) = (plan, cost);
            }

        return best;
    }

    private void Survey(GameDataManager run)
    {
        m_Run = run;
        var runner = run.Character;
        m_RunnerHalfSize = Eyes.HalfSizeOf(runner.GetComponentInChildren<Collider>()!);
        foreach (var lane in s_Lanes)
            for (int step = 0; step < STEPS; step++)
                m_Ground[(int)lane, step] = run.GameplayDirector.GetGroundHeightAtVirtualZ(
                    runner.VirtualPositionZ + runner.SessionVO.Speed * step * STEP_SECONDS,
                    lane
                );

        m_InReach.Clear();
        foreach (var stake in Stakes)
        {
            // Half a step's travel is added so that a fast box cannot slip between two samples.
            // With half sizes of 0.5 each and a speed of -20, the reach is 1.5; a box 5 ahead is
            // then in reach from step 3 to step 5.
            float reach = stake.HalfSize.Z + m_RunnerHalfSize.Z + MathF.Abs(stake.Speed) * STEP_SECONDS / 2;
            var (first, last) = (STEPS, -1);
            for (int step = 0; step < STEPS; step++)
                if (MathF.Abs(stake.Centre.Z + stake.Speed * (step + 1) * STEP_SECONDS) <= reach)
                    (first, last) = (Math.Min(first, step), step);
            if (last >= 0)
                m_InReach.Add((stake, first, last));
        }
    }

    /// <summary>Fills the path that a plan takes, and returns the cost of its moves and of the lanes on the way.</summary>
    private float Walk(Plan plan, int jumpsLeft)
    {
        var (setup, runner) = (m_Run.InitialSetup, m_Run.Character);
        // The speed that gives a parabola of this height and duration: height 2 in 0.8 seconds
        // needs 10 units a second.
        float takeOffSpeed = 4 * setup.CharacterJumpHeight / setup.CharacterJumpDuration;
        // The setting divides the distance, so it acts as the seconds that a change takes: at 0.2,
        // one lane is crossed in four steps.
        float slide = setup.LaneDistances[LaneEnum.LEFT] / setup.CharacterChangeLaneSpeed * STEP_SECONDS;
        // The second jump comes half a jump's duration after the first, near its top: with 0.8
        // seconds, 8 steps later.
        int secondJumpStep = plan.IsDoubleJump
            ? plan.JumpStep + (int)(setup.CharacterJumpDuration / 2 / STEP_SECONDS)
            : Plan.NEVER;
        var (lane, place, rise) = (
            runner.LaneModule.CurrentLane,
            runner.VirtualPosition.XY,
            runner.GravityModule.VelocityY
        );
        float cost = plan.TurnStep * DELAY_COST;
        for (int step = 0; step < STEPS; step++)
        {
            // Moves one lane at a time, so lane values must be consecutive. A lane whose ground is
            // above the runner's feet is refused and tried again at the next step.
            var next = lane + Math.Sign(plan.Lane - lane);
            if (step >= plan.TurnStep && next != lane && place.Y >= m_Ground[(int)next, step])
                (lane, cost) = (next, cost + TURN_COST);
            if (step == plan.JumpStep || step == secondJumpStep)
            {
                // Later jumps are slightly cheaper, 0.6 at step 0 and 0.48 at step 12, so a jump
                // waits until it is needed. The cost is charged even with no jumps left, which
                // makes a useless jump lose.
                cost += JUMP_COST - step * DELAY_COST / 2;
                if (jumpsLeft-- > 0)
                    rise = takeOffSpeed;
            }

            place.X = Maths.MoveTowards(place.X, setup.LaneOffsets[lane], slide);
            place.Y += (rise + setup.GravityAcceleration * STEP_SECONDS / 2) * STEP_SECONDS;
            rise += setup.GravityAcceleration * STEP_SECONDS;
            if (place.Y <= m_Ground[(int)lane, step])
                (place.Y, rise, jumpsLeft) = (m_Ground[(int)lane, step], 0, 2);
            m_Path[step] = place;
            cost += LaneCosts[(int)lane] * STEP_SECONDS;
        }

        return cost;
    }

    private float CostOfStakes()
    {
        float cost = 0;
        foreach (var (stake, first, last) in m_InReach)
        {
            // A hazard is given room, and a prize is aimed at squarely.
            var reach =
                (stake.HalfSize + m_RunnerHalfSize).XY + new Vector2(stake.Cost > 0 ? SAFETY_MARGIN : -SAFETY_MARGIN);
            for (int step = first; step <= last; step++)
            {
                if (
                    !Vector2.LessThanAll(
                        Vector2.Abs(m_Path[step] + new Vector2(0, m_RunnerHalfSize.Y) - stake.Centre.XY),
                        reach
                    )
                )
                    continue;
                // A stake counts once, at its first touch, and less the later that comes: a cost
                // of 100 becomes 85 at step 12.
                cost += stake.Cost * (1 - 0.3f * step / STEPS);
                break;
            }
        }

        return cost;
    }
}
