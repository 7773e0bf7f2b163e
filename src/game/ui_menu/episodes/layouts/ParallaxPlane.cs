/*
 * Keeps a running horizontal offset from the position that Init recorded; the layout tests it on
 * every plane with CanTranslate before it calls ApplyOffset on any.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>One layer of a layered picture, and how far the tilt may shift it.</summary>
public sealed class ParallaxPlane
{
    [Stored]
    internal RectTransform m_PlaneRoot = null!;

    [Stored]
    internal float m_MaxOffset;

    private float m_CurOffset;
    private Vector2 m_OriginalPos;

    public void Init()
    {
        m_OriginalPos = m_PlaneRoot.AnchoredPosition;
        m_CurOffset = 0;
        m_MaxOffset = MathF.Abs(m_MaxOffset);
    }

    /// <summary>
    /// Strict, so a plane with limit 0 refuses even an offset of 0 and thereby holds back all
    /// planes of its layout.
    /// </summary>
    public bool CanTranslate(float offset) => MathF.Abs(m_CurOffset + offset) < m_MaxOffset;

    public void ApplyOffset(float offset)
    {
        m_CurOffset = Math.Clamp(m_CurOffset + offset, -m_MaxOffset, m_MaxOffset);
        m_PlaneRoot.AnchoredPosition = m_OriginalPos - new Vector2(m_CurOffset, 0);
    }
}
