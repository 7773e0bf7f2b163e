namespace Corvane.Pallor.UIMenu;

/// <summary>Base of the settings, credits and statistics: a sheet that fades in over what is behind it until it is closed.</summary>
public abstract class AbstractMenuSheetController<TContent>(
    string groupID,
    string prefabID,
    string[] libraries,
    string headerKey,
    float backgroundAlpha
) : AbstractPanelController<TContent>(groupID, prefabID, libraries)
    where TContent : AbstractMenuSheetContent
{
    protected override float BackgroundAlpha => backgroundAlpha;

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        Content.HeaderText.Text = Copy(headerKey);
        Listen(Content.CloseButton, HandleCloseBtnOnClick);
    }

    protected virtual void HandleCloseBtnOnClick() => Dismiss();
}
