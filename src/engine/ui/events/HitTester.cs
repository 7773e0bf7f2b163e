/*
 * Searches canvases from last to first and each tree in the reverse of its painting order, so the
 * first graphic that accepts the point is the frontmost. Reaches runs the same search at an
 * element's centre, so anything covering that point makes the element unreachable.
 */
namespace Corvane.Engine.UI;

/// <summary>Finds what a pointer is on.</summary>
public static class HitTester
{
    /// <summary>The frontmost graphic that takes hits at a screen position.</summary>
    public static Graphic? Find(Vector2 position)
    {
        // Rectangles and transforms are read below, so waiting layout has to be applied first.
        LayoutQueue.Flush();
        ListView<Canvas> canvases = Canvas.Active;
        for (int i = canvases.Count - 1; i >= 0; i--)
        {
            Canvas canvas = canvases[i];
            if (canvas.IsShown && Find(canvas.RectTransform, canvas.LocalToScreen, position) is { } hit)
                return hit;
        }
        return null;
    }

    /// <summary>Whether a press at an element's centre would land on it or on something inside it.</summary>
    public static bool Reaches(RectTransform element)
    {
        for (Transform? node = Find(element.ScreenCenter)?.Transform; node != null; node = node.Parent)
        {
            if (node == element)
                return true;
        }
        return false;
    }

    private static Graphic? Find(RectTransform element, in Matrix4x4 toScreen, Vector2 position)
    {
        // Such a group takes its whole subtree out of the search, not just itself.
        if (element.GetComponent<CanvasGroup>() is { Enabled: true, BlocksRaycasts: false })
            return null;

        // Being outside does not end the search, because children may stick out of their parent.
        // Only an enabled mask cuts them off.
        bool isInside = RectTransform.ScreenToLocal(toScreen, position) is { } local && element.Rect.Contains(local);
        if (!isInside && element.GetComponent<RectMask>() is { Enabled: true })
            return null;

        for (int i = element.ChildCount - 1; i >= 0; i--)
        {
            if (
                element.GetChild(i) is RectTransform { SceneObject.ActiveSelf: true } child
                && Find(child, child.LocalToParent * toScreen, position) is { } hit
            )
                return hit;
        }
        return isInside && element.GetComponent<Graphic>() is { Enabled: true, RaycastTarget: true } graphic
            ? graphic
            : null;
    }
}
