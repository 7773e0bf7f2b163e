namespace Corvane.Engine.UI;

/// <summary>Hears of each motion of a drag.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEventData eventData);

    /// <summary>Returning false offers a drag in that direction to the elements further out first.</summary>
    bool WantsDrag(Vector2 direction) => true;
}
