namespace Corvane.Engine.Scenes;

/// <summary>
/// A named node of the scene that holds components. A tree that is not in the scene is a template (a prefab): none
/// of its hooks run, and <see cref="Instantiate"/> brings copies of it to life.
/// </summary>
public sealed class SceneObject : EngineObject
{
    private readonly List<Component> m_Components = new(2);
    private bool m_IsBeingDestroyed;

    /// <summary>Makes an object under <paramref name="parent"/>, or at the root of the scene.</summary>
    public SceneObject(string name = "Object", Transform? parent = null)
        : this(name, new Transform(), parent, isActive: true)
    {
        if (parent is null)
            EnterScene();
    }

    private SceneObject(string name, Transform transform, Transform? parent, bool isActive)
    {
        Name = name;
        ActiveSelf = isActive;
        Transform = transform;
        Attach(transform);
        if (parent is null)
            return;

        Layer = parent.SceneObject.Layer;
        transform.SetParent(parent, worldPositionStays: false);
    }

    public override string Name { get; set; }

    public string Tag { get; set; } = "";

    /// <summary>From 0 to 31; cameras and trigger volumes filter by it. A new child takes its parent's.</summary>
    public int Layer { get; set; }

    public Transform Transform { get; }

    /// <summary>Only for an interface element.</summary>
    public RectTransform RectTransform => (RectTransform)Transform;

    public bool ActiveSelf { get; private set; }

    public bool ActiveInHierarchy { get; private set; }

    /// <summary>The components in the order of their adding, the transform first.</summary>
    public ListView<Component> Components => new(m_Components);

    internal bool IsSceneRoot { get; set; }

    internal bool IsKeptAcrossScenes { get; private set; }

    /// <summary>Makes an object with a special kind of transform, under a parent or at the root of the scene.</summary>
    public static SceneObject Create<TTransform>(string name, Transform? parent = null)
        where TTransform : Transform, new()
    {
        var created = new SceneObject(name, new TTransform(), parent, isActive: true);
        if (parent is null)
            created.EnterScene();
        return created;
    }

    /// <summary>Makes the root of a template.</summary>
    public static SceneObject CreateTemplate(string name) => CreateTemplate<Transform>(name);

    public static SceneObject CreateTemplate<TTransform>(string name)
        where TTransform : Transform, new() => new(name, new TTransform(), null, isActive: true);

    /// <summary>The first active object of that name in the scene.</summary>
    public static SceneObject? Find(string name) => SceneManager.FindActiveObjects().Find(found => found.Name == name);

    /// <summary>The first active object with that tag in the scene.</summary>
    public static SceneObject? FindWithTag(string tag) =>
        SceneManager.FindActiveObjects().Find(found => found.Tag == tag);

    /// <summary>Clones this tree under a parent or into the scene; the clone's wake hooks run before this returns.</summary>
    public SceneObject Instantiate(Transform? parent = null, bool worldPositionStays = false)
    {
        var clone = TreeCloner.Clone(this);
        if (parent is null)
            clone.EnterScene();
        else
            clone.Transform.SetParent(parent, worldPositionStays);
        return clone;
    }

    /// <summary>Lets a root object survive the loading of another scene.</summary>
    public void KeepAcrossScenes() => IsKeptAcrossScenes = true;

    public void SetActive(bool isActive)
    {
        if (ActiveSelf == isActive)
            return;
        ActiveSelf = isActive;
        Transform.Parent?.OnChildrenChanged();
        RefreshActivity();
    }

    public void SetLayerRecursively(int layer)
    {
        Layer = layer;
        foreach (var child in Transform.Children)
            child.SceneObject.SetLayerRecursively(layer);
    }

    public T AddComponent<T>()
        where T : Component, new() => Add(new T());

    public Component AddComponent(Type type) => Add((Component)Activator.CreateInstance(type, nonPublic: true)!);

    /// <summary>Adds a component whose fields are already set, so that its wake hook sees them.</summary>
    public T Add<T>(T component)
        where T : Component
    {
        if (component is Transform || component.SceneObject is not null)
            throw new InvalidOperationException($"{component.GetType().Name} cannot be added to {Name}.");

        Attach(component);
        component.Refresh();
        return component;
    }

    public T? GetComponent<T>()
        where T : class
    {
        foreach (var component in m_Components)
            if (component is T match)
                return match;
        return null;
    }

    public T RequireComponent<T>()
        where T : class => GetComponent<T>() ?? throw new InvalidOperationException($"{Name} has no {typeof(T).Name}.");

    /// <summary>Searches depth first. This object itself is always searched, active or not.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class
    {
        if (GetComponent<T>() is { } own)
            return own;
        foreach (var child in Transform.Children)
            if (
                (includeInactive || child.SceneObject.ActiveSelf)
                && child.GetComponentInChildren<T>(includeInactive) is { } found
            )
                return found;
        return null;
    }

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class
    {
        List<T> found = [];
        CollectComponents(found, includeInactive);
        return found;
    }

    /// <summary>Appends the tree's matching components to a list that the caller reuses.</summary>
    public void CollectComponents<T>(List<T> found, bool includeInactive = false)
        where T : class
    {
        foreach (var component in m_Components)
            if (component is T match)
                found.Add(match);
        foreach (var child in Transform.Children)
            if (includeInactive || child.SceneObject.ActiveSelf)
                child.SceneObject.CollectComponents(found, includeInactive);
    }

    public T? GetComponentInParent<T>()
        where T : class => GetComponent<T>() ?? Transform.Parent?.GetComponentInParent<T>();

    public override void DestroyNow()
    {
        if (m_IsBeingDestroyed)
            return;

        // Every hook of the tree runs before any part of it counts as destroyed.
        List<SceneObject> ended = [];
        SetActive(false);
        End(ended);
        Transform.Unlink();
        foreach (var sceneObject in ended)
        {
            sceneObject.IsDestroyed = true;
            foreach (var component in sceneObject.m_Components)
                component.MarkDestroyed();
        }
    }

    internal static SceneObject CreateBlank(string name, Type transformType, Transform? parent, bool isActive) =>
        new(name, (Transform)Activator.CreateInstance(transformType)!, parent, isActive);

    internal void Remove(Component component) => m_Components.Remove(component);

    internal void EnterScene()
    {
        SceneManager.AddRoot(this);
        Transform.OnParentChanged();
        RefreshActivity();
    }

    internal void RefreshActivity()
    {
        // The whole tree knows its state before any hook can ask for it.
        if (UpdateActiveFlags())
            RefreshComponents();
    }

    private void Attach(Component component)
    {
        component.SceneObject = this;
        component.Hooks = HookScheduler.HooksOf(component.GetType());
        m_Components.Add(component);
    }

    private bool UpdateActiveFlags()
    {
        bool isActive =
            ActiveSelf && !m_IsBeingDestroyed && (Transform.Parent?.SceneObject.ActiveInHierarchy ?? IsSceneRoot);
        if (isActive == ActiveInHierarchy)
            return false;

        ActiveInHierarchy = isActive;
        foreach (var child in Transform.Children)
            child.SceneObject.UpdateActiveFlags();
        return true;
    }

    private void RefreshComponents()
    {
        foreach (var component in Components)
            component.Refresh();
        for (int i = 0; i < Transform.ChildCount; i++)
        {
            var child = Transform.GetChild(i);
            if (child.SceneObject.ActiveSelf)
                child.SceneObject.RefreshComponents();

            // A hook has moved children about; refreshing twice is harmless, skipping one is not.
            if (i >= Transform.ChildCount || Transform.GetChild(i) != child)
                i = -1;
        }
    }

    private void End(List<SceneObject> ended)
    {
        m_IsBeingDestroyed = true;
        ended.Add(this);
        foreach (var component in m_Components.ToArray())
            component.End();
        foreach (var child in Transform.Children.ToArray())
            if (child.Parent == Transform && !child.SceneObject.m_IsBeingDestroyed)
                child.SceneObject.End(ended);
    }
}
