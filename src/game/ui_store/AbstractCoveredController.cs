namespace Corvane.Pallor.UIStore;

/// <summary>Base of the store's pages: a cover fades off them as they come, and over them as they go.</summary>
public abstract class AbstractCoveredController<TContent>(
    string contentGroupID,
    string contentPrefabID,
    string updateHandleName,
    string hidingMessage,
    params string[] libraries
) : AbstractModalController<TContent>(contentGroupID, contentPrefabID, libraries)
    where TContent : AbstractCoveredContent
{
    protected UpdateHandle? m_UpdateHandle;

    /// <summary>The list whose position the scroll arrows follow.</summary>
    protected abstract ScrollRect ActiveScrollRect { get; }

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        Content.FaderGroup.Alpha = 1;
        m_UpdateHandle = UpdateHandle.Create(updateHandleName);
        m_UpdateHandle.OnUpdate += (_, _) => LoadVisibleItems();
        m_UpdateHandle.OnLateUpdate += (_, _) =>
            Content.ScrollIndicatorHandler.UpdateState(ActiveScrollRect.VerticalNormalizedPosition);
    }

    /// <summary>Asks each frame for what the items that have come into view are missing.</summary>
    protected abstract void LoadVisibleItems();

    protected override void PlayIn() =>
        RestartSequence()
            .Append(Fade(Content.FaderGroup, 0))
            .OnComplete(() =>
            {
                Content.FaderGroup.SceneObject.SetActive(false);
                PlayInComplete();
            });

    protected override void PlayOut()
    {
        Content.FaderGroup.SceneObject.SetActive(true);
        RestartSequence()
            .Append(Fade(Content.FaderGroup, 1))
            .AppendInterval(PLAY_OUT_COMPLETE_DELAY)
            .OnComplete(PlayOutComplete);
        Subscriber.Instance.Issue(hidingMessage);
    }

    protected override void DisposeSelf()
    {
        m_UpdateHandle?.Dispose();
        base.DisposeSelf();
    }

    protected void InitScrollIndicators() =>
        Content.ScrollIndicatorHandler.Init(ActiveScrollRect.VerticalNormalizedPosition);
}
