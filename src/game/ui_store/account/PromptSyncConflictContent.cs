/*
 * Holds the parts that PromptSyncConflictController fills with text and switches between choosing
 * a save and confirming the choice.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>The two pages of the sync prompt: the choice between two saves, and its confirmation.</summary>
public sealed class PromptSyncConflictContent : AbstractPanelContent
{
    public RectTransform PromptContainer = null!;
    public SceneObject SyncChooseContainerGO = null!;
    public TextLabel ConflictHeaderText = null!;
    public TextLabel ConflictDescriptionText = null!;
    public TextLabel ConflictSubHeaderText = null!;
    public SyncConflictPanel DevicePanel = null!;
    public Button DeviceButton = null!;
    public SyncConflictPanel CloudPanel = null!;
    public Button CloudButton = null!;
    /// <summary>
    /// Active only between a choice and the step to the caution page, as its text names the save
    /// that would be lost.
    /// </summary>
    public SceneObject WarningContainerGO = null!;
    public TextLabel WarningText = null!;
    public Button ResolveButton = null!;
    public TextLabel ResolveText = null!;
    /// <summary>
    /// Dims the resolve button to half while no choice can be confirmed; Interactable is set
    /// separately on the button.
    /// </summary>
    public CanvasGroup ResolveCanvasGroup = null!;
    public SceneObject CautionContainerGO = null!;
    public TextLabel CautionHeaderText = null!;
    public TextLabel CautionDescriptionText = null!;
    public Button ProceedButton = null!;
    public TextLabel ProceedText = null!;
    public Button CancelButton = null!;
    public TextLabel CancelText = null!;
}
