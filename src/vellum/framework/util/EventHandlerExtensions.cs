/*
 * An event without subscribers is null, and an extension method can be called on null, so callers
 * need no test.
 */
namespace Vellum.Framework;

/// <summary>Raises an event if it has subscribers.</summary>
public static class EventHandlerExtensions
{
    public static void Dispatch(this EventHandler? handler, object? sender) => handler?.Invoke(sender, EventArgs.Empty);

    public static void Dispatch<T>(this EventHandler<T>? handler, object? sender, T args) =>
        handler?.Invoke(sender, args);
}
