namespace Corvane.Engine.Scenes;

/// <summary>
/// Holds the scene's root objects, loads scenes and carries out destruction. A scene is a built-in template under
/// <see cref="SCENE_FOLDER"/> whose children become roots.
/// </summary>
public static class SceneManager
{
    public const string SCENE_FOLDER = "Scenes/";

    private static readonly List<SceneObject> s_Roots = [];
    private static readonly Queue<EngineObject> s_Doomed = new();
    private static readonly Queue<(string Name, bool IsAdditive, Action? OnLoaded)> s_Loads = new();

    /// <summary>All roots, inactive ones too. This is a live view: copy it before changing the scene.</summary>
    public static ListView<SceneObject> RootObjects => new(s_Roots);

    /// <summary>Loads a scene at the start of the next frame. Unless additive, it replaces all that is not kept.</summary>
    public static void LoadScene(string name, bool additive = false, Action? onLoaded = null) =>
        s_Loads.Enqueue((name, additive, onLoaded));

    /// <summary>Every active object, depth first.</summary>
    public static List<SceneObject> FindActiveObjects() =>
        FindActive<Transform>().ConvertAll(transform => transform.SceneObject);

    /// <summary>The matching components of all active objects, depth first.</summary>
    public static List<T> FindActive<T>()
        where T : class
    {
        List<T> found = [];
        foreach (var root in s_Roots)
            if (root.ActiveSelf)
                root.CollectComponents(found);
        return found;
    }

    internal static void AddRoot(SceneObject root)
    {
        root.IsSceneRoot = true;
        s_Roots.Add(root);
    }

    internal static void RemoveRoot(SceneObject root)
    {
        if (!root.IsSceneRoot)
            return;
        root.IsSceneRoot = false;
        s_Roots.RemoveAt(s_Roots.LastIndexOf(root));
    }

    internal static void QueueDestruction(EngineObject target) => s_Doomed.Enqueue(target);

    internal static void RunDestruction()
    {
        while (s_Doomed.TryDequeue(out var target))
            target.DestroyNow();
    }

    internal static void RunLoads()
    {
        for (int count = s_Loads.Count; count > 0; count--)
        {
            var (name, isAdditive, onLoaded) = s_Loads.Dequeue();
            if (BuiltInResources.Load<SceneObject>(SCENE_FOLDER + name) is not { } scene)
            {
                Log.Error($"[Scenes] - There is no scene named {name}");
                continue;
            }

            if (!isAdditive)
            {
                foreach (var root in s_Roots.FindAll(root => !root.IsKeptAcrossScenes))
                    root.DestroyNow();
            }

            Open(scene);
            Log.Guard(onLoaded);
        }
    }

    internal static void Broadcast(HookEnum hook, object? argument = null)
    {
        foreach (var component in FindActive<Component>())
            if (!component.IsDestroyed)
                component.Run(hook, argument);
    }

    /// <summary>Destroys everything, including what destroy hooks create on the way.</summary>
    internal static void Reset()
    {
        while (s_Roots.Count > 0)
            s_Roots[^1].DestroyNow();
        RunDestruction();
        s_Loads.Clear();
    }

    private static void Open(SceneObject scene)
    {
        // All roots are in the scene before the first one wakes, so that it can find the others.
        var roots = TreeCloner.Clone(scene).Transform.Children.ToArray();
        foreach (var root in roots)
        {
            root.SetParent(null, worldPositionStays: false);
            AddRoot(root.SceneObject);
        }

        foreach (var root in roots)
            root.SceneObject.RefreshActivity();
    }
}
