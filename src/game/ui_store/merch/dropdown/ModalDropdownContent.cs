namespace Corvane.Pallor.UIStore;

/// <summary>The parts of the list from which an option's value is picked.</summary>
public sealed class ModalDropdownContent : AbstractPanelContent
{
    public SceneObject HeaderContainer = null!;
    public CanvasGroup HeaderGroup = null!;
    public Button CloseBtn = null!;
    public Button DoneBtn = null!;
    public TextLabel HeaderLbl = null!;
    public RectTransform DropdownContent = null!;
    public MerchCartElement MerchCartElement = null!;
}
