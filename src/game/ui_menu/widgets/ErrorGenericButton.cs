/*
 * Shows one button and hands its callback to the dialog instead of running it. Init must come
 * before a tap can have any effect, and EnableInteraction must follow it.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>One button of the message dialog; it does nothing until the dialog enables it.</summary>
public sealed class ErrorGenericButton : VBehaviour
{
    public TextLabel Lbl = null!;
    public Button Btn = null!;

    private ErrorGenericButtonDataVO? m_DataVO;
    private Action<Action?>? m_OnButtonPressed;

    public void Init(ErrorGenericButtonDataVO vo, Action<Action?> onButtonPressed)
    {
        m_DataVO = vo;
        Lbl.Text = vo.Text.ToUpperInvariant();
        m_OnButtonPressed = onButtonPressed;
    }

    public void EnableInteraction() => Btn.OnClick += HandleOnTapped;

    public void DisableInteraction() => Btn.RemoveAllListeners();

    protected override void DisposeSelf()
    {
        m_DataVO = null;
        DisableInteraction();
        base.DisposeSelf();
    }

    /// <summary>
    /// The callback may be null; the dialog is told of the tap all the same.
    /// </summary>
    private void HandleOnTapped() => m_OnButtonPressed.Dispatch(m_DataVO?.Callback);
}
