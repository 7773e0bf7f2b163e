/*
 * Composes the short sounds of the interface and adds them to the initial audio library. Each is a
 * recipe that layers a few Foley and Synth sounds, scaled by a factor and shifted in time with At.
 */
using static Corvane.Pallor.Content.Sounds.Foley;
using static Corvane.Pallor.Content.Sounds.LoudnessEnum;
using static Corvane.Pallor.Content.Sounds.Synth;

namespace Corvane.Pallor.Content.Sounds;

/// <summary>The sounds that any screen may play, which is why they ship with the program.</summary>
internal sealed class InterfaceSounds : SoundSheet
{
    protected override string LibraryIn(Catalogue catalogue) => "LibraryAudioInitial";

    protected override void Compose()
    {
        // The second, higher knock starts at 0.045, before the first one of 0.08 has ended, so the
        // two are heard as one click.
        Add("UIButtonClick", QUIET, () => Wood(720, 0.08f) + (Wood(1080, 0.1f) * 0.7f).At(0.045f));
        Add("UIScroll", FAINT, () => Wood(1250, 0.05f) + Paper(0.05f) * 0.3f);
        Add("CountdownTick", NORMAL, () => (Wood(Note(19), 0.16f) + Bell(Note(19), 0.45f) * 0.7f).Room());
        // Six rising notes, 0.065 apart, put the last at 0.325. The coins enter at 0.25, under the
        // end of the run.
        Add(
            "Upgrade",
            NORMAL,
            () =>
                (
                    Tune(0.065f, hertz => Bell(hertz, 0.8f), 12, 16, 19, 24, 28, 31)
                    + (Coins(8, 0.5f) * 0.25f).At(0.25f)
                ).Room(0.35f, 0.9f)
        );
        Add(
            "UIEpisodeIntro",
            LOUD,
            () =>
                (
                    Thump(62, 0.5f)
                    + Wood(190, 0.25f) * 0.8f
                    + Organ(1.2f, -10, -3, 2, 5, 8).Hold(0.02f, 0.9f) * 0.8f
                    + Cymbal(1.3f) * 0.3f
                ).Room(0.35f, 1)
        );
        // The knock at 0.45 falls after the paper's 0.35 and within the whoosh's 0.55.
        Add(
            "EpisodeCardTransition",
            NORMAL,
            () => (Whoosh(0.55f, 300, 1600, 600) + Paper(0.35f).Swell() * 0.35f + (Wood(330) * 0.5f).At(0.45f)).Room()
        );
    }
}
