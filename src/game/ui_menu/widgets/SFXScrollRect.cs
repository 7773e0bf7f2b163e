/*
 * Plays the scroll sound when a drag ends while the pointer is still moving fast enough along an
 * axis that the view scrolls.
 */
using static Corvane.Pallor.UIMenu.MenuServices;

namespace Corvane.Pallor.UIMenu;

/// <summary>A scroll view that sounds when it is flung.</summary>
public class SFXScrollRect : ScrollRect
{
    public const float MIN_DELTA = 20;

    public bool PlayScrollSFX = true;

    public override void OnEndDrag(PointerEventData eventData)
    {
        base.OnEndDrag(eventData);
        var delta = Vector2.Abs(eventData.Delta);
        // In a view that is only horizontal, a last movement of (-25, 3) sounds and (5, 40) does
        // not.
        if (PlayScrollSFX && ((Horizontal && delta.X >= MIN_DELTA) || (Vertical && delta.Y >= MIN_DELTA)))
            Application.AudioManager.PlayUnique(SCROLL_SOUND, AudioConstants.GROUP_SFX);
    }
}
