/*
 * Joins a list of patterns with the gap between them and the choice to mirror them.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>A set of spawn patterns that are used together.</summary>
public sealed class SpawnModeVO : AbstractDefinitionVO
{
    public List<SpawnPatternDefinitionVO> Patterns = [];
    public float GridSpacesBetweenPatterns;
    /// <summary>
    /// Starts true, so mirroring is allowed until a value replaces it.
    /// </summary>
    public bool AllowMirroring = true;

    protected override void MapKeys(KeyMapper keys)
    {
        keys.ListVO(ref Patterns);
        keys.Element(ref GridSpacesBetweenPatterns);
        keys.Element(ref AllowMirroring);
    }
}
