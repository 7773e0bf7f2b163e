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
