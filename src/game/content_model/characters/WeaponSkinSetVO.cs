/*
 * Maps weapon size identifiers to weapon skin identifiers, read from content as a single
 * dictionary.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>One weapon for each size.</summary>
public sealed class WeaponSkinSetVO : AbstractDefinitionVO
{
    public Dictionary<string, string> SizeMap = [];

    protected override void MapKeys(KeyMapper keys)
    {
        keys.Dictionary(ref SizeMap);
    }
}
