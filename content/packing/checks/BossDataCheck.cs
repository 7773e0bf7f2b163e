/*
 * Compares the bosses' data with the runtime classes that play it, so that a mismatch shows up
 * when the content is checked. Run passes every boss to CheckBoss, which tests the entrance, exit
 * and attacks against that boss's own behaviour store. It then tests projectiles, beam pieces and
 * a few setup values against constants of the runtime code. The ID tables at the top decide which
 * projectiles are tested and by which rule. Findings go to the shared Problems, and no group of
 * checks reads the result of another.
 */
using Corvane.Pallor.Content.Models;

namespace Corvane.Pallor.Content.Packing;

/// <summary>The bosses' stage data names only what they can do, and their shots and beams are tuned to their attacks.</summary>
internal sealed class BossDataCheck : IContentCheck
{
    private const AttackIntensityEnum EASY = AttackIntensityEnum.EASY;
    /// <summary>
    /// In seconds and exclusive: for a marker of 2.4 s, a flight of 2.44 s passes and one of 2.46 s
    /// does not.
    /// </summary>
    private const float FLIGHT_TOLERANCE = 0.05f;

    /// <summary>
    /// One tuning can time several shots, as with the spoon, fork and knife, and each of them must
    /// then match the same duration. A shot missing from this table gets no flight time check.
    /// </summary>
    private static readonly (AimedAttackIntensityVO Tuning, string[] Shots)[] s_AimedShots =
    [
        (new PirateAttackTentacleIntensityVO(EASY), [ProjectileConstants.ID_TENTACLE_WAVE]),
        (new PirateAttackShootingIntensityVO(EASY), [ProjectileConstants.ID_GOLD_SHOT]),
        (new CityAttackEngineIntensityVO(EASY), [ProjectileConstants.ID_ENGINE]),
        (new CityAttackTireIntensityVO(EASY), [ProjectileConstants.ID_TIRE]),
        (new JunkyardAttackUtensilSmashIntensityVO(EASY), [ProjectileConstants.ID_SMASH_WAVE]),
        (
            new JunkyardAttackUtensilThrowIntensityVO(EASY),
            [ProjectileConstants.ID_SPOON, ProjectileConstants.ID_FORK, ProjectileConstants.ID_KNIFE]
        ),
        (new LibraryAttackPenIntensityVO(EASY), [ProjectileConstants.ID_PEN_WAVE]),
        (new LibraryAttackGunIntensityVO(EASY), [ProjectileConstants.ID_QUILL_BULLET]),
    ];

    private static readonly string[] s_Barrels =
    [
        ProjectileConstants.ID_PIRATE_BARREL,
        ProjectileConstants.ID_CITY_BARREL,
        ProjectileConstants.ID_JUNKYARD_BARREL,
        ProjectileConstants.ID_LIBRARY_BARREL,
    ];

    private static readonly string[] s_Held =
    [
        ProjectileConstants.ID_HELD_SPOON,
        ProjectileConstants.ID_HELD_FORK,
        ProjectileConstants.ID_HELD_KNIFE,
    ];

    public void Run(Catalogue catalogue, AppDataVO appData, Problems problems)
    {
        var game = appData.GameDefinition;
        var setup = game.InitialSetup;
        foreach (var boss in game.BossDefinitions)
            CheckBoss(boss, problems);

        foreach (var (tuning, shots) in s_AimedShots)
        {
            foreach (var id in shots)
            {
                // The gold shot's path is its spawn range plus an offset taken from its
                // controller, so changing that constant changes the flight time tested here.
                var distance =
                    setup.SpawnRanges[id]
                    + (
                        id == ProjectileConstants.ID_GOLD_SHOT
                            ? PirateGoldShotController.REDUCED_OFFSET_TO_CHARACTER
                            : 0
                    );
                // Speeds are relative to a runner who is moving too, so only the excess over 1
                // closes the distance. For example, a range of 12 at a runner speed of 10 and a
                // factor of 1.5 closes at 5 and takes 2.4 s. A factor of exactly 1 gives no finite
                // time, so the comparison below fails.
                var flight = distance / (setup.InitialCharacterSpeed * (SpeedFactor(id) - 1));
                problems.Require(
                    MathF.Abs(flight - tuning.BaseShotApproximateDuration) < FLIGHT_TOLERANCE,
                    id,
                    $"flies for {flight:F2} s, but its marker assumes {tuning.BaseShotApproximateDuration} s"
                );
            }
        }
        // The range is tested first, so the definition is looked up only for a barrel that has
        // one. At a factor of 1 or less the barrel would never catch up with the runner.
        foreach (var id in s_Barrels)
            problems.Require(
                setup.SpawnRanges.ContainsKey(id) && SpeedFactor(id) > 1,
                id,
                "needs a spawn range, and must be faster than the runner"
            );
        // Equality is exact because even a small difference adds up over time and would move the
        // held piece away from its place.
        foreach (var id in s_Held)
            problems.Require(
                setup.SpawnRanges.ContainsKey(id) && SpeedFactor(id) == 1,
                id,
                "needs a spawn range, and must keep the runner's pace"
            );

        // A piece that is overtaken within one frame leaves a gap, and one of no length would be emitted for ever.
        var travelPerFrame = new ArtilleryIntensityVO(AttackIntensityEnum.DREAD).BeamSpeed / Time.FRAMES_PER_SECOND;
        // The frame's travel comes from the DREAD beam speed alone, so it covers another intensity
        // only while that one's beam is no faster.
        foreach (var beam in game.BeamWeaponDefinitions)
        {
            var isSound = new[] { beam.Start, beam.Middle, beam.End }.All(part =>
                part.Length > travelPerFrame && part.Length == BossProjectiles.BEAM_PART_LENGTH
            );
            problems.Require(
                isSound,
                beam.ID,
                "each piece must be as long as its model, and longer than a frame's travel"
            );
        }

        // The product is the part of the spawn delay that passes before the flash threshold: a
        // delay of 2 and a threshold of 0.75 would give 1.5, and the setup value must be greater
        // than that.
        const float MARKER_LOCK =
            ObstacleModeExploitDeterrent.TELEGRAPH_SPAWN_PROJECTILE_DELAY
            * ObstacleModeExploitDeterrent.TELEGRAPH_FLASH_THRESHOLD;
        problems.Require(
            setup.ObstacleModeExploitDeterrentThreshold > MARKER_LOCK,
            nameof(setup.ObstacleModeExploitDeterrentThreshold),
            "a barrel could fall on a newer marker's lane"
        );
        problems.Require(
            setup.InitialCharacterVirtualZ > BossRunawayCommand.MOVE_AWAY_Z_TARGET,
            nameof(setup.InitialCharacterVirtualZ),
            "a fleeing boss would run off the track"
        );
        problems.Require(setup.BossMeleeRange > 0, nameof(setup.BossMeleeRange), "must be above 0");

        float SpeedFactor(string id) => game.GetProjectileDefinitionByID(id).SpeedModifierRelativeToCharacter;
    }

    /// <summary>
    /// Builds the boss's behaviour store through the factory registered under its ID, only to read
    /// the IDs it knows, and disposes of it on return. A new boss therefore needs an entry in that
    /// mapping before its data can be checked.
    /// </summary>
    private static void CheckBoss(BossDefinitionVO boss, Problems problems)
    {
        using var store = Boss.BEHAVIOUR_STORE_MAPPING[boss.ID]();
        problems.Require(
            store.EntranceIDs.Contains(boss.Entrance.ID) && store.ExitIDs.Contains(boss.Exit.ID),
            boss.ID,
            "has an entrance or exit that is not its own"
        );
        problems.Require(boss.OrientationSpeedDegreesPerSecond > 0, boss.ID, "cannot turn");
        var stages = boss.BossBehaviourPatternStageDefinitions;
        // A new value in EpisodeStageEnum makes this fail for each boss until its data gains
        // another stage entry.
        problems.Require(
            stages.Count == Enum.GetValues<EpisodeStageEnum>().Length,
            boss.ID,
            "needs an entry for every stage"
        );
        foreach (var stage in stages)
        {
            var name = $"{boss.ID} {stage.Stage}";
            // Kept as separate lists so that an empty leg is noticed, which a flattened list would
            // hide.
            List<BossBehaviourPatternDefinitionVO>[] primaries =
            [
                stage.PrimaryAttacksFirstLeg,
                stage.PrimaryAttacksSecondLeg,
                stage.PrimaryAttacksThirdLeg,
            ];
            problems.Require(primaries.All(leg => leg.Count > 0), name, "a leg has no primary attack");
            problems.Require(
                stage.FirstObstacleModeData.TypeOptions.Count > 0 && stage.SecondObstacleModeData.TypeOptions.Count > 0,
                name,
                "an obstacle mode has no options"
            );
            // Secondary legs may be empty, but the attacks they do name must exist in the store
            // just as the primary ones must.
            foreach (
                var attack in primaries
                    .Concat([
                        stage.SecondaryAttacksFirstLeg,
                        stage.SecondaryAttacksSecondLeg,
                        stage.SecondaryAttacksThirdLeg,
                    ])
                    .SelectMany(leg => leg)
            )
                problems.Require(store.AttackIDs.Contains(attack.ID), name, $"it has no attack {attack.ID}");
        }
    }
}
