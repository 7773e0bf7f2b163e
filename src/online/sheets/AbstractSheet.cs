namespace Corvane.Pallor.Online;

/// <summary>
/// A modal sheet that stands where a phone would show an outside service's own screen. It takes all input from the
/// moment that it is opened.
/// </summary>
internal abstract class AbstractSheet<TContent>(string prefab)
    : AbstractPallorController(
        ContentGroupConstants.UGUI_BLOCKER,
        prefab,
        ["LibraryCoreUIAssets", "LibraryAudioInitial"]
    )
    where TContent : AbstractSheetContent
{
    private const float FADE_SECONDS = 0.25f;

    private SceneObject? m_Shield;
    private Tween? m_Fade;
    private Action? m_OnClosed;

    protected TContent Content => RequireContent<TContent>();

    /// <summary>Whether the sheet stands open and should act on a press.</summary>
    protected bool IsOpen => State == ContentState.PlayedIn;

    public void Open()
    {
        var app = PallorApplication.Instance;
        RaiseShield(app.ContentManager.GetContentGroup(ContentGroupID)!.Transform, app.UGUICamera2D);
        app.ContentManager.Show(this, forceShow: true);
    }

    protected abstract void Fill();

    protected abstract void HandleClosePressed();

    /// <summary>Calls back once the sheet has gone.</summary>
    protected void Close(Action onClosed)
    {
        m_OnClosed = onClosed;
        ClearSelf();
    }

    protected void Listen(Button button, Action onPress) =>
        button.OnClick += () =>
        {
            if (IsOpen)
            {
                onPress();
            }
        };

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        Content.Group.Alpha = 0;
        Listen(Content.CloseButton, HandleClosePressed);
        Fill();
    }

    protected override void PlayIn() => Fade(1, PlayInComplete);

    protected override void PlayOut() => Fade(0, PlayOutComplete);

    protected override void PlayOutComplete()
    {
        base.PlayOutComplete();
        m_OnClosed?.Invoke();
    }

    protected override void DisposeSelf()
    {
        m_Fade?.Kill();
        m_Shield?.Destroy();
        base.DisposeSelf();
    }

    private void Fade(float alpha, Action onComplete)
    {
        m_Fade?.Kill();
        m_Fade = Content.Group.TweenAlpha(alpha, FADE_SECONDS).OnComplete(onComplete);
    }

    // The sheet takes a few frames to load, and the screen behind it is still listening.
    private void RaiseShield(Transform group, Camera camera)
    {
        m_Shield = RectTransform.Create("Sheet Shield").SceneObject;
        var canvas = m_Shield.AddComponent<Canvas>();
        canvas.WorldCamera = camera;
        canvas.SortingOrder = -(int)MathF.Abs(group.Position.Z - camera.Transform.Position.Z);
        m_Shield.AddComponent<HitArea>();
    }
}
