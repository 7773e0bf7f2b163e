/*
 * Composes the sounds of the treasure chest boss from wood, thumps, coins, water and one shared
 * voice. Compose adds the sounds of movement, injury and attack, then calls Endings for those of
 * running away, winning and dying. Slam and Chomp are building blocks used by several cues. Names
 * given to Cue, BigCue and BySize get the prefix Marlow from the base class, but those given to
 * AddLoop must spell it out.
 */
using static Corvane.Pallor.Content.Sounds.Foley;
using static Corvane.Pallor.Content.Sounds.Synth;

namespace Corvane.Pallor.Content.Sounds;

/// <summary>The sea chest: wet oak, loose coins, and a voice from under water.</summary>
internal sealed class MarlowSounds() : BossSoundSheet(BossEnum.TREASURE_CHEST, "Marlow")
{
    /// <summary>
    /// The last argument is a filter that makes the voice tremble and adds bubbles. Their number
    /// follows the length: 0.7 seconds gives (int)8.4 + 1 = 9. The added 1 means that even a very
    /// short sound gets one.
    /// </summary>
    private static readonly Voice s_Voice = new(
        78,
        0.78f,
        0.6f,
        sound =>
            (
                sound.Tremolo(0.45f, 13, 17).Hollow(140, 0.35f)
                + Bubbles((int)(sound.Seconds * 12) + 1, sound.Seconds, 260) * 0.2f
            ).Full()
    );

    protected override void Compose()
    {
        // Larger hits are lower, longer and heavier. From size 1 to 3 the wood drops from 245 to
        // 135 and lengthens from 0.2 to 0.36, the thump's share grows from 0.3 to 0.9, and the
        // coins go from 3 to 9.
        BySize(
            "Impact",
            size =>
                Wood(300 - 55 * size, 0.12f + 0.08f * size)
                + Thump(110 - 15 * size) * (0.3f * size)
                + Coins(3 * size, 0.15f * size) * 0.4f
        );
        BySize("Hurt", s_Voice.Hurt);
        Dazed(s_Voice);
        // Eight steps 0.2 apart make 1.6 seconds, which is also the span of the glass and the
        // length passed to Wrap. Change the three together, or the steps lose their even beat
        // where the loop restarts.
        AddLoop(
            "MarlowRunLoop",
            LoudnessEnum.QUIET,
            () =>
                (
                    Row(8, 0.2f, _ => Squish(Between(260, 380)) * 0.6f + Thump(85, 0.12f) * 0.5f)
                    + Scatter(7, 1.6f, () => Glass(Between(2600, 4000), 0.15f)) * 0.12f
                ).Wrap(1.6f)
        );
        Cue("Jump", () => s_Voice.Grunt() + Squish(300) * 0.6f + Whoosh(0.5f, 250, 900) * 0.6f);
        BigCue("Land", () => Slam() + Splash(0.5f) * 0.3f);
        Cue("AngryShort", () => s_Voice.Roar(0.7f));
        BigCue("AngryLong", () => s_Voice.Roar(1.7f) + Coins(14, 1.4f) * 0.15f);
        Cue("MouthOpen", () => Creak(0.5f, 22, 45, 80) + Coins(3, 0.3f) * 0.2f);
        Cue("MouthClose", () => Chomp(1));
        Cue("AttackTentacleWhip", () => Whoosh(0.5f, 200, 600, 1700) + Squish(420) * 0.5f);
        BigCue(
            "AttackTentacleSlam",
            () => Thump(58, 0.45f) + Squish(330) * 0.8f + Splash(0.6f) * 0.5f + Clatter(4, 0.3f, 260) * 0.4f
        );
        BigCue("AttackShoot", () => Blast(0.8f) + Pop(130) * 0.8f + Coins(4, 0.3f) * 0.15f);
        BigCue(
            "AttackArtilleryFire",
            () => Thump(75, 0.35f) + Whoosh(0.7f, 500, 1500, 3200) * 0.6f + Coins(14, 0.6f) * 0.4f
        );
        BigCue("AttackArtilleryImpact", () => Thump(55, 0.5f) + Splash(1, 300) * 0.6f + Coins(30, 1) * 0.6f);
        Endings();
    }

    private static Sound Slam() => Thump(55, 0.45f) + Wood(125, 0.3f) * 0.9f + Coins(9, 0.5f) * 0.35f;

    /// <summary>
    /// The pitch scales the wood, thump and tin but not their lengths, nor the coins. At 0.75 the
    /// wood falls from 165 to about 124.
    /// </summary>
    private static Sound Chomp(float pitch) =>
        Wood(165 * pitch, 0.22f)
        + Thump(85 * pitch, 0.18f) * 0.7f
        + Tin(700 * pitch, 0.1f) * 0.3f
        + Coins(3, 0.2f) * 0.25f;

    private void Endings()
    {
        BigCue(
            "RunAway01BigChomp",
            () => (s_Voice.Say("oaa", 0.3f, 1, 1.5f) * 0.6f).Then(Chomp(0.75f) + Slam() * 0.5f, -0.15f)
        );
        // The three chomps climb from 0.95 to 1.22, after the far deeper first bite at 0.75.
        Cue("RunAway02Chomp1", () => Chomp(0.95f));
        Cue("RunAway03Chomp2", () => Chomp(1.08f));
        Cue("RunAway04Chomp3", () => Chomp(1.22f));
        Cue(
            "RunAway05TentaFacepalm",
            () => Squish(520) + Thump(120, 0.1f) * 0.7f + (s_Voice.Say("oou", 0.6f, 1.3f, 1, 0.75f) * 0.7f).At(0.15f)
        );
        Cue("RunAway06HeadShake1", () => Shake(1.3f));
        Cue("RunAway07HeadShake2", () => Shake(1.1f));
        Cue("RunAway08HeadShake3", () => Shake(0.9f));
        Cue("RunAway09SpinAround", () => Whirl(0.6f, 800, 7, 11) + Coins(6, 0.5f) * 0.25f);
        Cue(
            "RunAway10RunAway",
            () =>
                (Row(14, 0.12f, _ => Squish(Between(320, 480))) * 0.6f + s_Voice.Babble(7, 0.22f, 1.8f) * 0.7f).Shape(
                    1,
                    0.5f,
                    0.05f
                )
        );
        BigCue("WinGrab", () => Whip(1500) + Squish(380).At(0.15f) + (s_Voice.Laugh(3) * 0.8f).At(0.3f));
        // The four bites start 0.3 apart, so the last begins at 0.9. The bubble at 1.3 and the
        // voice at 1.5 follow once the chewing is over.
        BigCue(
            "WinChew",
            () =>
                Row(4, 0.3f, at => Chomp(1 - 0.15f * at) + Clatter(3, 0.12f, 700) * 0.4f)
                + (Bubble(130) * 0.9f).At(1.3f)
                + s_Voice.Say("urrm", 0.5f, 0.8f, 0.7f, 0.6f).At(1.5f)
        );
        // The creak starts at 0.5 and lasts 1.2, so it ends with the wail at 1.7. The collapse
        // comes in at 1.45, overlapping both by a quarter of a second.
        BigCue(
            "Death",
            () =>
                s_Voice.Wail(1.7f)
                + Creak(1.2f, 60, 20).At(0.5f) * 0.4f
                + (Slam() + Coins(35, 1.3f) * 0.5f + Bubbles(14, 1.3f, 240) * 0.4f).At(1.45f)
        );

        // The voice falls from 1.2 times the pitch to the pitch itself; for 0.9 that is 1.08 to
        // 0.9. The coins and the whoosh stay the same for each shake.
        static Sound Shake(float pitch) =>
            s_Voice.Say("mum", 0.24f, pitch * 1.2f, pitch) * 0.7f
            + Coins(5, 0.2f) * 0.5f
            + Whoosh(0.2f, 400, 900) * 0.4f;
    }
}
