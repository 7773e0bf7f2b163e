namespace Corvane.Engine.Rendering;

/// <summary>A soft round shadow on the ground straight below its object.</summary>
public sealed class BlobShadow : QuadRenderer
{
    private const float LIFT = 0.04f;
    private const float DENSITY = 0.8f;
    private const int UNDER_OTHER_QUADS = -100;

    /// <summary>Its width and length, before the object's scale.</summary>
    public Vector2 Size = Vector2.One;

    public float Opacity = 0.75f;

    public BlobShadow() => SortingOrder = UNDER_OTHER_QUADS;

    /// <summary>Leaves the shadow out altogether.</summary>
    public bool Skip { get; set; }

    /// <summary>The world height of the surface that it falls on.</summary>
    public float GroundHeight { get; set; }

    public override Bounds Bounds => LocalBounds.Transformed(OnGround);

    protected internal override bool HasContent => !Skip && Opacity > 0;

    protected override Bounds LocalBounds => new(Vector3.Zero, new Vector3(Size, 0));

    private Matrix4x4 OnGround
    {
        get
        {
            Vector3 forward = Transform.Forward;
            return Matrix4x4.CreateScale(Math.Abs(Transform.LossyScale.X))
                * Matrix4x4.CreateRotationX(MathF.PI / 2)
                * Matrix4x4.CreateRotationY(MathF.Atan2(forward.X, forward.Z))
                * Matrix4x4.CreateTranslation(Transform.Position with { Y = GroundHeight + LIFT });
        }
    }

    protected internal override void Draw(QuadBatch batch, Camera camera)
    {
        batch.Transform = OnGround;
        Fill(batch);
    }

    protected override void Fill(QuadBatch batch) =>
        batch.Add(
            SoftDisc.Texture,
            new Rect(-Size.X / 2, -Size.Y / 2, Size.X, Size.Y),
            new Rect(0, 0, 1, 1),
            new Color(0.05f, 0.03f, 0.14f, Opacity * DENSITY)
        );
}
