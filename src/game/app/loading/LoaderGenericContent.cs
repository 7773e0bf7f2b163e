/*
 * Holds the references to the overlay's scene objects and has no logic of its own;
 * LoaderGenericController drives them. The fields begin as null and must be assigned before that
 * controller reads them.
 */
namespace Corvane.Pallor.App;

/// <summary>The parts of the loading overlay.</summary>
public sealed class LoaderGenericContent : AbstractPallorContent
{
    public CanvasGroup BGGroup = null!;
    public CanvasGroup ContentGroup = null!;
    public TextLabel HeaderText = null!;
    public TextLabel MessageText = null!;
    public TextLabel PercentAmountText = null!;
    public Transform LoaderSpinnerImage = null!;
    public Slider LoaderBarFill = null!;
    public SceneObject LoaderVisuals = null!;
    public SceneObject LoaderSpinner = null!;
    public SceneObject LoaderPercentage = null!;
}
