namespace Corvane.Pallor.ContentModel;

/// <summary>The worth of a soup pickup.</summary>
public enum TallowSoupTypeEnum
{
    X1 = 1,
    X2 = 2,
    X4 = 4,
    X6 = 6,
}
