namespace Corvane.Pallor.ContentModel;

/// <summary>Whether a segment runs straight or follows the bend of its route.</summary>
public enum SegmentTypeEnum
{
    LINE,
    SPLINE,
}
