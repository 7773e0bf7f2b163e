namespace Corvane.Engine.UI;

/// <summary>A column, from top to bottom.</summary>
public sealed class VerticalLayoutGroup : LinearLayoutGroup
{
    private protected override int MainAxis => LayoutSize.Y;
}
