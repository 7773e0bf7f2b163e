/*
 * Turns a puppet and a character into the animator controller of a runner. Machine is the way in:
 * it declares the holding bools, then fills the layers one after another, since each State call
 * goes to the layer opened last. The clip methods start from New and stack poses, waves and
 * events, and a clip is built once, when it is handed to a state, so everything must be on it by
 * then. The static poses are shared by several clips, and each use combines them into a new pose.
 * s_Holds feeds both the arm layer and WeaponSlots, which keeps the arm and the weapon's turn in
 * step.
 */
using Corvane.Pallor.Content.Models;
using static Corvane.Engine.Tweens.EaseEnum;
using static Corvane.Pallor.Run.CharacterAnimation;
using Cue = Corvane.Pallor.Run.CharacterEventActions;

namespace Corvane.Pallor.Content.Animations;

/// <summary>A runner's moves in three layers: the whole body, the weapon arm, and the fidgets that never stop.</summary>
/// <remarks>A hanging limb swings forward by a negative pitch and, on the right, outward by a positive roll.</remarks>
public sealed class RunnerClips(Puppet puppet, CharacterEnum character)
{
    /// <summary>The jump's clip is timed, not told of the landing, so this must be the jump's duration in the app data.</summary>
    public const float JUMP_SECONDS = 0.66f;

    /// <summary>
    /// A state takes its name from its clip, so the clip and the transitions back to it must use
    /// the same text.
    /// </summary>
    private const string RUN = "Run";
    /// <summary>
    /// This state has no clip to take a name from, so every transition to it relies on this
    /// constant.
    /// </summary>
    private const string EMPTY_HANDED = "EmptyHanded";

    /// <summary>
    /// The order matters: the pick-up clip ends in the pose at index 1, and AddArmLayer adds the
    /// transitions in this order, so the earlier hold comes first if two bools are true.
    /// </summary>
    private static readonly Hold[] s_Holds =
    [
        new(
            "HoldSmall",
            HOLDING_SMALL,
            CharacterWeaponHoldingSlotConstants.ID_SMALL_WEAPON_SLOT,
            new(-25, 0, 48),
            new(-30, 0, 62),
            -14
        ),
        new(
            "HoldMedium",
            HOLDING_MEDIUM,
            CharacterWeaponHoldingSlotConstants.ID_MEDIUM_WEAPON_SLOT,
            new(-18, 0, 58),
            new(-20, 0, 48),
            -18
        ),
        new(
            "HoldLarge",
            HOLDING_LARGE,
            CharacterWeaponHoldingSlotConstants.ID_LARGE_WEAPON_SLOT,
            new(-10, 0, 78),
            new(-8, 0, 32),
            -20
        ),
    ];

    /// <summary>
    /// Names without a side drive both limbs with yaw and roll negated on the left, so the leg's
    /// roll of 14 becomes -14 there and both knees go outward.
    /// </summary>
    private static readonly Pose s_Tuck = Pose
        .Rest.Turn("Leg", -85, 0, 14)
        .Turn("Shin", 110)
        .Turn("Arm", -40, 0, 30)
        .Turn("Fore", -70)
        .Turn("Head", 14);
    /// <summary>
    /// Squash widens the root as it lowers it: a height of 0.74 gives a width of 1 / sqrt(0.74),
    /// about 1.16. Multiplying the pose blends scale from 1 and not from 0, so at half strength the
    /// height is 0.87.
    /// </summary>
    private static readonly Pose s_Crouch = Pose
        .Rest.Squash("Root", 0.74f)
        .Turn("Leg", -30, 0, 16)
        .Turn("Shin", 50)
        .Turn("Arm", 20, 0, 35)
        .Turn("Chest", 12);
    private static readonly Pose s_Cheer = Pose
        .Rest.Turn("Arm", -15, 0, 95)
        .Turn("Fore", 0, 0, 25)
        .Turn("Prop", 0, 0, 110)
        .Turn("Head", -10);

    /// <summary>Each weapon slot, with the turn that stands a weapon upright in the hand that holds it aloft.</summary>
    public static IEnumerable<(string SlotID, Quaternion Upright)> WeaponSlots =>
        s_Holds.Select(hold =>
            (
                hold.SlotID,
                Quaternion.Inverse(Quaternion.Euler(hold.Arm) * Quaternion.Euler(hold.Fore))
                    * Quaternion.Euler(0, 0, hold.Tilt)
            )
        );

    public StateMachine Machine()
    {
        // The bools have to be declared as such, because a condition written without "!" would
        // otherwise register its name as a trigger.
        var machine = new StateMachine($"{character}_Body").Bools(HOLDING_SMALL, HOLDING_MEDIUM, HOLDING_LARGE);
        AddBodyLayer(machine);
        AddArmLayer(machine.Layer());
        // The only state here has no way out, so this loop runs on whatever the other two layers
        // do.
        return machine.Layer().State(Fidget());
    }

    private void AddBodyLayer(StateMachine machine)
    {
        // Run comes first because a layer starts in its first state. A transition may name a state
        // that is added further down, as targets are checked only in Build. The fade given to On
        // is for entering; the way from IdleSelect back to Idle uses the default.
        machine
            .State(Run())
            .State(Jump(), "Land", 0.03f)
            .State(Flip(), "Land", 0.05f)
            .State(Land(), RUN)
            .State(Lean("LeanLeft", 1), RUN)
            .State(Lean("LeanRight", -1), RUN)
            .State(StompStart())
            .State(StompFall())
            .State(StompFinish(), RUN)
            .On("Idle", Idle(), fade: 0)
            .On("IdleSelect", Select(), "Idle");

        // Only a death may cut in from anywhere. Nothing leads out of one, or the ending would wait for ever.
        foreach (var death in new RunnerDeathClips(puppet).All())
            machine.On(death.Name, death);

        // The two falling stomp states are left out, so a jump or a change of lane cannot break
        // off a stomp before StompFinish. A state may lead to itself, which lets a second change
        // to the same side start the lean again.
        foreach (string state in new[] { RUN, "Jump", "Flip", "Land", "LeanLeft", "LeanRight", "StompFinish" })
        {
            // These conditional ways are inserted ahead of the plain one at the clip's end, though
            // that was added earlier. Jump leads to Flip, while a jump trigger during Flip leads
            // to Jump.
            machine
                .Go(state, state == "Jump" ? "Flip" : "Jump", 0.04f, JUMP)
                .Go(state, "StompStart", 0.03f, STOMP_START)
                .Go(state, "LeanLeft", 0.04f, CHANGE_LANE_LEFT)
                .Go(state, "LeanRight", 0.04f, CHANGE_LANE_RIGHT);
        }
        // The finish is listed first, so it wins over the fall. StompFall needs both the clip's
        // end and its trigger; until then StompStart holds its last pose.
        machine
            .Go("StompStart", "StompFinish", 0.02f, STOMP_FINISH)
            .AtEnd("StompStart", "StompFall", 0.03f, STOMP_ENTER_FALL)
            .Go("StompFall", "StompFinish", 0.02f, STOMP_FINISH);
        foreach (string state in new[] { "StompStart", "StompFall" })
            machine.Behaviour(
                state,
                new UpperBodyBehaviour { m_EnableOnStateEnter = true, m_EnableOnStateExit = true }
            );
    }

    /// <summary>
    /// Expects the arm layer to be the one opened last. It starts in a state without a clip, so the
    /// body layer's arm movement shows until something is picked up or held.
    /// </summary>
    private void AddArmLayer(StateMachine machine)
    {
        var reach = ArmPose(new(-70, 0, 25), new(-10, 0, 0));
        var windUp = ArmPose(new(-70, 0, 70), new(-70, 0, 20)).Turn("Chest", 10, -22);
        var release = ArmPose(new(70, 0, 100), new(10, 0, 10)).Turn("Chest", -12, 55).Turn("Head", -6, 30);
        // The slot is not known here, so the arm always ends in the medium hold, and the 0.08
        // second fade into the real hold covers the difference.
        var pickUp = New("PickUp", 0.2f)
            .Poses((0, reach), (0.2f, s_Holds[1].Pose, OUT_BACK))
            .Event(0.05f, nameof(Cue.OnWeaponPickUp));
        // The wind-up overshoots by a tenth, taking the chest's yaw from -22 to -24.2, before the
        // arm whips round. The weapon leaves at 0.1, during the swing that lasts from 0.05 to
        // 0.14.
        var toss = New("Throw", 0.36f)
            .Poses((0, windUp), (0.05f, windUp * 1.1f), (0.14f, release, OUT_QUAD), (0.36f, release * 0.5f))
            .Event(0.1f, nameof(Cue.OnWeaponThrow));

        // Triggers set in one frame are taken in this order, so a throw is never cut short by its own pick-up.
        machine
            .State(EMPTY_HANDED, null)
            .On(PICKUP_ITEM, pickUp, EMPTY_HANDED, 0.04f)
            .On(THROW_ITEM, toss, EMPTY_HANDED, 0.03f)
            .FromAny(EMPTY_HANDED, 0.1f, DROP_ITEM);
        foreach (var hold in s_Holds)
        {
            // After a pick-up the hold whose bool is true is entered, and with none true the plain
            // way leads back to EmptyHanded. The second way restores a hold after a throw if its
            // bool is still set. A bool turning false does not end a hold; only the drop, throw
            // and pick-up triggers do.
            machine
                .State(New(hold.Name, 0.44f).Loop().Hold(hold.Pose).Sway("ArmR", 5, 0, 5, 2, 0.2f))
                .AtEnd(pickUp.Name, hold.Name, 0.08f, hold.Bool)
                .Go(EMPTY_HANDED, hold.Name, 0.1f, hold.Bool);
        }
    }

    private static Pose ArmPose(Vector3 arm, Vector3 fore) =>
        Pose.Rest.Turn("ArmR", arm.X, arm.Y, arm.Z).Turn("ForeR", fore.X, fore.Y, fore.Z);

    /// <summary>
    /// The puppet must be passed on: without it "Leg" would not be split into LegR and LegL, and
    /// moves would not be added to the bone's resting place.
    /// </summary>
    private Clip New(string name, float length) => new(name, length, puppet);

    private Clip Run()
    {
        // Grinwick scurries, Lupin lopes with his arms flying, and Celesta skims with hers held out.
        var (length, bounce, wobble, armsOut, elbows) = character switch
        {
            CharacterEnum.GRINWICK => (0.4f, 0.055f, 5f, 22f, -70f),
            CharacterEnum.LUPIN => (0.5f, 0.075f, 8f, 34f, -45f),
            _ => (0.46f, 0.065f, 3f, 52f, -20f),
        };
        // The wider the arms are held, the less they swing: 22 gives 58.2, 34 gives 47.4 and 52
        // gives 31.2.
        float swing = 78 - armsOut * 0.9f;
        // Only the right foot's half of the stride is written out; Mirror supplies the other half
        // by exchanging the legs.
        var contact = Pose.Rest.Turn("LegR", -52).Turn("ShinR", 14).Turn("LegL", 42).Turn("ShinL", 55);
        var passing = Pose.Rest.Turn("LegR", 8).Turn("ShinR", 16).Turn("LegL", -48).Turn("ShinL", 112);
        // All tables for a bone add up. The arms are swayed separately because "Arm" would mirror,
        // which keeps the pitch and swings both the same way. A phase of -0.25 starts a wave at
        // its peak, so ArmR is back while LegR is forward. The held lift equals the bob's reach,
        // so the root moves between 0 and twice the bounce and never sinks below rest. The two
        // footsteps are half a cycle apart, one for each leg.
        return New(RUN, length)
            .Loop()
            .Hold(
                Pose.Rest.Turn("Hips", 7)
                    .Turn("Head", -17)
                    .Turn("Arm", 0, 0, armsOut)
                    .Turn("Fore", elbows)
                    .Turn("Prop", -elbows * 0.8f, 0, armsOut * 0.7f)
                    .Turn("Cape", 38)
                    .Turn("Top", -16)
                    .Move("Root", 0, bounce, 0)
            )
            .Poses(
                (0, contact),
                (length * 0.25f, passing, LINEAR),
                (length * 0.5f, contact.Mirror()),
                (length * 0.75f, passing.Mirror(), LINEAR)
            )
            .Sway("ArmR", swing, 0, 0, 1, -0.25f)
            .Sway("ArmL", -swing, 0, 0, 1, -0.25f)
            .Bob("Root", 0, bounce, 0, 2, -0.25f)
            .Breathe("Root", 0.045f, 2, -0.3f)
            .Sway("Hips", 0, 9, wobble, 1, 0.2f)
            .Sway("Chest", 0, 16, 0, 1, -0.25f)
            .Sway("Head", 0, -9, -wobble * 1.4f, 1, 0.32f)
            .Sway("Hat", 4, 0, 0, 2, 0.15f)
            .Sway("Skirt", 3, 0, 9, 1, 0.4f)
            .Sway("Cape", 12, 0, 0, 2)
            .Sway("Top", 0, 0, 13, 1, 0.5f)
            .Event(length * 0.12f, nameof(Cue.OnFootStepPlaySFX01))
            .Event(length * 0.62f, nameof(Cue.OnFootStepPlaySFX02));
    }

    private Clip Jump()
    {
        // The factor applies to the cheer alone; what is added after it counts in full, with turns
        // summed and scales multiplied.
        var launch =
            s_Cheer * 0.8f
            + Pose.Rest.Squash("Root", 1.22f)
                .Turn("Leg", 14)
                .Turn("Shin", 12)
                .Turn("Skirt", 0)
                .Scale("Skirt", 0.8f, 1.5f, 0.8f);
        var apex =
            s_Cheer
            + Pose.Rest.Turn("LegR", -80, 0, 22)
                .Turn("ShinR", 95)
                .Turn("LegL", 25, 0, -28)
                .Turn("ShinL", 60)
                .Turn("Hips", 0, 0, 7)
                .Turn("Cape", 55);
        var drop =
            s_Cheer * 0.75f
            + Pose.Rest.Squash("Root", 1.1f)
                .Turn("Leg", -16, 0, 8)
                .Turn("Shin", 18)
                .Turn("Cape", 95)
                .Move("Hat", 0, 0.1f, 0)
                .Move("Top", 0, 0.08f, 0)
                .Scale("Skirt", 1.12f);
        // The equal keys at 0.3 and 0.42 make the runner hang at the top.
        return New("Jump", JUMP_SECONDS)
            .Poses((0, s_Crouch * 0.5f), (0.07f, launch, OUT_QUAD), (0.3f, apex), (0.42f, apex), (JUMP_SECONDS, drop))
            .Event(0, nameof(Cue.OnJumpStarted))
            .Event(JUMP_SECONDS, nameof(Cue.OnJumpCompleted));
    }

    /// <summary>The second jump: a pirouette for the dancer, a somersault for the others.</summary>
    private Clip Flip()
    {
        bool isDancer = character == CharacterEnum.CELESTA;
        var spin = isDancer
            ? s_Cheer + Pose.Rest.Turn("LegR", -20, 0, 60).Turn("ShinR", 0, 0, -110).Scale("Skirt", 1.2f)
            : s_Tuck;
        // Tables without a key at 0 start from rest, so the hips rise to 0.8 by 0.17 and are down
        // again at 0.45. The turn is a whole number of rounds, one of pitch or two of yaw, so the
        // hips finish at 0.52 facing as they rest.
        return New("Flip", 0.82f)
            .Poses((0, spin * 0.6f), (0.1f, spin), (0.38f, spin), (0.56f, s_Cheer), (0.82f, s_Cheer * 0.7f))
            .Lift("Hips", (0.17f, isDancer ? 0 : 0.8f), (0.45f, 0))
            .Turn("Hips", (0.52f, isDancer ? 0 : 360, isDancer ? 720 : 0, 0, OUT_SINE))
            .Event(0, nameof(Cue.OnJumpStarted))
            .Event(0.82f, nameof(Cue.OnJumpCompleted));
    }

    private Clip Land() => New("Land", 0.07f).Hold(s_Crouch * 0.8f).Event(0, nameof(Cue.OnJumpLandedPlaySFX));

    /// <param name="side">1 leans towards +X, which is the left of the screen.</param>
    private Clip Lean(string name, float side)
    {
        var bank = Pose
            .Rest.Turn("Root", 0, 24, -20)
            .Move("Root", 0, 0.14f, 0)
            .Turn("Head", -8, -8, 12)
            .Turn("Top", 0, 0, 32)
            .Turn("Hat", 0, 0, 8)
            .Turn("Skirt", 0, 0, 14)
            .Turn("ArmR", 0, 0, 30)
            .Turn("ArmL", 0, 0, -85)
            .Turn("LegR", -45, 0, 12)
            .Turn("ShinR", 60)
            .Turn("LegL", 15, 0, -28)
            .Turn("ShinL", 25);
        // Only the sign of side counts. Mirror also reflects bones without a side, so the root's
        // yaw of 24 and roll of -20 become -24 and 20, and ArmR's roll of 30 goes to ArmL as -30.
        if (side < 0)
            bank = bank.Mirror();
        return New(name, 0.17f)
            .Poses((0, bank * 0.7f), (0.07f, bank, OUT_QUAD), (0.17f, bank * 0.4f))
            .Event(0, nameof(Cue.OnChangeLane));
    }

    private Clip StompStart() =>
        New("StompStart", 0.09f)
            .Poses((0, s_Tuck * 0.6f), (0.09f, s_Tuck.Squash("Root", 0.85f)))
            .Event(0.09f, nameof(Cue.OnButtStompIntroCompleted));

    /// <summary>
    /// Loops until the finish trigger, as the fall has no fixed length. The sway is mirrored too,
    /// so both arms beat outward together, between 87 and 103 on the right.
    /// </summary>
    private Clip StompFall() =>
        New("StompFall", 0.2f)
            .Loop()
            .Hold(
                s_Cheer
                    + Pose.Rest.Squash("Root", 1.25f)
                        .Turn("Leg", -95, 0, 26)
                        .Turn("Cape", 130)
                        .Move("Hat", 0, 0.16f, 0)
                        .Move("Top", 0, 0.14f, 0)
            )
            .Sway("Arm", 0, 0, 8);

    private Clip StompFinish()
    {
        var splat = Pose
            .Rest.Squash("Root", 0.58f)
            .Move("Hips", 0, -0.25f, 0)
            .Turn("Leg", -85, 0, 32)
            .Turn("Arm", 0, 0, 65);
        // Bones missing from a later pose return to rest by its time, so the hips, legs and arms
        // are back at 0.17, when the root is stretched and lifted.
        return New("StompFinish", 0.24f)
            .Poses(
                (0, splat),
                (0.07f, splat),
                (0.17f, Pose.Rest.Squash("Root", 1.16f).Move("Root", 0, 0.12f, 0), OUT_QUAD),
                (0.24f, Pose.Rest)
            )
            .Event(0, nameof(Cue.OnJumpLandedPlaySFX))
            .Event(0.24f, nameof(Cue.OnButtStompCompleted));
    }

    /// <summary>
    /// Idle holds this pose and Select begins and ends in it, so a change here keeps the two joined
    /// without a jump.
    /// </summary>
    private Pose Stance() =>
        character switch
        {
            CharacterEnum.GRINWICK => Pose
                .Rest.Turn("ArmR", 8, 0, 32)
                .Turn("ForeR", -10, 0, -85)
                .Turn("ArmL", -8, 0, -14)
                .Turn("ForeL", -25)
                .Turn("Prop", 25, 0, 10)
                .Turn("Leg", 0, 8, 4)
                .Turn("Head", -4, 0, -3),
            CharacterEnum.LUPIN => Pose
                .Rest.Turn("Hips", 0, 0, 4)
                .Turn("Chest", 3, 0, -8)
                .Turn("Head", -3, 0, 10)
                .Turn("Arm", -5, 0, 12)
                .Turn("Fore", -20)
                .Turn("Prop", 20, 0, 8)
                .Turn("LegR", 0, 10, 4)
                .Turn("LegL", 0, -10, -7),
            _ => Pose
                .Rest.Turn("Arm", -10, 0, 34)
                .Turn("Fore", -12, 0, 18)
                .Turn("Prop", 15, 0, 42)
                .Turn("LegR", -10, 30, -7)
                .Turn("LegL", 5, -30, 5)
                .Turn("Head", -3, 0, -7),
        };

    /// <summary>
    /// The cycles must be whole numbers for the loop to close. The head's phase of 0.15, for
    /// instance, starts its wave at about -0.81 of its reach, and one full cycle brings it back
    /// there.
    /// </summary>
    private Clip Idle() =>
        New("Idle", 2.8f)
            .Loop()
            .Hold(Stance())
            .Breathe("Root", 0.018f, 2)
            .Sway("Chest", 0, 4, 2)
            .Sway("Head", 0, 5, 4, 1, 0.15f)
            .Sway("Arm", 0, 0, 4, 2, 0.2f)
            .Sway("Skirt", 0, 0, 3, 1, 0.3f)
            .Sway("Cape", 4, 0, 0, 2);

    private Clip Select()
    {
        var star =
            s_Cheer + Pose.Rest.Squash("Root", 1.1f).Turn("Leg", -10, 0, 28).Turn("Shin", 25).Scale("Skirt", 1.15f);
        // The zero keys at 0.16 keep the root down and facing forward during the crouch; without
        // them both moves would begin at 0. The star is held from 0.32 to 0.62, around the peak at
        // 0.46, and the root lands at 0.74, just before the second crouch.
        return New("IdleSelect", 1.2f)
            .Poses(
                (0, Stance()),
                (0.16f, s_Crouch),
                (0.32f, star, OUT_QUAD),
                (0.62f, star),
                (0.76f, s_Crouch * 0.8f),
                (0.95f, s_Cheer * 0.6f, OUT_BACK),
                (1.2f, Stance())
            )
            .Lift("Root", (0.16f, 0), (0.46f, 0.32f, OUT_QUAD), (0.74f, 0, IN_QUAD))
            .Yaw("Root", (0.16f, 0), (0.53f, 360, OUT_SINE));
    }

    /// <summary>The flame flickers, the blossom nods, the star twinkles and the key turns, whatever else goes on.</summary>
    private Clip Fidget()
    {
        var fidget = New("Fidget", 1.6f).Loop();
        // Two breaths on one bone multiply, and 5 cycles against 8 give an uneven flicker that
        // repeats only with the clip. The key's full round ends where it began, so the loop shows
        // no jump.
        return character switch
        {
            CharacterEnum.GRINWICK => fidget.Breathe("Top", 0.12f, 5).Breathe("Top", 0.07f, 8, 0.3f),
            CharacterEnum.LUPIN => fidget.Breathe("Top", 0.04f, 2),
            _ => fidget.Spin("Key", 0, 0, 360).Breathe("Top", 0.06f, 2),
        };
    }

    /// <summary>
    /// Arm and Fore shape the pose and are also undone in WeaponSlots, so changing them alters the
    /// weapon's turn as well; Tilt affects only the latter.
    /// </summary>
    private sealed record Hold(string Name, string Bool, string SlotID, Vector3 Arm, Vector3 Fore, float Tilt)
    {
        public Pose Pose => ArmPose(Arm, Fore);
    }
}
