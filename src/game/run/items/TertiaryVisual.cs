namespace Corvane.Pallor.Run;

/// <summary>Marks a pooled visual that has no behaviour of its own, such as the weapon in the character's hand.</summary>
public sealed class TertiaryVisual : VBehaviour;
