/*
 * Builds a four-bar jingle of 4.8 seconds in one chain of calls, with the same falling line in
 * three octaves at once.
 */
using static Corvane.Pallor.Content.Music.InstrumentEnum;

namespace Corvane.Pallor.Content.Music;

/// <summary>The strings are cut: the waltz's opening tumbles downstairs and lands with a bump.</summary>
internal sealed class LoseJingle : Score
{
    private const string TUMBLE = "G5:2 E5:2 B4:2 | C5:2 A4:2 F4:2 | F#4:2 F4:2 D#4:2 | E4:3 -:3";

    public LoseJingle()
        : base(barsPerMinute: 50, stepsPerBar: 6)
    {
        // As a loop, the renderer would mix the fading tail into the opening and end the file at
        // the last bar.
        IsLoop = false;
        Over("Em | F | B7 | Em")
            .Melody(new(CLARINET, 0.8f, -0.2f), TUMBLE)
            .Melody(new(MUSIC_BOX, 0.9f, 0.25f, 1), TUMBLE, 1)
            .Melody(new(BASSOON, 0.7f), TUMBLE, -1)
            .Figure(new(CHURCH_ORGAN, 0.42f, 0.1f), "G3", "x:6 x:6 x:6 x:3 -:3")
            .Melody(new(TUBA, 0.85f), "E2:6 | F2:6 | B1:6 | E2:2 -:2 E1:2")
            .Melody(new(TIMPANI, 1), "-:6 | -:6 | -:6 | E2:4 E2:2");
    }
}
