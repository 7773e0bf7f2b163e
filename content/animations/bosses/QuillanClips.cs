/*
 * Supplies Quillan's poses, sound cues and clips to the inherited BossClips through overrides.
 * Poses are built from Act or Rest, kept in locals and keyed at times on clips that also carry
 * event names. AddAttacks registers an attack as a start trigger, an intro, a telegraph that holds
 * the intro's last pose, a second trigger and the clips after it. Lose ends on the Wrecked pose,
 * while AddTantrum extends a clip it is given instead of making one.
 */
using Corvane.Pallor.Content.Models;
using static Corvane.Engine.Tweens.EaseEnum;
using static Corvane.Pallor.Bosses.BossAnimationConstants;
using static Corvane.Pallor.Content.Models.BossFigure;
using Sfx = Corvane.Pallor.Bosses.LibraryBossEventSFX;

namespace Corvane.Pallor.Content.Animations;

/// <summary>Quillan struts. He winds up with his pen cocked over his shoulder, behind his gun, or swelling with both fists on his cork.</summary>
public sealed class QuillanClips(Quillan quillan) : BossClips(quillan)
{
    private const string SLIDE = nameof(Sfx.PlaySFXLibraryBossSlide);

    protected override float StrideSeconds => 0.54f;

    protected override Pose Wrecked =>
        Act(lean: -10, lift: 0.55f, tilt: -74, off: (-0.6f, 5.4f, 1.2f, 60), lead: (3.9f, 0.7f, 3.4f, 0, 30, 60))
            .Move(BODY, 1.4f, 0, 0)
            .Move(TOP, -1.7f, 0.7f, 1.2f)
            .Turn(TOP, 30, 0, 20)
            .Move(Quillan.MONOCLE, -0.9f, -0.7f, 0.2f)
            .Turn(Quillan.MONOCLE, 0, -25)
            .Move(FOOT + "R", 2, 2.6f, 0.8f)
            .Move(FOOT + "L", 4.6f, 0.3f, 1)
            .Turn(FOOT + "R", -20, 0, 70)
            .Turn(FOOT + "L", -20, 0, 70);

    /// <summary>
    /// A trigger may appear more than once: TRIGGER_ANGRY_LARGE lands at 0.75 and roars at 0.85, so
    /// this list cannot become a lookup with unique triggers. Because nameof ties the strings to
    /// real methods, a sound removed from the Sfx class breaks the build.
    /// </summary>
    protected override (string, float, string)[] Cues =>
        [
            (TRIGGER_RANGE_CHANGE, 0.7f, nameof(Sfx.PlaySFXLibraryBossJump)),
            (TRIGGER_HURT_SMALL, 0, nameof(Sfx.PlaySFXLibraryBossHurtSmall)),
            (TRIGGER_HURT_MEDIUM, 0, nameof(Sfx.PlaySFXLibraryBossHurtMedium)),
            (TRIGGER_HURT_LARGE, 0, nameof(Sfx.PlaySFXLibraryBossHurtLarge)),
            (TRIGGER_ANGRY_SMALL, 0.3f, nameof(Sfx.PlaySFXLibraryBossAngrySmall)),
            (TRIGGER_ANGRY_MEDIUM, 0.2f, nameof(Sfx.PlaySFXLibraryBossAngryMedium)),
            (TRIGGER_ANGRY_LARGE, 0.75f, nameof(Sfx.PlaySFXLibraryBossLand)),
            (TRIGGER_ANGRY_LARGE, 0.85f, nameof(Sfx.PlaySFXLibraryBossAngryLarge)),
            (SUMMON, 0, nameof(Sfx.PlaySFXLibraryBossAngrySmall)),
            (HOIST, 0.3f, nameof(Sfx.PlaySFXLibraryBossAttackPenReach)),
            (HURL, 0.15f, SLIDE),
        ];

    /// <summary>
    /// Offsets from Rest grow in proportion to amount, which is not clamped here. At 0.5 the top
    /// rises 0.6 and rolls 7 degrees, 0 leaves Rest, and a negative amount drops the top and rolls
    /// it the other way.
    /// </summary>
    protected override Pose Open(float amount) =>
        Rest.Move(TOP, 0, 1.2f * amount, 0)
            .Turn(TOP, 0, 0, 14 * amount)
            .Move(Quillan.MONOCLE, -0.1f * amount, 0.15f * amount, 0.4f * amount);

    protected override void Accompany(Clip clip, int strides, float seconds) =>
        AddFootsteps(
            clip,
            strides,
            seconds,
            nameof(Sfx.PlaySFXLibraryBossStep01),
            nameof(Sfx.PlaySFXLibraryBossStep02)
        );

    /// <summary>
    /// Slashing plays a single strike clip after its telegraph, gunning a looping hold and a
    /// finish, and artillery a strike, a hold and a finish. Pose locals are shared between clips,
    /// so an edit to reach alters both the slashing and the gunning attack.
    /// </summary>
    protected override void AddAttacks()
    {
        var reach = Act(twist: 22, lead: (2.6f, 3.4f, -2, -40), off: (3, 3, 1.4f));
        var cocked = Act(lean: -8, twist: 16, tilt: 9, lead: (3.3f, 3.4f, 0.2f, -20, 0, -14), off: (3.4f, 3.6f, 2.2f));
        // Carries the pen over the top: the lead hand's height goes from 3.4 in cocked to 5.8
        // here, then to 3.2 in slashed. Without this key the blend would cut straight across.
        var arcing = Act(lead: (2, 5.8f, 2.4f, 50, -15, 0), off: (3.4f, 3.4f, 0));
        var slashed = Act(
            lean: 16,
            twist: -18,
            forward: -0.8f,
            squash: 0.92f,
            lead: (1.2f, 3.2f, 1.4f, 128, -18, 0),
            off: (3.6f, 4.4f, -1.6f)
        );
        // The pen stays hidden until the hand gets to reach at 0.3, then grows to full size by
        // 0.55; the strike hides it again around the second reach at 1. STRIKE and the slam sound
        // share 0.14 with the key where slashed lands, so retime the three together. Keying
        // slashed again at 0.6 freezes the blow for 0.46 seconds.
        AddAttack(
            TRIGGER_LIBRARY_SLASHING_START,
            Moving("Slashing_Intro", 1)
                .Poses((0.3f, reach), (0.6f, Act(lead: (3.6f, 3.8f, 1.4f, 10, 0, -8))), (1, cocked, OUT_BACK))
                .Scale(Quillan.PEN, (0, HIDDEN), (0.3f, HIDDEN), (0.55f, 1, OUT_BACK))
                .Event(0.05f, nameof(Sfx.PlaySFXLibraryBossAttackPenReach))
                .Event(0.35f, nameof(Sfx.PlaySFXLibraryBossAttackPenReveal))
                .Event(0.75f, nameof(Sfx.PlaySFXLibraryBossAttackPenCock)),
            Holding("Slashing_Telegraph", cocked.Scale(Quillan.PEN, 1))
                .Sway(LEAD_HAND, 9, 0, 0)
                .Sway(LEAD_HAND, 0, 0, 9, 1, 0.25f),
            TRIGGER_ATTACK_FINISH,
            Moving("Slashing_Strike", 1.3f)
                .Poses(
                    (0, cocked),
                    (0.08f, arcing, IN_QUAD),
                    (0.14f, slashed, LINEAR),
                    (0.6f, slashed),
                    (1, reach),
                    (1.3f, Rest)
                )
                .Scale(Quillan.PEN, (0.85f, 1), (1.05f, HIDDEN))
                .Event(0.14f, STRIKE, nameof(Sfx.PlaySFXLibraryBossAttackPenSlam))
        );

        var aiming = Act(
                lean: 4,
                lift: -0.4f,
                twist: 10,
                tilt: 7,
                lead: (4.4f, 3.2f, 0.6f, -6, -8, 0),
                off: (3.2f, 2.2f, 0.6f, 0, -60, 0)
            )
            .Scale(Quillan.GUN, 1.55f);
        var firing = Act(
                lean: -4,
                lift: -0.3f,
                twist: -16,
                lead: (0.9f, 2.3f, 2.3f, 0, -8, 0),
                off: (0.3f, 2.1f, 3.4f, -30)
            )
            .Scale(Quillan.GUN, 1.15f);
        var kicked = Act(
                lean: -13,
                forward: -0.5f,
                twist: -12,
                open: 0.35f,
                lead: (0.9f, 2.6f, 1.7f, -16, -8, 0),
                off: (0.3f, 2.7f, 2.8f, -40)
            )
            .Scale(Quillan.GUN, 1.3f);
        // Gunning_Hold fits two shots into 0.5 seconds, firing at 0 and 0.25 with the kick 0.06
        // after either, which makes four recoils a second. A new length needs both pairs of keys
        // respaced to keep that beat. STRIKE goes through EventOnce because the clip loops and the
        // attack should be entered a single time.
        AddAttack(
            TRIGGER_LIBRARY_GUNNING_START,
            Moving("Gunning_Intro", 0.85f)
                .Poses((0.3f, reach), (0.55f, Act(lead: (3.6f, 4, 1.4f, -60))), (0.85f, aiming, OUT_BACK))
                .Scale(Quillan.GUN, (0, HIDDEN), (0.3f, HIDDEN), (0.5f, 1, OUT_BACK))
                .Event(0.3f, nameof(Sfx.PlaySFXLibraryBossAttackGunGrab)),
            Holding("Gunning_Telegraph", aiming),
            TRIGGER_LIBRARY_GUNNING_ENTER_ATTACK,
            Moving("Gunning_Hold", 0.5f)
                .Loop()
                .Poses((0, firing), (0.06f, kicked, OUT_CUBIC), (0.25f, firing), (0.31f, kicked, OUT_CUBIC))
                .EventOnce(0, STRIKE),
            Moving("Gunning_Finish", 1)
                .Poses((0, firing), (0.06f, kicked, OUT_CUBIC), (0.35f, firing), (0.7f, reach), (1, Rest))
                .Scale(Quillan.GUN, (0.55f, 1), (0.75f, HIDDEN))
                .Event(0.5f, nameof(Sfx.PlaySFXLibraryBossAttackGunPutAway))
        );

        var swollen = Act(lift: -0.5f, squash: 0.76f, open: -0.3f, both: (0.85f, 5.9f, 0.3f, 60, -70, 0));
        // Throws the top 14 units up and hides it within the pose itself, so it stays gone while
        // spouting is held and returns when the finish blends to Rest.
        var spouting = Act(lift: 0.2f, squash: 1.16f, both: (4, 3, 0.4f, 50)).Move(TOP, 0, 14, 0).Scale(TOP, HIDDEN);
        // In the finish the cork sound meets the key at 0.45 where the top is back in place, and
        // the squash to 0.86 at 0.55 shows the body taking the impact.
        AddAttack(
            TRIGGER_LIBRARY_ARTILLERY_START,
            Moving("Artillery_Intro", 0.75f)
                .Poses(
                    (0.35f, Act(squash: 1.08f, open: 0.5f, both: (1, 8.4f, 0.3f, 60, -70, 0))),
                    (0.5f, swollen, IN_CUBIC)
                )
                .Event(0.48f, nameof(Sfx.PlaySFXLibraryBossAttackInkCork), HURT_FACE)
                .Event(0.7f, nameof(Sfx.PlaySFXLibraryBossAttackInkPressure)),
            Holding("Artillery_Telegraph", swollen).Sway(BODY, 0, 0, 3, 5).Breathe(BODY, 0.05f, 2),
            TRIGGER_LIBRARY_ARTILLERY_ENTER_ATTACK,
            Moving("Artillery_Strike", 0.3f)
                .Poses((0, swollen), (0.25f, spouting, OUT_CUBIC))
                .Event(0.03f, STRIKE, nameof(Sfx.PlaySFXLibraryBossAttackInkFire)),
            Holding("Artillery_Hold", spouting).Sway(BODY, 0, 0, 2, 4),
            Moving("Artillery_Finish", 0.9f)
                .Poses(
                    (0, spouting),
                    (0.45f, Rest, IN_QUAD),
                    (0.55f, Act(squash: 0.86f), OUT_CUBIC),
                    (0.9f, Rest, OUT_BACK)
                )
                .Event(0.45f, nameof(Sfx.PlaySFXLibraryBossAttackInkCork))
        );
    }

    protected override Clip Win()
    {
        const string SMASH = nameof(Sfx.PlaySFXLibraryBossWinSmash);
        var raised = Act(lean: -10, forward: -0.5f, tilt: 7, lead: (2.4f, 6.8f, 1.2f, -50));
        var laugh = Act(lean: -14, forward: -0.5f, open: 0.5f, both: (2.7f, 2.5f, 1, 0, -50, 0));
        // The slams land at 0.8, 1.3 and 1.8, and a SMASH event shares the time of each, so move
        // them in pairs. The second blow is written out with lead and off exchanged and a lean of
        // 12 instead of 10; editing the first does not change it. In the laugh the top trembles
        // 0.05 seconds behind the body.
        return Moving(TRIGGER_WIN, 4, until: 0.3f)
            .Poses(
                (0.6f, raised),
                (0.8f, Act(lean: 10, forward: -0.5f, lead: (0, 1.6f, 3.5f, 20), off: (3, 5, 0.5f)), IN_CUBIC),
                (1.1f, raised.Mirror()),
                (1.3f, Act(lean: 12, forward: -0.5f, off: (0, 1.2f, 3.5f, 20), lead: (3, 5, 0.5f)), IN_CUBIC),
                (1.6f, Act(lean: -14, forward: -0.5f, squash: 1.1f, both: (0.7f, 7.8f, 1.6f, -60))),
                (
                    1.8f,
                    Act(lean: 16, forward: -0.5f, squash: 0.88f, open: 0.6f, both: (0.65f, 0.85f, 3.5f, 20)),
                    IN_CUBIC
                ),
                (2.1f, Act(lean: 14, forward: -0.5f, both: (0.65f, 0.85f, 3.5f, 20))),
                (2.5f, laugh)
            )
            .Lift(BODY, Tremble(2.5f, 3.9f, 0.16f, 0.24f))
            .Lift(TOP, Tremble(2.55f, 3.95f, 0.3f, 0.24f))
            .Event(0.2f, STOP)
            .Event(0.8f, SMASH)
            .Event(1.3f, SMASH)
            .Event(1.55f, FORCE_FACE)
            .Event(1.8f, SMASH)
            .Event(2.4f, nameof(Sfx.PlaySFXLibraryBossWinLaugh), CALM_FACE);
    }

    protected override Clip Lose()
    {
        var tottering = Act(tilt: -16, open: 0.6f, lead: (4.2f, 2.6f, 0.6f), off: (3.4f, 6.2f, 0.6f, -40));
        // The stagger widens on its third key, multiplied by 1.3, before the fall to Wrecked at
        // 1.5. The foot twitches from 1.6, once that fall is over, and stops inside the 2.5 second
        // clip.
        return Moving(TRIGGER_LOSE, 2.5f, until: 0.9f)
            .Poses(
                (0.25f, tottering.Mirror()),
                (0.55f, tottering),
                (0.9f, tottering.Mirror() * 1.3f),
                (1.5f, Wrecked, OUT_BOUNCE)
            )
            .Lift(FOOT + "R", Tremble(1.6f, 2.2f, 0.25f, 0.2f))
            .Event(0, DEATH_START, HURT_FACE)
            .Event(1.1f, DEATH_SLOW_DOWN, DEATH_EYES, SLIDE);
    }

    /// <summary>
    /// The chain's result is dropped, so these calls have to act on runaway itself. Gestures belong
    /// between TANTRUM_START and TANTRUM_END, where he is keyed at Rest to join the motion on
    /// either side.
    /// </summary>
    protected override void AddTantrum(Clip runaway)
    {
        var fist = Act(
            lean: 5,
            twist: -12,
            tilt: 6,
            open: 0.3f,
            lead: (2.7f, 5.4f, 2.2f, -60),
            off: (2.9f, 2.4f, 0.4f, 0, -60, 0)
        );
        var tired = Act(lean: 16, lift: -0.5f, squash: 0.9f, both: (2.7f, 0.8f, 1.4f, 70));
        // The raised fist is keyed at 1.15 and 2.2, the same span as the hand's Tremble, so the
        // shaking lasts as long as the pose.
        runaway
            .Poses(
                (TANTRUM_START, Rest),
                (1.15f, fist, OUT_BACK),
                (2.2f, fist),
                (2.6f, tired),
                (2.9f, tired * 0.75f),
                (3.2f, tired),
                (TANTRUM_END, Rest)
            )
            .Move(LEAD_HAND, Tremble(1.15f, 2.2f, 0.3f, 0.18f))
            .Event(0.25f, SLIDE)
            .Event(1.05f, nameof(Sfx.RunAway01FistShake))
            .Event(2.4f, nameof(Sfx.RunAway02Tired), HURT_FACE)
            .Event(3.6f, nameof(Sfx.RunAway03SpinAround));
    }
}
