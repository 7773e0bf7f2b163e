/*
 * Carries three whole numbers that size a pool, each stored under its field's name and passed on
 * unchecked.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The sizing of one pool.</summary>
public sealed class PoolDataVO : AbstractDefinitionVO
{
    public int Capacity;
    public int Initial;
    public int Growth;

    protected override void MapKeys(KeyMapper keys)
    {
        keys.Element(ref Capacity);
        keys.Element(ref Initial);
        keys.Element(ref Growth);
    }
}
