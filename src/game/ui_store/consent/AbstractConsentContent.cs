namespace Corvane.Pallor.UIStore;

/// <summary>What the consent screens have in common: a header, a message and the links to the two legal texts.</summary>
public abstract class AbstractConsentContent : AbstractPanelContent
{
    public TextLabel HeaderText = null!;
    public TextLabel MessageText = null!;
    public Button PrivacyPolicyButton = null!;
    public TextLabel PrivacyPolicyText = null!;
    public Button TOSButton = null!;
    public TextLabel TOSText = null!;
}
