/*
 * Builds a three-bar jingle of about 4.7 seconds, in which brass, tuba and percussion are written
 * out in full to match the fanfare's rhythm.
 */
using static Corvane.Pallor.Content.Music.InstrumentEnum;

namespace Corvane.Pallor.Content.Music;

/// <summary>The curtain call: a flourish in G, the menu waltz's brighter key.</summary>
internal sealed class WinJingle : Score
{
    private const string FANFARE =
        "D5 G5 B5 D6:2 B5 C6 E6 C6 A5:2 C6 | B5:2 G5 Bb5:2 G5 A5 F#5 D5 E5 F#5 A5 | G5:2 - G5:9";

    public WinJingle()
        : base(barsPerMinute: 38, stepsPerBar: 12)
    {
        IsLoop = false;
        Player drums = new(DRUMS, 0.75f);
        // The second bar's four chords get three steps each. Figures and rhythms are 36 steps
        // long, the whole section, so they do not repeat; the last long note, brass chord and
        // accented crash meet on step 27.
        Over("G C | G Eb D7 D7 | G")
            .Melody(new(TRUMPET, 1, 0.15f), FANFARE, -1)
            .Melody(new(GLOCKENSPIEL, 0.7f, -0.3f), FANFARE)
            .Melody(new(PICCOLO, 0.5f, 0.3f), FANFARE)
            .Figure(new(BRASS, 0.56f, -0.2f, 0.8f), "G3", "x:3 x:3 x:3 x:3 x:3 x:3 x:3 x:3 x:3 x:9")
            .Figure(new(TUBA, 0.8f, 0, 0.7f), "C2", "1:3 5:3 1:3 5:3 1:3 1:3 1:3 5:3 1:3 1:9")
            .Drum(drums, DrumEnum.SNARE, "x.ox.ox.ox.o x.ox.ooooxxx X..X........")
            .Drum(drums, DrumEnum.CRASH, "o........... ............ ...X........");
    }
}
