using System.Diagnostics.CodeAnalysis;

namespace Corvane.Engine.Scenes;

/// <summary>Asks whether a reference that may be null still leads to a living object.</summary>
public static class EngineObjectExtensions
{
    public static bool IsAlive([NotNullWhen(true)] this EngineObject? target) => target is { IsDestroyed: false };
}
