/*
 * Fills a scroll view with the credits from the app data and rolls it to the bottom, then jumps
 * back and rolls again until the sheet is disposed. Padding and cells are put in place when the
 * prefab has loaded, and the roll starts once play-in completes. Its length depends on the
 * sub-headers counted while the cells were spawned, so the filling has to come first.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>Rolls the app data's credits, over and over.</summary>
public sealed class PromptCreditsController()
    : AbstractMenuSheetController<PromptCreditsContent>(
        ContentGroupConstants.UGUI_PROMPT,
        "PromptCredits_VProc.prefab",
        [LibraryConstants.CORE_UI],
        "CP_CREDITS_HEADER",
        BACKGROUND_TRANSPARENCY
    )
{
    public const float SCROLL_START_DELAY = 0.5f;

    /// <summary>Seconds of roll for each sub-header.</summary>
    public const float SCROLL_BASE_DURATION = 4;

    private Tween? m_CreditsTweener;
    /// <summary>
    /// Counts sub-headers, not section headers or the entries under a role: 10 of them make a roll
    /// of 40 seconds.
    /// </summary>
    private int m_CreditEntries;

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        // The roll starts and ends on an empty stretch as tall as the content was laid out.
        int emptyStretch = Maths.CeilToInt(Content.CreditsContent.Rect.Height);
        var padding = Content.CreditsLayout.Padding;
        // Added to the prefab's own padding: a height of 599.5 rounds up to 600 and turns a top of
        // 20 into 620.
        Content.CreditsLayout.Padding = padding with
        {
            Top = padding.Top + emptyStretch,
            Bottom = padding.Bottom + emptyStretch,
        };

        foreach (var header in Application.AppDataVO.Credits.CreditsHeaders)
        {
            Spawn<CreditsHeaderCell>("CreditsHeaderCell_VProc.prefab")
                .InitValues(header.Header, Content.CreditsContent);
            foreach (var subHeader in header.CreditsSubHeaders)
                Spawn<CreditsSubHeaderCell>("CreditsSubHeaderCell_VProc.prefab")
                    .InitValues(subHeader, Content.CreditsContent);
            m_CreditEntries += header.CreditsSubHeaders.Count;
        }
    }

    protected override void InitAfterPlayInComplete()
    {
        base.InitAfterPlayInComplete();
        PlayCreditsRoll();
    }

    protected override void DisposeSelf()
    {
        // Without this the tween would go on writing to the scroll view and restarting itself
        // after the sheet is gone.
        m_CreditsTweener?.Kill();
        base.DisposeSelf();
    }

    private void PlayCreditsRoll()
    {
        var scroll = Content.CreditsScroll;
        // Zero is the bottom of the scroll view, so the roll runs there from the current position.
        // RestartScroll puts this value back before calling again, which makes each round start at
        // the same place and wait for the delay anew.
        float startPos = scroll.VerticalNormalizedPosition;
        m_CreditsTweener = Tween
            .To(
                () => scroll.VerticalNormalizedPosition,
                value => scroll.VerticalNormalizedPosition = value,
                0,
                m_CreditEntries * SCROLL_BASE_DURATION
            )
            .SetDelay(SCROLL_START_DELAY)
            .SetEase(EaseEnum.LINEAR)
            .OnComplete(() => RestartScroll(startPos));
    }

    private void RestartScroll(float startPos)
    {
        Content.CreditsScroll.VerticalNormalizedPosition = startPos;
        PlayCreditsRoll();
    }
}
