/*
 * Builds a looping chase piece from four eight-bar sections, whose notes are written as text and
 * turned into timed notes while the constructor runs. Stacks lays the shared bass, cello and
 * percussion over a row of chords and returns the section, onto which the constructor chains the
 * tune and the parts that change. Sections sound in the order of the calls, so moving a call moves
 * its music. At 32 bars a minute, the 32 bars last 60 seconds.
 */
using static Corvane.Pallor.Content.Music.DrumEnum;
using static Corvane.Pallor.Content.Music.InstrumentEnum;

namespace Corvane.Pallor.Content.Music;

/// <summary>A harpsichord in a hurry between the shelves, with a clock ticking. G minor, sixteen steps to the bar.</summary>
internal sealed class LibraryChase : Score
{
    private const string CHORDS = "Gm | D7 | Gm G7 | Cm | F7 Bb | Eb Am7b5 | D7 Gm | A7 D";
    /// <summary>
    /// Needs as many bars as CHORDS, each adding up to sixteen steps, or Melody throws. A line
    /// break counts as a space, so the "|" that ends the first row is the bar line before the
    /// second; another at the very end would open an empty ninth bar.
    /// </summary>
    private const string RUN = """
        G5 D5 Bb4 D5 G5 A5 Bb5 G5 D6:2 Bb5:2 G5:2 Bb5:2 | A5 F#5 D5 F#5 A5 Bb5 C6 A5 F#5:2 A5:2 D5:2 C5:2 | Bb4 D5 G5 D5 Bb5 A5 G5 D5 B4 D5 G5 D5 F5 Eb5 D5 B4 | C5 D5 Eb5 F5 G5 Ab5 G5 F5 Eb5:2 G5:2 C6:4 |
        A5 F5 C5 F5 A5 C6 Eb6 C6 D6:2 Bb5:2 F5:2 D5:2 | G5 Eb5 Bb4 Eb5 G5 Bb5 D6 Bb5 C6:2 A5:2 Eb5:2 C5:2 | F#5 D5 A4 D5 F#5 A5 C6 A5 Bb5 A5 G5 F#5 G5:2 D5:2 | C#5 E5 G5 E5 A5 G5 F5 E5 D5:2 F#5:2 A5:2 -:2
        """;

    private const string COUNTER =
        "Bb4:8 D5:8 | C5:8 A4:8 | G4:8 B4:8 | C5:8 Eb5:8 | C5:8 D5:8 | Bb4:8 C5:8 | A4:8 Bb4:8 | A4:8 F#4:8";
    private const string AIR_CHORDS = "Bb | F | Gm | Dm | Eb | Cm | Ab | D7";
    private const string AIR = """
        F5:6 D5:2 Bb4:2 D5:2 F5:2 Bb5:2 | A5:6 G5 F5 C5:8 | D5:6 Bb4:2 G4:2 Bb4:2 D5:2 G5:2 | F5:6 E5 D5 A4:8 |
        G5:4 Bb5:4 Eb5:2 F5:2 G5:4 | Eb5:4 G5:4 C5:2 D5:2 Eb5:4 | C5:2 Eb5:2 Ab5:4 C6:4 Ab5:4 | F#5:4 A5:2 G5:2 F#5:2 Eb5:2 D5:4
        """;

    private const string TIPTOE_CHORDS = "Gm | F#dim | Gm | C#dim | Gm | Eb7 | D7 | D7";
    private const string TIPTOE = """
        G3:2 -:2 Bb3:2 -:2 D4:2 C#4:2 D4:2 -:2 | Eb4:2 -:2 C4:2 -:2 A3:2 F#3:2 A3:2 -:2 | G3:2 -:2 Bb3:2 -:2 D4:2 F#4:2 G4:2 -:2 | E4:2 -:2 C#4:2 -:2 Bb3:2 G3:2 E3:2 -:2 |
        D3:2 G3:2 Bb3:2 D4:2 G4:2 D4:2 Bb3:2 G3:2 | Eb3:2 G3:2 Bb3:2 Db4:2 Eb4:2 Db4:2 Bb3:2 G3:2 | D3:2 F#3:2 A3:2 C4:2 D4:2 C4:2 A3:2 F#3:2 | D3 E3 F#3 G3 A3 Bb3 C4 C#4 D4:4 -:4
        """;

    /// <summary>
    /// These are fields because Stacks needs them too; their initialisers run before the
    /// constructor's body calls it.
    /// </summary>
    private readonly Player m_Bass = new(PIZZICATO, 0.95f, -0.1f);
    private readonly Player m_Cello = new(CELLO, 0.9f, 0.2f, 0.55f);
    private readonly Player m_Drums = new(DRUMS, 0.82f);

    public LibraryChase()
        : base(barsPerMinute: 32, stepsPerBar: 16)
    {
        Player right = new(HARPSICHORD, 1, 0.2f),
            left = new(HARPSICHORD, 0.7f, -0.35f),
            oboe = new(OBOE, 0.88f, -0.15f),
            flute = new(FLUTE, 0.6f, 0.35f);
        Player bassoon = new(BASSOON, 1, -0.1f, 0.7f),
            strings = new(STRINGS, 0.6f, -0.3f, 0.97f),
            timpani = new(TIMPANI, 1);

        Stacks(CHORDS).Melody(right, RUN).Figure(left, "G3", "x:2 -:2");
        Stacks(AIR_CHORDS)
            .Melody(oboe, AIR)
            .Melody(flute, AIR, 1)
            .Figure(left, "F3", "1 5 8 5 3 5 8 5")
            .Figure(strings, "G3", "x:16");
        // The harpsichord's chords fall on steps 2, 6, 10 and 14; in the first four bars, steps 2
        // and 6 are rests of the bassoon.
        Stacks(TIPTOE_CHORDS)
            .Melody(bassoon, TIPTOE)
            .Figure(right, "D5", "-:2 x - -:2 x -")
            .Figure(timpani, "D2", "1:14 1:2");
        Stacks(CHORDS)
            .Melody(right, RUN)
            .Melody(strings, COUNTER)
            .Figure(left, "G3", "x:2 -:2")
            .Figure(timpani, "D2", "1:8")
            .Drum(m_Drums, SNARE, "....x..o");
    }

    /// <summary>
    /// The bass figure is eight steps long and so plays twice a bar, which lets it follow a bar
    /// that is split between two chords.
    /// </summary>
    private Section Stacks(string chords) =>
        Over(chords)
            .Figure(m_Bass, "D2", "1:2 8:2 5:2 8:2")
            .Figure(m_Cello, "D2", "1:4")
            .Drum(m_Drums, HIGH_BLOCK, "x.......")
            .Drum(m_Drums, LOW_BLOCK, "....x...")
            .Drum(m_Drums, HI_HAT, "o.xo")
            .Drum(m_Drums, KICK, "x.......")
            .Open(m_Drums, TRIANGLE);
}
