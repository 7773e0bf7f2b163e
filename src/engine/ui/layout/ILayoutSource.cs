namespace Corvane.Engine.UI;

/// <summary>A component whose content has a size of its own.</summary>
internal interface ILayoutSource
{
    /// <summary>Heights are asked for after the widths have been set.</summary>
    LayoutSize Measure(int axis);
}
