namespace Corvane.Pallor.Content.Packing;

/// <summary>Finds a kind of mistake that would otherwise throw or hang in play. The build runs every one.</summary>
public interface IContentCheck
{
    /// <param name="appData">The finished app data, as the game reads it.</param>
    void Run(Catalogue catalogue, AppDataVO appData, Problems problems);
}
