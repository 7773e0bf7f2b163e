namespace Corvane.Engine.UI;

/// <summary>Fades an element with all that it holds, and decides whether they take input.</summary>
public sealed class CanvasGroup : Component
{
    /// <summary>Multiplies with the groups above. A transparent group still takes input.</summary>
    public float Alpha = 1;

    /// <summary>When false the controls inside do nothing but keep their look; drags still pass.</summary>
    public bool Interactable = true;

    /// <summary>When false pointers reach whatever lies behind.</summary>
    public bool BlocksRaycasts = true;

    internal static bool AllowsInteraction(Transform element)
    {
        for (Transform? node = element; node != null; node = node.Parent)
        {
            if (node.GetComponent<CanvasGroup>() is { Enabled: true, Interactable: false })
                return false;
        }
        return true;
    }
}
