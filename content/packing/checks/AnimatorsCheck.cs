/*
 * Goes through the animators of the catalogue's templates, inactive ones included, and notes
 * missing controllers, broken transitions and unheard events. Run finds the animators and tests
 * the events, while CheckTransitions tests one layer at a time. Both only add problems and leave
 * the catalogue as it is.
 */
namespace Corvane.Pallor.Content.Packing;

/// <summary>Every transition leads somewhere, by parameters that exist, and every event has a method to call.</summary>
internal sealed class AnimatorsCheck : IContentCheck
{
    public void Run(Catalogue catalogue, AppDataVO appData, Problems problems)
    {
        foreach (var (key, asset) in catalogue.AllAssets)
        foreach (var animator in (asset as SceneObject)?.GetComponentsInChildren<Animator>(includeInactive: true) ?? [])
        {
            if (animator.Controller is not { } controller)
            {
                problems.Add(key, $"the animator on \"{animator.Name}\" has no controller");
                continue;
            }

            foreach (var layer in controller.Layers)
                CheckTransitions(key, controller, layer, problems);
            foreach (var clip in controller.Clips)
            foreach (string method in clip.Events.Select(due => due.Method))
            {
                // A handler counts only on the animator's own scene object, not on a parent or a
                // child.
                bool isHeard = animator.SceneObject.Components.Any(component =>
                    Animator.FindHandler(component.GetType(), method) is not null
                );
                problems.Require(isHeard, key, $"nothing on \"{animator.Name}\" takes the event {method}");
            }
        }
    }

    private static void CheckTransitions(
        string key,
        AnimatorController controller,
        AnimatorLayer layer,
        Problems problems
    )
    {
        // Transitions from any state are checked like the states' own. The target must be a state
        // of the same layer, as names are not looked up across layers.
        foreach (
            var transition in layer.States.SelectMany(state => state.Transitions).Concat(layer.AnyStateTransitions)
        )
        {
            problems.Require(
                layer.States.Exists(state => state.Name == transition.To),
                key,
                $"there is no state {transition.To}"
            );
            // Parameters, unlike states, are looked up in the whole controller.
            foreach (string parameter in transition.Conditions.Select(condition => condition.Parameter))
                problems.Require(
                    controller.Parameters.Exists(known => known.Name == parameter),
                    key,
                    $"there is no parameter {parameter}"
                );
        }
    }
}
