/*
 * Checks the walker, jumper and flyer against what their behaviours and animators rely on. The
 * keys of s_BodyCues drive the loop in Run: each minion's definition is looked up, its numbers go
 * through CheckTuning, and CheckCues then searches its prefab once for the body animator and once
 * for the face animator. The flyer's shot is tested on its own at the end. Findings are collected
 * in the shared Problems.
 */
namespace Corvane.Pallor.Content.Packing;

/// <summary>The minions' tuning lets their state machines run their course, and their animators know every cue.</summary>
internal sealed class MinionsCheck : IContentCheck
{
    /// <summary>A shot starts 1.5 ahead of its flyer, which may stand 1 nearer, and may end 0.5 short.</summary>
    private const float MIN_FLYER_RANGE = 4.5f;

    private static readonly string[] s_FaceCues =
    [
        MinionConstants.TRIGGER_FACE_NORMAL_FACE,
        MinionConstants.TRIGGER_FACE_HURT_FACE,
        MinionConstants.TRIGGER_FACE_ATTACK_FACE,
        MinionConstants.TRIGGER_FACE_DAZE_FACE,
        MinionConstants.TRIGGER_FACE_DEAD_FACE,
        MinionConstants.BOOL_FACE_CHARGE_FACE,
    ];

    /// <summary>
    /// Holds only the cues that differ between minions, as Run appends the death and end-loop
    /// triggers for each. Adding a key here also puts that minion through the tuning checks.
    /// </summary>
    private static readonly Dictionary<string, string[]> s_BodyCues = new()
    {
        [MinionConstants.ID_WALKER] =
        [
            MinionConstants.TRIGGER_JUMP,
            MinionConstants.TRIGGER_ENTER_DAZE,
            MinionConstants.TRIGGER_ATTACK_SWIPE,
        ],
        [MinionConstants.ID_JUMPER] =
        [
            MinionConstants.TRIGGER_JUMP,
            MinionConstants.TRIGGER_ENTER_DAZE,
            MinionConstants.TRIGGER_ATTACK_JUMP_INTRO,
            MinionConstants.TRIGGER_GET_HIT_JUMP,
        ],
        [MinionConstants.ID_FLYER] =
        [
            MinionConstants.TRIGGER_ATTACK_SHOOTING_INTRO,
            MinionConstants.TRIGGER_ATTACK_SHOOTING_ATTACK,
            MinionConstants.TRIGGER_GET_HIT,
        ],
    };

    public void Run(Catalogue catalogue, AppDataVO appData, Problems problems)
    {
        var game = appData.GameDefinition;
        foreach (var (id, cues) in s_BodyCues)
            problems.Attempt(
                id,
                () =>
                {
                    var minion = game.GetMinionDefinitionByID(id);
                    CheckTuning(minion, game.InitialSetup, problems);
                    CheckCues(
                        catalogue,
                        minion,
                        Minion.BODY_TAG,
                        [.. cues, MinionConstants.TRIGGER_DEATH, MinionConstants.TRIGGER_END_LOOP],
                        problems
                    );
                    CheckCues(catalogue, minion, Minion.FACE_TAG, s_FaceCues, problems);
                }
            );

        const string SHOT = ProjectileConstants.ID_FLYER_MINION_SHOT;
        // CheckTuning holds the flyer to a factor of exactly 1, so any factor above 1 makes the
        // shot faster than the flyer.
        problems.Require(
            game.GetProjectileDefinitionByID(SHOT).SpeedModifierRelativeToCharacter > 1,
            SHOT,
            "must outrun its flyer"
        );
    }

    private static void CheckTuning(MinionDefinitionVO minion, InitialSetupDefinitionVO setup, Problems problems)
    {
        // A missing entry reads as 0, so the test for a range above 0 catches an absent value and
        // a bad one alike. MinionScaling below works the same way.
        float range = setup.SpawnRanges.GetValueOrDefault(minion.ID);
        float speed = minion.SpeedModifierRelativeToCharacter;
        problems.Require(minion.TotalHitPoints > 0, minion.ID, "needs hit points");
        problems.Require(
            setup.MinionScaling.GetValueOrDefault(minion.ID) > 0,
            minion.ID,
            "needs a MinionScaling entry"
        );
        problems.Require(
            range > 0 && range < setup.BossProjectileRange,
            minion.ID,
            "must spawn between the runner and the boss"
        );
        // The walker alone closes in on the runner. With a factor of 1 or less, it would never get
        // from its spawn range down to its idling range.
        if (minion.ID == MinionConstants.ID_WALKER)
            problems.Require(
                speed > 1 && range > WalkerMinionBehaviour.IDLING_RANGE_TO_CHARACTER,
                minion.ID,
                "must spawn behind its idling place and be faster than the runner"
            );
        else
            problems.Require(speed == 1, minion.ID, "would drift unless it keeps the runner's pace");
        // The limit is inclusive, so a range of 4.5 passes. Together with the earlier test, the
        // flyer's range must lie from 4.5 up to, but not including, BossProjectileRange.
        if (minion.ID == MinionConstants.ID_FLYER)
            problems.Require(range >= MIN_FLYER_RANGE, minion.ID, "spawns so near that a shot could end as it starts");
    }

    private static void CheckCues(
        Catalogue catalogue,
        MinionDefinitionVO minion,
        string tag,
        string[] cues,
        Problems problems
    )
    {
        // Takes the first animator with the tag. A missing prefab or animator leaves null here
        // instead of throwing.
        var animator = catalogue
            .Find<SceneObject>(minion.VisualPrefabID)
            ?.GetComponentsInChildren<Animator>()
            .FirstOrDefault(candidate => candidate.SceneObject.Tag == tag);
        // Comparing with true turns a null animator or controller into a failure, so a prefab
        // without the tagged animator fails once for each cue.
        foreach (string cue in cues)
            problems.Require(
                animator?.Controller?.Parameters.Exists(parameter => parameter.Name == cue) == true,
                minion.VisualPrefabID,
                $"no animator tagged {tag} has {cue}"
            );
    }
}
