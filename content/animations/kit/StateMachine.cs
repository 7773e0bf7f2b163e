namespace Corvane.Pallor.Content.Animations;

/// <summary>Builds an animator controller. States are named after their clips, and a layer starts in its first.</summary>
/// <remarks>A condition is a parameter's name, or "!Name" for a bool that is false. A name not declared as a bool is a trigger.</remarks>
public sealed class StateMachine(string name)
{
    private const float FADE = 0.1f;

    private readonly AnimatorController m_Controller = new() { Name = name, Layers = [new AnimatorLayer()] };

    private AnimatorLayer Current => m_Controller.Layers[^1];

    public static implicit operator AnimatorController(StateMachine machine) => machine.Build();

    public StateMachine Bools(params string[] names) => Declare(names, ParameterTypeEnum.BOOL);

    /// <summary>Begins a further layer, which drives only the bones that its present clip moves.</summary>
    public StateMachine Layer(float weight = 1)
    {
        m_Controller.Layers.Add(new AnimatorLayer { Weight = weight });
        return this;
    }

    /// <param name="then">The state that follows when the clip ends; with none it holds its last pose, or loops.</param>
    public StateMachine State(AnimationClip clip, string? then = null, float fade = FADE) =>
        State(clip.Name, clip, then, fade);

    /// <summary>A state under a name of its own; with no clip it drives nothing.</summary>
    public StateMachine State(string state, AnimationClip? clip, string? then = null, float fade = FADE)
    {
        Current.States.Add(new AnimatorState { Name = state, Clip = clip });
        return then == null ? this : AtEnd(state, then, fade);
    }

    /// <summary>A state that a trigger enters from any other.</summary>
    public StateMachine On(string trigger, AnimationClip clip, string? then = null, float fade = FADE) =>
        State(clip, then).FromAny(clip.Name, fade, trigger);

    public StateMachine FromAny(string to, float fade, params string[] conditions)
    {
        Current.AnyStateTransitions.Add(Transition(to, fade, false, conditions));
        return this;
    }

    /// <summary>Leaves a state as soon as all the conditions hold.</summary>
    public StateMachine Go(string from, string to, float fade, params string[] conditions) =>
        Leave(from, Transition(to, fade, false, conditions));

    /// <summary>Leaves a state at its clip's end, if all the conditions hold.</summary>
    public StateMachine AtEnd(string from, string to, float fade = FADE, params string[] conditions) =>
        Leave(from, Transition(to, fade, true, conditions));

    public StateMachine Behaviour(string state, StateBehaviour behaviour)
    {
        Find(Current, state).Behaviours.Add(behaviour);
        return this;
    }

    public AnimatorController Build()
    {
        foreach (AnimatorLayer layer in m_Controller.Layers)
        {
            foreach (
                AnimatorTransition transition in layer
                    .States.SelectMany(state => state.Transitions)
                    .Concat(layer.AnyStateTransitions)
            )
                Find(layer, transition.To);
        }
        return m_Controller;
    }

    /// <summary>Gives an object an animator that plays this controller on the objects below it.</summary>
    public Animator AddTo(SceneObject target)
    {
        var animator = target.AddComponent<Animator>();
        animator.Controller = Build();
        return animator;
    }

    private AnimatorState Find(AnimatorLayer layer, string state) =>
        layer.States.Find(candidate => candidate.Name == state)
        ?? throw new ArgumentException($"{name} has no state '{state}'.");

    private StateMachine Leave(string from, AnimatorTransition transition)
    {
        // The plain way out at a clip's end must not hide one that has conditions.
        List<AnimatorTransition> ways = Find(Current, from).Transitions;
        ways.Insert(ways.FindLastIndex(way => way.Conditions.Count > 0) + 1, transition);
        return this;
    }

    private AnimatorTransition Transition(string to, float fade, bool waitsForEnd, string[] conditions)
    {
        foreach (string condition in conditions)
            Declare(
                [condition.TrimStart('!')],
                condition.StartsWith('!') ? ParameterTypeEnum.BOOL : ParameterTypeEnum.TRIGGER
            );
        return new AnimatorTransition
        {
            To = to,
            FadeSeconds = fade,
            WaitsForEnd = waitsForEnd,
            Conditions =
            [
                .. conditions.Select(condition => new AnimatorCondition(
                    condition.TrimStart('!'),
                    !condition.StartsWith('!')
                )),
            ],
        };
    }

    private StateMachine Declare(string[] names, ParameterTypeEnum type)
    {
        if (type == ParameterTypeEnum.BOOL)
            m_Controller.Parameters.RemoveAll(parameter => names.Contains(parameter.Name));
        m_Controller.Parameters.AddRange([
            .. names
                .Except(m_Controller.Parameters.Select(known => known.Name))
                .Select(added => new AnimatorParameter(added, type)),
        ]);
        return this;
    }
}
