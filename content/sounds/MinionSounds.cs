/*
 * Composes the sounds of three small enemies, under the names Minion, Jumper and Flyer, for one
 * shared library. Sounds added with AddTakes come in several takes, and the recipe receives a
 * pitch that it applies to its parts; those added with Add have a single version. Imp makes the
 * voice that all three use, at different pitches, and Wings makes the flyer's wingbeat.
 */
using static Corvane.Pallor.Content.Sounds.Foley;
using static Corvane.Pallor.Content.Sounds.LoudnessEnum;
using static Corvane.Pallor.Content.Sounds.Synth;

namespace Corvane.Pallor.Content.Sounds;

/// <summary>The thimble's muttering, the jack-in-the-box's crank and spring, and the moth's paper wings.</summary>
internal sealed class MinionSounds : SoundSheet
{
    protected override string LibraryIn(Catalogue catalogue) => "LibraryGPAudio";

    protected override void Compose()
    {
        // Idle clips are played one after another, so each leaves a breath at its start.
        AddTakes(
            "MinionIdleLoop",
            6,
            FAINT,
            pitch =>
                Imp(pitch).Babble(4, 0.13f).At(Between(0.15f, 0.4f))
                + Row(5, 0.22f, _ => Tin(Between(1300, 1600), 0.06f)) * 0.3f
        );
        AddTakes(
            "MinionAttack",
            3,
            NORMAL,
            pitch =>
                Whip(3000 * pitch) * 0.7f
                + Imp(pitch).Say("iaa", 0.25f, 1.1f, 1.6f, 1.3f)
                + (Tin(1100 * pitch, 0.15f) * 0.7f).At(0.14f)
        );
        // The tin strikes first and the voice follows 0.02 later, so the cry sounds like an answer
        // to the blow.
        Add("MinionTakeHit", NORMAL, () => Tin(900, 0.18f) + (Imp(1).Hurt(1) * 0.7f).At(0.02f));
        Add(
            "MinionDeath",
            NORMAL,
            () =>
                (
                    Pop(420)
                    + Imp(1.1f).Say("iiu", 0.35f, 1.7f, 1.5f, 0.7f) * 0.5f
                    + Hiss(0.3f, 1800, 600).Decay(0.01f) * 0.5f
                    + (Junk(4, 0.3f, 1500) * 0.3f).At(0.12f)
                ).Room()
        );
        // Ten clicks 0.06 apart and five notes 0.12 apart both take 0.6 seconds, so crank and tune
        // end together. Keep the two products equal when changing either.
        AddTakes(
            "JumperAttackWindUp",
            3,
            NORMAL,
            pitch =>
                Ratchet(10, 0.06f, 1000 * pitch) * 0.5f
                + Tune(0.12f, hertz => Bell(hertz * pitch, 0.3f), 14, 17, 20, 23, 26)
        );
        Add(
            "JumperAttack",
            NORMAL,
            () => Wood(420, 0.1f) * 0.7f + Spring(0.7f, 160, 400, 340, 360) + (Imp(0.9f).Laugh(2) * 0.4f).At(0.1f)
        );
        // The chirp lasts 0.12 and starts at 0.7 at the latest, so it is over by 0.82, inside the
        // one second of wings.
        AddTakes(
            "FlyerIdleLoop",
            6,
            FAINT,
            pitch =>
                Wings(1, 13 * pitch, 16 * pitch, 12 * pitch).Hold(0.08f, 0.08f)
                + (Imp(pitch * 1.3f).Say("ui", 0.12f, 1, 1.3f) * 0.25f).At(Between(0.1f, 0.7f))
        );
        AddTakes(
            "FlyerAttackWindUp",
            3,
            NORMAL,
            pitch =>
                Wings(0.7f, 14, 34).Swell(0.85f) + SlideWhistle(0.7f, 600 * pitch, 800 * pitch, 1500 * pitch) * 0.4f
        );
        // Only the start of the falling tone follows the take's pitch; it ends at 500 in each
        // take.
        AddTakes(
            "FlyerAttack",
            3,
            NORMAL,
            pitch => Pop(620 * pitch) + Sine(0.25f, 1800 * pitch, 900, 500).Decay() * 0.6f + Paper(0.12f) * 0.4f
        );
        AddTakes(
            "FlyerAttackImpact",
            3,
            NORMAL,
            pitch => Thump(130 * pitch, 0.15f) + Paper(0.2f).Shape(1, 0.2f) * 0.7f + Squish(800 * pitch) * 0.5f
        );
    }

    /// <summary>
    /// Builds a new voice for each call, based on 470 times the pitch, so 1.1 gives 517. The last
    /// argument is a filter that returns the sound unchanged.
    /// </summary>
    private static Voice Imp(float pitch) => new(470 * pitch, 1.5f, 0.3f, sound => sound);

    /// <summary>
    /// The beats are the rates that the flutter passes through over the sound's length. Applying
    /// the same tremolo twice multiplies the dips, so a level of 0.5 becomes 0.25 and the beats
    /// stand out more sharply.
    /// </summary>
    private static Sound Wings(float seconds, params float[] beats) =>
        (Hiss(seconds, 2400) * 0.6f + Hiss(seconds, 450)).Tremolo(1, beats).Tremolo(1, beats).Full();
}
