/*
 * Builds a looping jig from five sections: tune, chorus, a low interlude, the tune again and the
 * interlude again. Deck supplies the backing that they share, and the constructor hangs the
 * melodies and extra percussion on the section it returns. Their 16, 16, 8, 16 and 8 bars make 64,
 * which at 64 bars a minute last 60 seconds.
 */
using static Corvane.Pallor.Content.Music.DrumEnum;
using static Corvane.Pallor.Content.Music.InstrumentEnum;

namespace Corvane.Pallor.Content.Music;

/// <summary>A jig on a rolling deck, for squeeze-box, fiddle and whistle. D minor, six eighths to the bar.</summary>
internal sealed class PirateShanty : Score
{
    private const string CHORDS = "Dm | Dm | C | C | Dm | Bb | A7 | A7 | Dm | F | Gm | Dm | Bb | A7 | Dm | Dm";
    private const string TUNE = """
        D5:2 A4 D5 E5 F5 | A5:2 F5 D5:2 F5 | E5:2 C5 G4 C5 E5 | G5:2 F5 E5 D5 C5 | D5:2 A4 D5 E5 F5 | Bb5:2 A5 G5 F5 D5 | E5 F5 E5 C#5:2 E5 | A4:3 -:2 A4 |
        D5:2 A4 D5 E5 F5 | A5:2 C6 A5 G5 F5 | G5:2 Bb5 G5 F5 E5 | F5:2 A5 F5 E5 D5 | Bb4 D5 F5 Bb5:2 G5 | A5 G5 E5 C#5 D5 E5 | D5:3 A4:2 F4 | D4:3 -:3
        """;

    private const string CHORUS_CHORDS = "F | F | C | C | Dm | Am | Bb | C | F | F7 | Bb | Gm | Dm | Bb | E7 | A7";
    private const string CHORUS = """
        C5:3 F5:3 | A5:2 G5 F5:2 A5 | G5:3 E5:3 | C5:2 D5 E5:2 G5 | F5:3 A5:3 | E5:2 D5 C5:2 A4 | Bb4:2 D5 F5:2 D5 | E5:3 G5:3 |
        A5:3 C6:3 | A5:2 G5 F5:2 Eb5 | D5:3 Bb5:3 | G5:2 A5 Bb5:2 G5 | A5:2 F5 D5:2 F5 | Bb5:2 F5 D5:2 F5 | E5:2 G#5 B5:2 G#5 | A5:3 G5 E5 C#5
        """;

    private const string DEEP_CHORDS = "Dm | Dm | Eb | Dm | Gm | Gm | Bb7 | A7";
    private const string DEEP =
        "D3:2 D3 F3:2 D3 | A3:3 G#3 A3:2 | Bb3:2 G3 Eb3:2 G3 | F3 E3 F3 D3:3 | G3:2 G3 Bb3:2 G3 | D4:3 C#4 D4:2 | F4:2 D4 Bb3:2 Ab3 | A3:2 C#4 E4:2 -";

    /// <summary>
    /// One Player serves all five sections, and the renderer gives equal players one channel.
    /// </summary>
    private readonly Player m_Bass = new(TUBA, 0.8f, 0, 0.65f);
    private readonly Player m_Guitar = new(GUITAR, 0.52f, 0.45f, 0.7f);
    private readonly Player m_Drums = new(DRUMS, 0.75f);

    public PirateShanty()
        : base(barsPerMinute: 64, stepsPerBar: 6)
    {
        Player accordion = new(ACCORDION, 1, -0.2f, 0.85f),
            fiddle = new(FIDDLE, 0.98f, 0.25f),
            whistle = new(PICCOLO, 0.58f, -0.4f, 0.8f);
        // The same instrument as the accordion, but its other volume, pan and sustain make it a
        // different Player, so it gets a channel of its own and can be mixed apart.
        Player trombone = new(TROMBONE, 0.8f, 0.1f, 0.8f),
            squeeze = new(ACCORDION, 0.64f, -0.45f, 0.6f);

        Deck(CHORDS).Melody(accordion, TUNE);
        Deck(CHORUS_CHORDS).Melody(fiddle, CHORUS).Melody(accordion, CHORUS, -1).Drum(m_Drums, CLAP, "...x..");
        Deck(DEEP_CHORDS).Melody(trombone, DEEP).Figure(squeeze, "A3", "- x x");
        Deck(CHORDS)
            .Melody(fiddle, TUNE)
            .Melody(whistle, TUNE, 1)
            .Figure(squeeze, "A3", "- x x")
            .Drum(m_Drums, SNARE, "..ox.o");
        Deck(DEEP_CHORDS).Melody(trombone, DEEP).Melody(accordion, DEEP, 1).Drum(m_Drums, CLAP, "...x..");
    }

    /// <summary>
    /// Bass and guitar find their notes from the chords passed in, so one backing fits the three
    /// chord rows. The bass starts from the root at or above Bb1: for Dm that is D2, then the A2
    /// above it. The snare fill is six steps long and so takes up the last bar.
    /// </summary>
    private Section Deck(string chords) =>
        Over(chords)
            .Figure(m_Bass, "Bb1", "1:3 5:3")
            .Figure(m_Guitar, "G3", "x:2 x")
            .Drum(m_Drums, KICK, "X..x..")
            .Drum(m_Drums, LOW_TOM, "x.o..o")
            .Drum(m_Drums, TAMBOURINE, "o.ox.o")
            .Open(m_Drums, CRASH)
            .Fill(m_Drums, SNARE, "oxxXxx");
}
