/*
 * Names the percussion sounds; Section.Drum casts a member to the note's key, so the number
 * decides what is heard.
 */
namespace Corvane.Pallor.Content.Music;

/// <summary>The percussion, by its General MIDI key.</summary>
public enum DrumEnum
{
    KICK = 36,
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
