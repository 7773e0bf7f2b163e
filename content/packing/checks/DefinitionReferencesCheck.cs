/*
 * Looks up each identifier through the same getters the game uses, so that a dangling reference is
 * found before play. Run gathers IDs from the constants classes by reflection and from fields of
 * other definitions, then hands each group with its getter to the local Resolve. RequireParts
 * covers what no ID can show, a nested object left null. Episodes are handled one by one because
 * obstacles, platforms and decoratives are chosen per episode.
 */
namespace Corvane.Pallor.Content.Packing;

/// <summary>Every identifier that the code or another definition names has its definition, as no lookup has a fallback.</summary>
internal sealed class DefinitionReferencesCheck : IContentCheck
{
    public void Run(Catalogue catalogue, AppDataVO appData, Problems problems)
    {
        var game = appData.GameDefinition;
        // The lookup runs inside the delegate, so a failure reaches Attempt together with the ID
        // that caused it.
        void Resolve(IEnumerable<string> ids, Func<string, object> lookUp)
        {
            foreach (string id in ids)
                problems.Attempt(id, () => lookUp(id));
        }

        Resolve(ConstantsOf(typeof(EffectConstants)), game.GetEffectDefinitionByID);
        Resolve(ConstantsOf(typeof(ProjectileConstants)), game.GetProjectileDefinitionByID);
        // These IDs are listed by hand, so a new beam ID must be added here to be checked.
        Resolve(
            [BeamWeaponConstants.ID_GOLD_PILLAR_ARTILLERY, BeamWeaponConstants.ID_INK_ARTILLERY],
            game.GetBeamWeaponDefinitionByID
        );
        Resolve(ConstantsOf(typeof(CharacterSkinConstants)), game.GetCharacterSkinDefinitionByID);
        Resolve(ConstantsOf(typeof(ObstacleConstants)), game.GetObstacleDefinitionByID);
        Resolve(ConstantsOf(typeof(PlatformConstants)), game.GetPlatformDefinitionByID);
        // Single fails on a second match as well as on none, so a route ID named in the constants
        // must be unique across all episodes.
        Resolve(
            ConstantsOf(typeof(RouteConstants)),
            id =>
                game.EpisodeDefinitions.SelectMany(episode => episode.RouteDefinitions).Single(route => route.ID == id)
        );
        Resolve(
            game.SegmentDefinitions.SelectMany(segment => segment.ValidNextSegments),
            game.GetSegmentDefinitionByID
        );
        Resolve([DangerConstants.ID_DANGER_SPIKES], game.GetDangerDefinitionByID);
        Resolve([GameActorConstants.ID_GAME_ACTOR], _ => game.GetGameActorDefinition());
        // Pickup constants cover two kinds with separate getters. Those that a weapon claims are
        // taken out here and looked up as weapon pickups next, and the reverse link from pickup to
        // weapon follows.
        Resolve(
            ConstantsOf(typeof(PickupConstants)).Except(game.WeaponDefinitions.Select(weapon => weapon.PickupID)),
            game.GetPickupCollectableDefinitionByID
        );
        Resolve(game.WeaponDefinitions.Select(weapon => weapon.PickupID), game.GetPickupWeaponDefinitionByID);
        Resolve(game.PickupWeaponDefinitions.Select(pickup => pickup.WeaponID), game.GetWeaponDefinitionByID);
        foreach (var episode in game.EpisodeDefinitions)
        {
            // The strings here are size names, not IDs. Both steps, from size to obstacle ID and
            // from there to the definition, run inside the lookup, so each episode needs an entry
            // for every size.
            Resolve(
                Enum.GetNames<ObstacleSizeEnum>(),
                size => game.GetObstacleDefinitionByID(episode.ValidObstacles[size])
            );
            Resolve([episode.PlatformID, episode.PlatformRampID], game.GetPlatformDefinitionByID);
            Resolve(DecorativesOf(episode, game), episode.GetDecorativeDefinitionByID);
            RequireParts(episode, episode.ID, problems);
        }

        RequireParts(game, "GameDefinition", problems);
        RequireParts(game.InitialSetup, "InitialSetup", problems);
        RequireParts(game.SpawnDefinition, "SpawnDefinition", problems);
    }

    /// <summary>Segments belong to the whole game, but their decoratives are looked up in the episode being played.</summary>
    private static IEnumerable<string> DecorativesOf(EpisodeDefinitionVO episode, GameDefinitionVO game) =>
        from route in episode.RouteDefinitions
        from segmentID in route.EntrySegmentIDs.Concat(route.BodySegmentIDs).Concat(route.ExitSegmentIDs)
        from slot in game.GetSegmentDefinitionByID(segmentID).DecorativeSlots.Values
        from decorativeID in slot.ValidDecoratives
        select decorativeID;

    /// <summary>
    /// Reads public fields only and drops constants that are not strings. GetRawConstantValue
    /// throws on a field that is not a compile-time constant, so these classes must not expose a
    /// static readonly field.
    /// </summary>
    private static IEnumerable<string> ConstantsOf(Type constants) =>
        constants.GetFields().Select(field => field.GetRawConstantValue()).OfType<string>();

    /// <summary>A nested object that the files leave out, such as a pool or a camera framing, reads as null.</summary>
    private static void RequireParts(object definition, string name, Problems problems)
    {
        // Looks one level deep: an object nested inside a part needs its own RequireParts call.
        // Lists, strings and properties are passed over.
        foreach (
            var field in definition
                .GetType()
                .GetFields()
                .Where(field => field.FieldType.IsSubclassOf(typeof(VAbstractDataVO)))
        )
            problems.Require(field.GetValue(definition) != null, name, $"has no {field.Name}");
    }
}
