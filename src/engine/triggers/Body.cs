namespace Corvane.Engine.Triggers;

/// <summary>Gathers the volumes on and below its object into one thing: they never touch each other.</summary>
public sealed class Body : Component;
