namespace Corvane.Pallor.UIGame;

/// <summary>How a run ended.</summary>
public sealed class GameOverVO : VAbstractDataVO
{
    public bool DidPlayerWin;
}
