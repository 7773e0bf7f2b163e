namespace Corvane.Engine.Scenes;

/// <summary>A piece of a scene object's data or behaviour. Only the hooks that a type overrides cost anything.</summary>
public abstract class Component : EngineObject
{
    [Stored]
    private bool m_Enabled = true;

    private bool m_IsAwake;
    private bool m_IsBeingDestroyed;

    internal HookEnum Hooks;
    internal HookSlots Slots;
    internal bool HasStarted;
    internal bool IsWaitingToStart;
    internal int EnabledFrame;

    public SceneObject SceneObject { get; internal set; } = null!;

    public Transform Transform => SceneObject.Transform;

    /// <summary>Only for a component of an interface element.</summary>
    public RectTransform RectTransform => SceneObject.RectTransform;

    public override string Name
    {
        get => SceneObject.Name;
        set => SceneObject.Name = value;
    }

    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            m_Enabled = value;
            Refresh();
        }
    }

    public bool IsActiveAndEnabled { get; private set; }

    public T? GetComponent<T>()
        where T : class => SceneObject.GetComponent<T>();

    public T RequireComponent<T>()
        where T : class => SceneObject.RequireComponent<T>();

    public T? GetComponentInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false)
        where T : class => SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>()
        where T : class => SceneObject.GetComponentInParent<T>();

    public override void DestroyNow()
    {
        if (m_IsBeingDestroyed)
            return;
        End();
        SceneObject.Remove(this);
        MarkDestroyed();
    }

    /// <summary>Runs once, when the object is first active in the scene, with its stored fields filled.</summary>
    protected virtual void Awake() { }

    protected virtual void OnEnable() { }

    /// <summary>Runs once, before the first update.</summary>
    protected virtual void Start() { }

    protected virtual void FixedUpdate() { }

    protected virtual void Update() { }

    protected virtual void LateUpdate() { }

    protected virtual void OnDisable() { }

    /// <summary>Runs only for a component that has woken.</summary>
    protected virtual void OnDestroy() { }

    protected virtual void OnApplicationPause(bool isPaused) { }

    protected virtual void OnApplicationFocus(bool hasFocus) { }

    protected virtual void OnApplicationQuit() { }

    /// <summary>Runs whichever of the wake, enable and disable hooks the present state calls for.</summary>
    internal void Refresh()
    {
        if (!m_IsAwake && SceneObject.ActiveInHierarchy && !m_IsBeingDestroyed)
        {
            m_IsAwake = true;
            Run(HookEnum.AWAKE);
        }

        bool shouldRun = m_Enabled && SceneObject.ActiveInHierarchy && !m_IsBeingDestroyed;
        if (shouldRun == IsActiveAndEnabled)
            return;

        IsActiveAndEnabled = shouldRun;
        if (shouldRun)
            HookScheduler.Add(this);
        else
            HookScheduler.Remove(this);
        Run(shouldRun ? HookEnum.ENABLE : HookEnum.DISABLE);
    }

    internal void End()
    {
        if (m_IsBeingDestroyed)
            return;
        m_IsBeingDestroyed = true;
        Refresh();
        if (m_IsAwake)
            Run(HookEnum.DESTROY);
    }

    internal void MarkDestroyed() => IsDestroyed = true;

    /// <summary>Runs a hook; an exception is logged and the frame goes on.</summary>
    internal void Run(HookEnum hook, object? argument = null)
    {
        if ((Hooks & hook) == 0)
            return;
        try
        {
            switch (hook)
            {
                case HookEnum.UPDATE:
                    Update();
                    break;
                case HookEnum.LATE_UPDATE:
                    LateUpdate();
                    break;
                case HookEnum.FIXED_UPDATE:
                    FixedUpdate();
                    break;
                case HookEnum.AWAKE:
                    Awake();
                    break;
                case HookEnum.ENABLE:
                    OnEnable();
                    break;
                case HookEnum.START:
                    Start();
                    break;
                case HookEnum.DISABLE:
                    OnDisable();
                    break;
                case HookEnum.DESTROY:
                    OnDestroy();
                    break;
                case HookEnum.PAUSE:
                    OnApplicationPause((bool)argument!);
                    break;
                case HookEnum.FOCUS:
                    OnApplicationFocus((bool)argument!);
                    break;
                case HookEnum.QUIT:
                    OnApplicationQuit();
                    break;
                case HookEnum.TRIGGER_ENTER:
                    OnTriggerEnter((Collider)argument!);
                    break;
            }
        }
        catch (Exception exception)
        {
            Log.Exception(exception);
        }
    }

    /// <summary>Another volume has begun to overlap a volume on this object, or one attached to its body.</summary>
    protected virtual void OnTriggerEnter(Collider other) { }
}
