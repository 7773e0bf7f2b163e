namespace Corvane.Pallor.ContentModel;

/// <summary>The framing of one camera mode.</summary>
public abstract class AbstractCameraRigDefinitionVO : AbstractActorDefinitionVO
{
    /// <summary>Divides the time of the blend into this mode.</summary>
    public float TransitionSpeed = 1;

    /// <summary>In degrees, for screens at least as wide as 9:16.</summary>
    public float VerticalFOV;

    protected override void MapKeys(KeyMapper keys)
    {
        base.MapKeys(keys);
        keys.Element(ref VerticalFOV);
        keys.ElementOrDefault(ref TransitionSpeed, 1f);
    }
}
