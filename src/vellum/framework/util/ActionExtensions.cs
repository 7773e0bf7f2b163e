/*
 * Extension methods accept a null receiver, so a caller can dispatch a callback that was never set
 * without testing it first; the overloads differ only in passing on none to four arguments.
 */
namespace Vellum.Framework;

/// <summary>Calls a callback if there is one.</summary>
public static class ActionExtensions
{
    public static void Dispatch(this Action? action) => action?.Invoke();

    public static void Dispatch<A>(this Action<A>? action, A a) => action?.Invoke(a);

    public static void Dispatch<A, B>(this Action<A, B>? action, A a, B b) => action?.Invoke(a, b);

    public static void Dispatch<A, B, C>(this Action<A, B, C>? action, A a, B b, C c) => action?.Invoke(a, b, c);

    public static void Dispatch<A, B, C, D>(this Action<A, B, C, D>? action, A a, B b, C c, D d) =>
        action?.Invoke(a, b, c, d);
}
