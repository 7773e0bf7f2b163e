namespace Vellum.Framework;

/// <summary>The process-wide hub of messages that are only a key; it outlives a restart.</summary>
public sealed class Subscriber
{
    private static Subscriber? sz_instance;

    private readonly Dictionary<string, Action?> m_Subscriptions = [];

    public static Subscriber Instance => sz_instance ??= new Subscriber();

    public void Subscribe(string key, Action callback) =>
        m_Subscriptions[key] = m_Subscriptions.GetValueOrDefault(key) + callback;

    public void Unsubscribe(string key, Action callback)
    {
        if (m_Subscriptions.TryGetValue(key, out var callbacks))
            m_Subscriptions[key] = callbacks - callback;
    }

    public void Issue(string key) => m_Subscriptions.GetValueOrDefault(key)?.Invoke();
}
