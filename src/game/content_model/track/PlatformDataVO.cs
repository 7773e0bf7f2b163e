/*
 * Describes a surface by its lane and two end points; equal heights make it flat, different ones a
 * slope.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The walkable surface of one platform piece.</summary>
public sealed class PlatformDataVO : AbstractDefinitionVO
{
    public Point Start;
    public Point End;
    public LaneEnum Lane;

    protected override void MapKeys(KeyMapper keys)
    {
        keys.Element(ref Lane);
        // Point has no MapKeys of its own, so its fields are mapped singly, with names that tell
        // start from end.
        keys.Element(ref Start.VirtualZ, "StartZ");
        keys.Element(ref Start.Height, "StartHeight");
        keys.Element(ref End.VirtualZ, "EndZ");
        keys.Element(ref End.Height, "EndHeight");
    }

    /// <summary>One end of the surface.</summary>
    public struct Point(float virtualZ, float height)
    {
        public float VirtualZ = virtualZ;
        public float Height = height;
    }
}
