using System.Runtime.CompilerServices;

namespace Corvane.Engine.Scenes;

/// <summary>A component's place in each <see cref="HookList"/>, counted from 1; 0 when it is not listed.</summary>
[InlineArray(3)]
internal struct HookSlots
{
    private int m_First;
}

/// <summary>The components that take one per-frame hook, in order of arrival, with removal in constant time.</summary>
internal sealed class HookList(HookEnum hook, int slot)
{
    private readonly List<Component?> m_Components = [];
    private bool m_HasGaps;

    public void Add(Component component)
    {
        if ((component.Hooks & hook) == 0 || component.Slots[slot] != 0)
            return;
        m_Components.Add(component);
        component.Slots[slot] = m_Components.Count;
    }

    public void Remove(Component component)
    {
        if (component.Slots[slot] == 0)
            return;
        m_Components[component.Slots[slot] - 1] = null;
        component.Slots[slot] = 0;
        m_HasGaps = true;
    }

    public void Run()
    {
        if (m_HasGaps)
            CloseGaps();
        for (int i = 0, count = m_Components.Count; i < count; i++)
            m_Components[i]?.Run(hook);
    }

    private void CloseGaps()
    {
        int kept = 0;
        for (int i = 0; i < m_Components.Count; i++)
        {
            if (m_Components[i] is not { } component)
                continue;
            m_Components[kept++] = component;
            component.Slots[slot] = kept;
        }

        m_Components.RemoveRange(kept, m_Components.Count - kept);
        m_HasGaps = false;
    }
}
