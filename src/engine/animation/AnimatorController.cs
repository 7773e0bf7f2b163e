namespace Corvane.Engine.Animation;

/// <summary>A trigger stays set until a transition consumes it or it is reset; a bool stays as it was set.</summary>
public enum ParameterTypeEnum
{
    TRIGGER,
    BOOL,
}

/// <summary>A named switch by which code steers an animator.</summary>
public sealed record AnimatorParameter(string Name, ParameterTypeEnum Type);

/// <summary>Holds when the parameter has the value; a trigger has the value true while it is set.</summary>
public sealed record AnimatorCondition(string Parameter, bool Value = true);

/// <summary>The states and transitions of an animator. Later layers are laid over earlier ones.</summary>
public sealed class AnimatorController : Asset
{
    public List<AnimatorParameter> Parameters = [];
    public List<AnimatorLayer> Layers = [];

    public IEnumerable<AnimationClip> Clips =>
        Layers.SelectMany(layer => layer.States).Select(state => state.Clip).OfType<AnimationClip>().Distinct();

    public AnimationClip? FindClip(string name) => Clips.FirstOrDefault(clip => clip.Name == name);
}

/// <summary>One state machine. An upper layer drives only what its present clip has tracks for.</summary>
public sealed class AnimatorLayer
{
    public float Weight = 1;

    /// <summary>The layer starts in the first.</summary>
    public List<AnimatorState> States = [];

    /// <summary>Tried before the present state's own transitions.</summary>
    public List<AnimatorTransition> AnyStateTransitions = [];
}

/// <summary>A clip, or nothing, and the ways on from it in order of priority.</summary>
public sealed class AnimatorState
{
    public string Name = "";
    public AnimationClip? Clip;
    public float Speed = 1;
    public List<AnimatorTransition> Transitions = [];
    public List<StateBehaviour> Behaviours = [];
}

/// <summary>A way to another state of the layer, taken when all its conditions hold.</summary>
public sealed class AnimatorTransition
{
    public string To = "";
    public List<AnimatorCondition> Conditions = [];

    /// <summary>Taken only once the clip has played to its end; a looping clip, at the end of a loop.</summary>
    public bool WaitsForEnd;
    public float FadeSeconds = 0.1f;
}
