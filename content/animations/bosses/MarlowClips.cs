/*
 * Supplies Marlow's share of the boss animations: his gait, his three attacks, his endings and the
 * sounds for the shared clips. BossClips calls these members while it builds the controller, and
 * the attacks go into it through AddAttack. Poses come from Act, which passes its open value to
 * Open here, so one number moves lid, hat and tongue together. Event times are written by hand to
 * suit the pose keys, so the two must be moved together.
 */
using Corvane.Pallor.Content.Models;
using static Corvane.Engine.Tweens.EaseEnum;
using static Corvane.Pallor.Bosses.BossAnimationConstants;
using static Corvane.Pallor.Content.Models.BossFigure;
using Sfx = Corvane.Pallor.Bosses.PirateBossEventSFX;

namespace Corvane.Pallor.Content.Animations;

/// <summary>Marlow slithers and snaps. He winds up with one tentacle high, with puffed cheeks, or with his lid thrown wide.</summary>
public sealed class MarlowClips(Marlow marlow) : BossClips(marlow)
{
    private const string MOUTH_OPEN = nameof(Sfx.PlaySFXPirateBossMouthOpen);
    private const string MOUTH_CLOSE = nameof(Sfx.PlaySFXPirateBossMouthClose);
    private const string SLAM = nameof(Sfx.PlaySFXPirateBossAttackTentacleDown);
    private const string WHIP = nameof(Sfx.PlaySFXPirateBossAttackTentacleUp);
    private const string HUSH = nameof(Sfx.PauseSFXPirateBossRunning);

    protected override float StrideSeconds => 0.6f;

    // His eyes are on his lid, so he stays upright to roar or they would face the sky.
    protected override (float Rear, float Bow) Leaning => (2, 16);

    /// <summary>
    /// Lose ends in this pose and the resurrection starts from it, so a change here shows in both.
    /// Act sets body and hands, and the calls after it spread the feet and displace tongue and hat.
    /// </summary>
    protected override Pose Wrecked =>
        Act(
                lean: -6,
                lift: -1.15f,
                tilt: 9,
                open: 0.4f,
                lead: (5, 0.4f, 1.6f, 0, 0, -85),
                off: (4.6f, 0.4f, 2.4f, 0, -30, -85)
            )
            .Move(FOOT, 0.7f, 0, 1)
            .Move(Marlow.HEEL, 1, 0, -0.5f)
            .Turn(Marlow.TONGUE, 22, 14)
            .Move(Marlow.TONGUE, 0, 0.35f, 0.9f)
            .Turn(Marlow.HAT, 20, 0, -30)
            .Move(Marlow.HAT, 0.9f, -0.1f, 0.3f);

    /// <summary>
    /// Times are seconds into clips whose keys are set elsewhere: the slams at 0.55 and 1.05 meet
    /// two of the four blows in Pound, and the landing at 0.75 is the end of the leap in Frenzy.
    /// </summary>
    protected override (string, float, string)[] Cues =>
        [
            (TRIGGER_RUNNING, 0, nameof(Sfx.ResumeSFXPirateBossRunning)),
            (TRIGGER_RANGE_CHANGE, 0, HUSH),
            (TRIGGER_RANGE_CHANGE, 0.7f, nameof(Sfx.PlaySFXPirateBossJump)),
            (TRIGGER_HURT_SMALL, 0, nameof(Sfx.PlaySFXPirateBossHurtSmall)),
            (TRIGGER_HURT_MEDIUM, 0, nameof(Sfx.PlaySFXPirateBossHurtMedium)),
            (TRIGGER_HURT_LARGE, 0, nameof(Sfx.PlaySFXPirateBossHurtLarge)),
            (TRIGGER_ANGRY_SMALL, 0.3f, nameof(Sfx.PlaySFXPirateBossAngryShort)),
            (TRIGGER_ANGRY_MEDIUM, 0.2f, nameof(Sfx.PlaySFXPirateBossAngryLong)),
            (TRIGGER_ANGRY_MEDIUM, 0.55f, SLAM),
            (TRIGGER_ANGRY_MEDIUM, 1.05f, SLAM),
            (TRIGGER_ANGRY_LARGE, 0.75f, nameof(Sfx.PlaySFXPirateBossLand)),
            (TRIGGER_ANGRY_LARGE, 0.85f, nameof(Sfx.PlaySFXPirateBossAngryLong)),
            (SUMMON, 0, nameof(Sfx.PlaySFXPirateBossAngryShort)),
            (HOIST, 0.5f, WHIP),
            (HURL, 0.2f, SLAM),
        ];

    /// <summary>
    /// The lid turns more than in proportion: 0.5 gives -20.25 degrees and 1 gives -51. The
    /// absolute value preserves the sign, so a negative amount presses the lid shut, by about 4.6
    /// degrees at -0.14, and leaves the tongue alone.
    /// </summary>
    protected override Pose Open(float amount) =>
        Rest.Turn(TOP, -30 * amount * (1 + 0.7f * MathF.Abs(amount)))
            .Turn(Marlow.HAT, 22 * amount)
            .Turn(Marlow.TONGUE, -20 * Math.Max(0, amount));

    /// <summary>
    /// Feet and heels move in diagonal pairs: the right foot with the left heel, and the other two
    /// half a cycle later. The body bobs twice in a stride, once for each pair.
    /// </summary>
    protected override Pose Stride(float angle) =>
        (
            Step(FOOT + "R", angle, 0.8f, 0.6f)
            + Step(FOOT + "L", angle + MathF.PI, 0.8f, 0.6f)
            + Step(Marlow.HEEL + "R", angle + MathF.PI, 0.9f, 0.5f)
            + Step(Marlow.HEEL + "L", angle, 0.9f, 0.5f)
        )
            .Move(BODY, 0, 0.14f * MathF.Sin(2 * angle), 0)
            .Turn(BODY, 0, 0, 3.5f * MathF.Cos(angle))
            .Turn(TOP, 3 * MathF.Cos(2 * angle))
            .Turn(Marlow.HAT, 0, 0, 5 * MathF.Sin(angle));

    /// <summary>
    /// Four strides of 0.6 make a loop of 2.4 seconds. The lid's keys are fixed times up to 2
    /// seconds, so they fit while StrideSeconds is at least 0.5.
    /// </summary>
    protected override Clip Running() =>
        Moving(TRIGGER_RUNNING, 4 * StrideSeconds)
            .Loop()
            .Hold(Act(lean: 4))
            .Pitch(TOP, (0.5f, -12), (1.1f, -22), (1.22f, 7, IN_CUBIC), (1.5f, -10), (1.65f, 7, IN_CUBIC), (2, -4))
            .Bob(LEAD_HAND, 0.3f, 0.8f, 0, 2)
            .Bob(HAND + "L", 0.3f, 0.8f, 0, 2, 0.4f)
            .Bob(HAND, 0, 0, 0.5f, 2, 0.25f)
            .Sway(HAND, 20, 0, 18, 2, 0.2f);

    protected override void AddAttacks()
    {
        var raised = Act(
            lean: -8,
            tilt: 10,
            twist: 10,
            open: 0.15f,
            lead: (3.6f, 6.3f, 0.2f, -10, -50, 0),
            off: (3.9f, 1.6f, 1.2f)
        );
        var arcing = Act(twist: -6, lead: (1.6f, 6, 3.8f, 50), off: (3.9f, 2.4f, 0.4f));
        var slammed = Act(
            lean: 12,
            twist: -14,
            tilt: -5,
            squash: 0.88f,
            lead: (0.2f, 0.45f, 3.4f, 90),
            off: (4, 3.6f, -0.6f)
        );
        // The strike event and the slam sound share 0.14 with the key where the tentacle is down.
        AddAttack(
            TRIGGER_PIRATE_TENTACLE_START,
            Moving("Tentacle_Intro", 0.6f)
                .Poses((0.2f, Act(tilt: -5, lead: (4.4f, 1.4f, 0.4f))), (0.6f, raised, OUT_BACK))
                .Event(0.2f, WHIP),
            Holding("Tentacle_Telegraph", raised)
                .Bob(LEAD_HAND, 0.8f, 0, 0)
                .Bob(LEAD_HAND, 0, 0, 0.7f, 1, 0.25f)
                .Sway(LEAD_HAND, 0, 0, -35, 1, 0.15f),
            TRIGGER_ATTACK_FINISH,
            Moving("Tentacle_Strike", 1)
                .Poses((0, raised), (0.08f, arcing, IN_QUAD), (0.14f, slammed, LINEAR), (0.55f, slammed), (1, Rest))
                .Event(0.14f, STRIKE, SLAM)
        );

        var inhale = Act(lean: -16, forward: -0.4f, open: 0.55f, both: (4.2f, 3.6f, -0.4f));
        var puffed = Act(lean: -6, forward: -0.6f, lift: -0.3f, open: -0.14f, both: (1.5f, 2.2f, 2.2f, 0, -30, 35))
            .Scale(BODY, 1.3f, 0.86f, 1.15f);
        var spit = Act(lean: 14, forward: 0.7f, open: 0.75f, both: (3.9f, 3.8f, -1.6f, -50))
            .Scale(BODY, 0.88f, 1.05f, 1.15f);
        // The telegraph needs a trigger of its own, since TRIGGER_ATTACK_FINISH is what later ends
        // the Hold loop. The strike event at 0.22 comes just before the spit pose is reached at
        // 0.26.
        AddAttack(
            TRIGGER_PIRATE_SHOOTING_START,
            Moving("Shooting_Intro", 0.75f)
                .Poses((0.4f, inhale), (0.55f, puffed, IN_CUBIC))
                .Event(0.1f, MOUTH_OPEN)
                .Event(0.52f, MOUTH_CLOSE),
            Holding("Shooting_Telegraph", puffed).Breathe(BODY, 0.07f, 2).Sway(BODY, 0, 0, 4, 2, 0.25f),
            TRIGGER_PIRATE_SHOOTING_ENTER_ATTACK,
            Moving("Shooting_Strike", 0.3f)
                .Poses((0, puffed), (0.14f, inhale * 0.7f), (0.26f, spit, OUT_CUBIC))
                .Event(0.22f, STRIKE),
            Holding("Shooting_Hold", spit),
            Moving("Shooting_Finish", 0.55f)
                .Poses((0, spit), (0.3f, Act(open: -0.12f), IN_CUBIC), (0.55f, Rest))
                .Event(0.28f, MOUTH_CLOSE)
        );

        var gaping = Act(lean: -6, lift: -0.45f, squash: 0.85f, open: 1.45f, both: (4.7f, 0.5f, 1.2f, 0, 0, -70));
        var belch = Act(lean: -6, lift: 0.3f, squash: 1.12f, open: 1.65f, both: (4.7f, 0.5f, 1.2f, 0, 0, -70));
        // Here the strike is itself a loop, which belches until the finish trigger. Two belches a
        // third of a second apart fill its 2/3 seconds, and one stride is stretched to fit.
        // EventOnce marks the strike, as in the telegraph loops, because the clip repeats.
        AddAttack(
            TRIGGER_PIRATE_SHOWER_START,
            Moving("Shower_Intro", 0.6f)
                .Poses((0.2f, Act(lift: 0.4f, squash: 1.1f, both: (4, 4.4f, 1))), (0.6f, gaping, OUT_BACK))
                .Event(0.2f, MOUTH_OPEN),
            Holding("Shower_Telegraph", gaping).Sway(BODY, 0, 0, 2.5f, 5).Sway(Marlow.TONGUE, 14, 20, 0, 2),
            TRIGGER_PIRATE_SHOWER_ENTER_ATTACK,
            Moving("Shower_Hold", 2f / 3)
                .Loop()
                .Poses((0, gaping), (0.08f, belch, OUT_CUBIC), (1f / 3, gaping), (0.41f, belch, OUT_CUBIC))
                .EventOnce(0, STRIKE),
            Moving("Shower_Finish", 0.7f)
                .Poses((0, gaping), (0.35f, Act(open: -0.12f, squash: 0.9f), IN_CUBIC), (0.7f, Rest))
                .Event(0.33f, MOUTH_CLOSE)
        );
    }

    protected override Clip Win()
    {
        var shut = Act(open: -0.14f, squash: 0.86f, both: (2, 2.2f, 2.2f, 0, -30, 30));
        var chewing = Act(open: 0.2f, squash: 1.06f, tilt: 4, both: (2.2f, 2.6f, 2.2f, 0, -30, 30));
        // He runs one stride of 0.7 seconds and stands at 0.9. The tentacle reaches furthest at
        // 1.3 and is back above the open lid by 2.62, before the lid shuts at 2.78. The grab and
        // chew sounds come slightly ahead of their keys.
        return Moving(TRIGGER_WIN, 4.6f, until: 0.7f)
            .Poses(
                (0.6f, Rest),
                (1.05f, Act(lean: -8, twist: 12, lead: (3.6f, 6, 1))),
                (1.3f, Act(lean: 10, twist: -12, lead: (0.25f, 0.5f, 7.8f, 10)), IN_CUBIC),
                (1.8f, Act(open: 0.5f, lead: (0.25f, 3.5f, 5.3f, 10))),
                (2.3f, Act(lean: -8, open: 1.4f, lead: (0.6f, 6.4f, 1.3f, 10))),
                (2.62f, Act(lean: -4, open: 1.5f, lead: (3.2f, 6.8f, 1.3f, 0, 0, -30))),
                (2.78f, shut, IN_CUBIC),
                (3, chewing),
                (3.2f, shut),
                (3.4f, chewing.Mirror()),
                (3.6f, shut),
                (3.8f, chewing),
                (4, shut),
                (4.3f, Act(lean: -8, open: 0.45f), OUT_BACK),
                (4.6f, Rest)
            )
            .Event(0.5f, STOP, HUSH, ANGRY_FACE)
            .Event(1.2f, nameof(Sfx.PlaySFXPirateBossWinGrab))
            .Event(1.9f, MOUTH_OPEN, FORCE_FACE)
            .Event(2.76f, nameof(Sfx.PlaySFXPirateBossWinChew), CALM_FACE);
    }

    protected override Clip Lose()
    {
        var reeling = Act(
            lean: -4,
            tilt: 12,
            lift: 0.4f,
            open: 0.55f,
            lead: (4, 6.4f, 0.4f, 0, 0, -30),
            off: (4.6f, 3, 1)
        );
        // He runs on while reeling, in two strides of 0.65 seconds, and has fallen by 1.75. The
        // last key, at 2.7, is Wrecked again, so he lies still until 3.2, where BuildController
        // adds the completion event.
        return Moving(TRIGGER_LOSE, 3.2f, until: 1.3f)
            .Poses(
                (0.35f, reeling),
                (0.75f, reeling.Mirror()),
                (1.1f, reeling),
                (1.3f, Act(lift: 0.9f, squash: 1.15f, open: 0.8f, both: (3.6f, 7, 0.5f))),
                (1.75f, Wrecked, OUT_BOUNCE),
                (2.3f, Wrecked + Open(0.35f)),
                (2.7f, Wrecked, OUT_BOUNCE)
            )
            .Event(0, DEATH_START, nameof(Sfx.PlaySFXPirateBossDeath))
            .Event(0.3f, HURT_FACE)
            .Event(1.45f, DEATH_EYES, DEATH_SLOW_DOWN, HUSH);
    }

    protected override void AddTantrum(Clip runaway)
    {
        var (wide, snap) = (
            Act(lean: -8, open: 1, both: (4.2f, 5, 1)),
            Act(lean: 10, forward: 0.5f, open: -0.14f, both: (4, 2.4f, 0))
        );
        var palm = Act(lean: 10, open: -0.1f, lead: (0.5f, 4, 2.6f, -10, 180, 0), off: (3.4f, 1, 1));
        // Begins and ends at rest, at the moments the shared runaway leaves free. The bites open
        // less and less, at 1, 0.5, 0.4 and 0.3 of wide, and their sounds come 0.02 to 0.05
        // seconds ahead of the snaps. The tremble swings furthest near 2.74, 2.93 and 3.11, once
        // for each head-shake sound. The last two sounds mark the take-off and landing of the
        // shared hop.
        runaway
            .Poses(
                (TANTRUM_START, Rest),
                (1.1f, wide),
                (1.25f, snap, IN_CUBIC),
                (1.42f, wide * 0.5f),
                (1.55f, snap),
                (1.68f, wide * 0.4f),
                (1.8f, snap),
                (1.92f, wide * 0.3f),
                (2.05f, snap * 0.5f),
                (2.3f, Act(lead: (3, 4.6f, 3.4f))),
                (2.45f, palm, IN_CUBIC),
                (3.25f, palm),
                (TANTRUM_END, Rest)
            )
            .Yaw(BODY, Tremble(2.55f, 3.3f, 15, 0.36f))
            .Event(0.3f, HUSH)
            .Event(1.2f, nameof(Sfx.RunAway01BigChomp))
            .Event(1.52f, nameof(Sfx.RunAway02Chomp1))
            .Event(1.78f, nameof(Sfx.RunAway03Chomp2))
            .Event(2.03f, nameof(Sfx.RunAway04Chomp3))
            .Event(2.43f, nameof(Sfx.RunAway05TentaFacepalm), HURT_FACE)
            .Event(2.65f, nameof(Sfx.RunAway06HeadShake1))
            .Event(2.85f, nameof(Sfx.RunAway07HeadShake2))
            .Event(3.05f, nameof(Sfx.RunAway08HeadShake3))
            .Event(3.65f, nameof(Sfx.RunAway09SpinAround))
            .Event(4.05f, nameof(Sfx.RunAway10RunAway));
    }
}
