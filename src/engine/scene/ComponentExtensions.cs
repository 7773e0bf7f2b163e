namespace Corvane.Engine.Scenes;

/// <summary>Cloning by way of a component.</summary>
public static class ComponentExtensions
{
    /// <summary>Clones the component's scene object and returns the clone's counterpart of the component.</summary>
    public static T Instantiate<T>(this T original, Transform? parent = null, bool worldPositionStays = false)
        where T : Component
    {
        int index = original.SceneObject.Components.IndexOf(original);
        return (T)original.SceneObject.Instantiate(parent, worldPositionStays).Components[index];
    }
}
