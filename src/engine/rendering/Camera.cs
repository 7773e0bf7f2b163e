namespace Corvane.Engine.Rendering;

/// <summary>What a camera starts its picture with.</summary>
public enum CameraClearEnum
{
    SKYBOX,
    SOLID_COLOR,

    /// <summary>Keeps what earlier cameras drew.</summary>
    DEPTH,
}

/// <summary>A view of the scene along its object's +Z, drawn each frame to the screen or to a texture.</summary>
public sealed class Camera : Component
{
    public CameraClearEnum Clear = CameraClearEnum.SOLID_COLOR;
    public Color BackgroundColor = Color.Black;

    /// <summary>Cameras draw in rising depth, after all that have a target texture.</summary>
    public float Depth;

    /// <summary>One bit for each layer that it sees.</summary>
    public int CullingMask = ~0;

    /// <summary>The vertical angle in degrees.</summary>
    public float FieldOfView = 60;

    public bool Orthographic;

    /// <summary>Half the height of an orthographic view.</summary>
    public float OrthographicSize = 5;

    public float NearClip = 0.3f;
    public float FarClip = 200;

    /// <summary>The viewport, as fractions of the target.</summary>
    public Rect Rect = new(0, 0, 1, 1);

    public RenderTexture? TargetTexture { get; set; }

    public Rect PixelRect
    {
        get
        {
            Vector2 size = TargetSize;
            return new Rect(Rect.X * size.X, Rect.Y * size.Y, Rect.Width * size.X, Rect.Height * size.Y);
        }
        set
        {
            Vector2 size = TargetSize;
            Rect = new Rect(value.X / size.X, value.Y / size.Y, value.Width / size.X, value.Height / size.Y);
        }
    }

    public float Aspect => PixelRect.Width / Math.Max(1, PixelRect.Height);

    public Matrix4x4 View =>
        Matrix4x4.CreateTranslation(-Transform.Position)
        * Matrix4x4.CreateFromQuaternion(Quaternion.Conjugate(Transform.Rotation));

    /// <summary>From view space to a cube of -1 to 1 with x right, y up and z away.</summary>
    public Matrix4x4 Projection
    {
        get
        {
            float depth = FarClip - NearClip;
            float y = 1 / (Orthographic ? OrthographicSize : MathF.Tan(FieldOfView * Maths.DEG_TO_RAD / 2));
            var matrix = new Matrix4x4 { M11 = y / Aspect, M22 = y };
            if (Orthographic)
                (matrix.M33, matrix.M43, matrix.M44) = (2 / depth, -(FarClip + NearClip) / depth, 1);
            else
                (matrix.M33, matrix.M43, matrix.M34) = (
                    (FarClip + NearClip) / depth,
                    -2 * FarClip * NearClip / depth,
                    1
                );
            return matrix;
        }
    }

    internal Vector2 TargetSize =>
        TargetTexture is { } target
            ? new(target.Width, target.Height)
            : new(Math.Max(1, Screen.Width), Math.Max(1, Screen.Height));

    /// <summary>X and Y run from 0 to 1 across the view; Z is the distance in front of the camera.</summary>
    public Vector3 WorldToViewportPoint(Vector3 point)
    {
        Vector3 seen = Vector3.Transform(point, View);
        Vector4 clip = Vector4.Transform(seen, Projection);
        return new Vector3((clip.X / clip.W + 1) / 2, (clip.Y / clip.W + 1) / 2, seen.Z);
    }

    public Vector3 WorldToScreenPoint(Vector3 point)
    {
        Vector3 view = WorldToViewportPoint(point);
        Rect pixels = PixelRect;
        return new Vector3(pixels.X + view.X * pixels.Width, pixels.Y + view.Y * pixels.Height, view.Z);
    }

    /// <summary>Draws the view at once, outside the frame's own drawing.</summary>
    public void Render() => Graphics.RenderNow(this);

    protected override void OnEnable() => Graphics.Cameras.Add(this);

    protected override void OnDisable() => Graphics.Cameras.Remove(this);
}
