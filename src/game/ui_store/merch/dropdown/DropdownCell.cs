/*
 * Shows one option as two alternative looks, reports a tap through OnSelected, and leaves it to
 * the listener to set IsSelected on the whole list.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>One row of a dropdown list, with a chosen and an ordinary look.</summary>
public sealed class DropdownCell : VBehaviour
{
    public const string PREFAB = "DropdownCell_VProc.prefab";

    public Button SelectBtn = null!;
    public SceneObject SelectedGO = null!;
    public SceneObject DeselectedGO = null!;
    public Image SelectedImage = null!;
    public Image DeselectedImage = null!;
    public TextLabel OptionSelectedLbl = null!;
    public TextLabel OptionDeselectedLbl = null!;

    public event Action<DropdownCell>? OnSelected;

    public DropdownCellVO DataVO { get; private set; } = null!;

    public bool IsSelected
    {
        get;
        set
        {
            field = value;
            // The button's state effects have to act on the image that is visible, so the target
            // changes along with the look.
            SelectBtn.TargetGraphic = value ? SelectedImage : DeselectedImage;
            SelectedGO.SetActive(value);
            DeselectedGO.SetActive(!value);
        }
    }

    public void Init(DropdownCellVO vo, Transform parent)
    {
        // Call once per cell, as a further call would add another click handler. Both labels get
        // the text here, so a change of look need not touch it.
        DataVO = vo;
        OptionSelectedLbl.Text = OptionDeselectedLbl.Text = vo.Label;
        Transform.SetParent(parent, worldPositionStays: false);
        IsSelected = vo.IsSelected;
        // The event is read at the moment of the click, so handlers added after Init are heard
        // too.
        SelectBtn.OnClick += () => OnSelected.Dispatch(this);
    }

    protected override void DisposeSelf()
    {
        OnSelected = null;
        base.DisposeSelf();
    }
}
