/*
 * Offers to continue a lost run, paid for with a rewarded video if Init finds the network up and a
 * video ready, and with tallow soup otherwise. A press on yes follows the path for the current
 * mode, which ends in Answer or gives the offer back through ReopenOffer. m_IsYesPending holds off
 * further presses while a path is under way, and m_HasAnswered makes the first answer final, so at
 * most one of OnAccepted and OnRejected is raised. If the video proves unavailable after all, the
 * card changes to soup and the player can press again.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The offer to go on with a lost run, for a video or for soup. It takes one answer only.</summary>
public sealed class GameOverSecondChanceCard : AbstractGameOverCard
{
    public const string STORE_ITEM_ID = "second_chance_single";

    [Stored]
    internal Image m_LoseTitleImage = null!;

    [Stored]
    internal Button m_YesButton = null!;

    [Stored]
    internal Button m_NoButton = null!;

    [Stored]
    internal TextLabel m_HeaderText = null!;

    [Stored]
    internal TextLabel m_TitleText = null!;

    [Stored]
    internal TextLabel m_AdDescText = null!;

    [Stored]
    internal TextLabel m_WatchAdBtnText = null!;

    [Stored]
    internal SceneObject m_TallowSoupHolder = null!;

    [Stored]
    internal TextLabel m_TallowSoupText = null!;

    private AdStoreItemVO m_StoreItem = null!;
    private TapdaqManager? m_Ads;
    private UserVO? m_User;
    private Sequence? m_PopSequence;
    private bool m_IsAdMode;
    /// <summary>
    /// Set by a press on yes and cleared by ReopenOffer. After an answer it may stay set, because
    /// m_HasAnswered then blocks the button by itself.
    /// </summary>
    private bool m_IsYesPending;
    private bool m_HasAnswered;

    public event Action? OnAccepted;
    public event Action? OnRejected;

    private long Price => m_StoreItem.TallowSoupCostIfNotAvailable;

    /// <summary>Rounded up in whole numbers: a float would make 30 of 100 read as 31.</summary>
    public static int GetPercentLeft(int current, int total) => (int)((current * 100L + total - 1) / total);

    public override void Init(GameOverDataVO? gameOverData)
    {
        base.Init(gameOverData);
        m_LoseTitleImage.Sprite = GetLosePicture();
        m_HeaderText.Text = Copy("CP_SECOND_CHANCE_HEADER");
        // Rounding up keeps a boss that is still alive from showing as 0: with 1 of 300 hit points
        // left, (100 + 299) / 300 gives 1.
        m_TitleText.Text = Copy(
            "CP_SECOND_CHANCE_TITLE",
            Copy(Episode.BossNameKey),
            UIAssets.Grouped(GetPercentLeft(Run.BossSession.CurrentHitPoints, Run.BossSession.TotalHitPoints))
        );
        m_WatchAdBtnText.Text = Copy("CP_SECOND_CHANCE_AD_BTN");

        m_StoreItem = Application.AppDataVO.Store.GetAdStoreItemByID(STORE_ITEM_ID);
        m_Ads = Application.TapdaqManager;
        m_IsAdMode = Application.IsConnectedToNetwork && m_Ads.IsRewardedVideoAvailable(m_StoreItem);
        // The user is kept so that DisposeSelf unsubscribes from the same object that was
        // subscribed to here.
        m_User = User;
        m_User.Bindings.OnPropertyChanged += HandleOnUserChanged;
        UpdateEngagement();

        m_YesButton.OnClick += HandleOnYesPressed;
        m_NoButton.OnClick += HandleOnNoPressed;
        m_PopSequence = CardAnimation.StartPopLoop(m_YesButton);
    }

    protected override Sequence BuildPopulateSequence() => Tween.Sequence();

    protected override void DisposeSelf()
    {
        // Closes the offer without raising an event, so a soup dialog that is still open can't
        // charge for a card that is gone.
        m_HasAnswered = true;
        m_PopSequence?.Kill();
        // Removing a handler that was never added does nothing, so this also holds in soup mode
        // and after a finished video.
        m_Ads?.OnAdShowComplete -= HandleOnAdComplete;
        m_User?.Bindings.OnPropertyChanged -= HandleOnUserChanged;
        OnAccepted = OnRejected = null;
        base.DisposeSelf();
    }

    // The player can top up in the store while the offer stands.
    private void HandleOnUserChanged(object? sender, BindingEventArgs args)
    {
        if (args.PropertyName == UserVO.BINDING_TALLOW_SOUP)
            UpdateEngagement();
    }

    /// <summary>
    /// Sets each element for both modes, so it can be run again whenever the balance or the mode
    /// changes.
    /// </summary>
    private void UpdateEngagement()
    {
        m_TallowSoupHolder.SetActive(!m_IsAdMode);
        m_WatchAdBtnText.SceneObject.SetActive(m_IsAdMode);
        m_AdDescText.Text = Copy(m_IsAdMode ? "CP_SECOND_CHANCE_AD" : "CP_SECOND_CHANCE_TSC");
        m_TallowSoupText.Text = UIAssets.Grouped(Price);
        GameOverData.TallowSoupControl.Alpha = m_IsAdMode ? 0 : 1;
        GameOverData.TallowSoupText.Text = UIAssets.Grouped(User.TallowSoup);
    }

    private void Answer(Action? answer)
    {
        if (m_HasAnswered)
            return;
        // Set before the event is raised, so a listener that disposes the card or triggers another
        // answer finds the offer already closed.
        m_HasAnswered = true;
        answer?.Invoke();
    }

    private void ReopenOffer() => m_IsYesPending = false;

    private void HandleOnNoPressed() => Answer(OnRejected);

    private void HandleOnYesPressed()
    {
        if (m_IsYesPending || m_HasAnswered)
            return;
        m_IsYesPending = true;
        TrackingManager.Track(TrackingConstants.EVENT_SECOND_CHANCE_TAPPED);
        if (m_IsAdMode)
            HandleOnSecondChanceViaAd();
        else
            HandleOnSecondChanceViaTallowSoup();
    }

    private void HandleOnSecondChanceViaAd()
    {
        TrackingManager.Track(TrackingConstants.EVENT_SECOND_CHANCE_AD);
        Application.ShowFeatureIfNetworkIsConnected(
            "CP_MODAL_OFFLINE_WATCH_AD_TITLE",
            "CP_MODAL_OFFLINE_WATCH_AD_BODY",
            HandleOnConnectedAdPressed,
            HandleAdActuallyNotAvailable
        );
    }

    private void HandleOnConnectedAdPressed()
    {
        m_StoreItem.Placement = TapdaqManager.PLACEMENT_REWARDED_VIDEO;
        m_StoreItem.Context = STORE_ITEM_ID;
        // A false result ends this attempt with yes still pending. The handler passed in is what
        // moves the card to soup and reopens it.
        if (!m_Ads!.CheckRewardedAdAvailability(m_StoreItem, HandleAdActuallyNotAvailable))
            return;

        TrackingManager.Track(TrackingConstants.EVENT_SECOND_CHANCE_AD_START);
        // Subscribed before the video is shown, so that its completion can't be missed.
        m_Ads.OnAdShowComplete += HandleOnAdComplete;
        m_Ads.ShowRewardedVideo(m_StoreItem);
    }

    private void HandleOnAdComplete(bool wasRewarded)
    {
        TrackingManager.Track(TrackingConstants.EVENT_SECOND_CHANCE_AD_COMPLETE);
        // The ad manager outlives this card, so the handler is taken off at once and won't react
        // to a later video.
        m_Ads!.OnAdShowComplete -= HandleOnAdComplete;
        // A video that ends without a reward counts as a no, and the offer isn't made again.
        Answer(wasRewarded ? OnAccepted : OnRejected);
    }

    private void HandleAdActuallyNotAvailable()
    {
        TrackingManager.Track(TrackingConstants.EVENT_SECOND_CHANCE_AD_NOT_AVAILABLE);
        if (m_HasAnswered)
            return;
        // The mode has to change before UpdateEngagement, which reads it. Nothing sets it back, so
        // the next press on yes goes to the soup path.
        m_IsAdMode = false;
        ReopenOffer();
        UpdateEngagement();
    }

    private void HandleOnSecondChanceViaTallowSoup()
    {
        TrackingManager.Track(TrackingConstants.EVENT_SECOND_CHANCE_TSC);
        if (User.TallowSoup < Price)
        {
            Application.ShowInsufficientTallowSoupError(Price);
            ReopenOffer();
            return;
        }

        // Yes stays pending while this dialog is open. Its no button reopens the offer, and its
        // yes button goes on to the payment.
        Application.ShowGenericError(
            ErrorGenericDataVO
                .Create()
                .AddHeaderKey("CP_SECOND_CHANCE_VIA_TALLOW_SOUP_HEADER")
                .AddMessageBodyKey("CP_SECOND_CHANCE_VIA_TALLOW_SOUP_MESSAGE")
                .AddTallowSoup(Price)
                .AddBlackButtonWithCopy("CP_MODAL_BUTTON_NO", ReopenOffer)
                .AddWhiteButtonWithCopy("CP_MODAL_BUTTON_YES", HandleOnSecondChanceViaTallowSoupConfirmed)
        );
    }

    private void HandleOnSecondChanceViaTallowSoupConfirmed()
    {
        // Checked before spending, so that no soup is taken once the offer has been answered or
        // the card disposed.
        if (m_HasAnswered)
            return;
        // The balance was checked before the dialog opened, but the spending itself decides: on
        // failure the offer reopens and nothing is accepted.
        if (!User.SpendTallowSoup(Price, TallowSoupSpendTypeEnum.AD_SPENDS))
        {
            ReopenOffer();
            return;
        }
        TrackingManager.Track(TrackingConstants.EVENT_SECOND_CHANCE_TSC_COMPLETE);
        Answer(OnAccepted);
    }
}
