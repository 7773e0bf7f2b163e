namespace Corvane.Pallor.App;

/// <summary>The handlers of a screen's controls, which are attached and detached together.</summary>
public sealed class ListenerSet
{
    private readonly List<(Action Attach, Action Detach)> m_Listeners = [];
    private bool m_IsAttached;

    public void Add(Button button, Action handler) =>
        m_Listeners.Add((() => button.OnClick += handler, () => button.OnClick -= handler));

    /// <summary>Names the handler for the field being left or submitted.</summary>
    public void Add(InputField input, Action<string> handler)
    {
        m_Listeners.Add((() => input.OnEndEdit += handler, () => input.OnEndEdit -= handler));
        m_Listeners.Add((() => input.OnSubmit += handler, () => input.OnSubmit -= handler));
    }

    public void Attach()
    {
        if (!m_IsAttached)
            m_Listeners.ForEach(listener => listener.Attach());
        m_IsAttached = true;
    }

    public void Detach()
    {
        if (m_IsAttached)
            m_Listeners.ForEach(listener => listener.Detach());
        m_IsAttached = false;
    }
}
