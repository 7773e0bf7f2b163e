/*
 * Pins the icon's right edge to the right edge of its parent and pushes it left at each update by
 * the rendered width of the text. The label is looked up only on enabling; without one, or without
 * a rect transform, the component disables itself.
 */
namespace Corvane.Pallor.App;

/// <summary>Keeps an icon just left of its parent's right-aligned text, however long that is.</summary>
public sealed class TextIconAnchor : Component
{
    [Stored]
    internal float m_Offset;

    [Stored]
    internal float m_MinimumPosition;

    private TextLabel? m_ParentText;

    protected override void OnEnable()
    {
        m_ParentText = Transform.Parent?.GetComponent<TextLabel>();
        if (m_ParentText is null || Transform is not RectTransform rect)
        {
            Enabled = false;
            return;
        }
        rect.Pivot = rect.Pivot with { X = 1 };
        rect.AnchorMin = rect.AnchorMin with { X = 1 };
        rect.AnchorMax = rect.AnchorMax with { X = 1 };
        Update();
    }

    protected override void Update()
    {
        if (m_ParentText is null || Transform is not RectTransform rect)
            return;
        // The minimum keeps short text from drawing the icon in too far: with offset 5 and minimum
        // 50, width 30 gives X = -50 and width 80 gives -85.
        rect.AnchoredPosition = rect.AnchoredPosition with
        {
            X = -MathF.Max(m_MinimumPosition, m_ParentText.RenderedBounds.Width + m_Offset),
        };
    }
}
