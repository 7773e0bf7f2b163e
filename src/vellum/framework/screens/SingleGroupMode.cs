namespace Vellum.Framework;

/// <summary>Shows one screen at a time: the old one plays out and is disposed before the next starts to load.</summary>
public sealed class SingleGroupMode(ContentGroup group, UpdateHandle updateHandle)
    : VAbstractDisposable,
        IContentGroupMode
{
    private bool m_IsActiveDisposing;

    public AbstractContentController? ActiveController { get; private set; }

    public AbstractContentController? PendingController { get; private set; }

    public void Show(AbstractContentController? controller, bool forceShow)
    {
        var active = ActiveController;
        if (IsDisposed || controller == active)
            return;
        if (!forceShow && controller?.GetType() == active?.GetType())
            return;

        PendingController = controller;
        if (active is null)
        {
            updateHandle.CallInLaterFrame(LoadContent);
            return;
        }
        if (m_IsActiveDisposing)
            return;

        m_IsActiveDisposing = true;
        active.OnRequestClear -= HandleRequestClear;
        // A screen that is still loading has nothing to play out: it goes when its load ends, one way or the other.
        if (active.State != ContentState.Initializing)
            active.InternalPlayOut();
        else if (active.HasLoadFailed)
            ReplaceActive();
    }

    public void Clear() => Show(null, false);

    protected override void DisposeSelf()
    {
        // A screen with content goes with the group's scene object; one that is loading would be left behind.
        if (ActiveController is { State: ContentState.Initializing })
            DisposeActive();
        PendingController = null;
        base.DisposeSelf();
    }

    private void LoadContent()
    {
        if (ActiveController is not null || PendingController is not { } next)
            return;
        ActiveController = next;
        PendingController = null;
        next.OnLoadContentSuccess += HandleLoadContentSuccess;
        next.OnLoadContentFailure += HandleLoadContentFailure;
        next.InternalLoadContent();
    }

    private void HandleLoadContentSuccess(object? sender, EventArgs e)
    {
        if (ActiveController is not { } active)
            return;
        active.OnLoadContentSuccess -= HandleLoadContentSuccess;
        active.OnLoadContentFailure -= HandleLoadContentFailure;

        var content = active.RequireContent<AbstractContent>().Transform;
        content.SetParent(group.Transform, worldPositionStays: false);
        content.LocalPosition = Vector3.Zero;
        content.LocalRotation = Quaternion.Identity;
        content.LocalScale = Vector3.One;
        active.InternalInitAfterPrefabLoad();

        if (active.IsClearRequested || m_IsActiveDisposing)
        {
            ReplaceActive();
            return;
        }
        active.OnPlayInComplete += HandlePlayInComplete;
        active.OnPlayOutComplete += HandlePlayOutComplete;
        active.OnRequestClear += HandleRequestClear;
        active.InternalPlayIn();
    }

    private void HandleLoadContentFailure(object? sender, EventArgs e)
    {
        if (m_IsActiveDisposing && sender == ActiveController)
            ReplaceActive();
    }

    private void HandlePlayInComplete(object? sender, EventArgs e)
    {
        ActiveController?.OnPlayInComplete -= HandlePlayInComplete;
        ActiveController?.InternalInit();
    }

    private void HandleRequestClear(object? sender, EventArgs e)
    {
        ActiveController?.OnPlayInComplete -= HandlePlayInComplete;
        Clear();
    }

    private void HandlePlayOutComplete(object? sender, EventArgs e) => ReplaceActive();

    private void ReplaceActive()
    {
        DisposeActive();
        LoadContent();
    }

    private void DisposeActive()
    {
        // Still marked as leaving, so that a show or clear from within its disposal only changes what is pending.
        m_IsActiveDisposing = true;
        ActiveController?.Dispose();
        ActiveController = null;
        m_IsActiveDisposing = false;
    }
}
