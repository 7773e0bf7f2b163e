/*
 * Connects two arrows to one carousel at a time, chosen through Follow. A press goes to Step,
 * which moves the carousel and remembers where it is heading, so that the next press counts from
 * there. That target is forgotten when an element is centred, when the user drags, or on Reset.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>A pair of arrows that steps whichever carousel is on show; quick presses add up.</summary>
public sealed class CarouselArrows
{
    private const int NO_TARGET = -1;

    private readonly ScrollIndicator m_Left;
    private readonly ScrollIndicator m_Right;
    private readonly Func<int> m_GetCount;
    private ElementSnapScrollRect? m_Carousel;
    /// <summary>
    /// The index the arrows are heading for, or NO_TARGET while presses count from the carousel's
    /// FocusedIndex.
    /// </summary>
    private int m_ScrollMarkerTargetIndex = NO_TARGET;

    public CarouselArrows(ScrollIndicator left, ScrollIndicator right, Func<int> getCount)
    {
        (m_Left, m_Right, m_GetCount) = (left, right, getCount);
        left.OnPress += () => Step(-1);
        right.OnPress += () => Step(1);
    }

    /// <summary>Hides the arrows until this carousel, in place of the last, reports an element centred.</summary>
    public void Follow(ElementSnapScrollRect carousel)
    {
        Reset();
        // The old carousel is let go before the field is replaced; otherwise it would go on moving
        // these arrows.
        m_Carousel?.OnUserInput -= Reset;
        m_Carousel?.OnElementCentered -= HandleOnElementCentered;
        m_Carousel = carousel;
        carousel.OnUserInput += Reset;
        carousel.OnElementCentered += HandleOnElementCentered;
    }

    public void Reset()
    {
        m_Left.Reset();
        m_Right.Reset();
        m_ScrollMarkerTargetIndex = NO_TARGET;
    }

    public void SetActive(bool isActive)
    {
        m_Left.SceneObject.SetActive(isActive);
        m_Right.SceneObject.SetActive(isActive);
    }

    private void HandleOnElementCentered(int index)
    {
        m_ScrollMarkerTargetIndex = NO_TARGET;
        Toggle(index, immediate: false);
    }

    private void Step(int step)
    {
        if (m_Carousel == null)
            return;

        // FocusedIndex lags behind during a glide. Three quick presses to the right from element 2
        // aim at 3, 4 and 5, even if the carousel still reports 2.
        int target = (m_ScrollMarkerTargetIndex >= 0 ? m_ScrollMarkerTargetIndex : m_Carousel.FocusedIndex) + step;
        m_ScrollMarkerTargetIndex = target;
        m_Carousel.FocusOnIndex(target);
        Toggle(target, immediate: true);
    }

    /// <summary>
    /// Of five elements, index 0 turns the left arrow off and index 4 the right. The count is asked
    /// for each time, so it may change between calls.
    /// </summary>
    private void Toggle(int index, bool immediate)
    {
        m_Left.Toggle(index > 0, immediate);
        m_Right.Toggle(index < m_GetCount() - 1, immediate);
    }
}
