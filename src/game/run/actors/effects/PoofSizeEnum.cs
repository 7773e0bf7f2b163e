namespace Corvane.Pallor.Run;

/// <summary>The sizes of a puff of smoke.</summary>
public enum PoofSizeEnum
{
    SMALL,
    MEDIUM,
    LARGE,
}
