/*
 * Leads the player through up to three panels, one visible at a time. Init works out the amounts
 * and opens step one, where collecting grants the reward and marks the day as collected. Step two
 * follows if an ad is available, otherwise step three; an ad that ends or turns out to be
 * unavailable also leads to step three. The done button of either later step ends in Complete,
 * which raises OnDone. EnterStep and LeaveStep share one fade and one pulse, which DisposeSelf
 * stops.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>Hands over the day's reward, offers a bonus for watching an ad, and shows what tomorrow brings.</summary>
public sealed class DailyRewardCard : VBehaviour
{
    public const float PULSE_OUT_SCALE = 1.05f;
    public const float PULSE_IN_SCALE = 0.95f;
    public const float PULSE_DURATION = 0.5f;
    public const float RAY_ROTATION_SPEED = -50;

    private const string AD_ID = "daily_reward_single";
    private const float STEP_FADE_SECONDS = 1;

    [Stored]
    internal TextLabel m_HeaderText = null!;

    [Stored]
    internal CanvasGroup m_StepOneCanvasGroup = null!;

    [Stored]
    internal TextLabel m_StepOneDayText = null!;

    [Stored]
    internal TextLabel m_StepOneBtnText = null!;

    [Stored]
    internal DailyRewardCardItem m_StepOneRewardCardItem = null!;

    [Stored]
    internal Button m_StepOneCollectBtn = null!;

    [Stored]
    internal CanvasGroup m_StepTwoCanvasGroup = null!;

    [Stored]
    internal TextLabel m_StepTwoTomorrowText = null!;

    [Stored]
    internal TextLabel m_StepTwoBtnText = null!;

    [Stored]
    internal TextLabel m_StepTwoDoneBtnText = null!;

    [Stored]
    internal TextLabel m_StepTwoWatchAdText = null!;

    [Stored]
    internal TextLabel m_StepTwoWatchAdBonusTallowSoupText = null!;

    [Stored]
    internal DailyRewardCardItem m_StepTwoRewardCardItem = null!;

    [Stored]
    internal RectTransform m_StepTwoWatchAdRT = null!;

    [Stored]
    internal Button m_StepTwoWatchAdBtn = null!;

    [Stored]
    internal Button m_StepTwoDoneBtn = null!;

    [Stored]
    internal CanvasGroup m_StepThreeCanvasGroup = null!;

    [Stored]
    internal TextLabel m_StepThreeTomorrowText = null!;

    [Stored]
    internal TextLabel m_StepThreeBtnText = null!;

    [Stored]
    internal DailyRewardCardItem m_StepThreeRewardCardItem = null!;

    [Stored]
    internal Button m_StepThreeDoneBtn = null!;

    [Stored]
    internal SceneObject m_Rays = null!;

    [Stored]
    internal ParticleSystem m_GlowParticles = null!;

    /// <summary>
    /// Set by Init; MaxStreak and GetAmount cannot be used before that.
    /// </summary>
    private DailyRewardsDefinitionVO m_DailyRewardsVO = null!;
    private UpdateHandle? m_UpdateHandle;
    private RewardedAdRequest? m_AdRequest;
    private Sequence? m_PulseSequence;
    private Tween? m_StepFade;
    /// <summary>
    /// Counts from 1 and is fixed in Init, so tomorrow's amount still follows from the day on show
    /// after collecting has updated the tracking.
    /// </summary>
    private int m_CurrentDay;
    private int m_TallowSoupReward;
    /// <summary>
    /// Only the part that the ad adds on top of the reward already granted, not the multiplied
    /// total.
    /// </summary>
    private int m_TallowSoupAdReward;
    private bool m_DidWatchAd;

    public event Action? OnDone;

    private int MaxStreak => m_DailyRewardsVO.StreakDayReward.Count;

    /// <summary>
    /// With a table of 7 days and today being day 7, day 8 is capped to 7 and reads index 6, so
    /// tomorrow pays the same as today.
    /// </summary>
    private int TomorrowsAmount => GetAmount(m_CurrentDay + 1);

    public void Init()
    {
        m_DailyRewardsVO = Application.AppDataVO.DailyRewards;
        m_CurrentDay = User.DailyRewardTracking.StreakLength + 1;
        m_TallowSoupReward = GetAmount(m_CurrentDay);
        // A reward of 100 with a multiplier of 1.5 gives 150 in total, so the ad adds 50.
        m_TallowSoupAdReward =
            Maths.RoundToInt(m_TallowSoupReward * m_DailyRewardsVO.AdRewardMultiplier) - m_TallowSoupReward;
        // Awake must have run by now, since it hides all the steps and stops the glow that are
        // switched on here.
        ShowStepOne();
        m_GlowParticles.Play();
    }

    protected override void Awake()
    {
        base.Awake();
        m_StepOneCanvasGroup.SceneObject.SetActive(false);
        m_StepTwoCanvasGroup.SceneObject.SetActive(false);
        m_StepThreeCanvasGroup.SceneObject.SetActive(false);
        m_GlowParticles.Stop();
        // Scaled by the frame time, so the speed does not depend on the frame rate: a frame of
        // 0.02 seconds turns the rays by -1 degree, and a full turn takes 7.2 seconds.
        m_UpdateHandle = UpdateHandle
            .Create("SpinningRays")
            .AddOnUpdateCallback(
                (_, _) =>
                    m_Rays.Transform.LocalRotation *= Quaternion.AngleAxis(
                        RAY_ROTATION_SPEED * Time.DeltaTime,
                        Vector3.Forward
                    )
            );
    }

    protected override void DisposeSelf()
    {
        OnDone = null;
        // A fade left running could go on to open the next step on a card that is gone.
        m_StepFade?.Kill();
        m_UpdateHandle?.Dispose();
        m_AdRequest?.Dispose();
        m_PulseSequence?.Kill();
        base.DisposeSelf();
    }

    private static void Grant(int amount, string eventName)
    {
        User.GiveTallowSoup(amount, TallowSoupEarnTypeEnum.DAILY_REWARD);
        TrackingManager.Track(
            eventName,
            ("PROP_DAILY_REWARD_STREAK", User.DailyRewardTracking.StreakLength),
            ("PROP_DAILY_REWARD_AMOUNT", amount)
        );
    }

    /// <summary>Days count from 1; every day after the last of the table pays as the last.</summary>
    private int GetAmount(int day) => m_DailyRewardsVO.StreakDayReward[Math.Min(day, MaxStreak) - 1].Quantity;

    private void EnterStep(CanvasGroup step, string headerKey, Transform pulsing)
    {
        step.SceneObject.SetActive(true);
        step.Alpha = 0;
        m_HeaderText.Text = Copy(headerKey);
        m_StepFade = FeedbackTweens.Fade(step, 1, STEP_FADE_SECONDS);
        CreateRewardPulseSequence(pulsing);
    }

    private void CreateRewardPulseSequence(Transform pulsing)
    {
        // Killing the old pulse sets its target back to normal size, so a step is never left
        // slightly scaled.
        m_PulseSequence?.Kill();
        // One round takes 2 seconds: 0.5 up to 1.05, 1 down to 0.95 and 0.5 back to 1. The middle
        // leg covers twice the distance and so gets twice the time. Ending at normal size lets the
        // endless loop repeat without a jump.
        m_PulseSequence = Tween
            .Sequence()
            .Append(pulsing.TweenScale(new Vector3(PULSE_OUT_SCALE), PULSE_DURATION).SetEase(EaseEnum.OUT_QUAD))
            .Append(pulsing.TweenScale(new Vector3(PULSE_IN_SCALE), 2 * PULSE_DURATION).SetEase(EaseEnum.IN_OUT_QUAD))
            .Append(pulsing.TweenScale(Vector3.One, PULSE_DURATION).SetEase(EaseEnum.IN_QUAD))
            .SetLoops(-1)
            .OnKill(() => pulsing.LocalScale = Vector3.One);
    }

    private void LeaveStep(CanvasGroup step, Action showNext)
    {
        // The step may still be fading in when its button is tapped, and two fades would then pull
        // the same alpha in opposite directions.
        m_StepFade?.Kill();
        m_StepFade = FeedbackTweens
            .Fade(step, 0, STEP_FADE_SECONDS)
            .OnComplete(() =>
            {
                // The next step opens only after this one is hidden, so the two do not overlap.
                step.SceneObject.SetActive(false);
                showNext();
            });
    }

    private void ShowStepOne()
    {
        TrackingManager.Track("EVENT_DAILY_REWARD_STEP_ONE");
        EnterStep(m_StepOneCanvasGroup, "CP_DAILY_REWARD_HEADER_STEP_ONE", m_StepOneRewardCardItem.Transform);
        m_StepOneBtnText.Text = Copy("CP_DAILY_REWARD_BUTTON_STEP_ONE");
        // Past the end of the table the label stays at the last day with a plus: with 7 days in
        // the table, day 9 is shown as 7 and a plus sign.
        m_StepOneDayText.Text =
            Copy("CP_DAILY_REWARD_DAY_STEP_ONE", Math.Min(m_CurrentDay, MaxStreak))
            + (m_CurrentDay > MaxStreak ? "+" : "");
        m_StepOneRewardCardItem.SetQuantity(m_TallowSoupReward);
        m_StepOneCollectBtn.OnClick += HandleOnStepOneTapped;
    }

    private void HandleOnStepOneTapped()
    {
        // Removed before anything is granted, because the button stays on screen during the fade
        // and a second tap would pay again.
        m_StepOneCollectBtn.OnClick -= HandleOnStepOneTapped;
        // Granted before the day is marked as collected, so the tracking event carries the streak
        // as it stood before this collection.
        Grant(m_TallowSoupReward, "EVENT_DAILY_REWARD_COLLECTED_INITIAL");
        User.DailyRewardTracking.SetDailyRewardCollected(Application.ServerTimeUTC);
        m_PulseSequence?.Kill();
        m_GlowParticles.Stop();
        LeaveStep(
            m_StepOneCanvasGroup,
            () =>
            {
                // Asked only after the fade, so the answer is fresh when the next step is chosen.
                if (RewardedAdRequest.IsAvailable(AD_ID))
                    ShowStepTwo();
                else
                    ShowStepThree();
            }
        );
    }

    private void ShowStepTwo()
    {
        TrackingManager.Track("EVENT_DAILY_REWARD_STEP_TWO");
        EnterStep(m_StepTwoCanvasGroup, "CP_DAILY_REWARD_HEADER_STEP_TWO", m_StepTwoWatchAdRT);
        m_StepTwoBtnText.Text = Copy("CP_DAILY_REWARD_BUTTON_STEP_TWO");
        m_StepTwoDoneBtnText.Text = Copy("CP_DAILY_REWARD_BUTTON_STEP_THREE");
        m_StepTwoRewardCardItem.SetQuantity(TomorrowsAmount);
        m_StepTwoTomorrowText.Text = Copy("CP_DAILY_REWARD_TOMORROW_STEP_TWO");
        m_StepTwoWatchAdText.Text = Copy("CP_DAILY_REWARD_WATCH_AD_STEP_TWO");
        m_StepTwoWatchAdBonusTallowSoupText.Text = Copy("CP_DAILY_REWARD_AD_REWARD_STEP_TWO", m_TallowSoupAdReward);
        m_StepTwoWatchAdBtn.OnClick += HandleOnStepTwoTapped;
        m_StepTwoDoneBtn.OnClick += HandleOnStepTwoDoneTapped;
    }

    private void HandleOnStepTwoDoneTapped()
    {
        m_StepTwoDoneBtn.OnClick -= HandleOnStepTwoDoneTapped;
        TrackingManager.Track("EVENT_DAILY_REWARD_DONE_NO_AD");
        Complete();
    }

    private void HandleOnStepTwoTapped()
    {
        m_StepTwoWatchAdBtn.OnClick -= HandleOnStepTwoTapped;
        TrackingManager.Track("EVENT_DAILY_REWARD_AD");
        // Kept in a field so that DisposeSelf can dispose of the request along with the card.
        m_AdRequest = new RewardedAdRequest(
            AD_ID,
            "EVENT_DAILY_REWARD_AD_START",
            HandleOnAdComplete,
            HandleAdActuallyNotAvailable
        );
        m_AdRequest.Start();
    }

    private void HandleOnAdComplete(bool wasRewarded)
    {
        TrackingManager.Track("EVENT_DAILY_REWARD_AD_COMPLETE");
        m_DidWatchAd = wasRewarded;
        // An ad that ends without a reward grants nothing but still moves on to step three, under
        // the header of step two.
        if (wasRewarded)
            Grant(m_TallowSoupAdReward, "EVENT_DAILY_REWARD_COLLECTED_BONUS");
        LeaveStep(m_StepTwoCanvasGroup, ShowStepThree);
    }

    private void HandleAdActuallyNotAvailable()
    {
        TrackingManager.Track("EVENT_DAILY_REWARD_AD_NOT_AVAILABLE");
        // The flag for a watched ad keeps its initial false here, so step three shows the same
        // header as step two.
        LeaveStep(m_StepTwoCanvasGroup, ShowStepThree);
    }

    private void ShowStepThree()
    {
        TrackingManager.Track("EVENT_DAILY_REWARD_STEP_THREE");
        EnterStep(
            m_StepThreeCanvasGroup,
            m_DidWatchAd ? "CP_DAILY_REWARD_HEADER_STEP_THREE" : "CP_DAILY_REWARD_HEADER_STEP_TWO",
            m_StepThreeRewardCardItem.Transform
        );
        m_StepThreeBtnText.Text = Copy("CP_DAILY_REWARD_BUTTON_STEP_THREE");
        m_StepThreeRewardCardItem.SetQuantity(TomorrowsAmount);
        m_StepThreeTomorrowText.Text = Copy("CP_DAILY_REWARD_TOMORROW_STEP_THREE");
        m_StepThreeDoneBtn.OnClick += Complete;
    }

    /// <summary>
    /// Also called from step two, where this handler was never attached to the third button;
    /// removing it then does nothing.
    /// </summary>
    private void Complete()
    {
        m_StepThreeDoneBtn.OnClick -= Complete;
        TrackingManager.Track("EVENT_DAILY_REWARD_COMPLETE");
        Application.NotificationManager.ScheduleDailyRewardNotifications();
        // Raised last, since a listener may dispose of the card.
        OnDone.Dispatch();
    }
}
