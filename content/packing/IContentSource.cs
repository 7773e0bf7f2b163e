namespace Corvane.Pallor.Content.Packing;

/// <summary>Makes some of the game's assets. The build finds every class that implements this.</summary>
public interface IContentSource
{
    void AddTo(Catalogue catalogue);
}
