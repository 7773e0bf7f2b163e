namespace Corvane.Pallor.ContentModel;

/// <summary>The sizes of a puff of smoke.</summary>
public enum PoofSizeEnum
{
    SMALL,
    MEDIUM,
    LARGE,
}
