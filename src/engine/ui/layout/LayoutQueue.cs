/*
 * Collects the topmost elements whose layout is out of date and arranges each tree under them
 * once, in Flush. MarkDirty climbs from a changed element through its enabled layout groups to the
 * root to queue. IsLayoutQueued on the element and its place in the list go together, and Reset
 * clears both.
 */
namespace Corvane.Engine.UI;

/// <summary>The layouts that are out of date; they are redone when a size is read, and before drawing.</summary>
public static class LayoutQueue
{
    private static readonly List<RectTransform> s_Roots = [];
    private static bool s_IsArranging;

    /// <summary>Notes that an element's size or content has changed; templates are not laid out.</summary>
    public static void MarkDirty(RectTransform? element)
    {
        // Marks made during a flush are dropped, which also keeps the list unchanged while Flush
        // loops over it.
        if (s_IsArranging || element == null)
            return;

        RectTransform root = element;
        // A group's own size may depend on its content, so a change can reach every group above.
        while (root.Parent is RectTransform parent && parent.GetComponent<LayoutGroup>() is { Enabled: true })
            root = parent;
        if (
            root.IsLayoutQueued
            || (root.GetComponent<LayoutGroup>() == null && root.GetComponent<ContentSizeFitter>() == null)
            || !root.IsInScene
        )
            return;

        root.IsLayoutQueued = true;
        s_Roots.Add(root);
    }

    public static void Flush()
    {
        if (s_Roots.Count == 0 || s_IsArranging)
            return;

        s_IsArranging = true;
        try
        {
            foreach (RectTransform root in s_Roots)
            {
                if (root.IsDestroyed)
                    continue;
                // The whole tree gets its widths first, because heights such as that of wrapped
                // text depend on them.
                Arrange(root, LayoutSize.X);
                Arrange(root, LayoutSize.Y);
            }
        }
        finally
        {
            // Runs after an exception too; otherwise the flag would stay set and block all later
            // layouts.
            s_IsArranging = false;
            Reset();
        }
    }

    internal static void Reset()
    {
        foreach (RectTransform root in s_Roots)
            root.IsLayoutQueued = false;
        s_Roots.Clear();
    }

    private static void Arrange(RectTransform element, int axis)
    {
        // The element takes its own size before its group shares that out, and children follow
        // once their parent has placed them.
        if (element.GetComponent<ContentSizeFitter>() is { Enabled: true } fitter)
            fitter.Fit(axis);
        if (element.GetComponent<LayoutGroup>() is { Enabled: true } group)
            group.Arrange(axis);
        for (int i = 0; i < element.ChildCount; i++)
        {
            if (element.GetChild(i) is RectTransform child)
                Arrange(child, axis);
        }
    }
}
