/*
 * Follows each character from its definition to its prefab and compares the animators, weapon
 * slots and costume skeletons found there with what the run's code names. Run works from the
 * general to the particular: without a body and a face, or with wrong weapon slots, it reports
 * that and goes on to the next character, since the later rules build on those parts. EventsAfter
 * lists what a trigger sets off, and Bones gives a skeleton as paths that can be compared. Effects
 * are checked last, apart from the characters.
 */
using static Corvane.Pallor.Run.CharacterAnimation;
using Cue = Corvane.Pallor.Run.CharacterEventActions;

namespace Corvane.Pallor.Content.Packing;

/// <summary>Every runner answers the run's triggers with the events that it waits for, and every costume fits its runner.</summary>
internal sealed class RunnersCheck : IContentCheck
{
    private static readonly string[] s_BossDeath = [nameof(Cue.OnStopMoving), nameof(Cue.OnDeathByBossComplete)];

    /// <summary>
    /// Maps a trigger to the event methods that must follow it. A trigger with no entry is still
    /// required as a parameter, but nothing is asked of its clips.
    /// </summary>
    private static readonly Dictionary<string, string[]> s_AwaitedEvents = new()
    {
        [PICKUP_ITEM] = [nameof(Cue.OnWeaponPickUp)],
        [THROW_ITEM] = [nameof(Cue.OnWeaponThrow)],
        [LOSE_OBSTACLE] = [nameof(Cue.OnDeathByObstacleComplete)],
        [LOSE_PIRATE_BOSS] = s_BossDeath,
        [LOSE_CITY_BOSS] = s_BossDeath,
        [LOSE_JUNKYARD_BOSS] = s_BossDeath,
        [LOSE_LIBRARY_BOSS] = s_BossDeath,
    };

    public void Run(Catalogue catalogue, AppDataVO appData, Problems problems)
    {
        var game = appData.GameDefinition;
        foreach (var character in game.CharacterDefinitions)
        {
            string key = character.VisualPrefabID!;
            // A prefab that is not found gives an empty list, so it is reported as lacking a body
            // and a face instead of throwing.
            var animators = catalogue.Find<SceneObject>(key)?.GetComponentsInChildren<Animator>(true) ?? [];
            var body = animators.Find(animator => animator.SceneObject.Tag == Character.BODY_TAG);
            if (
                !problems.Require(
                    body is not null && animators.Exists(animator => animator.SceneObject.Tag == Character.FACE_TAG),
                    key,
                    "needs a body and a face animator"
                )
            )
                continue;

            var parameters = animators.SelectMany(animator => animator.Parameters).Select(parameter => parameter.Name);
            // The required names are the values of the public fields of CharacterAnimation, each
            // of which must stay a string constant, or reading it fails. Parameters of all the
            // animators are pooled, so one that only the face has is enough.
            foreach (
                string missing in typeof(CharacterAnimation)
                    .GetFields()
                    .Select(field => (string)field.GetRawConstantValue()!)
                    .Except(parameters)
            )
                problems.Add(key, $"has no parameter {missing}");
            foreach (var (trigger, events) in s_AwaitedEvents)
            foreach (string missing in events.Except(EventsAfter(body!.Controller!, trigger)))
                problems.Add(key, $"{trigger} does not lead to {missing} from every state");

            // There must be as many slots as weapon sizes, and they must share a parent.
            var slots = body!.GetComponentsInChildren<CharacterWeaponHoldingSlot>(true);
            if (
                !problems.Require(
                    slots.Count == Enum.GetValues<WeaponSizeEnum>().Length
                        && slots.DistinctBy(slot => slot.Transform.Parent).Count() == 1,
                    key,
                    "needs its weapon slots under one parent"
                )
            )
                continue;
            // Gold costumes are left out of the comparison of bones.
            foreach (
                var skin in game.CharacterSkinDefinitions.Where(skin =>
                    skin.Character == character.Type && skin.Type != CharacterSkinTypeEnum.GOLD
                )
            )
            {
                var model = catalogue.Find<SceneObject>(skin.ModelPrefabID)?.Transform;
                problems.Require(
                    model is not null && Bones(model).SequenceEqual(Bones(body.Transform)),
                    skin.ID,
                    "needs the bones of its runner, in their order"
                );
            }
        }

        foreach (var effect in game.EffectDefinitions)
            problems.Require(
                catalogue.Find<SceneObject>(effect.VisualPrefabID!)?.GetComponentsInChildren<AbstractEffect>(true).Count
                    > 0,
                effect.ID,
                "has no effect component to play"
            );
    }

    /// <summary>
    /// Only transitions from Any State are followed, because those can be taken whichever state is
    /// playing. An event reached solely by a transition from one particular state is therefore
    /// reported as missing. A target without a clip adds no events.
    /// </summary>
    private static IEnumerable<string> EventsAfter(AnimatorController controller, string trigger) =>
        from layer in controller.Layers
        from transition in layer.AnyStateTransitions
        where transition.Conditions.Exists(condition => condition.Parameter == trigger)
        from due in layer.States.Find(state => state.Name == transition.To)?.Clip?.Events ?? []
        select due.Method;

    /// <summary>
    /// Paths are relative to the root, so the two roots may have different names. Weapon slots are
    /// left out because they belong to the runner's body and are no bones. The order is kept, and
    /// the caller's SequenceEqual depends on it.
    /// </summary>
    private static IEnumerable<string> Bones(Transform root) =>
        root.GetComponentsInChildren<Transform>(true)
            .Where(bone => bone != root && bone.GetComponent<CharacterWeaponHoldingSlot>() is null)
            .Select(bone => bone.PathFrom(root));
}
