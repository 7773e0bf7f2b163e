namespace Corvane.Pallor.UIGame;

/// <summary>One row of the cheat dialog: a switch or a one-shot action.</summary>
public sealed class CheatCellVO(bool isToggle, string name, Color? color = null) : VAbstractDataVO
{
    public bool IsToggle = isToggle;
    public bool IsCurrentlyEnabled;
    public string CheatName = name;
    public Color Color = color ?? Color.White;
    public Action<bool>? CheatActionToggle;
    public Action? CheatAction;

    protected override void DisposeSelf()
    {
        CheatActionToggle = null;
        CheatAction = null;
        base.DisposeSelf();
    }
}
