namespace Corvane.Pallor.ContentModel;

/// <summary>The flash that a minion or a boss shows when it is hit.</summary>
public static class VFXConstants
{
    public const float HIT_FLASH_DURATION = 0.3f;
    public const int HIT_FLASH_COUNT = 2;
    public const float HIT_FLASH_FADE = 0.15f;

    public static readonly Color HIT_FLASH_COLOR = new(1, 1, 1, 0.7f);
}
