namespace Corvane.Pallor.Run;

/// <summary>
/// Has the renderer make ready, while a fight loads, the art that this fight can show: the stage and the boss as they
/// stand, hidden parts and all, and the visuals of the stage's track, of the boss's shots, beams and effects, of the
/// minions that his stage sends, of the pickups, and of the weapons that this runner throws, with their icons. A
/// picture first decoded in the frame of an attack held that frame up by milliseconds, in the middle of a dodge. What
/// the fight ends without having shown is given back with it (<see cref="Graphics.GiveBackUnused"/>): the libraries
/// of the minions, the weapons and the common effects stay loaded between fights, and would keep it.
/// </summary>
public static class FightArt
{
    public static void Prepare(GameSessionVO session, Transform world)
    {
        Graphics.Prepare(world.SceneObject);
        var assets = AssetManager.Instance;
        foreach (string? key in VisualKeys(session).Distinct())
        {
            // Another episode's track and another boss's attacks are in libraries that this fight has not loaded.
            if (
                !string.IsNullOrEmpty(key)
                && assets.HasAssetVO(key)
                && assets.CreateUnmanagedAsset<SceneObject>(key) is { } template
            )
                Graphics.Prepare(template);
        }
        // The throw button shows the held weapon's icon.
        foreach (var weapon in WeaponsThrown(session))
        {
            if (assets.HasAssetVO(weapon.IconLookup))
                Graphics.Prepare(Sprites(weapon.IconLookup).GetSpriteByName(weapon.IconName));
        }
    }

    /// <summary>The keys of the visuals that the fight may spawn; some may name nothing that is loaded.</summary>
    private static IEnumerable<string?> VisualKeys(GameSessionVO session)
    {
        var definition = session.Definition;
        IEnumerable<AbstractActorDefinitionVO> track =
        [
            .. definition.ObstacleDefinitions,
            .. definition.PlatformDefinitions,
            .. definition.DangerDefinitions,
            .. definition.PickupCollectableDefinitions,
        ];
        foreach (var actor in track)
            yield return actor.VisualPrefabID;
        foreach (var effect in definition.EffectDefinitions)
        {
            // The bomb's blast is pooled, and so in the world, only for a runner who carries bombs.
            if (effect.ID != EffectConstants.ID_BOMB_EXPLOSION)
                yield return effect.VisualPrefabID;
        }
        foreach (var projectile in definition.ProjectileDefinitions)
            yield return projectile.VisualPrefabID;
        foreach (var weapon in definition.ProjectileWeaponDefinitions)
            yield return weapon.VisualPrefabID;
        foreach (var beam in definition.BeamWeaponDefinitions)
        {
            yield return beam.Start.AssetKey;
            yield return beam.Middle.AssetKey;
            yield return beam.End.AssetKey;
        }
        foreach (var minion in MinionsSent(session))
            yield return definition
                .GetMinionDefinitionByID(MinionConstants.ConvertMinionEnumToConstant(minion))
                .VisualPrefabID;
        foreach (var weapon in WeaponsThrown(session))
        {
            yield return definition.GetPickupWeaponDefinitionByID(weapon.PickupID).VisualPrefabID;
            yield return weapon.VisualPrefabID;
            yield return weapon.HoldingWeaponPrefabID;
        }
    }

    /// <summary>The kinds that the boss's attacks and obstacle waves may send in this stage.</summary>
    private static HashSet<MinionOptionsEnum> MinionsSent(GameSessionVO session)
    {
        var boss = session.BossSession.Definition;
        var stage = session.EpisodeSession.StageDefinition.Stage;
        HashSet<MinionOptionsEnum> kinds =
        [
            .. boss.MinionOptionsFirstLeg(stage),
            .. boss.MinionOptionsSecondLeg(stage),
            .. boss.MinionOptionsThirdLeg(stage),
        ];
        foreach (var wave in new[] { boss.FirstObstacleModeData(stage), boss.SecondObstacleModeData(stage) })
        {
            foreach (var mode in wave.TypeOptions)
                kinds.UnionWith(ObstacleModeMinions.ValidMinionOptionsFor(mode));
        }
        return kinds;
    }

    /// <summary>A weapon pickup is this runner's chosen weapon of its size.</summary>
    private static IEnumerable<WeaponDefinitionVO> WeaponsThrown(GameSessionVO session) =>
        Enum.GetValues<WeaponSizeEnum>()
            .Select(size =>
                session.Definition.GetWeaponDefinitionByID(
                    User.GetActiveWeaponSkin(session.CharacterSession.Definition.Type, size)
                )
            );
}
