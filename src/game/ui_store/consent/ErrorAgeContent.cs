namespace Corvane.Pallor.UIStore;

/// <summary>The parts of the screen that asks about age and targeted ads.</summary>
public sealed class ErrorAgeContent : AbstractConsentContent
{
    public Button AgreeButton = null!;
    public TextLabel AgreeText = null!;
    public Button CloseButton = null!;
}
