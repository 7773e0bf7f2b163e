namespace Corvane.Pallor.UIGame;

/// <summary>The parts of the cheat dialog.</summary>
public sealed class ModalCheatContent : AbstractPallorContent
{
    public Button CloseBtn = null!;
    public Transform CheatContent = null!;
    public CanvasGroup ContentGroup = null!;
}
