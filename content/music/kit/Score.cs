namespace Corvane.Pallor.Content.Music;

/// <summary>The band's instruments, by their General MIDI program.</summary>
public enum InstrumentEnum
{
    DRUMS = -1,
    PIANO = 0,
    HONKY_TONK = 3,
    HARPSICHORD = 6,
    CELESTA = 8,
    GLOCKENSPIEL = 9,
    MUSIC_BOX = 10,
    VIBRAPHONE = 11,
    MARIMBA = 12,
    XYLOPHONE = 13,
    CHURCH_ORGAN = 19,
    ACCORDION = 21,
    HARMONICA = 22,
    GUITAR = 25,
    JAZZ_GUITAR = 26,
    UPRIGHT_BASS = 32,
    CELLO = 42,
    PIZZICATO = 45,
    HARP = 46,
    TIMPANI = 47,
    STRINGS = 48,
    TRUMPET = 56,
    TROMBONE = 57,
    TUBA = 58,
    MUTED_TRUMPET = 59,
    BRASS = 61,
    TENOR_SAX = 66,
    BARITONE_SAX = 67,
    OBOE = 68,
    BASSOON = 70,
    CLARINET = 71,
    PICCOLO = 72,
    FLUTE = 73,
    BANJO = 105,
    FIDDLE = 110,
}

/// <summary>The percussion, by its General MIDI key.</summary>
public enum DrumEnum
{
    KICK = 36,
    RIM = 37,
    SNARE = 38,
    CLAP = 39,
    LOW_TOM = 41,
    HI_HAT = 42,
    PEDAL_HAT = 44,
    CRASH = 49,
    RIDE = 51,
    TRASH_CYMBAL = 52,
    RIDE_BELL = 53,
    TAMBOURINE = 54,
    COWBELL = 56,
    HIGH_AGOGO = 67,
    LOW_AGOGO = 68,
    GUIRO = 73,
    HIGH_BLOCK = 76,
    LOW_BLOCK = 77,
    TRIANGLE = 81,
}

/// <param name="Volume">From 0 to 1.</param>
/// <param name="Pan">From -1 on the left to 1 on the right.</param>
/// <param name="Sustain">The share of its written length for which a note is held.</param>
public sealed record Player(InstrumentEnum Instrument, float Volume, float Pan = 0, float Sustain = 0.9f);

/// <summary>One note, timed in the score's steps.</summary>
public sealed record Note(Player Player, float Start, float Length, int Key, float Force);

/// <summary>A piece of music: sections one after another, each a row of chords with the lines that are played over them.</summary>
public abstract class Score(float barsPerMinute, int stepsPerBar)
{
    private int m_Steps;

    /// <summary>The name of the rendered file, which lies beside the score.</summary>
    public string FileName => Path.Combine("music", GetType().Name + ".ogg");

    public List<Note> Notes { get; } = [];

    /// <summary>A loop's last notes ring on over its start; anything else is left to die away.</summary>
    public bool IsLoop { get; protected init; } = true;

    /// <summary>How late every second step comes, as a share of a step.</summary>
    public float Swing { get; protected init; }

    public double Seconds => SecondsAt(m_Steps);

    public double SecondsAt(double step) =>
        (step + Swing * (1 - Math.Abs(step % 2 - 1))) * 60 / barsPerMinute / stepsPerBar;

    /// <param name="chords">Bars are parted by "|"; chords within a bar share it evenly.</param>
    protected Section Over(string chords)
    {
        var section = new Section(Notes, m_Steps, stepsPerBar, chords);
        m_Steps += section.Steps;
        return section;
    }
}
