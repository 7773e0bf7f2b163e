/*
 * Drives a text label from the user's balance. Awake shows the current balance at once and sets up
 * a watcher; a later change either jumps down to a loss or tweens up over one second. A roll
 * starts at m_PreviousTallowSoup and ends at m_TargetTallowSoup, and FinishRollUp makes the two
 * equal again.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>Keeps the label on its object at the player's balance, rolling up to a gain.</summary>
public sealed class UserTallowSoupDisplay : VBehaviour
{
    private const float ROLL_UP_SECONDS = 1;

    [Stored]
    internal string m_Prefix = "";

    [Stored]
    internal string m_Suffix = "";

    private TextLabel m_TallowSoupText = null!;
    private ProfileWatcher? m_Watcher;
    private Tween? m_RollUpSequence;
    private long m_PreviousTallowSoup;
    private long m_TargetTallowSoup;

    protected override void Awake()
    {
        base.Awake();
        m_TallowSoupText = RequireComponent<TextLabel>();
        m_Watcher = new ProfileWatcher(UserVO.BINDING_TALLOW_SOUP, HandleOnBalanceChanged);
        m_PreviousTallowSoup = m_TargetTallowSoup = User.TallowSoup;
        Show(m_TargetTallowSoup);
    }

    protected override void DisposeSelf()
    {
        FinishRollUp();
        m_Watcher?.Dispose();
        base.DisposeSelf();
    }

    private void HandleOnBalanceChanged()
    {
        // Must run before the target is overwritten. If 100 is rolling to 150 when the balance
        // becomes 180, the label jumps to 150 and then rolls from 150 to 180.
        FinishRollUp();
        m_TargetTallowSoup = User.TallowSoup;
        if (m_TargetTallowSoup < m_PreviousTallowSoup)
        {
            Show(m_TargetTallowSoup);
            return;
        }

        m_RollUpSequence = Tween
            .To(() => (float)m_PreviousTallowSoup, value => Show((long)value), m_TargetTallowSoup, ROLL_UP_SECONDS)
            .SetEase(EaseEnum.OUT_CUBIC)
            .OnComplete(FinishRollUp);
    }

    private void FinishRollUp()
    {
        if (m_RollUpSequence != null)
        {
            m_RollUpSequence.Kill();
            m_RollUpSequence = null;
            // The tween runs on floats, which cannot hold every whole number above 16,777,216, so
            // the exact long is written last.
            Show(m_TargetTallowSoup);
        }
        m_PreviousTallowSoup = m_TargetTallowSoup;
    }

    private void Show(long value) =>
        m_TallowSoupText.Text = m_Prefix + QuantityUtil.FormatQuantityLongForm(value) + m_Suffix;
}
