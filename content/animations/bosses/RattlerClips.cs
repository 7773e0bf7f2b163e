/*
 * Provides poses, cues and clips for Rattler, who rolls instead of stepping: Stride shapes the
 * body over a cycle while Accompany turns the wheels. The three attacks have telegraphs that hold
 * the pose their intros end on, and strikes that start from it. The engine and one front wheel are
 * figure parts that vanish around a SPAWN event and are brought back before their attack ends. The
 * running engine sound carries over between clips: a cue on TRIGGER_RUNNING resumes it, and HUSH
 * pauses it on a range change, in Win and in Lose.
 */
using Corvane.Pallor.Content.Models;
using static Corvane.Engine.Tweens.EaseEnum;
using static Corvane.Pallor.Bosses.BossAnimationConstants;
using static Corvane.Pallor.Content.Models.BossFigure;
using Sfx = Corvane.Pallor.Bosses.CityBossEventSFX;

namespace Corvane.Pallor.Content.Animations;

/// <summary>Rattler jiggles along on wobbling wheels. He winds up with his hood thrown open, reared with a tire aloft, or low with lamps on stalks.</summary>
public sealed class RattlerClips(Rattler rattler) : BossClips(rattler)
{
    private const string GET_UP = nameof(Sfx.PlaySFXCityBossAttackGetUp);
    private const string GET_DOWN = nameof(Sfx.PlaySFXCityBossAttackGetDown);
    private const string REV = nameof(Sfx.PlaySFXCityBossEngineRev);
    private const string HUSH = nameof(Sfx.PauseSFXCityBossEngineRunning);

    protected override float StrideSeconds => 0.5f;
    protected override (float Rear, float Bow) Leaning => (-26, 3);

    /// <summary>
    /// The brackets around Act and Hood matter: a method call binds tighter than +, so without them
    /// the Move and Turn chain would apply to Hood(0.9) alone before the sum. The feet are moved as
    /// FOOT with no side letter, while the added L sags one lamp and leaves the other straight.
    /// </summary>
    protected override Pose Wrecked =>
        (
            Act(
                lean: 2,
                lift: -0.75f,
                tilt: -7,
                squash: 0.92f,
                lead: (3.8f, 0.5f, 2.2f, 0, 0, 80),
                off: (3.3f, 0.8f, 1.6f, 0, 25, 42)
            ) + Hood(0.9f)
        )
            .Move(FOOT, 0.6f, -0.35f, 0)
            .Turn(FOOT, 0, 0, 50)
            .Turn(Rattler.JAW, 6, 0, 9)
            .Turn(Rattler.SIGN, 0, 15, 24)
            .Move(Rattler.LAMP + "L", -0.3f, -0.55f, 0.5f)
            .Turn(Rattler.LAMP + "L", 10, 0, 30)
            .Move(Rattler.ENGINE, 0, 0.9f, 0)
            .Turn(Rattler.ENGINE, -20, 0, 20);

    /// <summary>
    /// The jump sound at 0.7 comes before HUSH at 0.8, so the engine falls silent just after he
    /// takes off. It stays paused until something resumes it, here the cue on TRIGGER_RUNNING.
    /// </summary>
    protected override (string, float, string)[] Cues =>
        [
            (TRIGGER_RUNNING, 0, nameof(Sfx.ResumeSFXCityBossEngineRunning)),
            (TRIGGER_RANGE_CHANGE, 0.7f, nameof(Sfx.PlaySFXCityBossJump)),
            (TRIGGER_RANGE_CHANGE, 0.8f, HUSH),
            (TRIGGER_HURT_SMALL, 0, nameof(Sfx.PlaySFXCityBossHurtShort)),
            (TRIGGER_HURT_MEDIUM, 0, nameof(Sfx.PlaySFXCityBossHurtShort)),
            (TRIGGER_HURT_LARGE, 0, nameof(Sfx.PlaySFXCityBossHurtLong)),
            (TRIGGER_ANGRY_SMALL, 0.3f, nameof(Sfx.PlaySFXCityBossAngrySmall)),
            (TRIGGER_ANGRY_MEDIUM, 0.2f, nameof(Sfx.PlaySFXCityBossAngryMedium)),
            (TRIGGER_ANGRY_LARGE, 0.75f, nameof(Sfx.PlaySFXCityBossLand)),
            (TRIGGER_ANGRY_LARGE, 0.85f, nameof(Sfx.PlaySFXCityBossAngryLarge)),
            (SUMMON, 0, nameof(Sfx.PlaySFXCityBossAngrySmall)),
            (HOIST, 0.45f, GET_UP),
            (HURL, 0.2f, GET_DOWN),
        ];

    protected override Pose Open(float amount) =>
        Rest.Turn(Rattler.JAW, 22 * amount)
            .Move(Rattler.JAW, 0, -0.1f * amount, 0)
            .Turn(TOP, -25 * amount)
            .Move(Rattler.SIGN, 0, 0.5f * amount, 0);

    /// <summary>
    /// Takes an angle in radians and repeats after a full turn of 2 pi, so a loop over whole cycles
    /// joins without a jump. Terms in 2 * angle run twice per cycle, giving two jolts to one sway.
    /// At pi / 4 the body is at its highest, 0.08, and the hood at -6 degrees; at pi / 2 the body
    /// is back at 0, the hood at -3 and the hands yawed by 7. The hood stays between -6 and 0.
    /// </summary>
    protected override Pose Stride(float angle) =>
        Rest.Move(BODY, 0, 0.08f * MathF.Sin(2 * angle), 0)
            .Turn(BODY, -1 - MathF.Sin(angle), 0, 2 * MathF.Cos(angle))
            .Turn(HAND, 0, 7 * MathF.Sin(angle), 6 * MathF.Cos(angle))
            .Turn(FOOT, 0, 0, 6 * MathF.Sin(angle))
            .Turn(Rattler.SIGN, 0, 0, 6 * MathF.Sin(angle))
            .Turn(TOP, -3 - 3 * MathF.Sin(2 * angle))
            .Move(Rattler.LAMP, 0, 0.06f * MathF.Cos(2 * angle), 0);

    /// <summary>
    /// Since strides is an integer, the wheels make whole turns and end at the angle they began,
    /// which hides the seam of a loop. Two strides give 720 degrees, and -720 for the key, which
    /// winds the other way. LINEAR keeps the speed even; an eased turn would pulse.
    /// </summary>
    protected override void Accompany(Clip clip, int strides, float seconds) =>
        clip.Pitch(Rattler.FRONT_WHEEL, (seconds, 360 * strides, LINEAR))
            .Pitch(Rattler.REAR_WHEEL, (seconds, 360 * strides, LINEAR))
            .Pitch(Rattler.KEY, (seconds, -360 * strides, LINEAR));

    /// <summary>
    /// The length follows StrideSeconds, 4 * 0.5 = 2 seconds, but the jaw keys are fixed times. A
    /// stride shorter than about 0.37 seconds would end the clip before the second bite at 1.45.
    /// </summary>
    protected override Clip Running() =>
        Moving(TRIGGER_RUNNING, 4 * StrideSeconds)
            .Loop()
            .Sway(BASE, 0, 4, 0)
            .Bob(BASE, 0.25f, 0, 0, 1, 0.25f)
            .Pitch(Rattler.JAW, (0.9f, 10), (1.05f, -8, IN_CUBIC), (1.3f, 8), (1.45f, -8, IN_CUBIC));

    protected override void AddAttacks()
    {
        // The engine's offset and size are part of this pose, so the telegraph holds it out and
        // the strike's second key, derived from revving, follows an edit made here.
        var revving = (
            Act(lean: 4, lift: 0.5f, forward: -0.4f, open: 0.3f, both: (3.2f, 1.1f, 1.4f, 0, 0, 14)) + Hood(1)
        )
            .Move(Rattler.ENGINE, 0, 3.7f, 0.6f)
            .Scale(Rattler.ENGINE, 2.1f);
        var gutted = (Act(lean: -12, forward: -0.9f, open: 1) + Hood(1)).Scale(Rattler.ENGINE, HIDDEN);
        // SPAWN, STRIKE and the sound fire at 0.1, just before gutted hides the figure's own
        // engine at 0.16. Gutted is held to 0.4 of the finish; the engine then returns because the
        // next pose does not hide it, under the GET_DOWN sound at 0.5.
        AddAttack(
            TRIGGER_CITY_ENGINE_START,
            Moving("Engine_Intro", 0.6f)
                .Poses((0.2f, Act(lift: -0.25f, squash: 0.9f)), (0.6f, revving, OUT_BACK))
                .Event(0.2f, REV),
            Holding("Engine_Telegraph", revving)
                .Sway(Rattler.ENGINE, 0, 0, 12, 4)
                .Bob(Rattler.ENGINE, 0, 0.2f, 0, 3)
                .Sway(BODY, 0, 0, 2, 4),
            TRIGGER_CITY_ENGINE_ENTER_ATTACK,
            Moving("Engine_Strike", 0.3f)
                .Poses(
                    (0, revving),
                    (0.1f, revving.Move(Rattler.ENGINE, 0, -3.1f, 0.7f).Scale(Rattler.ENGINE, 0.66f), IN_QUAD),
                    (0.16f, gutted, OUT_EXPO)
                )
                .Event(0.1f, SPAWN, STRIKE, nameof(Sfx.PlaySFXCityBossAttackEngine)),
            Holding("Engine_Hold", gutted),
            Moving("Engine_Finish", 1)
                .Poses(
                    (0, gutted),
                    (0.4f, gutted),
                    (0.55f, Act(lift: -0.3f, forward: -0.5f, squash: 0.88f), IN_CUBIC),
                    (1, Rest, OUT_BACK)
                )
                .Event(0.5f, GET_DOWN)
        );

        var reared = Act(
            lean: -30,
            tilt: 8,
            twist: 10,
            open: 0.4f,
            lead: (3.7f, 6.9f, 0, 0, -70, 0),
            off: (2.6f, 2.8f, 2.4f)
        );
        var flung = Act(lean: -12, twist: -16, open: 0.8f, lead: (0.6f, 2.6f, 3.6f, 0, 0, 90), off: (3, 1.6f, 0.6f));
        // The left front wheel disappears at 0.15, the moment flung is reached and SPAWN fires, so
        // keep the three times equal. Its scale is back at 1 by 0.75, ahead of the landing at
        // 0.85; leave that key last or he ends the attack a wheel short.
        AddAttack(
            TRIGGER_CITY_TIRE_START,
            Moving("Tire_Intro", 0.6f)
                .Poses((0.15f, Act(lift: -0.25f, squash: 0.9f)), (0.6f, reared, OUT_BACK))
                .Event(0.15f, GET_UP),
            Holding("Tire_Telegraph", reared).Bob(LEAD_HAND, 1, 0, 0).Bob(LEAD_HAND, 0, 0, 1, 1, 0.25f),
            TRIGGER_ATTACK_FINISH,
            Moving("Tire_Strike", 1.1f)
                .Poses(
                    (0, reared),
                    (0.15f, flung, IN_QUAD),
                    (0.55f, flung),
                    (0.85f, Act(lift: -0.2f, squash: 0.92f), IN_CUBIC),
                    (1.1f, Rest)
                )
                .Scale(Rattler.FRONT_WHEEL + "L", (0.13f, 1), (0.15f, HIDDEN), (0.5f, HIDDEN), (0.75f, 1, OUT_BACK))
                .Event(0.15f, SPAWN, nameof(Sfx.PlaySFXCityBossAttackTire))
                .Event(0.8f, GET_DOWN)
        );

        var glaring = Act(lift: -0.45f, squash: 0.84f, both: (3.9f, 1, 1.6f, 0, 0, 28))
            .Move(Rattler.LAMP, 0.55f, 0.45f, 0.5f)
            .Scale(Rattler.LAMP, 1.6f)
            .Move(FOOT, 0.7f, -0.1f, 0)
            .Turn(FOOT, 0, 0, 25);
        var blazing = Act(lean: -4, lift: -0.2f, forward: -0.6f, open: 0.9f, both: (3.7f, 1, 1.6f, 0, 0, 22))
            .Move(Rattler.LAMP, 0.15f, 0, 0)
            .Scale(Rattler.LAMP, 1.25f);
        // STRIKE fires at 0.05, while he is still moving from glaring to blazing, which is reached
        // at 0.2. The lamps shrink from 1.6 to 1.25 on the way as they draw back in.
        AddAttack(
            TRIGGER_CITY_EYEBEAM_START,
            Moving("Eyebeam_Intro", 0.5f)
                .Poses((0.15f, Act(lean: -8, lift: 0.3f)), (0.5f, glaring, OUT_BACK))
                .Event(0.1f, REV),
            Holding("Eyebeam_Telegraph", glaring).Breathe(Rattler.LAMP, 0.1f, 3),
            TRIGGER_CITY_EYEBEAM_ENTER_ATTACK,
            Moving("Eyebeam_Strike", 0.25f).Poses((0, glaring), (0.2f, blazing, OUT_BACK)).Event(0.05f, STRIKE),
            Holding("Eyebeam_Hold", blazing).Sway(BODY, 0, 0, 1.5f, 5),
            Moving("Eyebeam_Finish", 0.55f).Poses((0, blazing), (0.15f, blazing), (0.55f, Rest, OUT_BACK))
        );
    }

    protected override Clip Win()
    {
        var guard = Act(lean: -26, forward: -0.8f, both: (1.9f, 3, 2.1f));
        var jab = Act(
            lean: -14,
            forward: -0.5f,
            twist: -14,
            open: 0.6f,
            lead: (0.5f, 1.3f, 3.5f),
            off: (2.6f, 3.2f, 1)
        );
        var wound = Act(lean: -10, forward: -0.6f, twist: 18, tilt: -6, lead: (3.6f, 1.1f, 0), off: (1.6f, 3, 2));
        var cheer = Act(lean: -30, forward: -0.6f, open: 0.9f, both: (3, 7.2f, 0.6f));
        // Guard is keyed twice before a punch to hold it. Without the key at 1.55 the blend into
        // the first jab would begin at 1.1 and take 0.6 seconds instead of 0.15. Punch events sit
        // on or beside the jab keys, at 1.7, 2.2 and 3, with left and right matching jab and its
        // mirror, so swap both or neither.
        return Moving(TRIGGER_WIN, 4.8f, until: 0.8f)
            .Poses(
                (0.6f, Rest),
                (1.1f, guard, OUT_BACK),
                (1.55f, guard),
                (1.7f, jab, IN_CUBIC),
                (1.95f, guard),
                (2.05f, guard),
                (2.2f, jab.Mirror(), IN_CUBIC),
                (2.45f, guard),
                (2.8f, wound),
                (2.98f, jab, IN_CUBIC),
                (3.2f, Act(lean: -34, twist: -14, open: 1, lead: (0.6f, 7, 3.2f), off: (3, 2.6f, 0)), OUT_CUBIC),
                (3.7f, cheer),
                (4, cheer * 0.85f),
                (4.3f, cheer),
                (4.55f, cheer * 0.85f),
                (4.8f, cheer)
            )
            .Event(0.5f, STOP, ANGRY_FACE, nameof(Sfx.PlaySFXCityBossWinQuickRev))
            .Event(0.9f, HUSH, nameof(Sfx.PlaySFXCityBossWinTiresOut))
            .Event(1.7f, nameof(CityBossEventActions.OnPunchLeft), nameof(Sfx.PlaySFXCityBossWinPunch01))
            .Event(2.2f, nameof(CityBossEventActions.OnPunchRight), nameof(Sfx.PlaySFXCityBossWinPunch02))
            .Event(3, nameof(CityBossEventActions.OnPunchLeft), nameof(Sfx.PlaySFXCityBossWinPunch01), FORCE_FACE)
            .Event(3.7f, CALM_FACE);
    }

    /// <summary>
    /// Secondary motion waits for the fall at 1: the engine rattles from 1.1, and the sign hops at
    /// 1.2 and bounces down by 1.8, well before the clip ends at 2.4. HUSH stops the engine at
    /// 0.72, while he is still dropping.
    /// </summary>
    protected override Clip Lose() =>
        Moving(TRIGGER_LOSE, 2.4f, until: 0.7f)
            .Poses(
                (0.3f, Act(lean: -22, tilt: 10, open: 1, both: (3.8f, 4, 1.4f, 0, 0, 30)) + Hood(0.5f)),
                (0.55f, Act(lean: 8, lift: 1.3f, open: 1, both: (4, 2.4f, 1.6f, 0, 0, 50))),
                (1, Wrecked, OUT_BOUNCE)
            )
            .Lift(Rattler.SIGN, (1.2f, 0), (1.4f, 1.3f, OUT_QUAD), (1.8f, 0, OUT_BOUNCE))
            .Lift(Rattler.ENGINE, Tremble(1.1f, 1.9f, 0.15f, 0.2f))
            .Event(0, DEATH_START)
            .Event(0.72f, DEATH_SLOW_DOWN, HUSH)
            .Event(0.9f, DEATH_EYES);

    protected override void AddTantrum(Clip runaway)
    {
        var (raised, slam) = (
            Act(lean: -32, open: 0.8f, both: (2.8f, 6.4f, 1)),
            Act(lean: 2, lift: -0.3f, squash: 0.86f, both: (3, 1.1f, 2))
        );
        var menace = Act(lean: -14, forward: 0.5f, twist: -8, lead: (2.2f, 3.8f, 3), off: (2.7f, 1.1f, 1.4f));
        // The slam sound leads its key by 0.02 seconds. The hand trembles from 2.1 to 3, the span
        // over which menace is held, and the last two sounds follow once that pose is released.
        runaway
            .Poses(
                (TANTRUM_START, Rest),
                (1.3f, raised),
                (1.5f, slam, IN_CUBIC),
                (1.8f, Rest),
                (2.1f, menace, OUT_BACK),
                (3, menace),
                (TANTRUM_END, Rest)
            )
            .Lift(LEAD_HAND, Tremble(2.1f, 3, 0.5f, 0.22f))
            .Event(0.2f, nameof(Sfx.RunAway01Screech))
            .Event(1.48f, nameof(Sfx.RunAway02Slam), FORCE_FACE)
            .Event(2, nameof(Sfx.RunAway03Menacing), ANGRY_FACE)
            .Event(3.4f, nameof(Sfx.RunAway04ReverseAndSpin))
            .Event(4.05f, nameof(Sfx.RunAway05DriveAway));
    }

    /// <summary>
    /// Differs from Rest by the turn of TOP alone, so adding it to an Act pose opens the hood and
    /// leaves the limbs as they were. An amount of 0.5 gives -35 degrees and 1 gives -70.
    /// </summary>
    private static Pose Hood(float amount) => Rest.Turn(TOP, -70 * amount);
}
