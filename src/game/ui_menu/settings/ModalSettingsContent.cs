/*
 * Holds the prefab references of the settings sheet, on top of the header and close button it
 * inherits. ModalSettingsController writes the labels, listens to the buttons and dims the two
 * audio buttons while their sound is muted.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>The parts of the settings.</summary>
public sealed class ModalSettingsContent : AbstractMenuSheetContent
{
    public RectTransform ModalContainer = null!;
    public Button SFXToggleButton = null!;
    public Button MusicToggleButton = null!;
    public Button HighQualityToggleButton = null!;
    public TextLabel HighQualityToggleText = null!;
    public Button ReplayTutorialButton = null!;
    public TextLabel ReplayTutorialText = null!;
    public Button CreditsButton = null!;
    public TextLabel CreditsText = null!;
    public Button DataPrivacyButton = null!;
    public TextLabel DataPrivacyLbl = null!;
    /// <summary>
    /// One button with two jobs: logout for an upgraded account, the upgrade offer for any other.
    /// </summary>
    public Button AccountButton = null!;
    public TextLabel AccountText = null!;
    public Button WipeDataButton = null!;
    public TextLabel PlayFabIDText = null!;
    public TextLabel DeviceIDText = null!;
    public TextLabel EmailText = null!;
    public TextLabel BuildNumberText = null!;
    public TextLabel UpgradeAccountText = null!;
}
