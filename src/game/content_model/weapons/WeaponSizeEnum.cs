namespace Corvane.Pallor.ContentModel;

/// <summary>The sizes of throwable weapon.</summary>
public enum WeaponSizeEnum
{
    SMALL,
    MEDIUM,
    LARGE,
}
