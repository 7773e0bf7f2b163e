/*
 * Puts a name and a value into the two labels of a row. The caller has already translated and
 * formatted both.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>One line of the statistics card.</summary>
public sealed class StatControl : VBehaviour
{
    [Stored]
    internal TextLabel m_TitleText = null!;

    [Stored]
    internal TextLabel m_ValueText = null!;

    public void Init(string statName, string statValue)
    {
        m_TitleText.Text = statName;
        m_ValueText.Text = statValue;
    }
}
