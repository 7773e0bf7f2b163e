namespace Corvane.Engine.UI;

/// <summary>Finds the elements that handle a notice and hands it to their components.</summary>
internal static class Notices
{
    /// <summary>The nearest element, from one outwards, with a live handler of a kind.</summary>
    public static SceneObject? FindTarget<THandler>(SceneObject? start)
        where THandler : class
    {
        for (Transform? node = start?.Transform; node != null; node = node.Parent)
        {
            if (HandlerOn<THandler>(node.SceneObject) != null)
                return node.SceneObject;
        }
        return null;
    }

    public static THandler? HandlerOn<THandler>(SceneObject target)
        where THandler : class
    {
        foreach (Component component in target.Components)
        {
            if (component is THandler handler && component.IsActiveAndEnabled)
                return handler;
        }
        return null;
    }

    public static void Send<THandler, TData>(SceneObject? target, TData data, Action<THandler, TData> notify)
    {
        // A handler may add components, so the list is read afresh at each step.
        for (int i = 0; target != null && i < target.Components.Count; i++)
        {
            if (target.Components[i] is not ({ IsActiveAndEnabled: true } and THandler handler))
                continue;
            try
            {
                notify(handler, data);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}
