namespace Corvane.Engine.UI;

/// <summary>Keeps at most one of its toggles on.</summary>
public sealed class ToggleGroup : Component
{
    /// <summary>Whether a click may switch off the toggle that is on.</summary>
    public bool AllowSwitchOff;

    private readonly List<Toggle> m_Toggles = [];

    internal void Join(Toggle toggle)
    {
        if (!m_Toggles.Contains(toggle))
            m_Toggles.Add(toggle);
    }

    internal void Leave(Toggle toggle) => m_Toggles.Remove(toggle);

    internal void SwitchOffOthers(Toggle chosen, bool notifies)
    {
        for (int i = 0; i < m_Toggles.Count; i++)
        {
            Toggle toggle = m_Toggles[i];
            if (toggle == chosen)
                continue;
            if (notifies)
                toggle.IsOn = false;
            else
                toggle.SetIsOnWithoutNotify(false);
        }
    }
}
