/*
 * Registers one boss's effects as recipes: Compose names each clip and hands over a function that
 * mixes Foley props, the shared s_Voice and Synth operations into a Sound, for the base sheet to
 * call. Compose covers the general moves itself, then passes on to Attacks and Endings. Crash and
 * Cock are mixes used by more than one clip, so a change to either is heard in several places.
 * Names given to BySize, Cue and BigCue leave out the boss name, while those given to AddTakes and
 * AddLoop spell it out.
 */
using static Corvane.Pallor.Content.Sounds.Foley;
using static Corvane.Pallor.Content.Sounds.Synth;

namespace Corvane.Pallor.Content.Sounds;

/// <summary>The inkwell: cut glass, brass, cork and ink, and a haughty voice with a ring to it.</summary>
internal sealed class QuillanSounds() : BossSoundSheet(BossEnum.INKWELL, "Quillan")
{
    /// <summary>
    /// The ring at 1245 Hz is brought to full level before it is scaled, so 0.3 stays its share of
    /// the mix however little the filter lets through; the outer Full then levels the sum.
    /// </summary>
    private static readonly Voice s_Voice = new(
        190,
        0.95f,
        0.12f,
        sound => (sound.Wobble(0.02f, 6) + sound.BandPass(60, 1245).Full() * 0.3f).Full()
    );

    protected override void Compose()
    {
        // A bigger size sounds lower, longer and more broken: size 1 gives glass at 1110 Hz for
        // 0.4 s with 2 shards, size 3 gives 630 Hz for 0.7 s with 6.
        BySize(
            "Impact",
            size =>
                Glass(1350 - 240 * size, 0.25f + 0.15f * size)
                + Thump(110 - 15 * size) * (0.35f * size)
                + Shards(2 * size, 0.1f * size) * 0.35f
        );
        BySize("Hurt", s_Voice.Hurt);
        BySize("Angry", size => s_Voice.Babble(size + 1, 0.15f, 1.6f).Then(s_Voice.Roar(0.35f * size)));
        Dazed(s_Voice);
        AddTakes(
            "QuillanStep",
            2,
            LoudnessEnum.QUIET,
            pitch => Thump(85 * pitch, 0.14f) + Tin(480 * pitch, 0.12f) * 0.5f + Glass(1500 * pitch, 0.15f) * 0.2f
        );
        Cue(
            "Jump",
            () => s_Voice.Say("ou", 0.2f, 1.1f, 1.7f) * 0.7f + Whoosh(0.5f, 300, 1300) + Tin(600, 0.15f) * 0.4f
        );
        BigCue("Land", Crash);
        Cue("Slide", () => Screech(0.6f, 2100, 1900, 1500) * 0.3f + Hiss(0.7f, 1600, 700).Swell(0.2f));
        Attacks();
        Endings();
    }

    private static Sound Crash() =>
        Thump(57, 0.45f) + Glass(520, 0.7f) * 0.6f + Tin(260, 0.3f) * 0.5f + Bubbles(5, 0.3f, 300) * 0.3f;

    private static Sound Cock() => Ratchet(2, 0.04f, 800).Then(Tin(560, 0.12f) + Click(), 0.06f);

    private void Attacks()
    {
        // Only the pop and the start of the sine follow pitch, so the takes begin differently but
        // fall to the same 1100 and 700 Hz.
        AddTakes(
            "QuillanAttackShootFire",
            8,
            LoudnessEnum.NORMAL,
            pitch => Pop(330 * pitch) + Blast(0.16f) * 0.6f + Sine(0.16f, 2200 * pitch, 1100, 700).Decay() * 0.35f
        );
        // Cock waits until 0.24 s because the paper lasts 0.2 s and the whip 0.22 s, which leaves
        // its clicks in the clear.
        Cue("AttackShootDrawWeapon", () => Paper(0.2f) * 0.5f + Whip(2000) * 0.7f + Cock().At(0.24f));
        Cue(
            "AttackShootStowWeapon",
            () => Whirl(0.35f, 1800, 16) * 0.7f + (Wood(380) + Glass(1400, 0.2f) * 0.4f).At(0.33f)
        );
        // Offsets add up: the reversed pop starts at 0.3 s and, being 0.1 s long, is loudest near
        // 0.4 s, where the thump joins at 0.3 + 0.09. A scaled layer needs its brackets, since .At
        // binds tighter than * and would otherwise apply to the number.
        Cue(
            "AttackArtilleryInsertCork",
            () =>
                Row(2, 0.16f, at => Creak(0.14f, 380 + 120 * at, 620 + 150 * at)) * 0.6f
                + (Pop(200).Reverse().Hold(0.01f, 0.005f) + (Thump(130, 0.1f) * 0.7f).At(0.09f)).At(0.3f)
        );
        // The bed is made 0.2 s longer than the 1.5 s it is spliced to. Splice, Wrap and the 15
        // ticks at 0.1 s must agree on that length, or the layers would drift apart or leave a gap
        // at the seam.
        AddLoop(
            "QuillanAttackArtilleryBuildPressure",
            LoudnessEnum.NORMAL,
            () =>
                (Rumble(1.7f, 240) * 0.6f + Noise(1.7f).BandPass(40, 1870).Full() * 0.35f).Splice(1.5f)
                + (Bubbles(40, 1.5f, 380) * 0.7f + Row(15, 0.1f, _ => Glass(Between(1200, 1300), 0.08f)) * 0.15f).Wrap(
                    1.5f
                )
        );
        BigCue(
            "AttackArtilleryFireCork",
            () =>
                Pop(240)
                + Thump(80) * 0.6f
                + Hiss(1, 1200, 3800).Decay(0.02f) * 0.7f
                + SlideWhistle(0.7f, 700, 1500, 2100) * 0.15f
        );
        Cue(
            "AttackArtilleryInkFalling",
            () => SlideWhistle(0.9f, 2000, 1600, 1100, 650).Shape(0.3f, 1) + Whoosh(0.9f, 2500, 700) * 0.4f,
            LoudnessEnum.QUIET
        );
        BigCue("AttackArtilleryInkImpact", () => Thump(62, 0.4f) + Splash(1, 280) + Squish(300) * 0.6f);
        Cue(
            "AttackSmashPenReach",
            () => Whoosh(0.35f, 400, 1100) * 0.7f + (Bubbles(6, 0.3f, 340) + Glass(1100, 0.3f) * 0.4f).At(0.15f)
        );
        Cue("AttackSmashDrawWeapon", () => Zing(1500) + Paper(0.25f) * 0.3f);
        Cue("AttackSmashCockWeapon", Cock);
        BigCue(
            "AttackSmash",
            () =>
                Thump(54, 0.5f) + Wood(170, 0.3f) * 0.8f + Tin(720, 0.5f).Wobble(0.04f, 19) * 0.4f + Splash(0.6f) * 0.5f
        );
    }

    private void Endings()
    {
        Cue(
            "RunAway01FistShake",
            () => s_Voice.Babble(8, 0.16f, 1.8f) + Row(10, 0.125f, _ => Tin(Between(900, 1100), 0.06f)) * 0.25f
        );
        Cue("RunAway02Tired", () => s_Voice.Pant(2).Then(s_Voice.Say("aaou", 0.7f, 1.3f, 1, 0.7f) * 0.7f));
        Cue(
            "RunAway03SpinAround",
            () =>
                s_Voice.Say("mum", 0.25f, 1.2f, 1.7f, 1.1f)
                + (Whirl(0.6f, 1300, 8, 12) * 0.8f + Glass(1250, 0.6f) * 0.3f).At(0.15f)
        );
        AddTakes(
            "QuillanWinThud",
            3,
            LoudnessEnum.LOUD,
            pitch => (Thump(64 * pitch, 0.35f) + Wood(190 * pitch, 0.2f) * 0.8f).Room()
        );
        AddTakes("QuillanWinSquish", 3, LoudnessEnum.NORMAL, pitch => Squish(460 * pitch) + Splash(0.35f) * 0.4f);
        BigCue("WinLaugh", () => s_Voice.Say("mmoo", 0.3f, 1.2f, 1.9f).Then(s_Voice.Laugh(7), 0.03f));
        // The brackets put the whole crash group at 0.5 s, so its layers stay together if that
        // offset moves.
        BigCue(
            "Death",
            () =>
                s_Voice.Wail(1)
                + Row(4, 0.07f, at => Glass(1500 + 1400 * at, 0.1f) + Click(4000)).At(0.2f) * 0.35f
                + (Crash() + Shards(36, 1.2f) * 0.8f + Cymbal(0.6f) * 0.4f + Splash(1.1f, 280) * 0.6f).At(0.5f)
        );
    }
}
