namespace Corvane.Pallor.Content.Music;

/// <summary>An instrument with its place in the mix.</summary>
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
