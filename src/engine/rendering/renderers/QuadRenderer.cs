namespace Corvane.Engine.Rendering;

/// <summary>A renderer of blended quads in the world, such as sprites, particles and text.</summary>
public abstract class QuadRenderer : Renderer
{
    /// <summary>Keeps the object's XY plane square to the camera, whatever its rotation.</summary>
    public bool Billboard;

    /// <summary>Adds light in place of covering what is behind it.</summary>
    public bool Additive;

    public override Bounds Bounds
    {
        get
        {
            Bounds local = LocalBounds;
            if (Billboard)
                local = new Bounds(Vector3.Zero, new Vector3(2 * local.Center.Length() + local.Size.Length()));
            return local.Transformed(Transform.LocalToWorld);
        }
    }

    protected abstract Bounds LocalBounds { get; }

    /// <summary>Adds its quads in its object's own space, to be read from -Z.</summary>
    protected abstract void Fill(QuadBatch batch);

    protected internal virtual void Draw(QuadBatch batch, Camera camera)
    {
        batch.Additive = Additive;
        batch.Material = SharedMaterial;
        batch.Transform = Billboard
            ? Matrix4x4.CreateScale(Transform.LossyScale)
                * Matrix4x4.CreateFromQuaternion(camera.Transform.Rotation)
                * Matrix4x4.CreateTranslation(Transform.Position)
            : Transform.LocalToWorld;
        Fill(batch);
    }
}
