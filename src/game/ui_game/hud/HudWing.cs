namespace Corvane.Pallor.UIGame;

/// <summary>
/// A part of the footer that stands beside the track, since hazards come in along the bottom edge. As the footer sinks
/// it keeps its height and leaves by its own side.
/// </summary>
public sealed class HudWing : VBehaviour
{
    [Stored]
    internal RectTransform m_Footer = null!;

    /// <summary>-1 on the left, 1 on the right.</summary>
    [Stored]
    internal float m_Outwards;

    protected override void LateUpdate()
    {
        float sunk = -m_Footer.AnchoredPosition.Y;
        var position = new Vector2(m_Outwards * sunk, sunk);
        if (this.RectTransform.AnchoredPosition != position)
            this.RectTransform.AnchoredPosition = position;
    }
}
