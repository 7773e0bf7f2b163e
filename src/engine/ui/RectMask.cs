namespace Corvane.Engine.UI;

/// <summary>Cuts what an element holds to its rectangle, for drawing and for input.</summary>
public sealed class RectMask : Component
{
    /// <summary>Rounds the cut; half the size makes it a circle.</summary>
    public float CornerRadius;
}
