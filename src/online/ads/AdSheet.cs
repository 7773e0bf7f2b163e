/*
 * Counts the time an ad has been on screen and reports, on closing, whether that reached the ad's
 * length. Fill draws the ad and starts a per-frame callback, which adds to m_Watched and redraws
 * the progress. The status text and the verdict both rest on m_Watched and ad.Seconds, so the
 * sheet promises the reward exactly when closing grants it.
 */
using Corvane.Pallor.Contract;

namespace Corvane.Pallor.Online;

/// <summary>Plays one demonstration ad. It can be closed at any time, but counts as watched only at its end.</summary>
internal sealed class AdSheet(Ad ad, bool isRewarded) : AbstractSheet<AdSheetContent>(AdSheetContent.PREFAB)
{
    private UpdateHandle? m_UpdateHandle;
    private float m_Watched;
    /// <summary>
    /// Starts at -1, which the clamped count can never be, so that the first ShowProgress writes
    /// the text.
    /// </summary>
    private int m_ShownSeconds = -1;

    public required Action OnClicked { get; init; }

    /// <summary>Told whether the ad ran to its end.</summary>
    public required Action<bool> OnClosed { get; init; }

    public bool IsPaused { get; set; }

    protected override void Fill()
    {
        Content.HeadlineText.Text = ad.Headline;
        Content.BodyText.Text = ad.Body;
        Content.Picture.Sprite = Content.Pictures.GetValueOrDefault(ad.Picture) ?? Content.Picture.Sprite;
        Listen(Content.LinkButton, HandleLinkPressed);
        ShowProgress();
        m_UpdateHandle = UpdateHandle.Create("Ad Sheet").AddOnUpdateCallback(HandleOnUpdate);
    }

    protected override void HandleClosePressed() => Close(() => OnClosed(m_Watched >= ad.Seconds));

    protected override void DisposeSelf()
    {
        Janitor.SafeDispose(m_UpdateHandle);
        base.DisposeSelf();
    }

    private void HandleLinkPressed()
    {
        OnClicked();
        Device.OpenUrl(ad.Link);
    }

    private void HandleOnUpdate(object? sender, EventArgs e)
    {
        if (IsOpen && !IsPaused)
        {
            // Unscaled time keeps the ad running at its own pace when game time is slowed or
            // stopped. Paused frames do not count.
            m_Watched += Time.UnscaledDeltaTime;
            ShowProgress();
        }
    }

    private void ShowProgress()
    {
        Content.ProgressFill.FillAmount = Maths.InverseLerp(0, ad.Seconds, m_Watched);
        // Rounded up, so that 0 appears only when the whole ad has run: with 15 seconds and 14.2
        // watched, 0.8 remain and the text still says 1. The fill moves each frame, but the text
        // is set only when this number changes.
        int seconds = Math.Max(0, Maths.CeilToInt(ad.Seconds - m_Watched));
        if (seconds == m_ShownSeconds)
        {
            return;
        }

        m_ShownSeconds = seconds;
        Content.StatusText.Text = (isRewarded, seconds) switch
        {
            (true, 0) => "Close to collect your reward!",
            (true, _) => $"Reward in {seconds}",
            (false, 0) => "Close to go on with the show",
            (false, _) => $"Ends in {seconds}",
        };
    }
}
