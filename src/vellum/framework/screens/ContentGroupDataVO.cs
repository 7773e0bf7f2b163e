namespace Vellum.Framework;

/// <summary>How a group treats several screens; only <see cref="SINGLE"/> has a behaviour.</summary>
public enum ContentGroupMode
{
    SINGLE,
    MULTIPLE,
    STACK,
    QUEUE,
}

/// <summary>Names a screen group and says where it stands in the scene.</summary>
public sealed class ContentGroupDataVO : VAbstractDataVO
{
    public required string ID { get; init; }

    public ContentGroupMode Mode { get; init; }

    public Transform? Parent { get; private set; }

    public Vector3 LocalPosition { get; init; }

    public Quaternion LocalOrientation { get; init; }

    public static ContentGroupDataVO Create(
        string id,
        ContentGroupMode mode = ContentGroupMode.SINGLE,
        Transform? parent = null,
        Vector3 localPosition = default,
        Quaternion? localOrientation = null
    ) =>
        new()
        {
            ID = id,
            Mode = mode,
            Parent = parent,
            LocalPosition = localPosition,
            LocalOrientation = localOrientation ?? Quaternion.Identity,
        };

    protected override void DisposeSelf()
    {
        Parent = null;
        base.DisposeSelf();
    }
}
