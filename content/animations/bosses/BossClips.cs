/*
 * Builds a boss's animator controller from clips made in code. The first read of Controller runs
 * BuildController, which fills one state machine with the shared clips and with those that a
 * subclass supplies through its abstract members. A clip starts from Moving, which lays down the
 * run cycle, or from Still, and then gets poses made by Act. On its way into the machine it passes
 * through Finished, which adds the subclass's sound cues and bakes in the hoses, so its poses and
 * events must be complete by then. AddAttack strings clips into a chain that leaves the run and
 * returns to it.
 */
using Corvane.Pallor.Content.Models;
using static Corvane.Engine.Tweens.EaseEnum;
using static Corvane.Pallor.Bosses.BossAnimationConstants;
using static Corvane.Pallor.Content.Models.BossFigure;
using Relay = Corvane.Pallor.Bosses.BossEventActions;

namespace Corvane.Pallor.Content.Animations;

/// <summary>
/// The clips that every boss plays, and the state machine that holds them. Each boss adds its gait, its three
/// attacks and its endings, and says where its sounds go in the shared clips.
/// </summary>
public abstract class BossClips(BossFigure figure)
{
    protected const string TELEGRAPH = nameof(Relay.OnTelegraphLoopStart);
    protected const string STRIKE = nameof(Relay.OnAttackLoopStart);
    protected const string SPAWN = nameof(Relay.OnSpawnProjectile);
    protected const string THROW = nameof(Relay.OnThrowProjectile);
    protected const string STOP = nameof(Relay.OnStopMoving);
    protected const string DEATH_START = nameof(Relay.OnDeathStart);
    protected const string DEATH_EYES = nameof(Relay.OnDeathEyes);
    protected const string DEATH_SLOW_DOWN = nameof(Relay.OnDeathSlowDown);
    protected const string CALM_FACE = nameof(BossFaceEvents.NormalFace);
    protected const string ANGRY_FACE = nameof(BossFaceEvents.AngryFace);
    protected const string FORCE_FACE = nameof(BossFaceEvents.ForceFace);
    protected const string HURT_FACE = nameof(BossFaceEvents.HurtFace);
    protected const string SUMMON = "Summon_Strike";
    protected const string HOIST = "Barrel_Intro";
    protected const string HURL = "Barrel_Strike";

    /// <summary>A boss has its say between these two moments of its runaway; the skid and the turn are shared.</summary>
    protected const float TANTRUM_START = 0.9f;
    protected const float TANTRUM_END = 3.5f;

    /// <summary>When the resurrection bursts into life.</summary>
    protected const float REVIVAL = 4.8f;

    private const float FADE = 0.12f;
    /// <summary>
    /// Within an attack a clip starts in the pose that the one before it ends in, so this short
    /// blend has no jump to cover. Keep neighbouring poses equal when changing one.
    /// </summary>
    private const float STRIKE_FADE = 0.04f;
    private const int KEYS_PER_STRIDE = 12;

    private readonly StateMachine m_Machine = new(figure.GetType().Name);

    public BossFigure Figure => figure;
    /// <summary>
    /// Built at the first read and then kept. BuildController adds to m_Machine instead of making a
    /// new one, so it must run once.
    /// </summary>
    public AnimatorController Controller => field ??= BuildController();

    protected static Pose Rest => Pose.Rest;

    /// <summary>How far the boss leans back to raise its hands, and forwards to bow, in degrees.</summary>
    protected virtual (float Rear, float Bow) Leaning => (-12, 16);
    /// <summary>
    /// Must be above zero, since Moving divides by it. Moving also stretches the stride until a
    /// whole number of them fits the clip.
    /// </summary>
    protected abstract float StrideSeconds { get; }

    /// <summary>How the boss lies when it is beaten.</summary>
    protected abstract Pose Wrecked { get; }

    /// <summary>The boss's sound cues in the shared clips.</summary>
    protected abstract (string Clip, float Time, string Cue)[] Cues { get; }

    /// <summary>Opens its lid, hood or cork: 1 is wide.</summary>
    protected abstract Pose Open(float amount);

    protected abstract void AddAttacks();

    protected abstract Clip Win();

    /// <summary>Ends wrecked; its last event is added here.</summary>
    protected abstract Clip Lose();

    protected abstract void AddTantrum(Clip runaway);

    /// <summary>The pose at an angle of the run cycle; by default that of a boss on two legs.</summary>
    protected virtual Pose Stride(float angle) =>
        (Step(FOOT + "R", angle, 1.25f, 1.1f) + Step(FOOT + "L", angle + MathF.PI, 1.25f, 1.1f))
            .Move(BODY, 0.1f * MathF.Cos(angle), 0.2f * MathF.Sin(2 * angle), 0)
            .Turn(BODY, 3, -4 * MathF.Sin(angle), 3 * MathF.Cos(angle))
            .Turn(TOP, 5 * MathF.Cos(2 * angle));

    /// <summary>Adds what goes with the run cycle but is no part of its poses: footsteps, turning wheels.</summary>
    protected virtual void Accompany(Clip clip, int strides, float seconds) { }

    /// <summary>
    /// The foot is in the air while the cosine is positive and slides back along the ground for the
    /// other half. At 90 degrees it lands at full reach in front, with a pitch of -38 * 0.6 + 12 =
    /// -10.8; at 270 it lifts off from full reach behind, at 34.8.
    /// </summary>
    protected static Pose Step(string foot, float angle, float reach, float height) =>
        Rest.Move(foot, 0, height * Math.Max(0, MathF.Cos(angle)), reach * MathF.Sin(angle))
            .Turn(foot, -38 * MathF.Sin(angle) * (0.6f + 0.4f * MathF.Cos(angle)) + 12);

    protected static void AddFootsteps(Clip clip, int strides, float seconds, string right, string left)
    {
        // In Stride the right foot lands a quarter of the way through the cycle and the left at
        // three quarters, so the sounds follow 0.02 of a stride later. With two strides in 1.2
        // seconds the right foot sounds at 0.162 and 0.762.
        for (var i = 0; i < strides; i++)
            clip.Event((i + 0.27f) * seconds / strides, right).Event((i + 0.77f) * seconds / strides, left);
    }

    /// <summary>A fast tremble of the body between two moments of a clip.</summary>
    protected static Key[] Tremble(float from, float to, float amount, float period = 0.1f)
    {
        // Two swings to a period, rounded down and then spread over the whole span. From 2.55 to
        // 3.3 with a period of 0.36 this gives 4.17, so 4 swings: keys of 0, plus, minus, plus and
        // 0, 0.1875 seconds apart. A span shorter than one period shows no movement, and below
        // half a period there are zero swings to divide by, so the span must be longer.
        var swings = (int)((to - from) / period * 2);
        return
        [
            .. Enumerable
                .Range(0, swings + 1)
                .Select(i =>
                    (Key)(from + (to - from) * i / swings, i == 0 || i == swings ? 0 : amount * (i % 2 * 2 - 1))
                ),
        ];
    }

    protected Clip Still(string name, float length) => new(name, length, figure.Puppet);

    /// <summary>A clip in which the boss keeps running, to its end or until it pulls up.</summary>
    protected Clip Moving(string name, float length, float? until = null)
    {
        var seconds = until ?? length;
        // A whole number of strides, and at least one, ends the cycle at the angle where it began,
        // so a loop has no seam. With strides of 0.6 seconds, a clip of 1 second has room for 1.67
        // and gets 2 strides of 0.5 seconds.
        var strides = Math.Max(1, Maths.RoundToInt(seconds / StrideSeconds));
        var count = strides * KEYS_PER_STRIDE;
        // One key for every 30 degrees, plus a closing key at the full turn. They are linear so
        // that the gait does not slow down and speed up around each key.
        List<PoseKey> keys =
        [
            .. Enumerable
                .Range(0, count + 1)
                .Select(i => new PoseKey(seconds * i / count, Stride(MathF.Tau * i / KEYS_PER_STRIDE), LINEAR)),
        ];
        // A boss that pulls up gets 0.2 seconds to bring its feet to rest: with until at 0.3 it
        // stands at 0.5.
        if (until != null)
            keys.Add((seconds + 0.2f, Rest));
        var clip = Still(name, length).Poses([.. keys]);
        // Takes the running time and not the clip's length, so footsteps stop when the boss does.
        Accompany(clip, strides, seconds);
        return clip;
    }

    /// <summary>A loop of one stride that holds a pose.</summary>
    protected Clip Holding(string name, Pose pose) => Moving(name, StrideSeconds).Loop().Hold(pose);

    /// <summary>A whole-body pose. Hands are placed in the model's space, wherever the body goes.</summary>
    /// <remarks>A positive twist draws the lead hand's shoulder back, and a positive tilt raises it.</remarks>
    protected Pose Act(
        float lean = 0,
        float lift = 0,
        float forward = 0,
        float twist = 0,
        float tilt = 0,
        float squash = 1,
        float open = 0,
        Grip? both = null,
        Grip? lead = null,
        Grip? off = null
    )
    {
        var (pivot, turn, shift) = (
            figure.Puppet.PositionOf(BODY),
            new Vector3(lean, -twist, -tilt),
            new Vector3(0, lift, forward)
        );
        // Open is added even at 0, so a subclass must return an unchanged pose for that amount. A
        // lead or off grip wins over both on its own side.
        return Rest.Turn(BODY, turn.X, turn.Y, turn.Z).Move(BODY, 0, lift, forward).Squash(BODY, squash)
            + Open(open)
            + Place(off ?? both, "R", 1)
            + Place(lead ?? both, "L", -1);

        Pose Place(Grip? wanted, string side, int sign)
        {
            if (wanted is not { } grip)
                return Rest;
            // The body carries the hands, so the wanted place is taken back through the body's
            // motion: remove pivot and shift, turn back, then divide out the squash. With an
            // upright, unsquashed body a lift of 0.35 lowers the hand by 0.35 within it, which
            // leaves the hand where the grip puts it. The sign turns the outward x into the
            // model's x for this side.
            var inBody =
                Quaternion.Inverse(Quaternion.Euler(turn))
                * (grip.Position * new Vector3(sign, 1, 1) - pivot - shift)
                / Clip.Squashed(squash);
            var move = inBody - figure.Puppet.RestOf(HAND + side);
            // The body's turn is taken off angle by angle: a hand wanted at pitch -15 on a body
            // leaning 5 gets -20. Yaw and roll change sign on the left, so one grip serves both
            // hands as mirror images.
            var angles = grip.Angles * new Vector3(1, sign, sign) - turn;
            return Rest.Move(HAND + side, move.X, move.Y, move.Z).Turn(HAND + side, angles.X, angles.Y, angles.Z);
        }
    }

    /// <summary>
    /// Chains an attack's clips: the intro leads into the telegraph loop, and a trigger from there into the rest.
    /// A loop among the rest holds until the finish trigger.
    /// </summary>
    protected void AddAttack(string trigger, Clip intro, Clip telegraph, string strikeTrigger, params Clip[] rest)
    {
        // Added before the loop below hands the clip to Finished. The chain needs at least one
        // clip in rest, or this index throws.
        rest[^1].Event(rest[^1].Length, nameof(Relay.OnAttackComplete));
        // The intro is entered from the run and plays out into the telegraph, which names no
        // follower and so holds until strikeTrigger comes. States are linked by clip name, so one
        // may be referred to before it is added.
        m_Machine
            .State(Finished(intro), telegraph.Name, STRIKE_FADE)
            .Go(TRIGGER_RUNNING, intro.Name, FADE, trigger)
            .State(Finished(telegraph.EventOnce(0, TELEGRAPH)))
            .Go(telegraph.Name, rest[0].Name, STRIKE_FADE, strikeTrigger);
        // For Marlow's shooting attack, the strike plays out into the hold, the hold waits for the
        // finish trigger, and the finish plays out into the run with the longer FADE.
        for (var i = 0; i < rest.Length; i++)
        {
            var clip = Finished(rest[i]);
            var next = i + 1 < rest.Length ? rest[i + 1].Name : TRIGGER_RUNNING;
            if (clip.IsLooping)
                m_Machine.State(clip).Go(clip.Name, next, STRIKE_FADE, TRIGGER_ATTACK_FINISH);
            else
                m_Machine.State(clip, next, next == TRIGGER_RUNNING ? FADE : STRIKE_FADE);
        }
    }

    private AnimatorController BuildController()
    {
        m_Machine.On(TRIGGER_RUNNING, Finished(Running()), fade: FADE);

        // A fight drops its commands in mid-clip, so these must be reachable from anywhere.
        foreach (var tantrum in new[] { Roar(), Pound(), Frenzy() })
        {
            // The clip's name doubles as its trigger, so the two cannot be changed apart. The
            // events at the first and last moment bracket the outburst.
            tantrum.Event(0, nameof(Relay.OnGetAngryStart)).Event(tantrum.Length, nameof(Relay.OnGetAngryComplete));
            m_Machine.On(tantrum.Name, Finished(tantrum), TRIGGER_RUNNING);
        }
        var lose = Lose();
        // These states name no follower, so the boss stays at the end of the clip until another
        // trigger comes. The resurrection can be entered from the lose state alone.
        m_Machine
            .On(TRIGGER_WIN, Finished(Win()), fade: 2 * FADE)
            .On(TRIGGER_RUN_AWAY, Finished(RunAway()))
            .On(TRIGGER_LOSE, Finished(lose.Event(lose.Length, nameof(Relay.OnDeathComplete))))
            .State(Finished(Resurrection()))
            .Go(TRIGGER_LOSE, TRIGGER_RESURRECTION, FADE, TRIGGER_RESURRECTION);

        // Everything else starts only from the run, and so waits for a hurt or anger clip to play out.
        m_Machine
            .State(Finished(RangeChange()), TRIGGER_RUNNING, 2 * FADE)
            .Go(TRIGGER_RUNNING, TRIGGER_RANGE_CHANGE, FADE, TRIGGER_RANGE_CHANGE);
        // The name is trigger and state name at once. The large hurt adds a full turn, which ends
        // at 360 and so faces the way it began.
        foreach (
            var hurt in new[]
            {
                Hurt(TRIGGER_HURT_SMALL, 0.55f, 0.55f),
                Hurt(TRIGGER_HURT_MEDIUM, 0.75f, 1),
                Hurt(TRIGGER_HURT_LARGE, 1, 1.4f).Yaw(BASE, (0.1f, 0), (0.75f, 360, OUT_QUAD)),
            }
        )
            m_Machine.State(Finished(hurt), TRIGGER_RUNNING).Go(TRIGGER_RUNNING, hurt.Name, STRIKE_FADE, hurt.Name);
        AddSummon();
        AddBarrelThrow();
        AddAttacks();
        return m_Machine;
    }

    /// <summary>
    /// Call this once for a clip, since it adds the cues to the source itself and a second call
    /// would add them again. Cues are matched by clip name, and one that matches no clip is
    /// silently left out.
    /// </summary>
    private AnimationClip Finished(Clip source)
    {
        foreach (var (_, time, cue) in Cues.Where(cue => cue.Clip == source.Name))
            source.Event(time, cue);
        AnimationClip clip = source;
        foreach (var hose in figure.Hoses)
            hose.BakeInto(clip);
        return clip;
    }

    protected virtual Clip Running() =>
        Moving(TRIGGER_RUNNING, 2 * StrideSeconds)
            .Loop()
            .Hold(Act(lean: 5, both: (3, 3.2f, 1.1f, -15)))
            .Bob(HAND + "R", 0, 0.5f, 1.1f, 2, 0.5f)
            .Bob(HAND + "L", 0, 0.5f, 1.1f, 2)
            .Sway(HAND + "R", -25, 0, 0, 2, 0.55f)
            .Sway(HAND + "L", -25, 0, 0, 2, 0.05f);

    /// <summary>
    /// The blow lands at a fixed 0.08 seconds while the later keys scale with the length: at 0.55
    /// they fall at 0.22 and 0.385. The length must stay above 0.2 to keep the keys in order. The
    /// roll scales with force as well, to 2.2 degrees at 0.55.
    /// </summary>
    private Clip Hurt(string name, float length, float force)
    {
        var struck =
            Act(lean: -16, lift: 0.25f, forward: -0.7f, squash: 1.1f, open: 0.5f, both: (3.9f, 3.9f, 1.2f, -30, 0, -30))
            * force;
        return Moving(name, length)
            .Poses(
                (0.08f, struck, OUT_CUBIC),
                (length * 0.4f, struck * 0.7f),
                (length * 0.7f, Act(lean: Leaning.Bow / 3, squash: 0.9f)),
                (length, Rest)
            )
            .Roll(BODY, Tremble(0.08f, length * 0.7f, 4 * force, 0.18f))
            .Event(0, nameof(Relay.OnGetHitStart))
            .Event(length, nameof(Relay.OnGetHitComplete));
    }

    private Pose Crouch => Act(lean: Leaning.Bow / 2, lift: -0.45f, squash: 0.8f, both: (3.4f, 1.3f, 0.8f));
    /// <summary>
    /// Worked out at each read from the subclass's Leaning, as Crouch is. The default leans back 12
    /// degrees here, while Marlow's override leans 2 forwards.
    /// </summary>
    private Pose Bellow =>
        Act(lean: Leaning.Rear, lift: 0.35f, squash: 1.1f, open: 0.75f, both: (3.8f, 6, 1, -20, 0, -20));

    /// <summary>
    /// A pose given twice is held between its two keys, and the tremble lasts just as long as the
    /// held bellow.
    /// </summary>
    private Clip Roar() =>
        Moving(TRIGGER_ANGRY_SMALL, 1.3f)
            .Poses((0.1f, Crouch, OUT_CUBIC), (0.25f, Crouch), (0.45f, Bellow, OUT_BACK), (1, Bellow), (1.3f, Rest))
            .Roll(BODY, Tremble(0.45f, 1, 3));

    private Clip Pound()
    {
        var blow = Act(
            lean: Leaning.Rear / 2,
            tilt: -7,
            open: 0.5f,
            lead: (3, 1.1f, 1.9f, 40),
            off: (3.4f, 5.8f, 0.8f, -30)
        );
        // The blows land a quarter of a second apart on alternating sides. Sound cues repeat these
        // times, such as Marlow's at 0.55 and 1.05, so move them together.
        return Moving(TRIGGER_ANGRY_MEDIUM, 1.7f)
            .Poses(
                (0.1f, Crouch, OUT_CUBIC),
                (0.35f, Bellow),
                (0.55f, blow, IN_CUBIC),
                (0.8f, blow.Mirror(), IN_CUBIC),
                (1.05f, blow, IN_CUBIC),
                (1.3f, blow.Mirror(), IN_CUBIC),
                (1.7f, Rest)
            );
    }

    /// <summary>
    /// The leap leaves the ground at 0.25, peaks at 0.5 and lands at 0.75, and the crouch at 0.8
    /// takes up the landing. Both trembles start and stop with the held bellow.
    /// </summary>
    private Clip Frenzy() =>
        Moving(TRIGGER_ANGRY_LARGE, 2.1f)
            .Poses(
                (0.1f, Crouch, OUT_CUBIC),
                (0.25f, Crouch),
                (0.5f, Bellow),
                (0.8f, Crouch, IN_CUBIC),
                (1.05f, Bellow * 1.15f, OUT_BACK),
                (1.8f, Bellow * 1.15f),
                (2.1f, Rest)
            )
            .Lift(BASE, (0.25f, 0), (0.5f, 1.9f, OUT_QUAD), (0.75f, 0, IN_QUAD))
            .Yaw(BODY, Tremble(1.05f, 1.8f, 11, 0.2f))
            .Lift(HAND, Tremble(1.05f, 1.8f, 0.45f, 0.16f));

    /// <summary>A hop, in which a boss may change lanes, and then the spring that takes it out of the picture.</summary>
    private Clip RangeChange()
    {
        var spring = Act(lean: Leaning.Rear / 2, squash: 1.25f, open: 0.3f, both: (2.8f, 6.6f, 0.5f, -60));
        // Made with Still, so no run cycle plays under the hops. The first hop lands at 0.48; the
        // second takes off at 0.72 and has no landing key, so the clip ends in the air.
        return Still(TRIGGER_RANGE_CHANGE, 1.05f)
            .Poses(
                (0.16f, Crouch * 0.7f),
                (0.3f, spring * 0.4f),
                (0.5f, Crouch * 0.6f),
                (0.68f, Crouch * 1.3f),
                (0.85f, spring, OUT_CUBIC)
            )
            .Lift(BASE, (0.18f, 0), (0.33f, 1, OUT_QUAD), (0.48f, 0, IN_QUAD), (0.72f, 0), (1.05f, 1.2f, OUT_QUAD))
            .Event(0.22f, nameof(Relay.OnRangeChangeStart));
    }

    private void AddSummon()
    {
        var gather = Act(lean: Leaning.Rear / 2, squash: 0.9f, both: (1, 3, 3, 0, -40, 0));
        var call = Act(lean: Leaning.Rear, lift: 0.3f, squash: 1.08f, open: 0.5f, both: (4.6f, 5, 0.8f, 0, 0, -45));
        var point = Act(
            lean: Leaning.Rear / 3,
            open: 0.25f,
            twist: -12,
            lead: (1.8f, 3.2f, 4, 60),
            off: (3.4f, 2.6f, -0.4f)
        );
        AddAttack(
            TRIGGER_ATTACK_SUMMON_START,
            Moving("Summon_Intro", 0.6f).Poses((0.3f, gather), (0.6f, call, OUT_BACK)),
            Holding("Summon_Telegraph", call),
            TRIGGER_ATTACK_FINISH,
            Moving(SUMMON, 1.1f).Poses((0, call), (0.15f, call), (0.35f, point, OUT_BACK), (0.8f, point), (1.1f, Rest))
        );
    }

    private void AddBarrelThrow()
    {
        // Act does not place the load, so these poses move it to about the height and depth of the
        // hands. Change both together, or the load parts from the hands.
        var stoop = Act(lean: Leaning.Bow, lift: -0.3f, both: (1.5f, 1.3f, 3.2f)).Move(LOAD, 0, 1.3f, 3.2f);
        var aloft = Act(lean: Leaning.Rear, squash: 0.94f, both: (1.45f, 6.8f, 2.3f, -60)).Move(LOAD, 0, 6.9f, 2.3f);
        var passing = Act(lean: Leaning.Rear / 2, both: (1.5f, 4.2f, 3.8f, -20)).Move(LOAD, 0, 4.2f, 3.8f);
        // The load is at its pick-up place from the first key, ahead of the spawn event at 0.12.
        // The throw event shares 0.22 with the key where the arms are down.
        AddAttack(
            TRIGGER_ATTACK_THROW_START,
            Moving(HOIST, 1)
                .Poses(
                    (0, Rest.Move(LOAD, 0, 1.3f, 3.2f)),
                    (0.2f, stoop),
                    (0.45f, stoop),
                    (0.7f, passing, IN_QUAD),
                    (1, aloft, OUT_BACK)
                )
                .Event(0.12f, SPAWN),
            Holding("Barrel_Telegraph", aloft),
            TRIGGER_ATTACK_FINISH,
            Moving(HURL, 0.75f)
                .Poses((0, aloft), (0.13f, passing, IN_QUAD), (0.22f, stoop, LINEAR), (0.35f, stoop), (0.75f, Rest))
                .Event(0.22f, THROW)
        );
    }

    private Clip RunAway()
    {
        const float LENGTH = 4.1f;
        var skid = Act(lean: -16, lift: -0.3f, forward: -0.4f, both: (3.8f, 3.8f, 0.2f, -30))
            .Move(FOOT, 0.2f, 0, 1)
            .Turn(FOOT, -30);
        // The run ends at 0.3 and the skid takes over. Rest at TANTRUM_START and TANTRUM_END
        // leaves the time between to the subclass. The hop from 3.65 to 4.05 spans the half turn,
        // so the boss is off the ground while it turns.
        var clip = Moving(TRIGGER_RUN_AWAY, LENGTH, until: 0.3f)
            .Poses(
                (0.15f, Rest),
                (0.35f, skid),
                (0.65f, skid),
                (0.8f, Act(lean: Leaning.Bow / 2, squash: 0.9f)),
                (TANTRUM_START, Rest),
                (TANTRUM_END, Rest),
                (3.65f, Crouch * 0.7f),
                (3.85f, Bellow * 0.4f),
                (LENGTH, Rest)
            )
            .Lift(BASE, (3.65f, 0), (3.85f, 1.3f, OUT_QUAD), (4.05f, 0, IN_QUAD))
            // The command turns the boss about as the clip ends, so the clip's own half turn ends on that very frame.
            .Track(
                new AnimationTrack(
                    ROOT,
                    ChannelEnum.ROTATION,
                    [
                        new(3.65f, Vector4.Zero),
                        new(4.05f, new(0, 180, 0, 0), IN_OUT_SINE),
                        new(LENGTH, Vector4.Zero, IsStep: true),
                    ]
                )
            )
            .Event(0.02f, nameof(Relay.OnRunawaySlowDown))
            .Event(LENGTH, nameof(Relay.OnRunawayComplete));
        AddTantrum(clip);
        return clip;
    }

    private Clip Resurrection()
    {
        // Hauled up limp, like a puppet on its strings.
        var limp = Act(lean: Leaning.Bow, tilt: 9, open: 0.2f, both: (3.3f, 5.2f, 0.6f, 120))
            .Move(FOOT, -0.3f, -0.3f, 0)
            .Turn(FOOT, 50);
        // Starts in Wrecked, the pose that Lose must end in, so the join does not show. Scaled
        // copies are the twitches: Wrecked * 0.88 goes 12 percent of the way to rest and then
        // drops back. The shake of the base has its Y set to zero because the height belongs to
        // the Lift, which starts at 3.3 as the shake stops.
        return Still(TRIGGER_RESURRECTION, 6.4f)
            .Poses(
                (0, Wrecked),
                (1.3f, Wrecked),
                (1.38f, Wrecked * 0.88f),
                (1.6f, Wrecked),
                (1.85f, Wrecked),
                (1.92f, Wrecked * 0.8f),
                (2.1f, Wrecked),
                (2.2f, Wrecked * 0.85f),
                (2.4f, Wrecked),
                (3.3f, Wrecked),
                (4.3f, limp),
                (4.65f, Crouch),
                (REVIVAL + 0.1f, Bellow * 1.2f, OUT_BACK),
                (5.7f, Bellow * 1.2f),
                (6, Crouch, IN_CUBIC),
                (6.4f, Rest)
            )
            .Move(BASE, [.. Tremble(2.5f, 3.3f, 0.09f).Select(key => key with { Value = key.Value with { Y = 0 } })])
            .Lift(BASE, (3.3f, 0), (4.5f, 2.6f), (5.7f, 2.8f), (5.95f, 0, IN_CUBIC))
            .Roll(BODY, Tremble(REVIVAL + 0.1f, 5.7f, 4))
            .Event(0, nameof(Relay.OnResurrectionStart))
            .Event(1.2f, nameof(Relay.OnResurrectionTwitching))
            .Event(2.4f, nameof(Relay.OnResurrectionAnticipate))
            .Event(3.3f, nameof(Relay.OnResurrectionFloating))
            .Event(REVIVAL, nameof(Relay.OnResurrectionReviving), "ResurrectionAnger")
            .Event(5.9f, nameof(BossEventSFX.ResurrectionOutro))
            .Event(6.4f, nameof(Relay.OnResurrectionComplete));
    }
}
