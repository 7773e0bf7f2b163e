namespace Corvane.Engine.UI;

/// <summary>What comes with a notice of the event system.</summary>
public class BaseEventData
{
    /// <summary>The selected control at the time of the notice.</summary>
    public SceneObject? SelectedObject => EventSystem.Current?.SelectedObject;
}
