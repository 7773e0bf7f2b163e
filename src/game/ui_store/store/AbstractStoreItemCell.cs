/*
 * Fills in what the store's cards have in common and routes the button's click to the derived
 * class, with listeners that can be switched off and on again.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>Base of the store's cards: a title, a picture and one button, scaled to a cell of the grid.</summary>
public abstract class AbstractStoreItemCell : VBehaviour
{
    public TextLabel TitleLbl = null!;
    public TextLabel EngageBtnLbl = null!;
    public Button EngageBtn = null!;
    public Image PreviewImage = null!;
    public RectTransform ScalingRoot = null!;

    public virtual void Init(AbstractStoreItemVO vo)
    {
        if (GetComponent<LayoutElement>() is { } layoutElement)
            layoutElement.PreferredHeight = layoutElement.MinHeight;
        TitleLbl.Text = vo.TitleKey;
        AddListeners();
    }

    public void AddListeners()
    {
        // Removing first keeps the handler from being attached twice, so repeated calls still give
        // one reaction per click.
        RemoveListeners();
        EngageBtn.OnClick += HandleOnEngageButtonClicked;
    }

    public void RemoveListeners() => EngageBtn.OnClick -= HandleOnEngageButtonClicked;

    /// <summary>
    /// Width and height scale separately: a root of 640 by 372 in a cell of 320 by 186 gets 0.5 on
    /// both axes.
    /// </summary>
    public void AdjustScaleToFit(Vector2 cellSize) => CardGrid.Fit(ScalingRoot, cellSize);

    protected abstract void HandleOnEngageButtonClicked();

    protected void UpdatePreviewImage(string spriteAtlasID, string? spriteID)
    {
        // Without an ID the picture already on the card stays.
        if (string.IsNullOrEmpty(spriteID))
            return;
        PreviewImage.Sprite = Sprites(spriteAtlasID).GetSpriteByName(spriteID);
        PreviewImage.PreserveAspect = true;
    }

    protected override void DisposeSelf()
    {
        RemoveListeners();
        base.DisposeSelf();
    }
}
