namespace Corvane.Pallor.UIStore;

/// <summary>The parts of the screen on which the terms are accepted.</summary>
public sealed class ErrorPrivacyConsentContent : AbstractConsentContent
{
    public Button AcceptButton = null!;
    public TextLabel AcceptText = null!;
}
