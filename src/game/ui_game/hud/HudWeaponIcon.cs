/*
 * Fades the weapon's icon, light and text in or out together, and blinks a flash over a newly
 * shown weapon. Both directions keep their sequence in one field, so a new change ends the one in
 * progress. The objects stay active until a fade-out has finished.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The icon of the held weapon on the display's throw button.</summary>
internal sealed class HudWeaponIcon(ViewGameContent content) : IDisposable
{
    private const float FADE_DURATION = 0.15f;
    private const float FLASH_DURATION = 0.6f;
    private const int FLASH_COUNT = 4;

    private static readonly Color WHITE_TRANSPARENT = new(1, 1, 1, 0);

    private Sequence? m_WeaponIconSequence;

    public void Show(WeaponDefinitionVO? weapon)
    {
        if (weapon == null)
        {
            Hide();
            return;
        }
        content.WeaponIconImg.Sprite = UIAssets.GetSprite(weapon.IconLookup, weapon.IconName);
        SetShown(true);
        // Everything starts transparent, even when one weapon replaces another, so the new icon
        // always fades in from nothing.
        content.WeaponIconImg.Color = content.WeaponText.Color = content.WeaponPickUpFlash.Color = WHITE_TRANSPARENT;
        content.WeaponLight.Color = WHITE_TRANSPARENT;
        Fade(GameClock.Restart(ref m_WeaponIconSequence), 1)
            .Join(
                content.WeaponPickUpFlash.TweenColor(Color.White, FLASH_DURATION).SetEase(EaseEnum.FLASH, FLASH_COUNT)
            );
    }

    public void Dispose() => DeltaTimeManager.DisposeSequence(m_WeaponIconSequence);

    private void Hide()
    {
        DeltaTimeManager.DisposeSequence(m_WeaponIconSequence);
        // Fade does not cover the flash, which could otherwise stay half lit when its sequence is
        // disposed.
        content.WeaponPickUpFlash.Color = WHITE_TRANSPARENT;
        // With no sprite there is nothing to fade, so the parts are switched off at once.
        if (content.WeaponIconImg.Sprite == null)
            SetShown(false);
        else
            Fade(m_WeaponIconSequence = Tween.Sequence(), 0).OnComplete(() => SetShown(false));
    }

    private Sequence Fade(Sequence sequence, float alpha) =>
        sequence
            .Append(content.WeaponIconImg.TweenAlpha(alpha, FADE_DURATION).SetEase(EaseEnum.LINEAR))
            .Join(content.WeaponLight.TweenAlpha(alpha, FADE_DURATION).SetEase(EaseEnum.LINEAR))
            .Join(content.WeaponText.TweenAlpha(alpha, FADE_DURATION).SetEase(EaseEnum.LINEAR));

    private void SetShown(bool isShown)
    {
        content.WeaponIconImg.SceneObject.SetActive(isShown);
        content.WeaponLight.SceneObject.SetActive(isShown);
        content.WeaponText.SceneObject.SetActive(isShown);
    }
}
