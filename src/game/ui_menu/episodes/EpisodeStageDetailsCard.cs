/*
 * Fills in boss and character, slides them in and offers a health boost, paid for by a rewarded ad
 * or by Tallow Soup. Init comes first, then PlayIn, which attaches the button listeners. Both ways
 * of paying meet in Reward, whose message leads to Play; Play and the close button are the two
 * exits, and each removes the listeners. The owner learns of the outcome through the events and is
 * the one to dispose the card, after OnPlayOutComplete when it was closed.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>The boss and the character face to face before a run, with the offer of a health boost.</summary>
public sealed class EpisodeStageDetailsCard : VBehaviour
{
    private const string BOOST_AD_ID = "pre_game_boost";
    private const float FADE_SECONDS = 0.5f;
    private const float SLIDE_DISTANCE = 800;
    private const float SLIDE_SECONDS = 0.5f;
    /// <summary>
    /// The three slides start 0.2 s apart and last 0.5 s each, so the character, the last one,
    /// lands at 1.6 s.
    /// </summary>
    private const float BOSS_SLIDE_TIME = 0.7f;
    private const float BADGE_SLIDE_TIME = 0.9f;
    private const float CHARACTER_SLIDE_TIME = 1.1f;
    private const float DRIFT_DISTANCE = 33;
    private const float BADGE_DRIFT_DISTANCE = 8;
    private const float DRIFT_SECONDS = 10;
    private const float POP_DELAY = 0.5f;
    private const float POP_REST = 1.5f;

    [Stored]
    internal CanvasGroup m_CanvasGroup = null!;

    [Stored]
    internal RectTransform m_BossContainer = null!;

    [Stored]
    internal RectTransform m_BossImgSpawn = null!;

    [Stored]
    internal RectTransform m_CharacterContainer = null!;

    [Stored]
    internal Image m_CharacterImg = null!;

    [Stored]
    internal RectTransform m_VSContainer = null!;

    [Stored]
    internal TextLabel m_BossNameText = null!;

    [Stored]
    internal TextLabel m_BossStatsText = null!;

    [Stored]
    internal TextLabel m_CharacterNameText = null!;

    [Stored]
    internal TextLabel m_CharacterStatsText = null!;

    [Stored]
    internal TextLabel m_VSText = null!;

    [Stored]
    internal Button m_BoostHealthButton = null!;

    [Stored]
    internal TextLabel m_BoostHealthText = null!;

    [Stored]
    internal TextLabel m_BoostHealthDescriptionText = null!;

    [Stored]
    internal Button m_DetailsPlayNowButton = null!;

    [Stored]
    internal TextLabel m_DetailsPlayNowText = null!;

    [Stored]
    internal Button m_CloseButton = null!;

    [Stored]
    internal SceneObject m_TallowSoupHolder = null!;

    [Stored]
    internal TextLabel m_TallowSoupText = null!;

    private CharacterDefinitionVO m_CharacterDefinitionVO = null!;
    private ProfileWatcher? m_Watcher;
    private RewardedAdRequest? m_AdRequest;
    private Sequence? m_PlayInSequence;
    private Tween? m_PlayOutSequence;
    private Sequence? m_PopSequence;
    private long m_TallowSoupCostForBoost;
    /// <summary>
    /// Chosen in Init and turned off for good when an ad proves unavailable, after which the boost
    /// costs Tallow Soup.
    /// </summary>
    private bool m_IsAdMode;

    public event Action? OnPlayInComplete;
    public event Action? OnPlayOutComplete;
    public event Action? OnCloseDetails;
    public event Action? OnPlayStage;

    /// <summary>
    /// Goes through the current definition, so the bonus changes with the active character.
    /// </summary>
    private int Bonus => m_CharacterDefinitionVO.PreGameBoostHealthBonus;

    public void Init(
        EpisodeDefinitionVO episodeDefinitionVO,
        CharacterDefinitionVO characterDefinitionVO,
        EpisodeStageEnum stageEnum
    )
    {
        m_CharacterDefinitionVO = characterDefinitionVO;
        m_VSText.Text = Copy("CP_BOOST_HEALTH_VS_TEXT");
        m_DetailsPlayNowText.Text = Copy("CP_BOOST_HEALTH_PLAY_NOW_BTN");

        var stage = Definitions.GetStageDefinitionByType(stageEnum);
        var boss = Definitions.GetBossDefinitionByID(episodeDefinitionVO.BossID);
        m_BossNameText.Text = Copy(episodeDefinitionVO.BossNameKey);
        m_BossStatsText.Text = Copy(
            "CP_BOOST_HEALTH_BOSS_STATS",
            BossSessionVO.BossHealthForStage(boss, stage),
            Copy(stage.DifficultyKey)
        );
        Spawn<Transform>(episodeDefinitionVO.BossHeroImageID, m_BossImgSpawn);

        // The price and the ad mode must be known before UpdateCharacter, which draws the boost
        // offer from them.
        m_TallowSoupCostForBoost = Application
            .AppDataVO.Store.GetAdStoreItemByID(BOOST_AD_ID)
            .TallowSoupCostIfNotAvailable;
        m_IsAdMode = RewardedAdRequest.IsAvailable(BOOST_AD_ID);
        // Watches the whole profile and sorts by binding in the handler, since level, skin and
        // character each need a different redraw.
        m_Watcher = new ProfileWatcher(HandleOnUserPropertyChanged);
        UpdateCharacter();
    }

    public void PlayIn()
    {
        m_BoostHealthButton.OnClick += HandleOnBoostPressed;
        m_DetailsPlayNowButton.OnClick += Play;
        m_CloseButton.OnClick += HandleOnClosePressed;

        m_CanvasGroup.Alpha = 0;
        // SlideIn runs while the sequence is being built, so all three containers jump off their
        // places at once, not when their slides start.
        m_PlayInSequence = Tween
            .Sequence()
            .Insert(0, FeedbackTweens.Fade(m_CanvasGroup, 1, FADE_SECONDS))
            .Insert(BOSS_SLIDE_TIME, SlideIn(m_BossContainer, from: SLIDE_DISTANCE, to: 0, driftTo: -DRIFT_DISTANCE))
            .Insert(
                BADGE_SLIDE_TIME,
                SlideIn(m_VSContainer, from: SLIDE_DISTANCE, to: BADGE_DRIFT_DISTANCE, driftTo: 0)
            )
            .Insert(
                CHARACTER_SLIDE_TIME,
                SlideIn(m_CharacterContainer, from: -SLIDE_DISTANCE, to: 0, driftTo: DRIFT_DISTANCE)
            )
            .OnComplete(() =>
            {
                // Waits for the intro to end, at 1.6 s. The loop count makes it practically
                // endless, so it runs until DisposeSelf kills it.
                m_PopSequence = Tween
                    .Sequence()
                    .AppendInterval(POP_DELAY)
                    .Append(FeedbackTweens.Pop(m_BoostHealthButton.Transform))
                    .AppendInterval(POP_REST)
                    .SetLoops(int.MaxValue);
                OnPlayInComplete.Dispatch();
            });
    }

    protected override void DisposeSelf()
    {
        m_Watcher?.Dispose();
        m_AdRequest?.Dispose();
        // The events are emptied before the tweens are killed, so nothing from here on reaches the
        // owner.
        OnPlayInComplete = OnPlayOutComplete = OnCloseDetails = OnPlayStage = null;
        StopSliding();
        m_PlayOutSequence?.Kill();
        m_PopSequence?.Kill();
        base.DisposeSelf();
    }

    /// <summary>The three positions are measured from where the container rests in the layout.</summary>
    private static Tween SlideIn(RectTransform container, float from, float to, float driftTo)
    {
        // Read before the container is moved, so a second call during a slide would measure a
        // wrong rest. From a rest of 100 the boss jumps to 900, slides to 100 and drifts to 67;
        // the badge goes 900, 108, 100; the character -700, 100, 133.
        float rest = container.AnchoredPosition.X;
        container.AnchoredPosition += new Vector2(from, 0);
        return container
            .TweenAnchoredPositionX(rest + to, SLIDE_SECONDS)
            .SetEase(EaseEnum.OUT_EXPO)
            .OnComplete(() =>
                container.TweenAnchoredPositionX(rest + driftTo, DRIFT_SECONDS).SetEase(EaseEnum.OUT_QUAD)
            );
    }

    /// <summary>
    /// The drifts start when a slide completes and are not part of the sequence, so killing the
    /// sequence alone would leave them moving the containers.
    /// </summary>
    private void StopSliding()
    {
        m_PlayInSequence?.Kill();
        Tween.KillTarget(m_BossContainer);
        Tween.KillTarget(m_VSContainer);
        Tween.KillTarget(m_CharacterContainer);
    }

    private void RemoveListeners()
    {
        m_BoostHealthButton.OnClick -= HandleOnBoostPressed;
        m_DetailsPlayNowButton.OnClick -= Play;
        m_CloseButton.OnClick -= HandleOnClosePressed;
    }

    private void HandleOnUserPropertyChanged(string binding)
    {
        // Refreshed for any binding, because the stats, the portrait and the bonus are all read
        // from this definition.
        m_CharacterDefinitionVO = Definitions.GetCharacterDefinitionByType(User.ActiveCharacter);
        if (binding == UserVO.BINDING_CHARACTER_LEVEL)
            UpdateCharacterStats();
        else if (binding == UserVO.BINDING_ACTIVE_CHARACTER_SKIN)
            UpdatePortrait();
        else if (binding == UserVO.BINDING_ACTIVE_CHARACTER)
            UpdateCharacter();
    }

    private void UpdateCharacter()
    {
        m_CharacterNameText.Text = Copy(m_CharacterDefinitionVO.NameKey);
        UpdateCharacterStats();
        UpdatePortrait();
        UpdateEngagement();
    }

    private void UpdatePortrait() =>
        CharacterPortraitUtil.AssignPortraitSprite(
            m_CharacterImg,
            m_CharacterDefinitionVO.Type,
            CharacterPortraitEnum.DEFAULT
        );

    /// <summary>
    /// The bonus is shown beside the hit points and not added to them: a bonus of 2 appears as "
    /// +2" once the boost is held, and as nothing before.
    /// </summary>
    private void UpdateCharacterStats()
    {
        int level = User.GetCharacterLevel(m_CharacterDefinitionVO.Type);
        m_CharacterStatsText.Text = Copy(
            "CP_BOOST_HEALTH_CHAR_STATS",
            m_CharacterDefinitionVO.GetHitPoints(level),
            User.HasPreGameBoost ? " +" + Bonus : "",
            level
        );
    }

    private void UpdateEngagement()
    {
        bool isBoosted = User.HasPreGameBoost;
        // Three cases follow: already boosted, payable in Tallow Soup, or free for an ad. The
        // price holder and the button text swap places, so only the second case shows a price.
        bool isPriced = !isBoosted && !m_IsAdMode;
        m_BoostHealthDescriptionText.Text = Copy(
            isBoosted ? "CP_BOOST_HEALTH_ENGAGE_BOOSTED_DESC"
                : isPriced ? "CP_BOOST_HEALTH_ENGAGE_BOOST_TSC"
                : "CP_BOOST_HEALTH_ENGAGE_BOOST_AD",
            Bonus
        );
        m_BoostHealthText.SceneObject.SetActive(!isPriced);
        m_TallowSoupHolder.SetActive(isPriced);
        m_TallowSoupText.Text = QuantityUtil.FormatQuantityLongForm(m_TallowSoupCostForBoost);
        // Leaves the button's state alone when there is no boost yet, since a purchase or an ad
        // may be under way and have it disabled.
        if (!isBoosted)
            return;

        m_BoostHealthButton.Interactable = false;
        m_BoostHealthText.Text = Copy("CP_BOOST_HEALTH_ENGAGE_BOOSTED_BTN");
    }

    private void HandleOnBoostPressed()
    {
        // Blocks a second purchase or ad while one is running. Declining or a missing ad enables
        // it again; after a reward it stays off.
        m_BoostHealthButton.Interactable = false;
        TrackingManager.Track("EVENT_PRE_GAME_BOOST_TAPPED");
        if (m_IsAdMode)
        {
            TrackingManager.Track("EVENT_PRE_GAME_BOOST_AD");
            m_AdRequest = new RewardedAdRequest(
                BOOST_AD_ID,
                "EVENT_PRE_GAME_BOOST_AD_START",
                HandleOnAdComplete,
                HandleOnAdNotAvailable
            );
            m_AdRequest.Start();
            return;
        }

        TrackingManager.Track("EVENT_PRE_GAME_BOOST_TSC");
        new SoupPurchase(m_TallowSoupCostForBoost, TallowSoupSpendTypeEnum.AD_SPENDS, HandleOnBoostPaid)
        {
            OnDeclined = () => m_BoostHealthButton.Interactable = true,
        }.Offer(
            ErrorGenericDataVO
                .Create()
                .AddHeaderKey("CP_BOOST_HEALTH_VIA_TALLOW_SOUP_HEADER")
                .AddMessageBodyKey("CP_BOOST_HEALTH_VIA_TALLOW_SOUP_MESSAGE")
        );
    }

    /// <summary>
    /// Redraws the offer with its price and does not charge by itself; the player has to press
    /// again.
    /// </summary>
    private void HandleOnAdNotAvailable()
    {
        TrackingManager.Track("EVENT_PRE_GAME_BOOST_AD_NOT_AVAILABLE");
        m_IsAdMode = false;
        m_BoostHealthButton.Interactable = true;
        UpdateEngagement();
    }

    private void HandleOnAdComplete(bool wasRewarded)
    {
        TrackingManager.Track("EVENT_PRE_GAME_BOOST_AD_COMPLETE");
        // An ad that ended without a reward starts the run at once, without the boost.
        if (wasRewarded)
            Reward();
        else
            Play();
    }

    private void HandleOnBoostPaid()
    {
        TrackingManager.Track("EVENT_PRE_GAME_BOOST_TSC_COMPLETE");
        Reward();
    }

    private void Reward()
    {
        TrackingManager.Track("EVENT_PRE_GAME_BOOST_REWARDED");
        // Must come before the two updates, which both read HasPreGameBoost to show the bonus and
        // close the offer.
        User.EnablePreGameBoost();
        UpdateCharacterStats();
        UpdateEngagement();
        Application.ShowGenericError(
            ErrorGenericDataVO
                .Create()
                .AddHeaderKey("CP_BOOST_HEALTH_REWARD_HEADER")
                .AddMessageTitleKey("CP_BOOST_HEALTH_REWARD_TITLE")
                .AddMessageBodyRaw(Copy("CP_BOOST_HEALTH_REWARD_MESSAGE", Bonus))
                .AddWhiteButtonWithCopy("CP_BOOST_HEALTH_REWARD_BTN", Play)
        );
    }

    /// <summary>
    /// The listeners go first, so that a second press cannot start the run twice.
    /// </summary>
    private void Play()
    {
        RemoveListeners();
        OnPlayStage.Dispatch();
    }

    private void HandleOnClosePressed()
    {
        // Also kills the intro: its fade would work against the one below, and its end would raise
        // OnPlayInComplete, on which the owner hides the card's face.
        StopSliding();
        RemoveListeners();
        // Raised at the start of the fade so the owner can show what lies beneath;
        // OnPlayOutComplete follows 0.5 s later.
        OnCloseDetails.Dispatch();
        m_PlayOutSequence = FeedbackTweens
            .Fade(m_CanvasGroup, 0, FADE_SECONDS)
            .OnComplete(() => OnPlayOutComplete.Dispatch());
    }
}
