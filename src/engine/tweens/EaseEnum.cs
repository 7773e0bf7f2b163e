namespace Corvane.Engine.Tweens;

/// <summary>The shapes that a change can take over time. Each family is listed as in, out, in-out.</summary>
public enum EaseEnum
{
    LINEAR,
    IN_SINE,
    OUT_SINE,
    IN_OUT_SINE,
    IN_QUAD,
    OUT_QUAD,
    IN_OUT_QUAD,
    IN_CUBIC,
    OUT_CUBIC,
    IN_OUT_CUBIC,
    IN_QUART,
    OUT_QUART,
    IN_OUT_QUART,
    IN_QUINT,
    OUT_QUINT,
    IN_OUT_QUINT,
    IN_EXPO,
    OUT_EXPO,
    IN_OUT_EXPO,
    IN_CIRC,
    OUT_CIRC,
    IN_OUT_CIRC,
    IN_BACK,
    OUT_BACK,
    IN_OUT_BACK,
    IN_BOUNCE,
    OUT_BOUNCE,
    IN_OUT_BOUNCE,

    /// <summary>Goes there and back several times; an even count ends where it began.</summary>
    FLASH,
    IN_FLASH,
    OUT_FLASH,
    IN_OUT_FLASH,
}
