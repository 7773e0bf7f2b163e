namespace Corvane.Pallor.Playtest;

/// <summary>The game did not do what a script needed, or it logged an error.</summary>
public sealed class PlaytestException(string message) : Exception(message);
