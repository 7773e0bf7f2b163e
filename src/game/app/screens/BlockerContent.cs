namespace Corvane.Pallor.App;

/// <summary>The blocker's content: nothing but a hit area.</summary>
public sealed class BlockerContent : AbstractPallorContent;
