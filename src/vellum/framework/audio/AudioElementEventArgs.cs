namespace Vellum.Framework;

/// <summary>Carries the sound that an event is about.</summary>
public sealed class AudioElementEventArgs(AudioElement element) : EventArgs
{
    public AudioElement Element { get; } = element;
}
