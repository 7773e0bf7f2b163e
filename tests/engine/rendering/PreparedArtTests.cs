/*
 * Builds a scene with shown, hidden, destroyed and render-target art below one root, calls
 * Graphics.Prepare on it and compares what the headless renderer recorded with the exact set
 * expected. The constructor installs that renderer as the global Graphics.Device; Dispose replaces
 * it with a fresh one, then disposes the host and requires that no error was logged.
 */
namespace Corvane.Engine.Tests.Rendering;

public sealed class PreparedArtTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();
    private readonly HeadlessRenderer m_Renderer = new() { Prepared = [] };

    public PreparedArtTests() => Graphics.Device = m_Renderer;

    public void Dispose()
    {
        Graphics.Device = new HeadlessRenderer();
        m_Host.Dispose();
        Assert.Empty(m_Host.Errors);
    }

    [Fact]
    public void Every_texture_and_mesh_below_an_object_is_prepared_shown_or_hidden_and_a_flipbooks_frames_but_no_render_target()
    {
        var root = new SceneObject("Boss");
        var hidden = new SceneObject("Beam", root.Transform);
        hidden.SetActive(false);
        var deeper = new SceneObject("Glow", hidden.Transform);

        var (body, glow, mask, sheet) = (new Texture(4, 4), new Texture(4, 4), new Texture(4, 4), new Texture(8, 8));
        var mesh = new Mesh { Vertices = [Vector3.Zero, Vector3.Up, Vector3.Right], Indices = [0, 1, 2] };
        var beam = deeper.AddComponent<MeshRenderer>();
        beam.Mesh = mesh;
        var material = new Material(Shader.Find(Shader.TRANSPARENT)) { MainTexture = glow };
        material.SetTexture("_Mask", mask);
        // The null slot must be passed over, since an error logged for it would fail the test.
        beam.SharedMaterials = [new Material { MainTexture = body }, material, null!];
        hidden.AddComponent<SpriteRenderer>().Sprite = Sprite.Create(sheet);
        root.AddComponent<ParticleSystem>();
        var frame = new Texture(4, 4);
        deeper.AddComponent<Flipbook>().Sprites = [Sprite.Create(frame)];
        // Shares the mesh that is already expected, so the only new art here is a render texture,
        // which has to stay out of the set.
        var mirror = new SceneObject("Mirror", root.Transform).AddComponent<MeshRenderer>();
        (mirror.Mesh, mirror.SharedMaterial) = (mesh, new Material { MainTexture = new RenderTexture(4, 4, 0) });
        var gone = new Texture(4, 4);
        new SceneObject("Gone", root.Transform).AddComponent<SpriteRenderer>().Sprite = Sprite.Create(gone);
        // The sprite still refers to its destroyed texture when Prepare walks the scene, which
        // must neither record it nor log an error.
        gone.DestroyNow();

        Graphics.Prepare(root);

        Assert.Equal(
            new HashSet<Asset> { body, glow, mask, sheet, frame, SoftDisc.Texture, mesh },
            m_Renderer.Prepared
        );
        Assert.Empty(m_Host.Errors);
    }

    private sealed class Flipbook : Component, IShowsSprites
    {
        public IReadOnlyList<Sprite> Sprites { get; set; } = [];
    }
}
