/*
 * Shows one message with its buttons and reports the choice after closing. Preloading adds the
 * picture's library if there is one, then the content is filled and faded in, and only then do the
 * buttons respond. A tap stores the button's callback and asks the modal to clear itself;
 * PlayOutComplete runs the callback at the very end. The modal owns its data object and disposes
 * it, so the same data cannot serve a second modal.
 */
namespace Corvane.Pallor.App;

/// <summary>The generic message modal: the first tap closes it, and that button's callback runs once it is gone.</summary>
public sealed class ErrorGenericController(ErrorGenericDataVO dataVO, string layer = ContentGroupConstants.UGUI_ERROR)
    : AbstractPallorController(layer, PREFAB, [LibraryConstants.CORE_UI, LibraryConstants.INITIAL_AUDIO])
{
    public const string PREFAB = "ErrorGeneric_VProc.prefab";
    public const string WHITE_BUTTON_PREFAB = "ErrorGenericButtonWhite_VProc.prefab";
    public const string BLACK_BUTTON_PREFAB = "ErrorGenericButtonBlack_VProc.prefab";

    private const float BACKGROUND_TRANSPARENCY = 0.95f;

    private readonly List<ErrorGenericButton> m_Buttons = [];
    private Sequence? m_PlayInOutSequence;
    /// <summary>
    /// Stays null until a tap, so a modal closed in another way runs no callback. It is held here
    /// because the button data drops its own callback on disposal, which comes before the call.
    /// </summary>
    private Action? m_ButtonCallback;

    private ErrorGenericContent Content => RequireContent<ErrorGenericContent>();

    /// <summary>
    /// The picture's library is added before the base call, so that it is in the handle when the
    /// base goes on with preloading.
    /// </summary>
    protected override void PreloadContentHook(SequentialCommand sequence, LibraryHandle libraryHandle)
    {
        if (dataVO.ContainsSprite)
            libraryHandle.AddLibraries([dataVO.SpriteLibrary]);
        base.PreloadContentHook(sequence, libraryHandle);
    }

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        Fill(Content.HeaderText, dataVO.Header.ToUpperInvariant());
        Content.HeaderRibbon.SetActive(dataVO.Header.Length > 0);
        Fill(Content.MessageTitleText, dataVO.MessageTitle);
        Fill(Content.MessageBodyText, dataVO.MessageBody);
        Content.TallowSoupAmountText.Text = QuantityUtil.FormatQuantityLongForm(dataVO.TallowSoupAmount);
        Content.TallowSoupGO.SetActive(dataVO.ShouldShowTallowSoup);
        Content.UserTallowSoupDisplay.SetActive(dataVO.ShouldShowUserTallowSoupDisplay);
        Content.DisplayedImage.SceneObject.SetActive(dataVO.ContainsSprite);
        // The same test as in PreloadContentHook, so the lookup is used only when its library was
        // asked for.
        if (dataVO.ContainsSprite)
        {
            Content.DisplayedImage.Sprite = Sprites(dataVO.SpriteLibraryLookUp).GetSpriteByName(dataVO.SpriteName);
            Content.DisplayedImage.PreserveAspect = true;
        }
        dataVO.Buttons.ForEach(AddButton);
        // Both groups start invisible, so that the filled modal does not flash up before PlayIn.
        Content.BGGroup.Alpha = Content.ContentGroup.Alpha = 0;
    }

    protected override void PlayIn()
    {
        m_PlayInOutSequence?.Kill();
        m_PlayInOutSequence = OverlayFade
            .In(Content.BGGroup, Content.ContentGroup, BACKGROUND_TRANSPARENCY)
            .OnComplete(PlayInComplete);
    }

    protected override void InitAfterPlayInComplete()
    {
        base.InitAfterPlayInComplete();
        foreach (var button in m_Buttons)
            button.EnableInteraction();
    }

    /// <summary>
    /// Buttons are locked before the fade, so that a second tap during it cannot replace the stored
    /// callback.
    /// </summary>
    protected override void PlayOut()
    {
        foreach (var button in m_Buttons)
            button.DisableInteraction();
        m_PlayInOutSequence?.Kill();
        m_PlayInOutSequence = OverlayFade.Out(Content.BGGroup, Content.ContentGroup).OnComplete(PlayOutComplete);
    }

    protected override void PlayOutComplete()
    {
        // The group disposes this modal first, so that the callback may show the next one in its place.
        base.PlayOutComplete();
        m_ButtonCallback?.Invoke();
    }

    protected override void DisposeSelf()
    {
        dataVO.Dispose();
        m_PlayInOutSequence?.Kill();
        base.DisposeSelf();
    }

    /// <summary>
    /// An empty text hides the label's whole object, so a message without a title shows no blank
    /// label.
    /// </summary>
    private static void Fill(TextLabel label, string text)
    {
        label.Text = text;
        label.SceneObject.SetActive(text.Length > 0);
    }

    private void AddButton(ErrorGenericButtonDataVO data)
    {
        var prefab = data.Type switch
        {
            ErrorGenericButtonTypeEnum.WHITE => WHITE_BUTTON_PREFAB,
            ErrorGenericButtonTypeEnum.BLACK => BLACK_BUTTON_PREFAB,
            _ => throw new ArgumentException(
                $"Tried to create button with Type {data.Type} but no code path satisfies!"
            ),
        };
        var button = Spawn<ErrorGenericButton>(prefab, Content.ButtonContainer);
        button.Transform.LocalScale = Vector3.One;
        button.Init(data, HandleOnButtonPressed);
        m_Buttons.Add(button);
    }

    private void HandleOnButtonPressed(Action? callback)
    {
        // Stored before ClearSelf, as PlayOutComplete reads it once closing is done.
        m_ButtonCallback = callback;
        ClearSelf();
    }
}
