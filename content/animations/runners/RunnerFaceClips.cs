/*
 * Builds a state machine that shows a face by setting a frame number. Each trigger gets a short
 * clip with one fixed frame, and a blink of three steps is joined to the normal face.
 */
using Corvane.Pallor.Content.Models;

namespace Corvane.Pallor.Content.Animations;

/// <summary>The animator that picks a runner's face from its sheet.</summary>
public static class RunnerFaceClips
{
    private const string FRAME = nameof(CharacterFaceAnimation.m_CurrentFrame);

    /// <summary>
    /// The enum values are used directly as frame numbers, so their order must match the sheet.
    /// </summary>
    public static StateMachine Machine()
    {
        (string Trigger, RunnerFaceEnum Face)[] faces =
        [
            (CharacterAnimation.NORMAL_FACE, RunnerFaceEnum.NORMAL),
            (CharacterAnimation.BIG_SMILE_FACE, RunnerFaceEnum.BIG_SMILE),
            (CharacterAnimation.SMIRK_FACE, RunnerFaceEnum.SMIRK),
            (CharacterAnimation.HURT_FACE, RunnerFaceEnum.HURT),
            (CharacterAnimation.SURPRISE_FACE, RunnerFaceEnum.SURPRISE),
            (CharacterAnimation.SCARED_FACE, RunnerFaceEnum.SCARED),
        ];

        // Nothing fades: a blend of two frame numbers would show the faces between them.
        var machine = new StateMachine("RunnerFace");
        foreach (var (trigger, face) in faces)
            machine.On(trigger, new Clip(trigger, 0.1f).Steps("", FRAME, (0, (float)face)), fade: 0);

        // Half shut at 0, shut from 0.04 to 0.13, then half shut until the clip ends at 0.18.
        const float HALF = (float)RunnerFaceEnum.HALF_BLINK;
        var blink = new Clip(CharacterAnimation.BLINK, 0.18f).Steps(
            "",
            FRAME,
            (0, HALF),
            (0.04f, (float)RunnerFaceEnum.BLINK),
            (0.13f, HALF)
        );
        // The blink is reached from the normal face and leads back to it, so it does not wipe away
        // a hurt or scared look.
        return machine
            .State(blink, CharacterAnimation.NORMAL_FACE, 0)
            .Go(CharacterAnimation.NORMAL_FACE, blink.Name, 0, CharacterAnimation.BLINK);
    }
}
