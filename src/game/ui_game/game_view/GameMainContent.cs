namespace Corvane.Pallor.UIGame;

/// <summary>The root under which a run's world is built.</summary>
public sealed class GameMainContent : AbstractPallorGameContent
{
    public Transform GameWorldRoot = null!;
}
