namespace Corvane.Engine.Rendering;

/// <summary>A component that puts sprites of its own on a renderer as it plays, as a flipbook shows its frames.</summary>
public interface IShowsSprites
{
    IReadOnlyList<Sprite> Sprites { get; }
}
