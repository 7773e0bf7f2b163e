/*
 * Runs the layers of a controller and writes their combined pose to the scene. UpdateAll calls
 * Advance on the active animators; Advance binds the pose if needed, moves each LayerPlayer on,
 * then mixes the layers in order and writes once. The players call back into Holds, Consume and
 * Send while they advance, so event handlers can change this object in the middle of a call.
 * Restarting or changing the controller only raises m_MustFindBones, and the next Advance does the
 * binding.
 */
using System.Reflection;

namespace Corvane.Engine.Animation;

/// <summary>
/// Plays a controller's clips on the objects below it. It starts afresh, finding its bones again by path, each
/// time that it is switched on. Unknown parameter names are ignored.
/// </summary>
public sealed class Animator : Component
{
    private static readonly List<Animator> s_Active = [];
    /// <summary>
    /// A copy of the active list for one pass, since handlers may switch animators on or off and so
    /// change s_Active.
    /// </summary>
    private static readonly List<Animator> s_Updating = [];
    private static readonly Dictionary<(Type, string), MethodInfo?> s_Handlers = [];

    /// <summary>
    /// A name in the set is true, one not in it false, for bools and triggers alike.
    /// </summary>
    private readonly HashSet<string> m_SetParameters = [];
    private LayerPlayer[] m_Layers = [];
    private AnimatorController? m_BoundController;
    private AnimatedPose? m_Pose;
    private bool m_MustFindBones;

    [field: Stored]
    public AnimatorController? Controller { get; set; }

    /// <summary>0 holds the pose, and with it all transitions and events.</summary>
    [field: Stored]
    public float Speed { get; set; } = 1;

    public IReadOnlyList<AnimatorParameter> Parameters => Controller?.Parameters ?? [];

    private LayerPlayer[] Layers
    {
        get
        {
            // A changed controller is noticed at the next use of the layers. The new players start
            // with the weights stored in the controller, so those given by SetLayerWeight are
            // lost; a mere restart keeps them.
            if (m_BoundController == Controller)
                return m_Layers;
            m_BoundController = Controller;
            m_MustFindBones = true;
            return m_Layers = [
                .. (Controller?.Layers ?? []).Select((layer, index) => new LayerPlayer(this, layer, index)),
            ];
        }
    }

    /// <summary>The method, taking no arguments, that an event of that name calls on a component of that type.</summary>
    public static MethodInfo? FindHandler(Type type, string method)
    {
        const BindingFlags ANY_METHOD = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;
        // The search calls itself for the base type while holding this lock, which works because a
        // thread may enter its own lock again.
        lock (s_Handlers)
        {
            if (s_Handlers.TryGetValue((type, method), out var known))
                return known;
            // Reflection does not return private methods of base classes, so the search climbs
            // type by type. Each type's result is stored, null included.
            return s_Handlers[(type, method)] =
                type.GetMethod(method, ANY_METHOD, Type.EmptyTypes)
                ?? (type.BaseType is { } parent ? FindHandler(parent, method) : null);
        }
    }

    /// <summary>
    /// Setting a trigger that is already set changes nothing: two calls before a transition still
    /// give only one.
    /// </summary>
    public void SetTrigger(string name) => m_SetParameters.Add(name);

    public void ResetTrigger(string name) => m_SetParameters.Remove(name);

    public void SetBool(string name, bool value) =>
        _ = value ? m_SetParameters.Add(name) : m_SetParameters.Remove(name);

    public void SetLayerWeight(int layer, float weight)
    {
        if (layer < Layers.Length)
            Layers[layer].Weight = weight;
    }

    public AnimatorState GetState(int layer = 0) => Layers[layer].State;

    /// <summary>Clears all parameters, returns to the first states and finds the bones again.</summary>
    public void Rebind()
    {
        // Restart alone keeps the parameters, so they are cleared here.
        m_SetParameters.Clear();
        Restart();
    }

    /// <summary>Moves the states on, sends the events passed and writes the pose. The engine calls this each frame.</summary>
    public void Advance(float seconds)
    {
        // Must come before the flag is tested, since this getter raises it when the controller has
        // changed.
        var layers = Layers;
        if (Controller is null)
            return;

        // The old pose is passed on so that values bound before keep their true rest and do not
        // take the animated pose for it.
        if (m_MustFindBones)
            m_Pose = new AnimatedPose(Transform, Controller, m_Pose);
        // Lowered before the layers run, so that a restart from a handler raises it again and is
        // seen below.
        m_MustFindBones = false;
        if (Speed > 0)
            foreach (var layer in layers)
                layer.Advance(seconds * Speed);
        // A handler restarted the animator, so nothing is written now; the next Advance binds and
        // poses afresh.
        if (m_MustFindBones)
            return;

        // Each mix starts from rest, so a value that no clip drives any more returns there.
        m_Pose!.BeginMix();
        foreach (var layer in layers)
            layer.MixInto(m_Pose);
        m_Pose.Write();
    }

    internal static void UpdateAll(float seconds)
    {
        s_Updating.AddRange(s_Active);
        foreach (var animator in s_Updating)
        {
            try
            {
                // An animator earlier in the pass may have switched this one off, yet it is still
                // in the copy.
                if (animator.IsActiveAndEnabled)
                    animator.Advance(seconds);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }

        s_Updating.Clear();
    }

    internal bool Holds(List<AnimatorCondition> conditions)
    {
        // An empty list holds, and a condition with the value false holds for a name that was
        // never set.
        foreach (var condition in conditions)
            if (m_SetParameters.Contains(condition.Parameter) != condition.Value)
                return false;
        return true;
    }

    internal bool HasTrigger(List<AnimatorCondition> conditions)
    {
        foreach (var condition in conditions)
            if (IsTrigger(condition.Parameter))
                return true;
        return false;
    }

    internal void Consume(List<AnimatorCondition> conditions)
    {
        foreach (var condition in conditions)
            if (IsTrigger(condition.Parameter))
                ResetTrigger(condition.Parameter);
    }

    internal void Send(string method)
    {
        foreach (var component in SceneObject.Components)
        {
            // Invoke wraps what the handler throws, so the inner exception is logged, and the
            // remaining components still get the event.
            try
            {
                FindHandler(component.GetType(), method)?.Invoke(component, null);
            }
            catch (TargetInvocationException exception)
            {
                Log.Exception(exception.InnerException!);
            }
        }
    }

    protected override void OnEnable()
    {
        s_Active.Add(this);
        Restart();
    }

    protected override void OnDisable()
    {
        s_Active.Remove(this);
        // Parameters set after this, while the animator is off, survive until it is switched on.
        m_SetParameters.Clear();
    }

    private void Restart()
    {
        m_MustFindBones = true;
        foreach (var layer in Layers)
            layer.Restart();
    }

    private bool IsTrigger(string name)
    {
        foreach (var parameter in Controller!.Parameters)
            if (parameter.Name == name)
                return parameter.Type == ParameterTypeEnum.TRIGGER;
        return false;
    }
}
