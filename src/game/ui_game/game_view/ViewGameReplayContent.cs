namespace Corvane.Pallor.UIGame;

/// <summary>The blank screen between two runs.</summary>
public sealed class ViewGameReplayContent : AbstractPallorContent;
