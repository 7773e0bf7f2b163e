/*
 * Defines Slurpen's stride, wreck, attacks, win, loss and tantrum as timed poses and event names,
 * handed to BossClips through overrides. AddAttacks calls AddRoll for the roller, then builds the
 * smash and the javelin, which share the draw pose. What he holds is governed by events such as
 * SPAWN, THROW and OnSpawnSpoon, so their times have to agree with the hand poses. The roller
 * takes its shape from the local function OnHisSide, and its rolling sound is resumed in one clip
 * and paused in another.
 */
using Corvane.Pallor.Content.Models;
using static Corvane.Engine.Tweens.EaseEnum;
using static Corvane.Pallor.Bosses.BossAnimationConstants;
using static Corvane.Pallor.Content.Models.BossFigure;
using Sfx = Corvane.Pallor.Bosses.JunkyardBossEventSFX;

namespace Corvane.Pallor.Content.Animations;

/// <summary>Slurpen lopes on wire legs. He winds up spinning on his side, with a utensil upright at his shoulder, or with one level above his head.</summary>
public sealed class SlurpenClips(Slurpen slurpen) : BossClips(slurpen)
{
    private const string BANG = nameof(Sfx.PlaySFXJunkyardBossAngerBang);
    private const string STEP = nameof(Sfx.PlaySFXJunkyardBossStep);

    protected override float StrideSeconds => 0.62f;
    protected override (float Rear, float Bow) Leaning => (-12, 22);

    protected override Pose Wrecked =>
        Act(
                lean: -14,
                lift: -1.95f,
                tilt: 12,
                squash: 0.8f,
                open: 1,
                lead: (4.2f, 0.6f, 1.4f, 0, 40, 80),
                off: (3.9f, 0.6f, 2, 0, 30, 80)
            )
            .Move(FOOT, 1.6f, 0.2f, 3.2f)
            .Turn(FOOT, -35, 40);

    /// <summary>
    /// Several sounds can hang on one trigger at different times. The four bangs of
    /// TRIGGER_ANGRY_MEDIUM are spaced 0.25 seconds apart from 0.55 to 1.3, so shifting one breaks
    /// the rhythm.
    /// </summary>
    protected override (string, float, string)[] Cues =>
        [
            (TRIGGER_RANGE_CHANGE, 0.18f, nameof(Sfx.PlaySFXJunkyardBossJump)),
            (TRIGGER_RANGE_CHANGE, 0.48f, nameof(Sfx.PlaySFXJunkyardBossLand)),
            (TRIGGER_HURT_SMALL, 0, nameof(Sfx.PlaySFXJunkyardBossHurtSmall)),
            (TRIGGER_HURT_MEDIUM, 0, nameof(Sfx.PlaySFXJunkyardBossHurtMedium)),
            (TRIGGER_HURT_MEDIUM, 0.4f, nameof(Sfx.PlaySFXJunkyardBossHurtExtra)),
            (TRIGGER_HURT_LARGE, 0, nameof(Sfx.PlaySFXJunkyardBossHurtLarge01)),
            (TRIGGER_HURT_LARGE, 0.2f, nameof(Sfx.PlaySFXJunkyardBossHurtLarge02)),
            (TRIGGER_HURT_LARGE, 0.7f, nameof(Sfx.PlaySFXJunkyardBossHurtLarge03)),
            (TRIGGER_ANGRY_SMALL, 0.3f, nameof(Sfx.PlaySFXJunkyardBossAngrySmall)),
            (TRIGGER_ANGRY_MEDIUM, 0.2f, nameof(Sfx.PlaySFXJunkyardBossAngryMedium)),
            (TRIGGER_ANGRY_MEDIUM, 0.55f, BANG),
            (TRIGGER_ANGRY_MEDIUM, 0.8f, BANG),
            (TRIGGER_ANGRY_MEDIUM, 1.05f, BANG),
            (TRIGGER_ANGRY_MEDIUM, 1.3f, BANG),
            (TRIGGER_ANGRY_LARGE, 0.75f, nameof(Sfx.PlaySFXJunkyardBossAngerBangLid)),
            (TRIGGER_ANGRY_LARGE, 0.85f, nameof(Sfx.PlaySFXJunkyardBossAngryLarge)),
            (SUMMON, 0, nameof(Sfx.PlaySFXJunkyardBossAngrySmall)),
            (HOIST, 0.3f, nameof(Sfx.PlaySFXJunkyardBossAttackThrowGrab)),
            (HURL, 0.2f, BANG),
        ];

    /// <summary>
    /// The amount is not clamped and may go below zero or past one: 1.3 tips the top back by 65
    /// degrees, and -0.7 turns it 35 the other way.
    /// </summary>
    protected override Pose Open(float amount) => Rest.Turn(TOP, -50 * amount);

    protected override void Accompany(Clip clip, int strides, float seconds) =>
        AddFootsteps(clip, strides, seconds, STEP, STEP);

    protected override void AddAttacks()
    {
        AddRoll();

        // Used by both the smash and the javelin: their intros pass through it at 0.3, and
        // Smash_Strike ends on it instead of on Rest. Changing it alters all three clips.
        var draw = Act(twist: 22, lead: (2.6f, 3.6f, -1.8f, -40), off: (3, 3, 1.4f));
        var aloft = Act(
            lean: -8,
            twist: 14,
            tilt: -6,
            lead: (3.3f, 3.4f, 1.2f, -14, 0, -10),
            off: (-2.7f, 2.2f, 1.7f, -14, -70, 0)
        );
        // Lifts the hands over the top between aloft and smashed. The lead hand climbs from 3.4 to
        // 5.6 and comes down to 2.2, where a direct blend would just sink.
        var arcing = Act(lean: 6, lead: (0.6f, 5.6f, 3, 50), off: (0.4f, 5, 2.6f, 50));
        var smashed = Act(
            lean: 26,
            lift: -0.6f,
            forward: -1,
            squash: 0.9f,
            open: -0.3f,
            lead: (0.3f, 2.2f, 1.6f, 112),
            off: (0.9f, 2.3f, 1, 112)
        );
        // SPAWN comes at 0.25, slightly before the hand settles in draw at 0.3. On the strike,
        // STRIKE, the slam sound and the start of the body's shudder share 0.14 with the smashed
        // key, and the shudder stops at 0.6 as that pose is let go.
        AddAttack(
            TRIGGER_JUNKYARD_SMASH_START,
            Moving("Smash_Intro", 0.9f)
                .Poses((0.3f, draw), (0.45f, draw), (0.9f, aloft, OUT_BACK))
                .Event(0.25f, SPAWN, nameof(Sfx.PlaySFXJunkyardBossAttackSmashGrab)),
            Holding("Smash_Telegraph", aloft).Sway(LEAD_HAND, 6, 0, 7),
            TRIGGER_ATTACK_FINISH,
            Moving("Smash_Strike", 1.2f)
                .Poses(
                    (0, aloft),
                    (0.08f, arcing, IN_QUAD),
                    (0.14f, smashed, LINEAR),
                    (0.6f, smashed),
                    (0.9f, Act(lead: (3, 3.4f, 1, 10))),
                    (1.2f, draw)
                )
                .Roll(BODY, Tremble(0.14f, 0.6f, 3))
                .Event(0.14f, STRIKE, nameof(Sfx.PlaySFXJunkyardBossAttackSmashSlam))
        );

        var aiming = Act(lean: -10, twist: 24, tilt: 12, lead: (3, 6.5f, 2, 78, -88, 0), off: (2.6f, 4.8f, 3, -20));
        var loosed = Act(lean: 20, twist: -22, forward: 0.4f, lead: (0.8f, 3, 2.6f, 70), off: (3.2f, 3.6f, -1.4f));
        // Overdrawing to aiming * 1.12 at 0.1 gives the throw a last pull back. THROW has to stay
        // on 0.24, the key where loosed is reached, or the release parts from the arm. The landing
        // sound at 0.45 is timed by this clip, not by where anything comes down.
        AddAttack(
            TRIGGER_JUNKYARD_JAVELIN_START,
            Moving("Javelin_Intro", 0.8f)
                .Poses((0.3f, draw), (0.8f, aiming, OUT_BACK))
                .Event(0.3f, SPAWN, nameof(Sfx.PlaySFXJunkyardBossAttackThrowGrab)),
            Holding("Javelin_Telegraph", aiming).Bob(LEAD_HAND, -0.3f, 0.15f, 0.45f),
            TRIGGER_ATTACK_FINISH,
            Moving("Javelin_Strike", 0.9f)
                .Poses((0, aiming), (0.1f, aiming * 1.12f), (0.24f, loosed, IN_CUBIC), (0.5f, loosed), (0.9f, Rest))
                .Event(0.12f, FORCE_FACE)
                .Event(0.24f, THROW, nameof(Sfx.PlaySFXJunkyardBossAttackThrowUtensil))
                .Event(0.45f, nameof(Sfx.PlaySFXJunkyardBossAttackThrowLand))
        );
    }

    protected override Clip Win()
    {
        var rub = Act(lean: -8, tilt: 5, lead: (1, 2.4f, 2.3f, 0, -70, 0), off: (3, 3, 0));
        // OnSpawnSpoon at 0.8 and OnHideSpoon at 3.5 form a pair, and the spoon is put away just
        // after the gulp at 3.45. That gulp reads as a snap because open is held at 1.3 until 3.28
        // and drops to -0.7 within 0.17 seconds. The closing hand rub uses rub again after calling
        // Move on it, so it relies on Move returning a changed pose and leaving rub alone.
        return Moving(TRIGGER_WIN, 5, until: 0.8f)
            .Poses(
                (0.5f, Rest),
                (0.8f, Act(twist: 22, lead: (2.6f, 3.6f, -1.8f, -40))),
                (1.25f, Act(lean: -6, lead: (3, 4.2f, 1, 10)), OUT_BACK),
                (1.7f, Act(lean: 20, lift: -0.5f, lead: (0.8f, 1.9f, 2.7f, 120, -14, 0)), IN_QUAD),
                (2.1f, Act(lean: 8, lead: (0.85f, 1.9f, 2.25f, 96, -14, 0))),
                (2.35f, Act(lean: 14, lift: -0.4f, lead: (0.85f, 1.7f, 2.3f, 101, -14, 0))),
                (2.55f, Act(lean: -14, open: 0.5f, lead: (2, 5.4f, 2, 0)), OUT_CUBIC),
                (3.1f, Act(lean: -4, squash: 1.08f, open: 1.3f, lead: (3.6f, 4, 0.5f, 0, 0, -20))),
                (3.28f, Act(open: 1.3f, lead: (3.6f, 4, 0.5f, 0, 0, -20))),
                (3.45f, Act(lift: -0.6f, squash: 0.8f, open: -0.7f, lead: (3, 3, -1, -30)), OUT_CUBIC),
                (3.9f, rub),
                (4.25f, rub.Move(LEAD_HAND, 1, 0.4f, 0)),
                (4.6f, rub),
                (5, rub.Move(LEAD_HAND, 1, 0.4f, 0))
            )
            .Event(0.5f, STOP)
            .Event(0.8f, nameof(JunkyardBossEventActions.OnSpawnSpoon), nameof(Sfx.PlaySFXJunkyardBossWinSlice))
            .Event(1.65f, nameof(Sfx.PlaySFXJunkyardBossWinGrab))
            .Event(2.4f, FORCE_FACE)
            .Event(3.3f, nameof(Sfx.PlaySFXJunkyardBossWinCutUp), CALM_FACE)
            .Event(3.5f, nameof(JunkyardBossEventActions.OnHideSpoon));
    }

    protected override Clip Lose()
    {
        var reeling = Act(lean: -10, tilt: 20, open: 0.6f, lead: (3.4f, 6.4f, 0.6f, -40), off: (4, 2.6f, 1));
        // He reels to one side and the other, stretches upward at 1 and is down by 1.5.
        // DEATH_SLOW_DOWN falls at 1.18, during that drop, and the top rattles from the moment it
        // ends.
        return Moving(TRIGGER_LOSE, 2.6f, until: 1.1f)
            .Poses(
                (0.3f, reeling),
                (0.65f, reeling.Mirror()),
                (1, Act(lift: 0.9f, squash: 1.2f, open: 1, both: (3, 7.4f, 0.5f, -60))),
                (1.5f, Wrecked, OUT_BOUNCE)
            )
            .Pitch(TOP, Tremble(1.5f, 2.3f, 12, 0.3f))
            .Event(0, DEATH_START, nameof(Sfx.PlaySFXJunkyardBossDeath))
            .Event(1.18f, DEATH_SLOW_DOWN, DEATH_EYES);
    }

    protected override void AddTantrum(Clip runaway)
    {
        var stamp = Act(tilt: 9, open: 0.7f, lead: (3.2f, 6.2f, 0.6f, -50), off: (3.2f, 2.6f, 1))
            .Move(FOOT + "R", 0.5f, 1.4f, 0.5f);
        var spent = Act(lean: 22, lift: -0.7f, squash: 0.9f, open: -0.3f, both: (1.9f, 1, 1.6f, 60));
        // Six stamps, 0.2 seconds apart, swap sides through Mirror from 1.1 to 2.1. Alternating
        // spent with spent * 0.7 then makes him pant; both rely on stamp and spent staying
        // unchanged between keys.
        runaway
            .Poses(
                (TANTRUM_START, Rest),
                (1.1f, stamp),
                (1.3f, stamp.Mirror()),
                (1.5f, stamp),
                (1.7f, stamp.Mirror()),
                (1.9f, stamp),
                (2.1f, stamp.Mirror()),
                (2.45f, spent),
                (2.7f, spent * 0.7f),
                (2.95f, spent),
                (3.2f, spent * 0.7f),
                (TANTRUM_END, Rest)
            )
            .Event(0.25f, nameof(Sfx.RunAway01Stop))
            .Event(1, nameof(Sfx.RunAway02Tantrum), FORCE_FACE)
            .Event(2.35f, nameof(Sfx.RunAway03OutOfBreath), HURT_FACE);
    }

    private void AddRoll()
    {
        // Drawn out long enough to bar the middle lane from a side one, with every limb tucked inside.
        const float LENGTH = 1.42f;
        const float GIRTH = 0.72f;
        // The radius left after the body is thinned by GIRTH, so that its centre rides exactly one
        // radius up and its side touches height 0. A radius of 2, for example, would give 1.44. As
        // a const it needs Slurpen.RADIUS to be a compile-time constant too.
        const float ROLLING_HEIGHT = Slurpen.RADIUS * GIRTH;
        const float HOVERING_HEIGHT = 3.5f;

        // The same OnHisSide heights are repeated where clips meet: 3.5 from the end of the intro
        // to the start of the strike, then ROLLING_HEIGHT through the hold into the finish. He
        // drops between them in 0.15 seconds, and STRIKE fires as he touches down. The rolling
        // sound resumed there runs on through the hold until Roller_Finish pauses it at 0, so
        // neither event can go without the other.
        AddAttack(
            TRIGGER_JUNKYARD_ROLLER_START,
            Still("Roller_Intro", 0.45f)
                .Poses((0, Act(lift: 1)), (0.45f, OnHisSide(HOVERING_HEIGHT), OUT_BACK))
                .Event(0.05f, nameof(Sfx.PlaySFXJunkyardBossAttackRollingAirSpin)),
            Still("Roller_Telegraph", 0.5f).Loop().Hold(OnHisSide(HOVERING_HEIGHT)).Spin(BODY, 360, 0, 0),
            TRIGGER_JUNKYARD_ROLLER_ENTER_ATTACK,
            Still("Roller_Strike", 0.2f)
                .Poses((0, OnHisSide(HOVERING_HEIGHT)), (0.15f, OnHisSide(ROLLING_HEIGHT), IN_QUAD))
                .Spin(BODY, 360, 0, 0)
                .Event(0, nameof(Sfx.PlaySFXJunkyardBossAttackRollingFall))
                .Event(
                    0.15f,
                    STRIKE,
                    nameof(Sfx.PlaySFXJunkyardBossAttackRollingAttack),
                    nameof(Sfx.ResumeSFXJunkyardBossAttackRolling)
                ),
            Still("Roller_Hold", 0.33f)
                .Loop()
                .Hold(OnHisSide(ROLLING_HEIGHT))
                .Spin(BODY, 360, 0, 0)
                .Bob(BASE, 0, 0.06f, 0, 2),
            Still("Roller_Finish", 0.85f)
                .Poses(
                    (0, OnHisSide(ROLLING_HEIGHT)),
                    (0.35f, Act(lift: 1.2f, squash: 1.1f, open: 0.6f, both: (3.8f, 6, 0.5f)), OUT_QUAD),
                    (0.58f, Act(lift: -0.5f, squash: 0.85f), IN_QUAD),
                    (0.85f, Rest)
                )
                .Event(
                    0,
                    nameof(Sfx.PauseSFXJunkyardBossAttackRolling),
                    nameof(Sfx.PlaySFXJunkyardBossAttackRollingGetUp)
                )
        );

        // Turning the body 90 degrees about Z lays its Y axis sideways, which is why LENGTH sits
        // in the middle slot of Scale and GIRTH in the other two. Move takes an offset, so the
        // body's own height is subtracted first: with the body at 2.5, a height of 3.5 gives a
        // move of 1. The feet are moved by height - 0.5, rising and falling with the roll, while
        // the hands have a fixed offset; both shrink to 0.3 to fit inside.
        Pose OnHisSide(float height) =>
            Rest.Turn(BODY, 0, 0, 90)
                .Move(BODY, 0, height - Figure.Puppet.PositionOf(BODY).Y, 0)
                .Scale(BODY, GIRTH, LENGTH, GIRTH)
                .Scale(TOP, 0.8f, 0.15f, 0.9f)
                .Move(HAND, -2.9f, 0.9f, -0.4f)
                .Scale(HAND, 0.3f)
                .Move(FOOT, -1, height - 0.5f, 0)
                .Scale(FOOT, 0.3f);
    }
}
