/*
 * Builds a small state machine whose clips hold frame numbers instead of poses. Calm is the
 * resting state and blinks return to it by themselves, while the other expressions are reached by
 * their triggers and stay until another one comes.
 */
using Corvane.Pallor.Content.Models;
using static Corvane.Pallor.Bosses.BossAnimationConstants;

namespace Corvane.Pallor.Content.Animations;

/// <summary>The animator that steps a boss's two face sheets through their frames.</summary>
public static class BossFaceClips
{
    public static StateMachine Machine()
    {
        var calm = Face(
                TRIGGER_FACE_NORMAL_FACE,
                4,
                (0, BossFaceEnum.NORMAL),
                (2.6f, BossFaceEnum.GLANCE),
                (3.2f, BossFaceEnum.NORMAL)
            )
            .Loop();
        var blink = Face(
            TRIGGER_FACE_BLINK,
            0.22f,
            (0, BossFaceEnum.HALF_SHUT),
            (0.05f, BossFaceEnum.SHUT),
            (0.16f, BossFaceEnum.HALF_SHUT)
        );
        // The fades are zero because the values are frame numbers, and a blend would pass through
        // frames in between. A blink is entered from calm alone, so it does not interrupt an angry
        // or hurt face.
        var machine = new StateMachine("Boss Face")
            .On(calm.Name, calm, fade: 0)
            .State(blink, calm.Name, 0)
            .Go(calm.Name, blink.Name, 0, TRIGGER_FACE_BLINK);
        foreach (
            var (trigger, face) in new[]
            {
                (TRIGGER_FACE_ANGRY_FACE, BossFaceEnum.ANGRY),
                (TRIGGER_FACE_HURT_FACE, BossFaceEnum.HURT),
                (TRIGGER_FACE_FORCE_FACE, BossFaceEnum.FORCE),
                (TRIGGER_FACE_DEAD_FACE, BossFaceEnum.DEAD),
            }
        )
            machine.On(trigger, Face(trigger, 1, (0, face)), fade: 0);
        return machine;
    }

    private static Clip Face(string name, float length, params (float Time, BossFaceEnum Face)[] frames)
    {
        // Both sheets get the same keys, which keeps them in step.
        Key[] keys = [.. frames.Select(frame => (Key)(frame.Time, (float)frame.Face))];
        return new Clip(name, length)
            .Steps("", nameof(BossFaceAnimation.m_CurrentFace1Frame), keys)
            .Steps("", nameof(BossFaceAnimation.m_CurrentFace2Frame), keys);
    }
}
