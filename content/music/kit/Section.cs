/*
 * Turns short texts into notes for one stretch of a score. The chord text fixes the number of
 * bars; Melody, Figure and Drum then each append their notes to the list shared with the score and
 * return the section, so that calls can be chained. Melody names its own notes, Figure derives
 * them from the chord that ChordAt finds at a step, and Drum uses fixed keys. Steps are counted
 * from the section's opening and moved by start when a note is stored.
 */
using System.Globalization;
using System.Text.RegularExpressions;

namespace Corvane.Pallor.Content.Music;

/// <summary>Some bars of a score, to which players are added one line at a time.</summary>
public sealed partial class Section(List<Note> notes, int start, int stepsPerBar, string chords)
{
    /// <summary>
    /// A letter's place is its distance in semitones from C, with dots for the black keys: G is at
    /// 7.
    /// </summary>
    private const string SCALE = "C.D.EF.G.A.B";
    private const int OCTAVE = 12;
    private const float DOWNBEAT_FORCE = 0.85f;
    private const float PLAIN_FORCE = 0.72f;
    private const float GHOST_FORCE = 0.45f;

    /// <summary>
    /// Semitones above the root, in rising order. Figure relies on the order: the second entry is
    /// its "3", the third its "5" and the last its "7", which in a plain triad is the fifth again.
    /// </summary>
    private static readonly Dictionary<string, int[]> s_Qualities = new()
    {
        [""] = [0, 4, 7],
        ["m"] = [0, 3, 7],
        ["7"] = [0, 4, 7, 10],
        ["m6"] = [0, 3, 7, 9],
        ["m7"] = [0, 3, 7, 10],
        ["dim"] = [0, 3, 6, 9],
        ["m7b5"] = [0, 3, 6, 10],
    };

    /// <summary>
    /// Chord names are split here but not checked; a wrong one throws when a figure reaches it.
    /// </summary>
    private readonly string[][] m_Bars = Bars(chords);

    public int Steps => m_Bars.Length * stepsPerBar;

    /// <summary>Plays a written line: "C#5:2" is a note of two steps, "-" a rest of one, and "|" a bar line.</summary>
    public Section Melody(Player player, string line, int octaves = 0)
    {
        var bars = Bars(line);
        if (bars.Length != m_Bars.Length)
            throw new InvalidDataException(
                $"{bars.Length} bars of melody stand over {m_Bars.Length} of chords: {line}"
            );
        for (int bar = 0; bar < bars.Length; bar++)
        {
            int step = 0;
            foreach (var (name, length) in bars[bar].Select(SplitLength))
            {
                if (name != "-")
                    Add(player, bar * stepsPerBar + step, length, KeyOf(name) + octaves * OCTAVE);
                step += length;
            }
            // A wrong length would shift the rest of the bar against the other parts, so it is
            // refused here.
            if (step != stepsPerBar)
                throw new InvalidDataException(
                    $"The bar \"{string.Join(' ', bars[bar])}\" has {step} steps, not {stepsPerBar}."
                );
        }
        return this;
    }

    /// <summary>
    /// Repeats a figure over the chords. 1, 3, 5 and 8 are the chord's notes, counted up from its root, and 7 its top
    /// note; "v" is the fifth below, "x" the whole chord, and ">" the semitone under the next chord's root.
    /// </summary>
    /// <param name="lowest">The note at or above which roots and chords are placed.</param>
    public Section Figure(Player player, string lowest, string figure)
    {
        int floor = KeyOf(lowest);
        var cells = Words(figure).Select(SplitLength).ToArray();
        // The cells go round until the section is full, without regard to bar lines. The last cell
        // keeps its full length even if it reaches past the end.
        for (int step = 0, i = 0; step < Steps; step += cells[i++ % cells.Length].Length)
        {
            var (cell, length) = cells[i % cells.Length];
            var (rootClass, intervals) = ChordAt(step);
            int root = Above(floor, rootClass);
            // The "x" chord is folded into the octave from the floor, so its root need not be
            // lowest: D7 over G3 gives A3, C4, D4 and F#4. For ">", the last cell looks ahead to
            // the section's first chord; before Cm with a floor of D2 it gives B2, one below C3.
            int[] keys = cell switch
            {
                "-" => [],
                "1" => [root],
                "3" => [root + intervals[1]],
                "5" => [root + intervals[2]],
                "7" => [root + intervals[^1]],
                "8" => [root + OCTAVE],
                "v" => [root + intervals[2] - OCTAVE],
                "x" => [.. intervals.Select(interval => Above(floor, rootClass + interval))],
                ">" => [Above(floor, ChordAt((step + length) % Steps).Root) - 1],
                _ => throw new InvalidDataException($"A figure has no \"{cell}\"."),
            };
            foreach (int key in keys)
                Add(player, step, length, key);
        }
        return this;
    }

    /// <summary>Repeats a rhythm of one letter a step: "X" is accented, "x" plain, "o" soft and "." silent.</summary>
    public Section Drum(Player player, DrumEnum drum, string rhythm)
    {
        // After this, one character is one step. Open and Fill pad to the section's length
        // beforehand, so their rhythms must come without spaces to land where they should.
        rhythm = rhythm.Replace(" ", "");
        for (int step = 0; step < Steps; step++)
        {
            char stroke = rhythm[step % rhythm.Length];
            if (stroke != '.')
                notes.Add(
                    new Note(
                        player,
                        start + step,
                        1,
                        (int)drum,
                        stroke switch
                        {
                            'X' => 1,
                            'x' => PLAIN_FORCE,
                            _ => GHOST_FORCE,
                        }
                    )
                );
        }
        return this;
    }

    /// <summary>Strikes once, as the section opens.</summary>
    public Section Open(Player player, DrumEnum drum) => Drum(player, drum, "x".PadRight(Steps, '.'));

    /// <summary>Plays a rhythm once, up to the section's end.</summary>
    public Section Fill(Player player, DrumEnum drum, string rhythm) => Drum(player, drum, rhythm.PadLeft(Steps, '.'));

    private static string[] Words(string text) => text.Split([' ', '\n', '\r'], StringSplitOptions.RemoveEmptyEntries);

    private static string[][] Bars(string text) => [.. text.Split('|').Select(Words)];

    /// <summary>
    /// "C5:2" gives C5 and 2; a word without a colon lasts one step.
    /// </summary>
    private static (string Name, int Length) SplitLength(string word) =>
        word.Split(':') is [var name, var length] ? (name, int.Parse(length, CultureInfo.InvariantCulture)) : (word, 1);

    /// <summary>
    /// The lowest key of this pitch class from floor to floor + 11. The remainder of a negative
    /// number is negative in C#, hence the added octave: for floor 55 and class 4, -51 leaves -3,
    /// which becomes 9 and gives 64.
    /// </summary>
    private static int Above(int floor, int pitchClass) => floor + ((pitchClass - floor) % OCTAVE + OCTAVE) % OCTAVE;

    private static int KeyOf(string name)
    {
        var (pitchClass, octave) = Parse(name);
        // MIDI octaves start at -1, so C4 is 60 and Bb1 is 34.
        return pitchClass + (int.Parse(octave, CultureInfo.InvariantCulture) + 1) * OCTAVE;
    }

    /// <summary>
    /// Serves notes and chords alike: the suffix is the octave of "F#5" and the quality of
    /// "F#m7b5". The class can be -1 for Cb or 12 for B#, which Above and KeyOf both carry into the
    /// right octave.
    /// </summary>
    private static (int PitchClass, string Suffix) Parse(string name) =>
        NoteName().Match(name) is { Success: true, Groups: var parts }
            ? (
                SCALE.IndexOf(parts[1].Value, StringComparison.Ordinal)
                    + parts[2].Value switch
                    {
                        "#" => 1,
                        "b" => -1,
                        _ => 0,
                    },
                parts[3].Value
            )
            : throw new InvalidDataException($"\"{name}\" is neither a note nor a chord.");

    [GeneratedRegex("^([A-G])([#b]?)(.*)$")]
    private static partial Regex NoteName();

    private (int Root, int[] Intervals) ChordAt(int step)
    {
        string[] bar = m_Bars[step / stepsPerBar];
        // Multiplies before dividing, to share the bar in whole numbers: with four chords in
        // twelve steps, step 5 gives 5 * 4 / 12 = 1, the second chord.
        var (root, quality) = Parse(bar[step % stepsPerBar * bar.Length / stepsPerBar]);
        return (root, s_Qualities[quality]);
    }

    /// <summary>
    /// Notes on the first step of a bar are struck harder; this covers melodies and figures, while
    /// Drum sets its force by letter.
    /// </summary>
    private void Add(Player player, int step, int length, int key) =>
        notes.Add(new Note(player, start + step, length, key, step % stepsPerBar == 0 ? DOWNBEAT_FORCE : PLAIN_FORCE));
}
