/*
 * Registers the effects of a boss built from tin, springs and engine noise, with a voice made of
 * two parallel notes. Compose hands the base sheet a function for each clip and leaves the
 * run-away, win and death clips to Endings. Three mixes carry the character through the clips: Rev
 * for the engine, Honks for the horn and Crash for heavy falls. Changing one of them changes each
 * clip that uses it; Crash alone serves four.
 */
using static Corvane.Pallor.Content.Sounds.Foley;
using static Corvane.Pallor.Content.Sounds.Synth;

namespace Corvane.Pallor.Content.Sounds;

/// <summary>The wind-up taxi: pressed tin, clockwork, and a two-tone horn for a voice.</summary>
internal sealed class RattlerSounds() : BossSoundSheet(BossEnum.TAXI_CAB, "Rattler")
{
    /// <summary>
    /// Reed replaces the source of the voice with two notes. Each point of the pitch path is
    /// multiplied by 1.26, about four semitones, so the notes glide together: 165 Hz is paired with
    /// about 208 Hz.
    /// </summary>
    private static readonly Voice s_Voice = new(165, 1, 0.25f, sound => sound.Drive(2).LowPass(4500))
    {
        Reed = (seconds, hertz) =>
            Square(seconds, hertz) + Saw(seconds, [.. hertz.Select(pitch => pitch * 1.26f)]) * 0.8f,
    };

    protected override void Compose()
    {
        BySize(
            "Impact",
            size =>
                Tin(520 - 110 * size, 0.2f + 0.15f * size)
                + Thump(110 - 15 * size) * (0.3f * size)
                + Junk(2 * size, 0.12f * size, 1100) * 0.35f
        );
        Dazed(s_Voice);
        // The parts repeat evenly in the 1.6 s loop: 50 firings a second make 80, Motor's tremolo
        // at a quarter of that rate makes 20 cycles, and 16 ticks at 0.1 s fill it exactly. Check
        // these products before changing the length or the rate.
        AddLoop(
            "RattlerEngineIdle",
            LoudnessEnum.QUIET,
            () => Motor(1.7f, 50).Splice(1.6f) + (Row(16, 0.1f, _ => Tin(Between(1200, 1400), 0.04f)) * 0.3f).Wrap(1.6f)
        );
        // The oscillator pitches and tremolo rate are whole numbers, so each completes whole
        // cycles in the 1 s loop. The square at 241 Hz sits 1 Hz above the saw's second harmonic,
        // which gives one slow beat per pass.
        AddLoop(
            "RattlerEyeBeam",
            LoudnessEnum.NORMAL,
            () =>
                (
                    (Saw(1.2f, 120) + Square(1.2f, 241) * 0.5f).BandPass(1.5f, 900).Full()
                    + Sine(1.2f, 1440).Wobble(0.03f, 20) * 0.2f
                    + Hiss(1.2f, 4500).Tremolo(0.9f, 30) * 0.25f
                ).Splice(1)
        );
        Cue("Jump", () => Spring(0.6f, 110, 260, 300) + Rev(0.6f) * 0.5f);
        BigCue("Land", () => Crash() + (Spring(0.5f, 170, 130) * 0.5f).At(0.08f));
        Cue("HurtMedium", () => s_Voice.Hurt(2));
        BigCue("HurtLarge", () => s_Voice.Hurt(3) + Spring(0.7f, 300, 140) * 0.4f);
        Cue("AngryShort", () => Honks(2) + Rev(0.5f) * 0.5f);
        Cue("AngryMedium", () => s_Voice.Roar(0.9f) + Rev(1) * 0.6f);
        BigCue("AngryLong", () => Honks(2).Then(s_Voice.Roar(1.3f)) + Rev(1.9f) * 0.6f);
        Cue("RearUp", () => Ratchet(11, 0.05f, 620) + Motor(0.65f, 50, 110).Swell(0.8f) * 0.7f);
        Cue("DropDown", () => Crash() + Spring(0.4f, 190, 150) * 0.4f);
        BigCue(
            "EngineAttack",
            () => Blast(0.45f) + Tin(300) * 0.6f + Motor(0.8f, 130, 90, 55).Hold(0.02f, 0.6f) * 0.6f
        );
        BigCue("TireAttack", () => Pop(170) + Spring(0.4f, 140, 220) * 0.6f + Whirl(0.6f, 900, 16, 10) * 0.7f);
        Endings();
    }

    /// <summary>
    /// The second Hold value is a third of the length, so a short rev and a long one keep the same
    /// proportions.
    /// </summary>
    private static Sound Rev(float seconds) => Motor(seconds, 50, 125, 140, 120, 60).Hold(0.05f, seconds / 3);

    private static Sound Honks(int count) => Row(count, 0.2f, _ => s_Voice.Say("ea", 0.15f, 1.9f, 2));

    private static Sound Crash() => Thump(58, 0.4f) + Tin(175, 0.6f) * 0.8f + Junk(7, 0.4f, 800) * 0.45f;

    private void Endings()
    {
        Cue("RunAwayRev", () => Rev(1.3f));
        Cue("RunAway01Screech", () => Screech(0.9f, 1500, 1380, 1100) + Motor(0.9f, 110, 40).Hold() * 0.4f);
        BigCue("RunAway02Slam", Crash);
        Cue(
            "RunAway03Menacing",
            () =>
                Row(3, 0.42f, at => Rev(0.45f) * (0.6f + 0.4f * at))
                + s_Voice.Say("mrrr", 1.2f, 0.6f, 0.7f, 0.55f) * 0.5f
        );
        // Each beep lasts 0.12 s and starts 0.22 s after the last, leaving 0.1 s of silence
        // between them. Then puts the spin after the row instead of on top of it.
        Cue(
            "RunAway04ReverseAndSpin",
            () =>
                Row(3, 0.22f, _ => Square(0.12f, 988).LowPass(2500).Hold() * 0.3f)
                    .Then(Screech(0.7f, 1150, 1600, 1250) + Whirl(0.7f, 900, 9) * 0.7f)
        );
        // The filter and the fade act on the bracketed sum, so engine, screech and horn recede as
        // one. Applied to the motor alone, they would leave the horn at 1 s sounding close by.
        Cue(
            "RunAway05DriveAway",
            () =>
                (Motor(2, 60, 150, 100, 160, 170).Hold() + Screech(0.4f, 1300, 1600) * 0.5f + (Honks(2) * 0.7f).At(1))
                    .LowPass(6000, 900)
                    .Shape(1, 0.5f, 0)
        );
        BigCue("WinRev", () => Rev(0.7f));
        Cue(
            "WinTireClank",
            () => Ratchet(4, 0.045f, 700) * 0.6f + Row(2, 0.13f, at => Tin(270 + 60 * at, 0.35f)).At(0.15f)
        );
        BigCue("WinPunch", () => Thump(85) + Wood(280) * 0.7f + Spring(0.25f, 180, 120) * 0.5f + Click() * 0.6f);
        // Nested offsets add: the crash falls at 0.72 s and its tin bounces begin at 1.02 s, while
        // the motor is still running down over 2.1 s.
        BigCue(
            "Death",
            () =>
                Motor(2.1f, 130, 100, 60, 30, 14).Hold(0.02f, 0.8f) * 0.6f
                + s_Voice.Wail(1.3f) * 0.8f
                + Row(3, 0.5f, _ => Blast(0.25f) * 0.6f).At(0.3f)
                + (
                    Crash() + Spring(0.9f, 420, 150) * 0.5f + (Bounces(8, 0.2f, () => Tin(640, 0.2f)) * 0.5f).At(0.3f)
                ).At(0.72f)
        );
    }
}
