/*
 * Holds the references through which the display's code reaches its parts, and has no behaviour of
 * its own. ViewGameController requires it once the prefab has loaded and hands it on to the soup
 * counter and the weapon icon.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The parts of the heads-up display.</summary>
public sealed class ViewGameContent : AbstractPallorContent
{
    public CanvasGroup RootCanvasGroup = null!;
    /// <summary>
    /// Its RaycastTarget also serves the controller as the record of whether the display is
    /// visible.
    /// </summary>
    public CharacterInputControl InputControl = null!;
    public Image CountdownImage = null!;
    /// <summary>
    /// Header and footer slide to a Y of 0 when shown, so both must be laid out with 0 as their
    /// resting place.
    /// </summary>
    public RectTransform Header = null!;
    public RectTransform Footer = null!;
    public Transform IntroHolder = null!;
    public Button IntroSkipButton = null!;
    public SceneObject SecondChanceResumePrompt = null!;

    public Image BossPortraitImg = null!;
    public RectTransform BossHealthFill = null!;
    public RectTransform BossHealthFillAnim = null!;
    public CanvasGroup BossHealthFillGlow = null!;
    public TextLabel BossHealthCurrent = null!;
    public TextLabel BossHealthTotal = null!;

    public Image CharacterPortraitImg = null!;
    public RectTransform CharacterHealthFill = null!;
    public RectTransform CharacterHealthFillAnim = null!;
    public CanvasGroup CharacterHealthFillGlow = null!;
    public StatusEffectParticles CharacterHealthParticleSystem = null!;
    public TextLabel CharacterHealthCurrent = null!;
    public TextLabel CharacterHealthTotal = null!;

    public Transform TallowSoupAnimRoot = null!;
    public TextLabel TallowSoupLbl = null!;
    public TextLabel TallowSoupMultiplierLbl = null!;
    public StatusEffectParticles TallowSoupParticleSystem = null!;
    public TextLabel ProgressLbl = null!;
    public TextLabel ExperienceLbl = null!;

    public Button PauseBtn = null!;
    public Button WeaponBtn = null!;
    public Image WeaponIconImg = null!;
    public Image WeaponLight = null!;
    public TextLabel WeaponText = null!;
    public Image WeaponPickUpFlash = null!;
    /// <summary>
    /// Order matters: the control at index 2 gets the third ability of the loadout.
    /// </summary>
    public List<AbilityActivationControl> AbilityControls = [];

    public SceneObject CheatBtn = null!;
    public SceneObject FPSDisplay = null!;
}
