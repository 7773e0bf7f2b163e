namespace Vellum.Framework;

/// <summary>Lets touches pass through a control while it is disabled.</summary>
public static class SelectableExtensions
{
    public static void SyncRaycastToInteractable(this Selectable selectable)
    {
        foreach (var graphic in selectable.GetComponentsInChildren<Graphic>())
            graphic.RaycastTarget = selectable.Interactable;
    }
}
