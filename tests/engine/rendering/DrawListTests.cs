/*
 * Renders small scenes through a headless renderer that keeps its last draw list, and checks which
 * commands the engine makes, in what order and over which indices. Tests place renderers with
 * Place or Puppet, then call Draw, which steps the host and returns the commands. The constructor
 * puts the renderer in as the global device, and Dispose replaces it again, so a test may change
 * camera, materials and meshes in between.
 */
namespace Corvane.Engine.Tests.Rendering;

public sealed class DrawListTests : IDisposable
{
    /// <summary>
    /// First of the fields, since the camera below it needs a running host and fields are set up in
    /// the order they stand.
    /// </summary>
    private readonly HeadlessHost m_Host = new();
    private readonly HeadlessRenderer m_Renderer = new() { WantsFrames = true };
    private readonly Camera m_Camera = new SceneObject("Camera").AddComponent<Camera>();
    private readonly Material m_Paint = new() { Name = "Paint" };
    /// <summary>
    /// One shared mesh lets copies join into a single draw. Its corners are (0, 0), (0, 1) and (1,
    /// 0) in the plane z = 0.
    /// </summary>
    private readonly Mesh m_Triangle = new()
    {
        Vertices = [Vector3.Zero, Vector3.Up, Vector3.Right],
        Indices = [0, 1, 2],
    };

    /// <summary>
    /// Runs after the fields are set, so this renderer replaces the device that was in place once
    /// the host was made. The bounds are needed for culling.
    /// </summary>
    public DrawListTests()
    {
        Graphics.Device = m_Renderer;
        m_Triangle.RecalculateBounds();
    }

    public void Dispose()
    {
        Graphics.Device = new HeadlessRenderer();
        m_Host.Dispose();
        // Makes each test fail as well if the engine logged an error while it ran.
        Assert.Empty(m_Host.Errors);
    }

    [Fact]
    public void Copies_of_a_mesh_are_one_draw_and_what_cannot_be_seen_is_left_out()
    {
        for (int i = 0; i < 10; i++)
            Place(0, 5 + i);
        // The ones left out, in turn: behind the camera, far to the side, beyond the far end of
        // the view, switched off, and on a layer that the mask lacks. A mask of 1 has bit 0 alone,
        // while layer 3 needs bit 3.
        Place(0, -5);
        Place(50, 5);
        Place(0, 500);
        Place(0, 5).Enabled = false;
        Place(0, 5).SceneObject.Layer = 3;
        m_Camera.CullingMask = 1;

        Assert.Equal(10, Assert.Single(Draw()).MatrixCount);
    }

    [Fact]
    public void A_long_mesh_is_drawn_only_from_the_first_of_its_triangles_in_view_to_the_last()
    {
        // A strip of small triangles from z = 0 to 600, one every half unit, as a stretch of track lies.
        const int TRIANGLES = 1200;
        // Triangle i lies at z = i / 2 and has three vertices of its own, so index 3 * i is its
        // first and dividing an index by 3 gives the triangle.
        var strip = new Mesh
        {
            Vertices = [.. Enumerable.Range(0, TRIANGLES).SelectMany(i => Corners(new Vector3(0, 0, i / 2f)))],
            Indices = [.. Enumerable.Range(0, 3 * TRIANGLES)],
        };
        strip.RecalculateBounds();
        (int First, int End) Seen(DrawCommand command) => (command.First / 3, (command.First + command.Count) / 3);

        // The camera stands at the origin looking along +Z, and sees from 0.3 to 200 units ahead.
        MeshRenderer near = Place(0, -100);
        // Moved back by 100, the strip runs from z = -100 to about 500.
        near.Mesh = strip;
        (int first, int end) = Seen(Assert.Single(Draw()));
        // Triangle 200 stands at the camera and triangle 600 at the far end, 200 units ahead.
        // Culling works on whole runs, so the part may begin earlier and end later than that, but
        // must leave out something at both ends.
        Assert.InRange(first, 1, 2 * 100);
        Assert.InRange(end, 2 * 300, TRIANGLES - 1);

        // A copy further on joins the first as one draw, and that draw covers what each of them sees.
        MeshRenderer far = Place(0, 50);
        far.Mesh = strip;
        DrawCommand both = Assert.Single(Draw());
        // The copy at z = 50 is in view from its first triangle to about the 300th, the other up
        // to end, so together they need 0 to end.
        Assert.Equal((2, 0, end), (both.MatrixCount, Seen(both).First, Seen(both).End));

        // A stretch that fades with distance leaves out, too, the runs that lie wholly past the end of the fade.
        far.Enabled = false;
        near.SharedMaterial = new Material(Shader.Find(Shader.DISTANCE_FADE));
        // The triangle that stands where the fade ends: 100 units of strip lie behind the camera,
        // and there are two triangles to a unit. The slack of 100 below allows for the run that
        // straddles this point.
        int fadedAway = 2 * (100 + (int)Shader.DEFAULT_FADE_END);
        Assert.InRange(Seen(Assert.Single(Draw())).End, fadedAway, fadedAway + 100);
        near.SharedMaterial = m_Paint;

        // Rewritten positions move the part that is drawn.
        far.Enabled = false;
        // Moved on by 100, the strip starts at the camera again, so triangle 0 comes into view.
        // Bounds of runs kept from the old positions would still leave it out.
        Vector3[] moved = [.. strip.Vertices.Select(vertex => vertex + new Vector3(0, 0, 100))];
        strip.SetVertices(moved);
        Assert.Equal(0, Seen(Assert.Single(Draw())).First);

        static Vector3[] Corners(Vector3 at) => [at, at + Vector3.Up * 0.2f, at + Vector3.Right * 0.2f];
    }

    [Fact]
    public void Of_a_mesh_that_leaves_the_view_and_comes_back_only_the_parts_in_view_are_handed_over_in_order()
    {
        // Blocks of two runs of 96 triangles each, ahead of the camera, some of them far off to the side.
        const int BLOCK = 2 * 96;
        // The sideways place of each block: blocks 1 and 4 are out of view at x = 500.
        float[] across = [0, 500, 0, 0, 500, 0];
        var mesh = new Mesh
        {
            Vertices =
            [
                .. Enumerable
                    .Range(0, across.Length * BLOCK)
                    .SelectMany(i =>
                        new[] { Vector3.Zero, Vector3.Up, Vector3.Right }.Select(corner =>
                            corner * 0.2f + new Vector3(across[i / BLOCK], 0, 5)
                        )
                    ),
            ],
            Indices = [.. Enumerable.Range(0, 3 * across.Length * BLOCK)],
        };
        mesh.RecalculateBounds();
        Place(0, 0).Mesh = mesh;

        DrawCommand draw = Assert.Single(Draw());
        IndexRange[] parts = [.. m_Renderer.LastList!.Ranges.Skip(draw.FirstRange).Take(draw.RangeCount)];
        // Blocks 2 and 3 touch, so they become one range. In indices, with 576 to a block, the
        // parts are 0 to 576, 1152 to 2304 and 2880 to 3456.
        Assert.Equal([new(0, 3 * BLOCK), new(3 * 2 * BLOCK, 3 * 2 * BLOCK), new(3 * 5 * BLOCK, 3 * BLOCK)], parts);
        // First and Count still span the lot, gaps included.
        Assert.Equal((0, 3 * 6 * BLOCK), (draw.First, draw.Count));

        // Copies that join into one draw hand over the range that covers them both.
        Place(0, 1).Mesh = mesh;
        draw = Assert.Single(Draw());
        // No ranges means that First and Count hold for the whole draw.
        Assert.Equal((2, 0), (draw.MatrixCount, draw.RangeCount));
    }

    [Fact]
    public void A_flash_on_one_renderer_leaves_its_fellows_and_their_material_alone()
    {
        Place(0, 5);
        MeshRenderer flashed = Place(0, 6);
        flashed.ColorAdd = Color.White;

        // The differing colour splits the pair into two draws. The values are sorted, so the test
        // does not depend on which comes first.
        Assert.Equal([0, 1], Draw().Select(command => command.Surface.ColorAdd.W).Order());
        // The flash belongs to the renderer, so no private copy of the material is made for it.
        Assert.Same(m_Paint, flashed.SharedMaterial);
    }

    [Fact]
    public void The_ground_comes_first_then_actors_solids_the_sky_what_fades_then_blended_things_from_the_back()
    {
        var glass = new Material(Shader.Find(Shader.TRANSPARENT));
        var fading = new Material(Shader.Find(Shader.DISTANCE_FADE));
        (m_Camera.Clear, RenderSettings.Skybox) = (CameraClearEnum.SKYBOX, new Material(Shader.Find(Shader.SKY)));
        // Placed in an order unlike the expected one, so that the result must come from sorting.
        Place(0, 3).SharedMaterial = glass;
        Place(0, 9).SharedMaterial = new Material(Shader.Find(Shader.ADDITIVE));
        // Past the end of the fade nothing is left to see, so this one has no line in the expected
        // list.
        Place(0, Shader.DEFAULT_FADE_END + 1).SharedMaterial = fading;
        Place(0, Shader.DEFAULT_FADE_START + 1).SharedMaterial = fading;
        // Nearer than the start of the fade it is still solid, and is expected among the TOON
        // draws.
        Place(0, 20).SharedMaterial = fading;
        // Meshes of their own, which no copy of another joins.
        Place(0, 12).TakeOwnMesh();
        // The ground has a copy of the mesh, so that it does not share a draw with another
        // renderer.
        MeshRenderer ground = Place(0, 2);
        (ground.IsGround, ground.Mesh) = (true, m_Triangle.Copy());
        Puppet(15);

        List<DrawCommand> commands = Draw();
        List<Matrix4x4> matrices = m_Renderer.LastList!.Matrices;
        // Behind the ground and the actor, the solids run from near to far, 12 before 20. The
        // blended ones run from far to near, 9 before 3, since each is mixed with what is already
        // behind it. The sky has no matrix, so 0 stands in its place.
        Assert.Equal(
            [
                (ShaderKindEnum.TOON, 2f),
                (ShaderKindEnum.TOON, 15f),
                (ShaderKindEnum.TOON, 12f),
                (ShaderKindEnum.TOON, 20f),
                (ShaderKindEnum.SKY, 0f),
                (ShaderKindEnum.DISTANCE_FADE, Shader.DEFAULT_FADE_START + 1),
                (ShaderKindEnum.ADDITIVE, 9f),
                (ShaderKindEnum.TRANSPARENT, 3f),
            ],
            commands.Select(command =>
                (
                    command.Surface.Kind,
                    command.Kind == DrawKindEnum.SKY ? 0f : matrices[command.FirstMatrix].Translation.Z
                )
            )
        );
        Assert.Equal(
            [true, false, false, false, false, false, false, false],
            commands.Select(command => command.IsGround)
        );
    }

    [Fact]
    public void The_floor_beyond_the_nearest_actor_comes_after_the_solid_things_and_before_the_sky()
    {
        // A floor of small triangles from z = 0 to 100, ten to a unit, as a stretch's floor lies.
        const int TRIANGLES = 1000;
        // Triangle i lies at z = i / 10, so the whole floor is within the camera's 200 units and
        // none of it is culled.
        var floor = new Mesh
        {
            Vertices =
            [
                .. Enumerable
                    .Range(0, TRIANGLES)
                    .SelectMany(i =>
                        new[] { Vector3.Zero, Vector3.Up, Vector3.Right }.Select(corner =>
                            corner * 0.2f + new Vector3(0, 0, i / 10f)
                        )
                    ),
            ],
            Indices = [.. Enumerable.Range(0, 3 * TRIANGLES)],
        };
        floor.RecalculateBounds();
        (m_Camera.Clear, RenderSettings.Skybox) = (CameraClearEnum.SKYBOX, new Material(Shader.Find(Shader.SKY)));
        MeshRenderer ground = Place(0, 0);
        (ground.IsGround, ground.Mesh) = (true, floor);
        // Scenery between the two parts of the floor in the draw order; a mesh of its own keeps it
        // a separate draw.
        Place(0, 40).TakeOwnMesh();
        // Counts the indices handed over. Where there are ranges, Count would include the gaps
        // between them, so the parts are added up instead.
        int Seen(DrawCommand command) =>
            command.RangeCount == 0
                ? command.Count
                : m_Renderer.LastList!.Ranges.Skip(command.FirstRange).Take(command.RangeCount).Sum(part => part.Count);

        // With nobody on the stage, the whole floor comes first.
        List<DrawCommand> commands = Draw();
        Assert.Equal(
            [(true, false), (false, false), (false, false)],
            commands.Select(command => (command.IsGround, command.IsFarGround))
        );
        Assert.Equal(3 * TRIANGLES, Seen(commands[0]));

        Puppet(15);

        // The runs nearer than the actor first, the actor and the scenery, then the runs beyond him, and the sky.
        commands = Draw();
        List<Matrix4x4> matrices = m_Renderer.LastList!.Matrices;
        Assert.Equal(
            [(true, false, 0f), (false, false, 15f), (false, false, 40f), (false, true, 0f), (false, false, 0f)],
            commands.Select(command =>
                (
                    command.IsGround,
                    command.IsFarGround,
                    command.Kind == DrawKindEnum.SKY ? 0f : matrices[command.FirstMatrix].Translation.Z
                )
            )
        );
        Assert.Equal(DrawKindEnum.SKY, commands[^1].Kind);
        // The two parts add up to the full floor, so no triangle is lost or drawn twice.
        Assert.Equal(3 * TRIANGLES, Seen(commands[0]) + Seen(commands[3]));
        // Runs of 96 triangles, 9.6 units: the first that begins beyond the actor is the first far one.
        Assert.Equal(2 * 96, Seen(commands[0]) / 3);
    }

    [Fact]
    public void Reading_a_material_copies_it_once_and_a_clone_makes_its_own_copy()
    {
        MeshRenderer renderer = Place(0, 5);
        // The first read of Material swaps in a copy and later reads return that same one, as the
        // name with a single "(Instance)" shows below.
        renderer.Material.Color = Color.Red;
        MeshRenderer clone = renderer.Instantiate();
        // The clone starts with the renderer's copy and must part from it on this read, or the
        // first renderer would turn black too.
        clone.Material.Color = Color.Black;

        Assert.Equal("Paint (Instance)", renderer.Material.Name);
        Assert.Equal((Color.White, Color.Red), (m_Paint.Color, renderer.Materials[0].Color));
    }

    [Fact]
    public void A_skinned_mesh_is_culled_where_its_bones_are_not_where_its_object_is()
    {
        Transform bone = new SceneObject("Bone").Transform;
        var puppet = new SceneObject("Puppet").AddComponent<SkinnedMeshRenderer>();
        (m_Triangle.BoneIndices, m_Triangle.BindPoses) = ([0, 0, 0], [Matrix4x4.Identity]);
        (puppet.Mesh, puppet.Bones, puppet.SharedMaterial) = (m_Triangle, [bone], m_Paint);
        // The object itself stands behind the camera throughout, so culling by its own place would
        // leave out both cases.
        puppet.Transform.Position = new Vector3(0, 0, -50);

        // With an identity bind pose the vertices follow the bone exactly, into view here and 50
        // units aside below.
        bone.Position = new Vector3(0, 0, 5);
        Assert.Single(Draw());
        bone.Position = new Vector3(50, 0, 5);
        Assert.Empty(Draw());
    }

    [Fact]
    public void Merging_a_tree_keeps_its_triangles_in_place_and_spares_the_shared_mesh()
    {
        var root = new SceneObject("Root");
        MeshRenderer[] parts = [Place(1, 9), Place(-1, 9)];
        // Mirrored, this triangle reaches from x = -1 to -2, while the other spans 1 to 2; hence
        // the merged bounds from -2 to 2.
        parts[1].Transform.LocalScale = new Vector3(-1, 1, 1);
        Array.ForEach(parts, part => part.Transform.SetParent(root.Transform));

        StaticBatch.Combine(root);

        DrawCommand merged = Assert.Single(Draw());
        Assert.Equal(Bounds.FromMinMax(new(-2, 0, 9), new(2, 1, 9)), parts[0].Bounds);
        // Mirroring reverses the winding, so the second triangle's indices are turned round to
        // keep it facing the same way.
        Assert.Equal([0, 1, 2, 5, 4, 3], merged.Mesh!.Indices);
        // The shared mesh must keep its three vertices, as other renderers may still use it.
        Assert.Equal(3, m_Triangle.Vertices.Length);
    }

    [Theory]
    [InlineData(1, CameraClearEnum.SOLID_COLOR)]
    [InlineData(0.5f, CameraClearEnum.SKYBOX)]
    public void A_smaller_picture_is_stretched_over_the_screen_and_nothing_is_cleared_that_is_painted_over(
        float scale,
        CameraClearEnum clear
    )
    {
        (m_Renderer.PictureScale, m_Camera.Clear) = (scale, clear);
        // Set in both cases, since the setting is static and could hold a sky from another test.
        RenderSettings.Skybox = clear == CameraClearEnum.SKYBOX ? new Material(Shader.Find(Shader.SKY)) : null;
        Place(0, 5);
        m_Host.Step();

        List<RenderPass> passes = m_Renderer.LastList!.Passes;
        RenderPass picture = passes[0];
        Assert.True(picture.CommandCount > 0);
        Assert.Equal(new Vector2(Screen.Width, Screen.Height) * scale, picture.Viewport.Size);
        // The sky covers all that the solids leave; a plain background must be cleared to.
        Assert.Equal(clear == CameraClearEnum.SOLID_COLOR, picture.ClearColor != null);
        // At full scale the picture is drawn without the stretching pass that is checked below.
        if (scale == 1)
            return;
        Assert.NotNull(picture.Target);
        RenderPass copy = passes[1];
        Assert.Null(copy.Target);
        Assert.Equal(new Rect(0, 0, Screen.Width, Screen.Height), copy.Viewport);
        // The second pass draws to the screen and takes the first one's target as its texture.
        Assert.Same(picture.Target, m_Renderer.LastList.Commands[copy.FirstCommand].Surface.Texture);
    }

    [Fact]
    public void Building_a_frame_allocates_nothing()
    {
        for (int i = 0; i < 40; i++)
            Place(0, 5 + i).SharedMaterial = i % 2 == 0 ? m_Paint : new Material(Shader.Find(Shader.TRANSPARENT));
        new SceneObject("Shadow", Place(0, 9).Transform).AddComponent<BlobShadow>();
        // The first frames may allocate while buffers grow to the size of this scene; the measured
        // one must find them large enough.
        m_Host.Step(3);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // Called directly and not through Step, so the count covers the building of the frame and
        // not the host's update.
        Graphics.RenderFrame();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Gives each renderer the same mesh and material, so that they join into one draw unless a
    /// test changes something.
    /// </summary>
    private MeshRenderer Place(float x, float z)
    {
        var renderer = new SceneObject("Triangle").AddComponent<MeshRenderer>();
        (renderer.Mesh, renderer.SharedMaterial, renderer.Transform.Position) = (
            m_Triangle,
            m_Paint,
            new Vector3(x, 0, z)
        );
        return renderer;
    }

    /// <summary>A skinned triangle whose one bone stands at z.</summary>
    private void Puppet(float z)
    {
        Transform bone = new SceneObject("Bone").Transform;
        bone.Position = new Vector3(0, 0, z);
        var puppet = new SceneObject("Puppet").AddComponent<SkinnedMeshRenderer>();
        // A mesh of its own, so that adding bone data leaves the shared triangle unskinned.
        var body = new Mesh
        {
            Vertices = m_Triangle.Vertices,
            Indices = m_Triangle.Indices,
            BoneIndices = [0, 0, 0],
            BindPoses = [Matrix4x4.Identity],
        };
        body.RecalculateBounds();
        (puppet.Mesh, puppet.Bones, puppet.SharedMaterial) = (body, [bone], m_Paint);
    }

    /// <summary>
    /// Changes made since the last call take effect here, as the step renders a new frame.
    /// </summary>
    private List<DrawCommand> Draw()
    {
        m_Host.Step();
        return m_Renderer.LastList!.Commands;
    }
}
