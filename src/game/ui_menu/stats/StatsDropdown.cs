/*
 * Builds a foldable section. InitDropdown fills it with one StatsCell per entry, works out its
 * open height and subscribes the opening handler. From then on the header button carries one of
 * the two handlers, and none while Animate runs, because each animation removes the old handler
 * and adds the next on completion. SetExtension applies every step of the height to the layout
 * element and to the content.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>An episode's statistics, folded away under its name.</summary>
public sealed class StatsDropdown : VBehaviour
{
    public const float STAT_CELL_HEIGHT = 60;
    public const float DROPDOWN_OPEN_DURATION = 0.5f;
    public const float DROPDOWN_ARROR_Z_ROT_TO = 90;

    public LayoutElement DropdownLayoutElement = null!;
    public TextLabel DropdownHeaderLbl = null!;
    public Button DropdownButton = null!;
    public Image DropdownArrowImg = null!;
    public VerticalLayoutGroup DropdownContentLayoutGroup = null!;
    public RectTransform DropdownContentRect = null!;

    /// <summary>
    /// Height added to the closed section at this moment. The tween reads and writes it, so a new
    /// animation starts from the height now showing.
    /// </summary>
    private float m_HeightExtension;
    private float m_LayoutMinHeight;
    private float m_ContentMaxHeight;
    private Sequence? m_DropdownSequence;

    public void InitDropdown(string headerText, Transform parent, List<StatsCellVO> stats)
    {
        DropdownHeaderLbl.Text = headerText;
        Transform.SetParent(parent, false);
        foreach (var stat in stats)
            StatsCell.Create(stat, DropdownContentRect);

        var rows = DropdownContentLayoutGroup;
        // Must be read before the first SetExtension, which overwrites PreferredHeight.
        m_LayoutMinHeight = DropdownLayoutElement.PreferredHeight;
        // Three rows with spacing 10 and padding of 5 above and below give 5 + 5 + 3 * 60 + 10 * 2
        // = 210.
        m_ContentMaxHeight =
            rows.Padding.Top + rows.Padding.Bottom + stats.Count * STAT_CELL_HEIGHT + rows.Spacing * (stats.Count - 1);
        DropdownButton.OnClick += HandleOnDropdownOpen;
    }

    protected override void DisposeSelf()
    {
        m_DropdownSequence?.Kill();
        base.DisposeSelf();
    }

    private void HandleOnDropdownOpen() =>
        Animate(m_ContentMaxHeight, DROPDOWN_ARROR_Z_ROT_TO, HandleOnDropdownOpen, HandleOnDropdownClose);

    private void HandleOnDropdownClose() => Animate(0, 0, HandleOnDropdownClose, HandleOnDropdownOpen);

    private void Animate(float extension, float arrowAngle, Action lastHandler, Action nextHandler)
    {
        DropdownButton.OnClick -= lastHandler;
        m_DropdownSequence?.Kill();
        m_DropdownSequence = Tween
            .Sequence()
            .Append(
                Tween
                    .To(() => m_HeightExtension, SetExtension, extension, DROPDOWN_OPEN_DURATION)
                    .SetEase(EaseEnum.IN_OUT_QUAD)
            )
            .Join(
                DropdownArrowImg
                    .Transform.TweenLocalRotate(new Vector3(0, 0, arrowAngle), DROPDOWN_OPEN_DURATION)
                    .SetEase(EaseEnum.IN_OUT_QUAD)
            )
            .OnComplete(() => DropdownButton.OnClick += nextHandler);
    }

    private void SetExtension(float extension)
    {
        m_HeightExtension = extension;
        // Minimum and preferred height move together, so the parent's layout cannot squeeze the
        // section below its extension.
        DropdownLayoutElement.MinHeight = DropdownLayoutElement.PreferredHeight = m_LayoutMinHeight + extension;
        DropdownContentRect.SizeDelta = DropdownContentRect.SizeDelta with { Y = extension };
    }
}
