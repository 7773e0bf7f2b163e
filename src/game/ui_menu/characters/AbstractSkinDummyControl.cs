/*
 * Holds what costume and weapon elements have in common: the skin they stand for, the lock and the
 * notice that no preview is available. A subclass supplies IsLocked and calls Bind, which may
 * happen again with another skin.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>A carousel element laid over one skin's model, which marks the skin as locked or as not downloaded.</summary>
public abstract class AbstractSkinDummyControl : VBehaviour
{
    [Stored]
    internal SceneObject m_LockIcon = null!;

    [Stored]
    internal TextLabel m_PreviewUnavailbleLbl = null!;

    private ProfileWatcher? m_Watcher;

    /// <summary>Null for the default costume.</summary>
    public string? SkinID { get; private set; }

    public bool IsAssetPreviewAvailable { get; private set; }

    protected abstract bool IsLocked { get; }

    public void UpdateLockedState() => m_LockIcon.SetActive(IsLocked);

    public void UpdatePreviewAvailableState(bool isPreviewAvailable)
    {
        IsAssetPreviewAvailable = isPreviewAvailable;
        m_PreviewUnavailbleLbl.SceneObject.SetActive(!isPreviewAvailable);
    }

    protected void Bind(string? skinID, string skinGivenBinding)
    {
        SkinID = skinID;
        UpdateLockedState();
        // Clears a notice left by the skin shown before; the owner sets it again if the new model
        // cannot be loaded.
        UpdatePreviewAvailableState(true);
        m_PreviewUnavailbleLbl.Text = Copy("CP_OFFLINE_PREVIEW_UNAVAILABLE");
        // One watcher serves later bindings too, since UpdateLockedState evaluates IsLocked afresh
        // at each call.
        m_Watcher ??= new ProfileWatcher(skinGivenBinding, UpdateLockedState);
    }

    protected override void DisposeSelf()
    {
        m_Watcher?.Dispose();
        base.DisposeSelf();
    }
}
