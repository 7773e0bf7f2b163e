/*
 * Shows one of two buttons according to LocalSettingsVO.IsHandOpen, which is the only record of
 * the hand's state. A tap on the button in view goes to SetHandOpen, which stores the opposite
 * state, queues a save and exchanges the buttons, and on a low random draw adds a sound and a
 * shake.
 */
using static Corvane.Pallor.UIMenu.MenuServices;

namespace Corvane.Pallor.UIMenu;

/// <summary>A hand that opens and closes when tapped, remembers how it was left, and now and then shivers.</summary>
public sealed class HandButton : VBehaviour
{
    private const float RESPONSE_CHANCE = 0.05f;
    private const float SHAKE_SECONDS = 1;
    private const float SHAKE_STRENGTH = 3;
    private const int SHAKE_VIBRATO = 10;
    private const float SHAKE_RANDOMNESS = 90;

    public SFXButton OpenHandButton = null!;
    public SFXButton ClosedHandButton = null!;

    protected override void Awake()
    {
        base.Awake();
        OpenHandButton.OnClick += HandleOnOpenHandTapped;
        ClosedHandButton.OnClick += HandleOnClosedHandTapped;
        UpdateVisuals();
    }

    protected override void DisposeSelf()
    {
        OpenHandButton.OnClick -= HandleOnOpenHandTapped;
        ClosedHandButton.OnClick -= HandleOnClosedHandTapped;
        // A shake may still be running and must not go on moving a disposed button.
        Tween.KillTarget(Transform);
        base.DisposeSelf();
    }

    private void HandleOnOpenHandTapped() => SetHandOpen(false);

    private void HandleOnClosedHandTapped() => SetHandOpen(true);

    private void SetHandOpen(bool isOpen)
    {
        Application.LocalSettingsVO.IsHandOpen = isOpen;
        Application.SaveManager.QueueSettingsLocalSave();
        // Reads the setting back, so it has to follow the assignment.
        UpdateVisuals();
        // A draw of 0.03 shakes the hand, while 0.05 or more ends here. The new state is already
        // stored and shown by then.
        if (Rng.Value >= RESPONSE_CHANCE)
            return;

        PlayInterfaceSound("Upgrade.wav");
        Transform.TweenShakePosition(SHAKE_SECONDS, SHAKE_STRENGTH, SHAKE_VIBRATO, SHAKE_RANDOMNESS);
    }

    private void UpdateVisuals()
    {
        OpenHandButton.SceneObject.SetActive(Application.LocalSettingsVO.IsHandOpen);
        ClosedHandButton.SceneObject.SetActive(!Application.LocalSettingsVO.IsHandOpen);
    }
}
