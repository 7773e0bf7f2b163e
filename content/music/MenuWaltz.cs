/*
 * Builds a looping waltz of three sixteen-bar sections: a tune, a contrasting middle, and the tune
 * again with a second melody and a busier bass. The constructor does the work, as each call to
 * Over opens the next section and the chained calls add lines that sound together in it. A bar has
 * six steps, so a beat of the waltz is two. The 48 bars last about 63 seconds.
 */
using static Corvane.Pallor.Content.Music.InstrumentEnum;

namespace Corvane.Pallor.Content.Music;

/// <summary>A music box left open in the empty theatre. E minor, with a warmer middle in G.</summary>
internal sealed class MenuWaltz : Score
{
    private const string CHORDS = "Em | Em | Am | Em | C | F#7 | B7 | B7 | Em | E7 | Am | F | Em | B7 | Em | Em";
    /// <summary>
    /// CHORDS carries this line in both outer sections, so a change in the number of bars must be
    /// made in CHORDS, TUNE and COUNTER together.
    /// </summary>
    private const string TUNE = """
        B4:2 E5:2 G5:2 | F#5:3 E5 D#5 E5 | C6:4 A5:2 | B5:4 G5:2 | E5:2 G5:2 C6:2 | A#5:3 F#5 E5 C#5 | D#5:2 F#5:2 A5:2 | B5:4 -:2 |
        B4:2 E5:2 G5:2 | G#5:3 B5 D6 B5 | C6:2 E6:2 A5:2 | F5:3 A5 C6 A5 | B5:2 G5:2 E5:2 | F#5:3 A5 G5 F#5 | E5:6 | -:6
        """;

    private const string MIDDLE_CHORDS = "G | D7 | G | G7 | C | Cm | G | G | Am | D7 | G | C | F#m7b5 | F#7 | B7 | B7";
    private const string MIDDLE = """
        D5:4 G5:2 | F#5:2 A5:2 C6:2 | B5:3 A5 G5:2 | F5:4 D5:2 | E5:2 G5:2 E6:2 | Eb6:3 D6 C6:2 | B5:2 D6:2 G5:2 | D5:4 -:2 |
        C6:3 B5 A5:2 | F#5:2 D5:2 A5:2 | B5:3 A5 G5:2 | E5:4 G5:2 | A5:2 C6:2 E6:2 | C#6:3 A#5 F#5:2 | B5:2 A5:2 F#5:2 | D#5:4 -:2
        """;

    private const string COUNTER = """
        G4:6 | B4:4 G4:2 | A4:4 C5:2 | G4:6 | G4:4 E4:2 | F#4:4 A#4:2 | B4:4 A4:2 | F#4:2 E4:2 D#4:2 |
        E4:6 | D4:4 E4:2 | A4:6 | A4:4 F4:2 | G4:4 B4:2 | A4:4 D#4:2 | E4:2 G4:2 B4:2 | G4:2 F#4:2 E4:2
        """;

    public MenuWaltz()
        : base(barsPerMinute: 46, stepsPerBar: 6)
    {
        Player box = new(MUSIC_BOX, 1, 0.1f, 1),
            celesta = new(CELESTA, 0.62f, -0.35f),
            bass = new(PIZZICATO, 0.8f, -0.1f),
            harp = new(HARP, 0.62f, 0.4f, 1);
        Player clarinet = new(CLARINET, 0.56f, -0.25f, 0.97f),
            strings = new(STRINGS, 0.42f, 0.2f, 1),
            drums = new(DRUMS, 0.85f);

        Over(CHORDS).Melody(box, TUNE).Figure(celesta, "G3", "-:2 x:2 x:2").Figure(bass, "E2", "1:6");
        // The triangle's rhythm is 24 steps long and so sounds on the first beat of every fourth
        // bar; its spaces are for the eye.
        Over(MIDDLE_CHORDS)
            .Melody(box, MIDDLE)
            .Melody(clarinet, MIDDLE, -1)
            .Figure(harp, "C3", "1 5 8 5 3 5")
            .Figure(bass, "E2", "1:6")
            .Figure(strings, "G3", "x:6")
            .Drum(drums, DrumEnum.TRIANGLE, "x..... ...... ...... ......");
        // This bass figure spans two bars: root and fifth in the first, a held root in the second.
        Over(CHORDS)
            .Melody(box, TUNE)
            .Melody(clarinet, COUNTER)
            .Figure(celesta, "G3", "-:2 x:2 x:2")
            .Figure(bass, "E2", "1:4 5:2 1:6")
            .Drum(drums, DrumEnum.HIGH_BLOCK, "..o.o.");
    }
}
