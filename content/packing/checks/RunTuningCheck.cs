/*
 * Tests numbers that are each valid alone but must agree with one another or with constants in the
 * run's code. Run goes through the shared setup first: lanes, speeds, the jump, the pools and the
 * spawn line. It then hands each episode to CheckFramings, which uses LooksPastCircle to test the
 * camera's glides between modes. Mistakes in the setup are filed under one heading, those in
 * framings under the episode's ID.
 */
using Corvane.Pallor.Content.Animations;

namespace Corvane.Pallor.Content.Packing;

/// <summary>The run's tuning keeps within the limits that its code takes for granted.</summary>
internal sealed class RunTuningCheck : IContentCheck
{
    private const string SETUP = "InitialSetup";
    private const int OFF_TRACK_PARTS = 3;
    private const int TRANSITION_SAMPLES = 10;

    public void Run(Catalogue catalogue, AppDataVO appData, Problems problems)
    {
        var game = appData.GameDefinition;
        var setup = game.InitialSetup;
        void Require(bool holds, string mistake) => problems.Require(holds, SETUP, mistake);

        float lane = setup.LaneOffsets[LaneEnum.LEFT],
            part = setup.SplineVirtualZLengthPerPart;
        Require(
            lane > 0 && setup.LaneOffsets[LaneEnum.MIDDLE] == 0 && setup.LaneOffsets[LaneEnum.RIGHT] == -lane,
            "the lanes must lie at +w, 0 and -w"
        );
        Require(setup.DeltaTimeModifierNormal > 0, "DeltaTimeModifierNormal would freeze the run");
        Require(setup.SpawnRanges.Values.All(range => range >= 0), "SpawnRanges are distances behind the character");
        Require(setup.DeltaTimeModifierPaused == 0, "DeltaTimeModifierPaused must be 0");
        // The boss starts behind the character, as required below, so a thrown weapon reaches it
        // only by falling back relative to the runner.
        Require(
            setup.WeaponThrowSpeed < setup.InitialCharacterSpeed,
            "a weapon no slower than the character never reaches the boss"
        );
        // The remainder and the equalities here are exact float comparisons, so a value that is
        // off by a rounding error is reported as well.
        Require(setup.TotalSplineVirtualZLength % part == 0, "the spline's length must be a whole number of parts");
        Require(setup.InitialBossVirtualZ < setup.InitialCharacterVirtualZ, "the boss must start behind the character");
        Require(
            setup.CharacterJumpDuration == RunnerClips.JUMP_SECONDS,
            "the jump and its clip must last equally long"
        );
        Require(
            SpawnPatternManager.GetGridCellSize(setup).Y == PlatformConstants.HEIGHT,
            "the patterns take one grid height for a platform's height"
        );

        // A parabola that peaks at height h after half of its duration d starts with a speed of
        // 4h/d, and dividing by the frame rate gives the rise in one frame. A height of 2 over 0.5
        // seconds starts at 16 a second, which is about 0.27 a frame at 60 frames.
        float firstRise = 4 * setup.CharacterJumpHeight / setup.CharacterJumpDuration / Time.FRAMES_PER_SECOND;
        Require(
            firstRise > GravityModule.SOFT_GROUNDED_THRESHOLD,
            "so slow a take-off counts as a landing, and allows a third jump"
        );

        // Reflection finds the pools by their field type, so a pool added to the setup is covered
        // without a change here. A pool that is null fails the pattern too.
        foreach (
            var pool in typeof(InitialSetupDefinitionVO)
                .GetFields()
                .Where(field => field.FieldType == typeof(PoolDataVO))
        )
            Require(pool.GetValue(setup) is PoolDataVO { Growth: > 0 }, $"{pool.Name} must be able to grow");

        foreach (var pivot in new[] { setup.CameraRigBossFightDefinition, setup.CameraRigObstacleDefinition })
        {
            Require(
                pivot is { Pitch: > 0, Pivot.Z: > 0 },
                "the camera must stand ahead of the character and look down, or steering is mirrored"
            );
            // The farthest spawn point is taken one part beyond the character's start, plus the
            // camera's lead and the segments spawned ahead of it. It must stop three parts short
            // of the end: with parts of 10 on a track of 200, at 170 or less.
            float spawnLine =
                setup.InitialCharacterVirtualZ
                + part
                + pivot.Pivot.Z
                + SpawnPatternManager.SPAWN_SPLINE_SEGMENTS_FROM_CAMERA * part;
            Require(
                spawnLine <= setup.TotalSplineVirtualZLength - OFF_TRACK_PARTS * part,
                "the spawn line lies beyond the track"
            );
        }

        foreach (var episode in game.EpisodeDefinitions)
            problems.Attempt(episode.ID, () => CheckFramings(setup, episode, problems));
    }

    private static void CheckFramings(InitialSetupDefinitionVO setup, EpisodeDefinitionVO episode, Problems problems)
    {
        var framings = CameraRigRuntimeData.ForAllModes(setup, episode, CameraRigRuntimeData.TARGET_ASPECT_RATIO);
        foreach (var (mode, framing) in framings)
        {
            problems.Require(framing.TransitionSpeed > 0, episode.ID, $"the glide to {mode} would never end");
            // Every mode is paired with both pivot modes, itself included, which also tests the
            // framing at rest.
            foreach (var pivotMode in new[] { CameraModeEnum.BOSS_FIGHT, CameraModeEnum.OBSTACLE })
                problems.Require(
                    LooksPastCircle(framing, framings[pivotMode]),
                    episode.ID,
                    $"between {mode} and {pivotMode} the look point enters the pivot's circle"
                );
        }
    }

    /// <summary>
    /// Samples the glide at 11 points, from 0 to 1 in steps of 0.1, and asks that the look point
    /// stay farther from the pivot than the camera's offset in Y. Testing the ends alone is not
    /// enough, since a blend of two vectors can be shorter than both: (0, 0, 5) and (0, 0, -5) meet
    /// at zero halfway.
    /// </summary>
    private static bool LooksPastCircle(CameraRigRuntimeData from, CameraRigRuntimeData to) =>
        Enumerable
            .Range(0, TRANSITION_SAMPLES + 1)
            .Select(step => (float)step / TRANSITION_SAMPLES)
            .All(t =>
                float.Lerp(from.CameraOffset.Y, to.CameraOffset.Y, t)
                < Vector3
                    .Lerp(from.PivotVirtualPosition - from.TargetOffset, to.PivotVirtualPosition - to.TargetOffset, t)
                    .Length()
            );
}
