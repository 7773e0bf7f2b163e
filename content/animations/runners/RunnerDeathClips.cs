/*
 * Builds the clips that play when a runner loses, one for an obstacle and four for bosses. All
 * assembles them for one puppet, and each call makes new clips. Whole-body poses set the stance,
 * while separate tracks for single parts add the shivers, flights, spins and squashes. The boss
 * clips start from ByBoss, which supplies the stop, the scared face and the closing event;
 * Obstacle sets its own. Times are seconds from the start of the clip, and events are timed to the
 * movement, so a key and its event must shift together.
 */
using Corvane.Pallor.Content.Models;
using static Corvane.Engine.Tweens.EaseEnum;
using Cue = Corvane.Pallor.Run.CharacterEventActions;

namespace Corvane.Pallor.Content.Animations;

/// <summary>A runner's five ends, each named for its trigger. The four by a boss keep time with that boss's victory clip.</summary>
public sealed class RunnerDeathClips(Puppet puppet)
{
    // The camera stands still as it turns to the boss, so a runner who slid on for longer would leave the picture.
    private const float STOP_TIME = 0.2f;

    /// <summary>
    /// The boss clips hold this from 0 to at least STOP_TIME, so the braking stance lasts for as
    /// long as the runner still slides. The legs differ, -40 against -15, to catch a stride
    /// halfway.
    /// </summary>
    private static readonly Pose s_Skid = Pose
        .Rest.Turn("Root", -16)
        .Turn("LegR", -40)
        .Turn("LegL", -15)
        .Turn("ShinL", 30)
        .Turn("Arm", -20, 0, 70);
    /// <summary>
    /// Held until the boss strikes, with a Shiver on the chest laid over it.
    /// </summary>
    private static readonly Pose s_Cower = Pose
        .Rest.Squash("Root", 0.86f)
        .Turn("Leg", -22, -14, 0)
        .Turn("Shin", 40)
        .Turn("Arm", -65, 0, 22)
        .Turn("Fore", -85)
        .Turn("Chest", 10)
        .Turn("Head", -14);
    /// <summary>
    /// The base for bodies in flight or struck. Multiplying it, as in s_Splayed * 0.5f, gives a
    /// weaker version.
    /// </summary>
    private static readonly Pose s_Splayed = Pose.Rest.Turn("Arm", 0, 0, 85).Turn("Leg", -10, 0, 30).Turn("Shin", 15);
    /// <summary>
    /// Turns the limbs only, so the hips would stay at standing height. Use it through Sitting,
    /// which lowers them.
    /// </summary>
    private static readonly Pose s_Seated = Pose.Rest.Turn("Leg", -85, 0, 24).Turn("Shin", 8).Turn("Arm", 15, 0, 22);

    public Clip[] All() => [Obstacle(), Swallowed(), KnockedOut(), Spooned(), Flattened()];

    /// <summary>A point of a flight, in the units of the track that the bosses are animated in.</summary>
    private static Key At(float time, float x, float y, float z, EaseEnum ease = Key.SMOOTH) =>
        new(time, new Vector3(x, y, z) / Runners.TRACK_SCALE, ease);

    /// <summary>Knees knocking, from one time to another.</summary>
    private static Key[] Shiver(float from, float to, float reach, float step = 0.06f) =>
        [
            (from, 0),
            .. Enumerable
                .Range(1, (int)((to - from) / step) - 1)
                .Select(i => (Key)(from + i * step, i % 2 == 0 ? reach : -reach)),
            (to, 0),
        ];

    /// <summary>
    /// The closing event falls on the last moment of the clip, so a new length moves it too.
    /// Callers add only the events of their own story, and the face stays scared unless they change
    /// it.
    /// </summary>
    private Clip ByBoss(string trigger, float length) =>
        new Clip(trigger, length, puppet)
            .Event(STOP_TIME, nameof(Cue.OnStopMoving), nameof(Cue.OnFaceChangeScared))
            .Event(length, nameof(Cue.OnDeathByBossComplete));

    /// <summary>
    /// Depends on the puppet, since hips start at different heights: hips at 0.5 are moved by
    /// -0.38, which leaves them at 0.12.
    /// </summary>
    private Pose Sitting() => s_Seated.Move("Hips", 0, 0.12f - puppet.PositionOf("Hips").Y, 0);

    /// <summary>
    /// Bounces off the obstacle, lands sitting at 0.6, wobbles and slumps. The hurt face and the
    /// fall sound share the landing's time, and the completion event at 2 must match the clip's
    /// length.
    /// </summary>
    private Clip Obstacle()
    {
        // Flattened from front to back, to 0.4 of its depth, from the very first frame. The equal
        // keys at 0 and 0.14 hold it there before the rebound.
        var splat = s_Splayed.Scale("Root", 1.25f, 1.1f, 0.4f);
        var slump = Sitting().Turn("Head", 4, 0, 16).Turn("Top", 0, 0, 35).Turn("Hat", 0, 0, 16);
        return new Clip(CharacterAnimation.LOSE_OBSTACLE, 2, puppet)
            .Poses(
                (0, splat),
                (0.14f, splat),
                (0.36f, s_Splayed.Turn("Root", -35)),
                (0.6f, Sitting().Squash("Root", 0.7f), IN_QUAD),
                (0.8f, Sitting(), OUT_BACK),
                (1.5f, Sitting()),
                (2, slump)
            )
            .Move("Root", At(0.14f, 0, 0, 0), At(0.36f, 0, 1, -0.6f, OUT_QUAD), At(0.6f, 0, 0, -0.25f, IN_QUAD))
            .Turn(
                "Chest",
                (0.7f, 0, 0, 0),
                (0.9f, 0, 0, 13),
                (1.1f, -12, 0, 0),
                (1.3f, 0, 0, -13),
                (1.5f, 8, 0, 0),
                (1.8f, -6, 0, 8)
            )
            .Event(0, nameof(Cue.OnDeathByObstaclePlaySFX))
            .Event(0.6f, nameof(Cue.OnFaceChangeHurt), nameof(Cue.OnDeathBossFallPlaySFX))
            .Event(2, nameof(Cue.OnDeathByObstacleComplete));
    }

    /// <summary>
    /// The runner is drawn up and away from 1.3, when the shadow goes, then drops to the end of the
    /// path at 2.7. Scaling to 0 between 2.65 and 2.75 hides the runner around that arrival, and
    /// the clip runs on empty to 4.4. The legs get opposite reaches, 45 and -45, so they kick in
    /// turn.
    /// </summary>
    private Clip Swallowed() =>
        ByBoss(CharacterAnimation.LOSE_PIRATE_BOSS, 4.4f)
            .Poses(
                (0, s_Skid),
                (0.45f, s_Skid),
                (0.7f, s_Cower),
                (1.25f, s_Cower),
                (1.4f, s_Splayed.Squash("Root", 1.2f)),
                (2.3f, s_Splayed.Turn("Hips", 0, 0, 25)),
                (2.7f, s_Splayed.Turn("Hips", -120))
            )
            .Roll("Chest", Shiver(0.7f, 1.3f, 3))
            .Pitch("LegR", Shiver(1.4f, 2.7f, 45, 0.1f))
            .Pitch("LegL", Shiver(1.4f, 2.7f, -45, 0.1f))
            .Roll("Arm", Shiver(1.4f, 2.7f, 25, 0.1f))
            .Move(
                "Root",
                At(1.3f, 0, 0, 0),
                At(1.8f, 0, 3, -2.5f, IN_SINE),
                At(2.3f, 0, 5.6f, -6.6f, OUT_SINE),
                At(2.7f, 0, 2.2f, -7.9f, IN_QUAD)
            )
            .Scale("Root", (2.65f, 1), (2.75f, 0))
            .Event(1.3f, nameof(Cue.OnHideShadow), nameof(Cue.OnDeathBossImpactPlaySFX));

    private Clip KnockedOut()
    {
        // Leans to one side for the first blow; Mirror gives the second blow from the other side,
        // and the versions at 0.3 let the body recover after each.
        var reel = s_Splayed * 0.6f + Pose.Rest.Turn("Root", 8, 20, 24).Turn("Head", 0, 0, 22).Turn("Top", 0, 0, 30);
        // The chest Shiver from 0.7 to 1.65 has 14 swings at the default step, from -3 at 0.76 to
        // 3 at 1.54, and is back at 0 before the blow. The later spin of 630 is one turn and three
        // quarters, so the runner comes down lying instead of upright, and then bounces once.
        return ByBoss(CharacterAnimation.LOSE_CITY_BOSS, 4.6f)
            .Poses(
                (0, s_Skid),
                (0.45f, s_Skid),
                (0.7f, s_Cower),
                (1.68f, s_Cower),
                (1.76f, reel, OUT_QUAD),
                (2.18f, reel * 0.3f),
                (2.26f, reel.Mirror(), OUT_QUAD),
                (2.65f, reel * 0.3f),
                (2.98f, reel.Mirror() * 0.3f),
                (3.1f, s_Splayed),
                (3.7f, s_Splayed),
                (3.8f, s_Splayed.Turn("Leg", -50)),
                (4.1f, s_Splayed, OUT_BOUNCE)
            )
            .Roll("Chest", Shiver(0.7f, 1.65f, 3))
            .Pitch("Root", (3, 0), (3.7f, 630, LINEAR))
            .Move(
                "Root",
                At(3, 0, 0, 0),
                At(3.35f, 0, 3, 1.2f, OUT_QUAD),
                At(3.7f, 0, 0.3f, 2, IN_QUAD),
                At(3.82f, 0, 0.6f, 2.2f, OUT_QUAD),
                At(3.95f, 0, 0.3f, 2.3f, IN_QUAD)
            )
            .Event(1.7f, nameof(Cue.OnDeathBossImpactPlaySFX), nameof(Cue.OnFaceChangeHurt))
            .Event(3, nameof(Cue.OnHideShadow))
            .Event(3.7f, nameof(Cue.OnDeathBossFallPlaySFX));
    }

    /// <summary>
    /// The runner sits from 1.85, is lifted, looks both ways, and is squashed at 2.35 before
    /// stretching into the throw. The Hips turn by -540, one and a half turns, while Root follows
    /// the path, so the spin leaves the path alone. Scaling to 0 hides the runner around the path's
    /// end at 3.3.
    /// </summary>
    private Clip Spooned() =>
        ByBoss(CharacterAnimation.LOSE_JUNKYARD_BOSS, 4.8f)
            .Poses(
                (0, s_Skid),
                (0.45f, s_Skid),
                (0.7f, s_Cower),
                (1.68f, s_Cower),
                (1.85f, Sitting()),
                (2.35f, Sitting().Squash("Root", 0.8f)),
                (2.5f, s_Splayed.Squash("Root", 1.25f)),
                (2.85f, s_Splayed)
            )
            .Roll("Chest", Shiver(0.7f, 1.65f, 3))
            .Yaw("Head", (1.85f, 0), (2, 35), (2.2f, -35), (2.35f, 0))
            .Pitch("Hips", (2.4f, 0), (3.3f, -540, LINEAR))
            .Move(
                "Root",
                At(1.7f, 0, 0, 0),
                At(2.1f, 0, 1.6f, 0),
                At(2.35f, 0, 1.2f, 0),
                At(2.85f, 0, 8, -3, OUT_QUAD),
                At(3.3f, 0, 3.6f, -5.7f, IN_QUAD)
            )
            .Scale("Root", (3.25f, 1), (3.35f, 0))
            .Event(1.7f, nameof(Cue.OnHideShadow))
            .Event(2.4f, nameof(Cue.OnThrown));

    /// <summary>
    /// Three blows, each flatter and wider than the last: the height falls to 0.5, 0.28 and 0.08.
    /// After each the body springs back a little, to 0.6, 0.35 and 0.12, and the first two are held
    /// until the next blow. The first comes at 0.76, so the skid and cower are shorter than in the
    /// other boss clips.
    /// </summary>
    private Clip Flattened() =>
        ByBoss(CharacterAnimation.LOSE_LIBRARY_BOSS, 3.8f)
            .Poses(
                (0, s_Skid),
                (0.2f, s_Skid),
                (0.4f, s_Cower),
                (0.78f, s_Cower),
                (0.86f, s_Splayed * 0.5f),
                (1.8f, s_Splayed)
            )
            .Roll("Chest", Shiver(0.4f, 0.78f, 3))
            .Scale(
                "Root",
                (0.76f, 1, 1, 1),
                (0.82f, 1.35f, 0.5f, 1.35f),
                (1, 1.2f, 0.6f, 1.2f, OUT_BACK),
                (1.26f, 1.2f, 0.6f, 1.2f),
                (1.32f, 1.6f, 0.28f, 1.6f),
                (1.5f, 1.45f, 0.35f, 1.45f, OUT_BACK),
                (1.76f, 1.45f, 0.35f, 1.45f),
                (1.82f, 2.1f, 0.08f, 2.1f),
                (2.2f, 1.9f, 0.12f, 1.9f, OUT_BACK)
            )
            .Event(0.8f, nameof(Cue.OnDeathBossImpactPlaySFX), nameof(Cue.OnFaceChangeHurt))
            .Event(1.8f, nameof(Cue.OnThrown), nameof(Cue.OnDeathBossFallPlaySFX));
}
