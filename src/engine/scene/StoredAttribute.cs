namespace Corvane.Engine.Scenes;

/// <summary>Marks a non-public field of a component or asset that clones copy and bundles store.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class StoredAttribute : Attribute;
