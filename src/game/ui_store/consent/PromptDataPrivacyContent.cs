namespace Corvane.Pallor.UIStore;

/// <summary>The parts of the settings' data-privacy prompt.</summary>
public sealed class PromptDataPrivacyContent : AbstractConsentContent
{
    public Button ChangeConsentButton = null!;
    public TextLabel ChangeConsentText = null!;
    public Button DoneButton = null!;
    public TextLabel DoneText = null!;
}
