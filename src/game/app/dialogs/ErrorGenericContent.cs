/*
 * Hands ErrorGenericController the modal's labels, images and groups; nothing here assigns them,
 * and null! only quiets the compiler, so they must be set before the controller reads them.
 */
namespace Corvane.Pallor.App;

/// <summary>The parts of the generic message modal.</summary>
public sealed class ErrorGenericContent : AbstractPallorContent
{
    public TextLabel HeaderText = null!;
    public SceneObject HeaderRibbon = null!;
    public TextLabel MessageTitleText = null!;
    public TextLabel MessageBodyText = null!;
    public TextLabel TallowSoupAmountText = null!;
    public Image DisplayedImage = null!;
    public SceneObject TallowSoupGO = null!;
    public SceneObject UserTallowSoupDisplay = null!;
    public Transform ButtonContainer = null!;
    public CanvasGroup BGGroup = null!;
    public CanvasGroup ContentGroup = null!;
}
