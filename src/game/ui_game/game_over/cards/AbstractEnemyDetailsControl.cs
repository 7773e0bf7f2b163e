/*
 * Holds what one kind of enemy gives per kill and how often it fell, as label text and as numbers
 * that the kills card reads back for its sums. Awake adds the hidden group that the card later
 * fades in. A subclass passes its figures to SetDetails, and AppendKillCountNumberRoll then runs
 * the count up from zero.
 */
using System.Globalization;

namespace Corvane.Pallor.UIGame;

/// <summary>One kind of enemy on the kills card: what each was worth, and how many fell.</summary>
public abstract class AbstractEnemyDetailsControl : VBehaviour
{
    protected const float KILL_COUNT_ROLL_RATE = 20;

    public Image EnemyIcon = null!;

    [Stored]
    internal TextLabel m_XPText = null!;

    [Stored]
    internal TextLabel m_TallowSoupText = null!;

    [Stored]
    internal TextLabel m_KillCountText = null!;

    public CanvasGroup CanvasGroup { get; private set; } = null!;
    public int XPPerKill { get; private set; }
    public int TallowSoupPerKill { get; private set; }
    public int KillCount { get; private set; }

    /// <summary>The kills a second at which the card's totals count up.</summary>
    public abstract float KillRollRate { get; }

    private static string KillCountFormat => Copy("CP_ENEMY_DETAILS_KILL_COUNT");

    public void AppendKillCountNumberRoll(Sequence sequence)
    {
        // With no kills nothing is appended and the label keeps its zero. Otherwise the float rate
        // keeps fractions: 5 kills take 0.25 seconds.
        if (KillCount > 0)
            sequence.Append(
                CardAnimation.Roll(m_KillCountText, KillCountFormat, 0, KillCount, KillCount / KILL_COUNT_ROLL_RATE)
            );
    }

    protected void SetDetails(int xpPerKill, int tallowSoupPerKill, int killCount, bool showKillCount)
    {
        XPPerKill = xpPerKill;
        TallowSoupPerKill = tallowSoupPerKill;
        KillCount = killCount;
        m_XPText.Text = UIAssets.Grouped(xpPerKill);
        m_TallowSoupText.Text = UIAssets.Grouped(tallowSoupPerKill);
        // The count starts at zero whatever killCount is, because the roll supplies the rest.
        m_KillCountText.Text = string.Format(CultureInfo.CurrentCulture, KillCountFormat, 0);
        m_KillCountText.SceneObject.SetActive(showKillCount);
    }

    protected override void Awake()
    {
        base.Awake();
        CanvasGroup = CardAnimation.AddHiddenGroup(this);
    }
}
