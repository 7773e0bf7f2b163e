/*
 * Registers the effects of a boss that sounds like a metal can full of liquid. Compose hands the
 * base sheet a function for each clip and splits the longer lists into Attacks and Endings. Most
 * of the character comes from three mixes: Can for the ringing body, Slosh for the contents, and
 * Crash, which joins both to a thump. The voice and Can are hollowed at the same 310 Hz, so speech
 * and blows seem to come from one body.
 */
using static Corvane.Pallor.Content.Sounds.Foley;
using static Corvane.Pallor.Content.Sounds.Synth;

namespace Corvane.Pallor.Content.Sounds;

/// <summary>The soup can: dents, sloshing, cutlery, and a nasal voice that rings inside him.</summary>
internal sealed class SlurpenSounds() : BossSoundSheet(BossEnum.SOUP_CAN, "Slurpen")
{
    /// <summary>
    /// Keep the 310 Hz in step with Can; if only one changes, the voice no longer rings in the same
    /// body.
    /// </summary>
    private static readonly Voice s_Voice = new(135, 1.05f, 0.45f, sound => sound.Hollow(310, 0.68f));

    protected override void Compose()
    {
        BySize(
            "Impact",
            size =>
                Can(400 - 75 * size, 0.2f + 0.15f * size)
                + Thump(110 - 15 * size) * (0.3f * size)
                + Slosh(0.15f * size) * 0.4f
        );
        BySize("Hurt", s_Voice.Hurt);
        // Roar and slosh grow together, so size 2 gives a roar of 1 s over a slosh of 0.9 s.
        BySize("Angry", size => s_Voice.Roar(0.5f * size) + Slosh(0.45f * size) * 0.25f);
        Dazed(s_Voice);
        AddTakes(
            "SlurpenStep",
            2,
            LoudnessEnum.QUIET,
            pitch => Thump(80 * pitch, 0.15f) + Spring(0.15f, 200 * pitch, 240 * pitch) * 0.4f + Slosh(0.15f) * 0.4f
        );
        Cue("Jump", () => Spring(0.55f, 130, 320, 380) + s_Voice.Grunt() * 0.6f);
        BigCue("Land", Crash);
        Cue("AngryBang", () => Can(210, 0.4f) + Thump(90) * 0.7f);
        Cue("AngryBangLid", () => Tin(520, 0.6f).Wobble(0.03f, 12) + Cymbal(0.4f) * 0.4f);
        Cue("HurtClang", () => Can(340, 0.8f).Wobble(0.02f, 9));
        // The turns fall from 13 to 7 a second, so the spin is heard slowing down;
        // AttackRollAirWhip rises from 6 to 15 for the opposite effect.
        Cue("HurtLargeWhipAround", () => Whirl(0.7f, 1100, 13, 7) + Slosh(0.6f) * 0.4f);
        BigCue("HurtLargeBang", () => Can(165, 0.7f) + Thump(65, 0.3f));
        Attacks();
        Endings();
    }

    private static Sound Can(float hertz, float seconds) => Tin(hertz, seconds).Hollow(310, 0.5f);

    /// <summary>
    /// The cast drops the fraction and the + 1 keeps at least one bubble in a very short slosh:
    /// 0.15 s gives 2.7, cut to 2, so 3 bubbles. The air lasts 0.1 s longer than the time the
    /// bubbles are given.
    /// </summary>
    private static Sound Slosh(float seconds) =>
        Whoosh(seconds + 0.1f, 500, 1100, 450) * 0.6f + Bubbles((int)(seconds * 18) + 1, seconds, 300);

    /// <summary>
    /// Five clips are built on this mix, from the landing to the death, so its level and length
    /// affect them all.
    /// </summary>
    private static Sound Crash() => Thump(56, 0.45f) + Can(140, 0.6f) * 0.9f + Slosh(0.45f) * 0.4f;

    private void Attacks()
    {
        // Three turns at 0.4 s and six tremolo cycles at 5 a second both fill the 1.2 s loop. The
        // rumble is hollowed at 155 Hz, half the body's 310.
        AddLoop(
            "SlurpenAttackRollLoop",
            LoudnessEnum.QUIET,
            () =>
                Rumble(1.3f, 600).Hollow(155, 0.8f).Tremolo(0.6f, 5).Splice(1.2f)
                + (Row(3, 0.4f, _ => Can(170, 0.3f) + Slosh(0.25f) * 0.6f) * 0.4f).Wrap(1.2f)
        );
        Cue("AttackRollAirWhip", () => Whirl(0.7f, 900, 6, 15));
        // The crash comes in at 0.19 s, just before the 0.22 s whistle ends, so no gap opens
        // between fall and impact.
        Cue("AttackRollDrop", () => SlideWhistle(0.22f, 1300, 500) * 0.4f + Crash().At(0.19f));
        BigCue("AttackRollSmash", () => Crash() + Junk(7, 0.5f, 600) * 0.5f + Rumble(0.8f, 300).Decay(0.02f));
        Cue("AttackRollStandUp", () => Creak(0.35f, 40, 90) * 0.6f + s_Voice.Grunt() * 0.7f + Can(260, 0.3f).At(0.33f));
        Cue("AttackSmashDrawWeapon", () => Slosh(0.25f) * 0.6f + Zing(1200));
        BigCue(
            "AttackSmash",
            () => Thump(54, 0.5f) + Tin(310, 1).Wobble(0.015f, 11) * 0.8f + Junk(6, 0.4f, 700) * 0.4f
        );
        Cue("AttackThrowDrawWeapon", () => Junk(6, 0.2f, 1800) * 0.5f + Zing(1900));
        Cue("AttackThrowUtensil", () => Whirl(0.55f, 2300, 18, 14) + s_Voice.Grunt() * 0.5f);
        BigCue("AttackThrowLand", () => Crash() + Junk(4, 0.25f, 1700) * 0.3f);
        Cue("UtensilLand", () => Wood(230) + Thump(100, 0.15f) * 0.6f + Tin(430, 0.7f).Wobble(0.06f, 22) * 0.7f);
    }

    private void Endings()
    {
        Cue(
            "RunAway01Stop",
            () => Screech(0.5f, 1000, 800, 620) * 0.6f + Slosh(0.6f).At(0.2f) + (Can(230, 0.3f) * 0.7f).At(0.45f)
        );
        BigCue(
            "RunAway02Tantrum",
            () =>
                s_Voice.Babble(9, 0.17f, 2)
                + Row(6, 0.26f, _ => Can(Between(170, 280), 0.25f) + Thump(85, 0.15f)) * 0.4f
        );
        Cue("RunAway03OutOfBreath", () => s_Voice.Pant(4));
        Cue("WinGrabCharacter", () => Whip(1600) + (Thump(130, 0.12f) * 0.7f).At(0.15f) + s_Voice.Laugh(3).At(0.3f));
        // Zing brings in its ringing glass at 0.24 s, and the blow is set to the same moment.
        BigCue("WinSpear", () => Zing(2100) * 0.7f + (Wood(310) + Thump(100, 0.15f) * 0.7f).At(0.24f));
        BigCue(
            "WinShoveInside",
            () =>
                Pop(180)
                + Splash(0.5f, 300) * 0.7f
                + Tin(480, 0.4f).At(0.45f)
                + (s_Voice.Say("mmuaa", 0.7f, 1.1f, 1.5f, 0.9f) * 0.7f).At(0.75f)
        );
        // The crash waits for 1.7 s, after the 1.4 s wail, and its bounces follow 0.3 s later, at
        // 2 s.
        BigCue(
            "Death",
            () =>
                s_Voice.Wail(1.4f)
                + (Junk(8, 1.2f, 380) * 0.4f).At(0.3f)
                + (Crash() + Splash(1.2f, 260) * 0.6f + (Bounces(9, 0.2f, () => Tin(520, 0.2f)) * 0.45f).At(0.3f)).At(
                    1.7f
                )
        );
    }
}
