/*
 * Shows an episode as a poster on a stack of frame edges, with a lock and a price while it is not
 * owned. Init builds the stack and the lock from the profile, after which Load and Unload fetch
 * and drop the picture as often as needed, with LoadState guarding against repeated calls. When
 * the library arrives, the base class builds the layered picture from it. Unlock plays the
 * animation that removes the lock, and presses reach the owner through OnEpisodeSelected.
 */
using static Corvane.Pallor.UIMenu.MenuServices;

namespace Corvane.Pallor.UIMenu;

/// <summary>How far an episode card has got with its picture.</summary>
public enum EpisodeCardLoadStateEnum
{
    UNLOADED,
    /// <summary>
    /// Also the state of a card that is offline without its picture, although no load is running
    /// then.
    /// </summary>
    LOADING,
    /// <summary>
    /// Held only while the base class builds the picture from the loaded library.
    /// </summary>
    LOADED,
    INITIALIZED,
}

/// <summary>An episode's poster on its stack of stages, under a lock and a price until it is bought.</summary>
public sealed class EpisodeCard : AbstractEpisodeCard
{
    private const float NOTICE_FADE_SECONDS = 0.5f;
    private const float UNLOCK_SHINE_TIME = 0.2f;
    private const float UNLOCK_FADE_TIME = 0.4f;

    [Stored]
    internal Button m_CardButton = null!;

    [Stored]
    internal Image m_LockedOverlay = null!;

    [Stored]
    internal TextLabel m_UnlockCostText = null!;

    [Stored]
    internal SFXButton m_UnlockButton = null!;

    [Stored]
    internal RectTransform m_LockIcon = null!;

    [Stored]
    internal RectTransform m_Shine = null!;

    [Stored]
    internal RectTransform m_Frame = null!;

    [Stored]
    internal Transform m_StackRoot = null!;

    [Stored]
    internal CanvasGroup m_LoaderCanvasGroup = null!;

    [Stored]
    internal LoadingSpinner m_LoaderSpinner = null!;

    [Stored]
    internal TextLabel m_LoaderLbl = null!;

    [Stored]
    internal CanvasGroup m_NoConnectionCanvasGroup = null!;

    [Stored]
    internal TextLabel m_NoConnectionLbl = null!;

    private LibraryLoader? m_LibraryLoader;
    private Sequence? m_UnlockSequence;

    /// <summary>The card or its unlock button was pressed.</summary>
    public event Action<EpisodeCard>? OnEpisodeSelected;

    public int Index { get; private set; }

    public EpisodeDefinitionVO Episode { get; private set; } = null!;

    public EpisodeCardLoadStateEnum LoadState { get; private set; }

    protected override bool ShouldShowEpisodeTitle => true;

    protected override bool ShouldLoadParallaxBackground => true;

    public void Init(EpisodeEnum episode, int index, int stageCardCount)
    {
        Episode = Definitions.GetEpisodeDefinitionByType(episode);
        Index = index;
        // Raises the poster by half the stack's depth to keep the whole centred. With 5 stages it
        // sits at 20 and the edges reach 40 below it, to -20.
        DefaultAnchoredPosition = new Vector2(0, FRAME_WIDTH / 2 * stageCardCount);
        UpdateTransform();
        for (int i = 1; i <= stageCardCount; i++)
        {
            var edge = m_Frame.Instantiate(m_StackRoot);
            // Each further edge goes behind the ones before it, so the lowest lies at the very
            // back.
            edge.SetAsFirstSibling();
            edge.AnchoredPosition = new Vector2(0, -FRAME_WIDTH * i);
        }

        m_UnlockCostText.Text = QuantityUtil.FormatQuantityLongForm(Episode.Cost);
        IsLocked = !User.IsEpisodeUnlocked(episode);
        UpdateLockedLayout();
        m_CardButton.OnClick += HandleOnCardPressed;
        m_UnlockButton.OnClick += RaiseSelected;
        Show(m_LoaderCanvasGroup);
        m_LoaderLbl.Text = LOADING_TEXT;
        m_NoConnectionLbl.Text = Copy("CP_OFFLINE_DOWNLOAD_REQUIRED");
    }

    /// <summary>Fetches the picture. Offline and without it, the card says so until it has been unloaded.</summary>
    public void Load()
    {
        if (LoadState != EpisodeCardLoadStateEnum.UNLOADED)
            return;

        LoadState = EpisodeCardLoadStateEnum.LOADING;
        m_LibraryLoader = new LibraryLoader([Episode.PromoAssetLibrary]);
        m_LibraryLoader.OnLoadComplete += HandleOnLibraryLoaded;
        // Returning here leaves the state at LOADING, so further calls of Load do nothing, even
        // back online, until Unload resets it.
        if (!Application.IsConnectedToNetwork && !m_LibraryLoader.IsDownloaded)
        {
            HideLoader();
            Show(m_NoConnectionCanvasGroup);
            return;
        }

        HideNotice();
        Show(m_LoaderCanvasGroup);
        m_LoaderSpinner.ShowSpinner();
        m_LibraryLoader.Load();
    }

    public void Unload()
    {
        if (LoadState == EpisodeCardLoadStateEnum.UNLOADED)
            return;

        m_LibraryLoader?.Dispose();
        m_LibraryLoader = null;
        HideLoader();
        HideNotice();
        // Destroys the title too, which the base class has moved out of the picture and onto the
        // card, so that disposing the picture alone would leave it behind.
        ClearEpisodeCardLayout();
        LoadState = EpisodeCardLoadStateEnum.UNLOADED;
    }

    public void Unlock(Action? onCompleteCallback)
    {
        // The picture may animate from now on if the card is focused, but the overlay stays and
        // the card button stays disabled until the sequence completes.
        IsLocked = false;
        // The steps overlap: the lock shrinks from 0 to 0.5 seconds, the button from 0.2 to 0.6,
        // and the overlay fades from 0.4 to 1.0. The pop is appended and follows them all.
        m_UnlockSequence = Tween
            .Sequence()
            .Insert(0, m_LockIcon.TweenScale(Vector3.Zero, seconds: 0.5f).SetEase(EaseEnum.IN_BACK))
            .Insert(
                UNLOCK_SHINE_TIME,
                m_UnlockButton.Transform.TweenScale(Vector3.Zero, seconds: 0.4f).SetEase(EaseEnum.IN_SINE)
            )
            .Insert(UNLOCK_SHINE_TIME, FeedbackTweens.Shine(m_Shine, SHINE_END_Y))
            .Insert(
                UNLOCK_FADE_TIME,
                m_LockedOverlay.TweenColor(new Color(1, 1, 1, 0), seconds: 0.6f).SetEase(EaseEnum.IN_OUT_SINE)
            )
            .Append(FeedbackTweens.Pop(Transform))
            .OnComplete(() =>
            {
                // Cleared first, so that DisposeSelf has no finished sequence to kill, even if the
                // callback disposes the card.
                m_UnlockSequence = null;
                UpdateLockedLayout();
                onCompleteCallback.Dispatch();
            });
    }

    public void SetStackVisibility(bool isVisible) => m_StackRoot.SceneObject.SetActive(isVisible);

    protected override void DisposeSelf()
    {
        m_CardButton.OnClick -= HandleOnCardPressed;
        m_UnlockButton.OnClick -= RaiseSelected;
        OnEpisodeSelected = null;
        m_LibraryLoader?.Dispose();
        m_UnlockSequence?.Kill();
        // Otherwise a fade begun by HideNotice could go on to touch the group after disposal.
        Tween.KillTarget(m_NoConnectionCanvasGroup);
        base.DisposeSelf();
    }

    private static void Show(CanvasGroup group)
    {
        // A fade from HideNotice may still be running, for instance when Load follows Unload
        // within half a second. Left alone, it would make the group transparent again and switch
        // it off.
        Tween.KillTarget(group);
        group.SceneObject.SetActive(true);
        group.Alpha = 1;
    }

    private void HandleOnLibraryLoaded()
    {
        LoadState = EpisodeCardLoadStateEnum.LOADED;
        // This is the base class's Init, which spawns the picture and so needs the library loaded.
        // It also puts the card back at its default position.
        Init(Episode);
        LoadState = EpisodeCardLoadStateEnum.INITIALIZED;
        HideLoader();
    }

    private void HideLoader()
    {
        m_LoaderSpinner.HideSpinner(null, isImmediate: true);
        m_LoaderCanvasGroup.Alpha = 0;
        m_LoaderCanvasGroup.SceneObject.SetActive(false);
    }

    private void HideNotice()
    {
        Tween.KillTarget(m_NoConnectionCanvasGroup);
        FeedbackTweens
            .Fade(m_NoConnectionCanvasGroup, 0, NOTICE_FADE_SECONDS)
            .OnComplete(() => m_NoConnectionCanvasGroup.SceneObject.SetActive(false));
    }

    private void UpdateLockedLayout()
    {
        m_LockedOverlay.SceneObject.SetActive(IsLocked);
        m_CardButton.Interactable = !IsLocked;
    }

    /// <summary>
    /// A locked card reacts only through its unlock button, which raises the event without this
    /// check so that the owner can offer the purchase.
    /// </summary>
    private void HandleOnCardPressed()
    {
        if (!IsLocked)
            RaiseSelected();
    }

    private void RaiseSelected() => OnEpisodeSelected.Dispatch(this);
}
