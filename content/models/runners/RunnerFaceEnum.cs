namespace Corvane.Pallor.Content.Models;

/// <summary>The cells of a runner's face sheet, from the top left.</summary>
public enum RunnerFaceEnum
{
    NORMAL,
    BIG_SMILE,
    HURT,
    SMIRK,
    SURPRISE,
    SCARED,
    BLINK,
    HALF_BLINK,
}
