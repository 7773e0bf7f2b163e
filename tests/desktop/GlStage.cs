namespace Corvane.Pallor.Desktop.Tests;

/// <summary>
/// The engine on the real renderer without a display, with a camera at -Z that sees 16/3 units from top to bottom: 4
/// across the window of 96 x 128 pixels that it has unless it is given another.
/// </summary>
internal sealed class GlStage : IDisposable
{
    private const float UNITS_HIGH = 16f / 3;

    private readonly GameWindow m_Window;

    /// <param name="entryPoint">The entry point to call for each OpenGL function, given the driver's own.</param>
    public GlStage(int width = 96, int height = 128, Func<string, nint, nint>? entryPoint = null)
    {
        try
        {
            m_Window = GameWindow.OpenOffscreen(width, height, entryPoint);
        }
        catch (LaunchException exception) when (!IsInCi)
        {
            Assert.Skip(exception.Message);
        }

        Host = new HeadlessHost(services => services with { Display = m_Window.Display });
        Graphics.Device = Renderer;
        Camera = new SceneObject("Camera").AddComponent<Camera>();
        Camera.Transform.Position = new Vector3(0, 0, -4.62f);
    }

    /// <summary>There a missing tool is a failure, not a reason to skip.</summary>
    public static bool IsInCi => System.Environment.GetEnvironmentVariable("CI") != null;

    public HeadlessHost Host { get; }

    public Camera Camera { get; }

    public GlRenderer Renderer => m_Window.Renderer;

    public GameWindow Window => m_Window;

    /// <summary>An unlit unit square that faces the camera.</summary>
    public static MeshRenderer Square(Color color, float x = 0, float y = 0, float z = 0, string shader = Shader.TOON)
    {
        var square = new SceneObject("Square").AddComponent<MeshRenderer>();
        square.Mesh = new Mesh
        {
            Vertices = [new(-0.5f, -0.5f, 0), new(-0.5f, 0.5f, 0), new(0.5f, 0.5f, 0), new(0.5f, -0.5f, 0)],
            Uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        square.Mesh.RecalculateBounds();
        square.SharedMaterial = new Material(Shader.Find(shader)) { Color = color };
        square.Transform.Position = new Vector3(x, y, z);
        return square;
    }

    /// <summary>An outlined octahedron with its tips a unit from the middle, all of it following one bone.</summary>
    public static Mesh Gem()
    {
        Vector3[] tips = [Vector3.Up, Vector3.Down, Vector3.Back, Vector3.Right, Vector3.Forward, Vector3.Left];
        return new Mesh
        {
            Vertices = tips,
            Normals = tips,
            OutlineNormals = tips,
            BoneIndices = new byte[tips.Length],
            BindPoses = [Matrix4x4.Identity],
            Indices =
            [
                .. Enumerable
                    .Range(0, 4)
                    .SelectMany(i => new[] { 0, 2 + (i + 1) % 4, 2 + i, 1, 2 + i, 2 + (i + 1) % 4 }),
            ],
        };
    }

    public static void AssertNear(Color expected, Color actual) =>
        Assert.True(
            Vector4.Distance(expected.ToVector(), actual.ToVector()) < 0.04f,
            $"Expected {expected} but saw {actual}."
        );

    public static float PixelsPerUnit => Screen.Height / UNITS_HIGH;

    /// <summary>Draws a frame and gives the pixel so many units right of and above the middle of the picture.</summary>
    public Color Look(float x = 0, float y = 0)
    {
        Host.Step();
        return Graphics
            .CaptureScreen()
            .GetPixel((int)(Screen.Width / 2 + x * PixelsPerUnit), (int)(Screen.Height / 2 + y * PixelsPerUnit));
    }

    public void Dispose()
    {
        Host.Dispose();
        Graphics.Device = new HeadlessRenderer();
        m_Window.Dispose();
        Assert.Empty(Host.Errors);
    }
}
