/*
 * Writes out a swing tune as six eight-bar sections, added in playing order by the constructor.
 * Street lays the same rhythm section under any chord string, and the constructor chains melodies
 * and extra hits onto what it returns. Nothing here keeps the returned sections, so the piece
 * relies on Over and the chained calls for their effect.
 */
using static Corvane.Pallor.Content.Music.DrumEnum;
using static Corvane.Pallor.Content.Music.InstrumentEnum;

namespace Corvane.Pallor.Content.Music;

/// <summary>A late-night swing number with a walking bass and horns like traffic. C minor.</summary>
internal sealed class CitySwing : Score
{
    private const string CHORDS = "Cm6 | Cm6 | Fm6 | Cm6 | Ab7 | G7 | Cm6 | G7";
    /// <summary>
    /// Bars are split by "|" and must add up to 8 steps, where ":2" holds a note or rest for two
    /// steps. The first bar counts 1+1+1+1+2+1+1.
    /// </summary>
    private const string TUNE = """
        - G4 C5 Eb5 G5:2 F#5 G5 | -:2 Eb5 C5:2 A4 C5:2 | - Ab4 C5 F5 Ab5:2 G5 F5 | G5:3 Eb5 -:4 | Gb5:2 Gb5 Eb5 C5 Eb5 Gb5:2 | G5 F5 D5 B4:2 G4 B4 D5 | Eb5 C5 - C5:3 -:2 | -:8
        """;

    /// <summary>
    /// Fits the rests in TUNE: it enters on step 6 of bar 4, where the tune has been silent since
    /// step 5, and fills bar 8, which the tune leaves empty. Shift one and the other must follow.
    /// </summary>
    private const string ANSWER = "-:8 | -:8 | -:8 | -:5 Bb4 B4 C5 | -:8 | -:8 | -:7 G4 | B4 D5 F5 Ab5 G5:2 -:2";
    private const string BRIDGE_CHORDS = "C7 | C7 | Fm6 | Fm6 | D7 | D7 | G7 | G7";
    private const string BRIDGE = """
        E4:3 G4 Bb4:3 Db5 | C5:2 Bb4 G4:3 -:2 | F4:3 Ab4 C5:3 E5 | F5:2 D5 C5:3 -:2 | F#4:3 A4 C5:3 Eb5 | D5:2 C5 A4:3 F#4:2 | G4 - G4 - Ab4 - A4 - | B4:3 G4 -:4
        """;

    private const string SOLO = """
        C5 D5 Eb5 G5 A5 G5 Eb5 C5 | D5 Eb5 - G4:3 -:2 | F5 G5 Ab5 C6 D6 C6 Ab5 F5 | G5 Eb5 - C5:3 -:2 | C6 Ab5 Gb5 Eb5 Gb5 Ab5 C6:2 | B5 Ab5 G5 F5 D5 B4 Ab4 G4 | C5 Eb5 G5 C6:2 A5 G5:2 | F5 F#5 G5 D5 B4:2 -:2
        """;

    /// <summary>
    /// These four are fields because Street needs them in every section; the soloists are locals of
    /// the constructor.
    /// </summary>
    private readonly Player m_Bass = new(UPRIGHT_BASS, 1);
    private readonly Player m_Guitar = new(JAZZ_GUITAR, 0.44f, -0.45f, 0.45f);
    private readonly Player m_Piano = new(PIANO, 0.68f, 0.35f, 0.6f);
    private readonly Player m_Drums = new(DRUMS, 0.9f);

    public CitySwing()
        : base(barsPerMinute: 46, stepsPerBar: 8)
    {
        Swing = 0.3f;
        Player trumpet = new(MUTED_TRUMPET, 0.95f, 0.15f, 0.85f),
            sax = new(TENOR_SAX, 0.78f, -0.2f),
            clarinet = new(CLARINET, 0.8f, -0.3f);
        Player vibes = new(VIBRAPHONE, 0.9f, 0.3f, 1),
            brass = new(BRASS, 0.6f, 0.2f, 0.7f);

        Street(CHORDS).Melody(trumpet, TUNE).Melody(sax, ANSWER, -1);
        Street(CHORDS).Melody(trumpet, TUNE).Melody(sax, TUNE, -1).Melody(vibes, ANSWER);
        // The brass figure is 16 steps long, so its hits fall in every second bar, on steps 6 and
        // 8.
        Street(BRIDGE_CHORDS).Melody(sax, BRIDGE).Figure(brass, "C4", "-:8 -:5 x -  x");
        Street(CHORDS).Melody(clarinet, SOLO).Melody(vibes, SOLO).Drum(m_Drums, LOW_TOM, "x..x..o.");
        Street(BRIDGE_CHORDS).Melody(trumpet, BRIDGE).Melody(clarinet, BRIDGE, 1).Figure(brass, "C4", "x -:2 x -:4");
        Street(CHORDS)
            .Melody(trumpet, TUNE)
            .Melody(clarinet, TUNE)
            .Melody(sax, TUNE, -1)
            .Melody(brass, ANSWER)
            .Drum(m_Drums, SNARE, "..x...x.");
    }

    /// <summary>
    /// Figures may outlast a bar: the bass and piano patterns take 16 steps, or two bars, while the
    /// guitar's takes 2. Drum patterns use one character a step, and the hat closes on steps 3 and
    /// 7.
    /// </summary>
    private Section Street(string chords) =>
        Over(chords)
            .Figure(m_Bass, "F1", "1:2 3:2 5:2 >:2 1:2 5:2 3:2 >:2")
            .Figure(m_Guitar, "G3", "x:2")
            .Figure(m_Piano, "C4", "x:2 - x -:4 -:3 x -:2 x -")
            .Drum(m_Drums, RIDE, "x.xox.xo")
            .Drum(m_Drums, PEDAL_HAT, "..x...x.")
            .Drum(m_Drums, KICK, "x...o...")
            .Open(m_Drums, CRASH)
            .Fill(m_Drums, SNARE, "o.xoxX");
}
