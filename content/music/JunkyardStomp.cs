/*
 * Writes out a stomping blues of four sections, 28 bars in all, which at 29 bars a minute is just
 * under a minute. The constructor adds them in playing order through Yard, which supplies bass,
 * banjo and percussion for whatever chords it is given, then chains the lead parts on top.
 */
using static Corvane.Pallor.Content.Music.DrumEnum;
using static Corvane.Pallor.Content.Music.InstrumentEnum;

namespace Corvane.Pallor.Content.Music;

/// <summary>A stomp on pots, lids and a broken piano. A minor blues, sixteen steps to the bar.</summary>
internal sealed class JunkyardStomp : Score
{
    private const string CHORDS = "Am | Am | Dm | Am | F7 | E7 | Am | E7";
    /// <summary>
    /// Each bar must add up to 16 steps; the first counts 2+1+1+2+2+1+1+2+2+2. The last bar rests
    /// for 8, then climbs from E4 to G#4, a semitone below the A4 that opens the riff.
    /// </summary>
    private const string RIFF = """
        A4:2 - A4 C5:2 A4:2 Eb5 D5 C5:2 A4:2 -:2 | E5:2 - E5 G5:2 E5:2 A5:3 G5 E5:2 -:2 | D5:2 - D5 F5:2 D5:2 Ab5 G5 F5:2 D5:2 -:2 | E5 Eb5 D5:2 C5:2 D5:2 A4:4 -:4 |
        F5:3 Eb5 C5:2 A4:2 C5:2 Eb5:2 F5:2 -:2 | E5:3 D5 B4:2 G#4:2 B4:2 D5:2 E5:2 -:2 | A5:2 E5 G5 E5 D5 C5:2 A4:2 C5:2 A4:2 -:2 | -:8 E4:2 F#4:2 G4:2 G#4:2
        """;

    private const string BRIDGE_CHORDS = "D7 | D7 | Am | Am | D7 | F7 | B7 | E7";
    private const string BRIDGE = """
        F#5:6 A5:2 C6:4 A5:4 | B5:2 A5:2 F#5:2 D5:6 -:4 | E5:6 G5:2 A5:4 C6:4 | B5:2 A5:2 G5:2 E5:6 -:4 |
        F#5:6 A5:2 D6:4 C6:4 | C6:2 A5:2 F5:2 Eb5:6 F5:4 | F#5:3 F#5:3 A5:2 B5:3 A5:3 F#5:2 | G#5:4 E5:2 D5:2 B4:4 -:4
        """;

    private readonly Player m_Bass = new(TUBA, 0.95f, 0, 0.6f);
    private readonly Player m_Banjo = new(BANJO, 0.52f, 0.45f, 0.6f);
    private readonly Player m_Drums = new(DRUMS, 0.78f);

    public JunkyardStomp()
        : base(barsPerMinute: 29, stepsPerBar: 16)
    {
        Swing = 0.18f;
        Player sax = new(BARITONE_SAX, 0.92f, -0.2f, 0.75f),
            piano = new(HONKY_TONK, 1, 0.2f, 0.8f),
            harmonica = new(HARMONICA, 0.92f, -0.25f);
        Player bones = new(XYLOPHONE, 1, 0.35f),
            marimba = new(MARIMBA, 0.56f, -0.4f);

        Yard(CHORDS).Melody(sax, RIFF, -2).Melody(piano, RIFF, -1);
        Yard(BRIDGE_CHORDS).Melody(harmonica, BRIDGE).Figure(marimba, "A3", "1 5 8 5").Drum(m_Drums, RIDE_BELL, "..x.");
        // A four-bar break with no melody, half the length of the other sections. The bones figure
        // has 16 one-step entries, so it fills exactly one bar.
        Yard("Am | Am | F7 | E7")
            .Figure(bones, "E4", "8 - 5 8 - 3 5 - 1 3 - 5 7 - 5 -")
            .Drum(m_Drums, LOW_TOM, "x.ox ..x. o.x. .xox")
            .Drum(m_Drums, GUIRO, "....x..o");
        Yard(CHORDS).Melody(sax, RIFF, -1).Melody(piano, RIFF).Melody(bones, RIFF).Drum(m_Drums, TAMBOURINE, "o.xo");
    }

    /// <summary>
    /// Spaces in drum patterns only group the steps in fours. Cowbell (3, 8, 11), high agogo (7,
    /// 10, 16) and low agogo (1, 9, 15) never share a step, so they sound as one interlocking line;
    /// check all three before moving a hit. Clap and snare double each other on steps 5 and 13, as
    /// their 8-step patterns go twice into a bar.
    /// </summary>
    private Section Yard(string chords) =>
        Over(chords)
            .Figure(m_Bass, "A1", "1:3 1 -:2 5:2 1:3 3 5:2 >:2")
            .Figure(m_Banjo, "A3", "-:2 x:2 -:2 x x")
            .Drum(m_Drums, KICK, "X..x ..x. X... ..o.")
            .Drum(m_Drums, CLAP, "....X...")
            .Drum(m_Drums, SNARE, "....x...")
            .Drum(m_Drums, COWBELL, "..o. ...o ..o. ....")
            .Drum(m_Drums, HIGH_AGOGO, ".... ..o. .o.. ...o")
            .Drum(m_Drums, LOW_AGOGO, "o... .... o... ..o.")
            .Drum(m_Drums, LOW_BLOCK, ".o.o")
            .Open(m_Drums, TRASH_CYMBAL)
            .Fill(m_Drums, COWBELL, "xoxoxxXX");
}
