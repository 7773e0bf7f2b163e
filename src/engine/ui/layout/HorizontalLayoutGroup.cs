namespace Corvane.Engine.UI;

/// <summary>A row, from left to right.</summary>
public sealed class HorizontalLayoutGroup : LinearLayoutGroup
{
    private protected override int MainAxis => LayoutSize.X;
}
