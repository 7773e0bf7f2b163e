namespace Corvane.Pallor.ContentModel;

/// <summary>A camera on a pivot, far enough away to frame a width of track.</summary>
public sealed class CameraRigPivotDefinitionVO : AbstractCameraRigDefinitionVO
{
    public float FocusLineWidth;
    public float Pitch;
    public Vector3 Pivot;
    public float TargetVirtualZOffset;

    protected override void MapKeys(KeyMapper keys)
    {
        base.MapKeys(keys);
        keys.Element(ref FocusLineWidth);
        keys.Element(ref Pitch);
        keys.Vector(ref Pivot);
        keys.Element(ref TargetVirtualZOffset);
    }
}
