/*
 * Draws one CheatCellVO as a button and writes switch presses back into it, so the VO holds the
 * state and the cell keeps no copy.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The button of one cheat.</summary>
public sealed class CheatCell : VBehaviour
{
    private const string ENABLED_TEXT = "ENABLED";
    private const string DISABLED_TEXT = "DISABLED";
    private const float TINT_WHITENESS = 0.66f;

    public Button CheatBtn = null!;
    public TextLabel StatusLbl = null!;
    public TextLabel CheatNameLbl = null!;

    private CheatCellVO m_VO = null!;

    /// <summary>
    /// False for a one-shot cheat, and also before InitValues, because the pattern does not match
    /// null.
    /// </summary>
    public bool IsCheatEnabled => m_VO is { IsToggle: true, IsCurrentlyEnabled: true };

    public void InitValues(CheatCellVO vo, Transform parent)
    {
        m_VO = vo;
        Refresh();
        Transform.AttachTo(parent);
        CheatBtn.OnClick += HandleOnPress;
    }

    private void Refresh()
    {
        StatusLbl.SceneObject.SetActive(m_VO.IsToggle);
        StatusLbl.Text = IsCheatEnabled ? ENABLED_TEXT : DISABLED_TEXT;
        StatusLbl.Color = IsCheatEnabled ? new Color(0, 1, 0) : new Color(1, 0, 0);
        CheatNameLbl.Text = m_VO.CheatName;
        // Moves the colour 66% of the way to white: a channel of 0 becomes 0.66 and a channel of 1
        // stays 1.
        CheatBtn.RequireComponent<Image>().Color = Color.Lerp(m_VO.Color, Color.White, TINT_WHITENESS);
    }

    private void HandleOnPress()
    {
        if (!m_VO.IsToggle)
        {
            m_VO.CheatAction?.Invoke();
            return;
        }
        // Flipped before the callback, which therefore receives the new state: the first press on
        // a disabled cheat passes true.
        m_VO.IsCurrentlyEnabled = !m_VO.IsCurrentlyEnabled;
        Refresh();
        m_VO.CheatActionToggle?.Invoke(m_VO.IsCurrentlyEnabled);
    }
}
