/*
 * Pairs a length with an asset key for one beam piece, both read through the KeyMapper.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>One piece of a beam.</summary>
public sealed class BeamWeaponPartDefinitionVO : AbstractDefinitionVO
{
    public float Length;
    public string AssetKey = null!;

    protected override void MapKeys(KeyMapper keys)
    {
        keys.Element(ref Length);
        keys.Element(ref AssetKey);
    }
}
