using System.Buffers;

namespace Vellum.Framework;

/// <summary>
/// Stands behind an event that is joined and left all the time, where a multicast delegate would copy its list at
/// each change. It behaves alike: a raise calls those who were listening when it began, in their order.
/// </summary>
public struct Listeners<T>
    where T : Delegate
{
    private List<T>? m_Listeners;

    public void Add(T? listener)
    {
        if (listener is not null)
            (m_Listeners ??= []).Add(listener);
    }

    public readonly void Remove(T? listener)
    {
        if (m_Listeners?.LastIndexOf(listener!) is int index and >= 0)
            m_Listeners.RemoveAt(index);
    }

    public readonly void Clear() => m_Listeners?.Clear();

    /// <param name="call">Calls one listener with the argument.</param>
    public readonly void Raise<TArgument>(TArgument argument, Action<T, TArgument> call)
    {
        if (m_Listeners is not { Count: > 0 and var count })
            return;

        var present = ArrayPool<T>.Shared.Rent(count);
        m_Listeners.CopyTo(present);
        for (int i = 0; i < count; i++)
            call(present[i], argument);
        ArrayPool<T>.Shared.Return(present, clearArray: true);
    }
}
