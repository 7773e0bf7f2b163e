/*
 * Adds a position, a target offset and two tracking switches to the common camera framing, all
 * read from data.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>A camera at a fixed place relative to its target.</summary>
public sealed class CameraRigFreeDefinitionVO : AbstractCameraRigDefinitionVO
{
    public Vector3 VirtualPosition;
    public Vector3 TargetVirtualOffset;
    public bool TrackTargetVirtualX;
    public bool HoldCameraPosition;

    protected override void MapKeys(KeyMapper keys)
    {
        // Maps the field of view and transition speed that the camera modes share.
        base.MapKeys(keys);
        keys.Vector(ref VirtualPosition);
        keys.Vector(ref TargetVirtualOffset);
        keys.Element(ref TrackTargetVirtualX);
        keys.Element(ref HoldCameraPosition);
    }
}
