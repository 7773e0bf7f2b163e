/*
 * Keeps one overlay loaded and fades its visuals in and out on demand. The Show overloads end in
 * the one that sets mode and texts and starts a fade if the loader is not active; Hide does the
 * reverse. IsActive holds the direction last asked for and m_PlayInOutSequence tells whether a
 * fade is running. Together they decide whether a callback runs at once or waits in
 * m_OnLoaderShown or m_OnLoaderHidden for the end of the fade. A ContentLoadProgress passed to
 * Show feeds the bar until the matching Hide.
 */
namespace Corvane.Pallor.App;

/// <summary>The app-wide loading overlay: always there, and seen only between its own Show and Hide.</summary>
public sealed class LoaderGenericController() : AbstractPallorController(ContentGroupConstants.UGUI_LOADER, PREFAB)
{
    public const string PREFAB = "LoaderGeneric_VProc.prefab";
    public const string LOADING_HEADER = "LOADING";
    public const string LOADING_MESSAGE = "Your show will begin shortly";

    private const float SPINNER_ROTATE_TIME = 2.4f;
    private const float FULL_TURN = 360;
    private const float PERCENT = 100;

    /// <summary>
    /// Set while a fade runs and cleared by that fade's completion, which is what IsFading relies
    /// on.
    /// </summary>
    private Sequence? m_PlayInOutSequence;
    private Sequence? m_Spin;
    private ContentLoadProgress? m_ContentLoadProgress;
    private Action? m_OnLoaderShown;
    private Action? m_OnLoaderHidden;
    /// <summary>
    /// The percentage last written to the label, or null before the first write, so that the first
    /// UpdateProgress gets through.
    /// </summary>
    private int? m_ShownPercent;

    public enum LoaderState
    {
        SPINNER,
        PROGRESS,
    }

    /// <summary>Shown, or fading in.</summary>
    public bool IsActive { get; private set; }

    private LoaderGenericContent Content => RequireContent<LoaderGenericContent>();

    private bool IsFading => m_PlayInOutSequence is not null;

    public void Show(LoaderState state, string? header, string? message) => Show(state, null, header, message);

    /// <summary>Shows the bar, following a screen's load.</summary>
    public void Show(
        ContentLoadProgress? contentLoadProgress,
        Action? onShowComplete,
        string? header = LOADING_HEADER,
        string? message = LOADING_MESSAGE
    )
    {
        m_ContentLoadProgress = contentLoadProgress;
        // With null nothing is subscribed here, and the bar starts from the 0 that Reset writes.
        contentLoadProgress?.OnLoadProgress += UpdateProgress;
        Show(LoaderState.PROGRESS, onShowComplete, header, message);
    }

    public void Show(LoaderState state, Action? onShowComplete, string? header, string? message)
    {
        m_OnLoaderShown += onShowComplete;
        Content.LoaderSpinner.SetActive(state == LoaderState.SPINNER);
        Content.LoaderPercentage.SetActive(state == LoaderState.PROGRESS);
        // Has to come before the texts and the spinner: it writes the default header and message,
        // which would replace the caller's, and it kills the current spin, which would stop a new
        // one. A null header therefore ends as an empty text and not as the default.
        Reset();
        UpdateHeader(header);
        UpdateBody(message);
        if (state == LoaderState.SPINNER)
            StartSpinner();

        // An inactive loader fades in, even out of a running fade-out. An active one that is still
        // fading leaves the callback to that fade's end, and one that is fully shown runs it at
        // once, as no fade will come to do it.
        if (!IsActive)
            InternalShowLoader();
        else if (!IsFading)
            RunOnce(ref m_OnLoaderShown);
    }

    public void Hide(Action? onHideComplete = null)
    {
        // Added to the waiting callbacks and not put in their place, so several callers can wait
        // for the same fade.
        m_OnLoaderHidden += onHideComplete;
        if (IsActive)
            InternalHideLoader();
        else if (!IsFading)
            RunOnce(ref m_OnLoaderHidden);
    }

    /// <summary>Also stops following that screen's load.</summary>
    public void Hide(ContentLoadProgress? contentLoadProgress, Action? onHideComplete)
    {
        // A Hide that brings another screen's progress leaves the current subscription alone, yet
        // the overlay is hidden either way.
        if (contentLoadProgress == m_ContentLoadProgress)
        {
            m_ContentLoadProgress?.OnLoadProgress -= UpdateProgress;
            m_ContentLoadProgress = null;
        }
        Hide(onHideComplete);
    }

    /// <summary>Fades in, whatever state the loader is in.</summary>
    public void InternalShowLoader()
    {
        IsActive = true;
        // The previous fade-out switched the visuals off, so they must be active again before a
        // fade can be seen.
        Content.LoaderVisuals.SetActive(true);
        m_PlayInOutSequence?.Kill();
        m_PlayInOutSequence = OverlayFade
            .In(Content.BGGroup, Content.ContentGroup)
            .OnComplete(() =>
            {
                // Cleared before the callbacks run: one that calls Show again would otherwise find
                // IsFading true and leave its own callback waiting for a fade that is already
                // over.
                m_PlayInOutSequence = null;
                RunOnce(ref m_OnLoaderShown);
            });
    }

    /// <summary>Fades out, whatever state the loader is in.</summary>
    public void InternalHideLoader()
    {
        IsActive = false;
        m_PlayInOutSequence?.Kill();
        m_PlayInOutSequence = OverlayFade
            .Out(Content.BGGroup, Content.ContentGroup)
            .OnComplete(() =>
            {
                m_PlayInOutSequence = null;
                // Clears the spin, the texts and the bar once the overlay is transparent, so the
                // player does not see them jump back.
                Reset();
                Content.LoaderVisuals.SetActive(false);
                RunOnce(ref m_OnLoaderHidden);
            });
    }

    public void UpdateProgress(float progressAmount)
    {
        // The bar moves with every call, the label only when the rounded percentage changes. 0.456
        // writes "46%"; 0.459 also rounds to 46, so the bar advances and the text is left as it
        // is.
        var progress = Maths.Clamp01(progressAmount);
        Content.LoaderBarFill.Value = progress;
        var percent = Maths.RoundToInt(progress * PERCENT);
        if (percent == m_ShownPercent)
            return;
        m_ShownPercent = percent;
        Content.PercentAmountText.Text = $"{percent}%";
    }

    public void UpdateHeader(string? header) => Content.HeaderText.Text = header ?? "";

    public void UpdateBody(string? message) => Content.MessageText.Text = message ?? "";

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        Reset();
    }

    /// <summary>
    /// Completes at once, because the visible fade belongs to Show and Hide and not to the screen's
    /// own play-in and play-out.
    /// </summary>
    protected override void PlayIn() => PlayInComplete();

    protected override void PlayOut() => PlayOutComplete();

    protected override void InitAfterPlayInComplete()
    {
        base.InitAfterPlayInComplete();
        // Leaves the overlay loaded but transparent and inactive, so the first Show fades up from
        // 0.
        Content.BGGroup.Alpha = Content.ContentGroup.Alpha = 0;
        Content.LoaderVisuals.SetActive(false);
    }

    protected override void DisposeSelf()
    {
        // Callbacks still waiting are dropped without being called.
        m_OnLoaderShown = m_OnLoaderHidden = null;
        m_ContentLoadProgress?.OnLoadProgress -= UpdateProgress;
        m_Spin?.Kill();
        m_PlayInOutSequence?.Kill();
        ClearSelf();
        base.DisposeSelf();
    }

    private static void RunOnce(ref Action? callbacks)
    {
        // The field is emptied before the call, so a callback that registers another one adds it
        // to a fresh list, where the next fade finds it, and nothing runs twice.
        var due = callbacks;
        callbacks = null;
        due?.Invoke();
    }

    private void Reset()
    {
        m_Spin?.Kill();
        var locale = Application.LocaleManager;
        UpdateHeader(locale.GetCopy("CP_LOADER_GENERIC_HEADER"));
        UpdateBody(locale.GetCopy("CP_LOADER_GENERIC_MESSAGE"));
        UpdateProgress(0);
    }

    private void StartSpinner()
    {
        var spinner = Content.LoaderSpinnerImage;
        // Begins at a random angle between -180 and 180 and ends a full turn lower, for example
        // from 90 to -270. Both ends look the same, so the restart of the endless loop shows no
        // jump, and the linear ease keeps the speed even across it.
        var angle = Rng.Range(-FULL_TURN / 2, FULL_TURN / 2);
        var turn = Tween.To(
            () => angle,
            z => spinner.LocalEulerAngles = new Vector3(0, 0, z),
            angle - FULL_TURN,
            SPINNER_ROTATE_TIME
        );
        m_Spin = ShellTweens
            .CreateSequence()
            .Append(turn.SetEase(EaseEnum.LINEAR))
            .SetLoops(Tween.ENDLESS, LoopEnum.RESTART);
    }
}
