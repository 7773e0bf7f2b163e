/*
 * Turns a stream of scroll positions into showing and hiding two arrows. Init sets the starting
 * point, and UpdateState then compares each position with the one before to tell scrolling from
 * rest. It must also be called while the list is still, because rest is noticed only when two
 * successive positions nearly match.
 */
namespace Corvane.Pallor.App;

/// <summary>Shows the top and bottom arrows of a vertical list while the list is at rest.</summary>
public sealed class ScrollIndicatorHandler : VBehaviour
{
    private const float EPSILON_APPROACHING_ZERO = 0.01f;
    private const float EPSILON_APPROACHING_ONE = 0.99f;

    [Stored]
    internal ScrollIndicator m_TopIndicator = null!;

    [Stored]
    internal ScrollIndicator m_BottomIndicator = null!;

    private State m_ScrollState;
    private float m_VerticalNormalizedPos;
    private bool m_IsScrollable;

    private enum State
    {
        IDLE,
        SCROLLING,
    }

    /// <summary>Positions run from 1 at the top to 0 at the bottom; a list that starts at 0 cannot scroll.</summary>
    public void Init(float startingVerticalNormalizedPos)
    {
        m_ScrollState = State.IDLE;
        m_VerticalNormalizedPos = startingVerticalNormalizedPos;
        // The arrows only point here, so their delayed show leaves them unclickable.
        m_TopIndicator.IsInteractable = m_BottomIndicator.IsInteractable = false;
        // Both are hidden first, so that an arrow left over from an earlier list goes through its
        // full delay again.
        m_TopIndicator.Reset();
        m_BottomIndicator.Reset();
        m_IsScrollable = startingVerticalNormalizedPos != 0;
        // Only the bottom arrow can appear at the start; the top one waits until a scroll has come
        // to rest.
        m_BottomIndicator.Toggle(m_IsScrollable);
    }

    public void UpdateState(float currentVerticalNormalizedPos)
    {
        if (!m_IsScrollable)
            return;
        // A step from 0.50 to 0.53 counts as scrolling, and a second 0.53 counts as rest.
        var state =
            MathF.Abs(currentVerticalNormalizedPos - m_VerticalNormalizedPos) > EPSILON_APPROACHING_ZERO
                ? State.SCROLLING
                : State.IDLE;
        m_VerticalNormalizedPos = currentVerticalNormalizedPos;
        // The arrows change only when scrolling starts or stops.
        if (state == m_ScrollState)
            return;
        m_ScrollState = state;
        // Both arrows hide during a scroll. At rest at 0.995 only the bottom one shows, at 0.5
        // both do, and at 0.005 only the top one.
        m_TopIndicator.Toggle(state == State.IDLE && m_VerticalNormalizedPos < EPSILON_APPROACHING_ONE);
        m_BottomIndicator.Toggle(state == State.IDLE && m_VerticalNormalizedPos > EPSILON_APPROACHING_ZERO);
    }

    protected override void DisposeSelf()
    {
        m_TopIndicator.Dispose();
        m_BottomIndicator.Dispose();
        base.DisposeSelf();
    }
}
