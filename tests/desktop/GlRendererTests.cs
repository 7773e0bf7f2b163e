using System.Runtime.InteropServices;
using static Corvane.Pallor.Desktop.Tests.GlStage;

namespace Corvane.Pallor.Desktop.Tests;

public sealed class GlRendererTests
{
    private static readonly Color s_Green = new(0, 1, 0),
        s_Blue = new(0, 0, 1);

    [Fact]
    public void From_minus_z_plus_x_is_right_and_plus_y_is_up_and_nearer_hides_farther()
    {
        using var stage = new GlStage();
        Square(Color.Red, x: 1.2f);
        Square(s_Green, y: 1.2f);
        Square(s_Blue, y: 1.2f, z: 0.3f);

        Assert.Equal(
            [Color.Red, Color.Black, s_Green, Color.Black],
            new[] { stage.Look(1.2f), stage.Look(-1.2f), stage.Look(0, 1.2f), stage.Look(0, -1.2f) }
        );
    }

    [Theory]
    [InlineData(1, 0, true)]
    [InlineData(-1, 0, true)]
    [InlineData(1, 180, false)]
    [InlineData(0, 0, false)]
    public void Only_the_front_is_drawn_also_under_a_negative_scale(float scale, float yaw, bool isSeen)
    {
        using var stage = new GlStage();
        Transform square = Square(Color.Red).Transform;
        (square.LocalScale, square.LocalEulerAngles) = (new Vector3(scale, 1, 1), new Vector3(0, yaw, 0));

        Assert.Equal(isSeen ? Color.Red : Color.Black, stage.Look());
    }

    [Fact]
    public void The_sky_shows_wherever_the_floor_leaves_the_view_open_as_the_floor_moves_also_behind_an_actor()
    {
        using var stage = new GlStage();
        stage.Camera.Clear = CameraClearEnum.SKYBOX;
        RenderSettings.Skybox = new Material(Shader.Find(Shader.SKY))
        {
            MainTexture = Texture.FromPixels(1, 1, [0, 0, 255, 255]),
        };
        MeshRenderer floor = Square(Color.Red);
        (floor.IsGround, floor.Transform.LocalScale) = (true, new Vector3(8, 8, 1));
        Assert.Equal([Color.Red, Color.Red], new[] { stage.Look(0, 2.4f), stage.Look(0, -2.4f) });

        // Nothing clears the picture beneath the sky: where it is left out, the last frame's floor would show.
        floor.Transform.Position = new Vector3(0, -4, 0);
        Assert.Equal([s_Blue, Color.Red], new[] { stage.Look(0, 0.3f), stage.Look(0, -0.3f) });

        // Lying flat below the eye and reaching behind it, as a stretch of track does.
        (floor.Transform.Position, floor.Transform.LocalEulerAngles) = (new Vector3(0, -1, 0), new Vector3(90, 0, 0));
        floor.Transform.LocalScale = new Vector3(20, 20, 1);
        Assert.Equal([s_Blue, Color.Red], new[] { stage.Look(0, 0.4f), stage.Look(0, -1.5f) });

        // Turned away, it is not drawn, and covers nothing.
        floor.Transform.LocalEulerAngles = new Vector3(-90, 0, 0);
        Assert.Equal(s_Blue, stage.Look(0, -1.5f));

        // Beyond an actor, it comes after the solid things, and covers the sky anew each frame there too.
        var actor = new SceneObject("Actor").AddComponent<SkinnedMeshRenderer>();
        var bone = new SceneObject("Bone").Transform;
        bone.Position = new Vector3(0.8f, 0.8f, -2);
        Mesh gem = Gem();
        (gem.Vertices, gem.BoneIndices, gem.BindPoses) = (
            [.. gem.Vertices.Select(tip => tip * 0.2f)],
            new byte[gem.Vertices.Length],
            [Matrix4x4.Identity]
        );
        gem.RecalculateBounds();
        (actor.Mesh, actor.Bones, actor.SharedMaterial) = (gem, [bone], new Material(Shader.Find(Shader.TOON)));
        (floor.Transform.Position, floor.Transform.LocalEulerAngles) = (Vector3.Zero, Vector3.Zero);
        floor.Transform.LocalScale = new Vector3(8, 8, 1);
        Assert.Equal(Color.Red, stage.Look(0, 0.3f));
        floor.Transform.Position = new Vector3(0, -4, 0);
        Assert.Equal([s_Blue, Color.Red], new[] { stage.Look(0, 0.3f), stage.Look(0, -0.3f) });
    }

    [Theory]
    [InlineData(1, false)]
    [InlineData(-1, false)]
    [InlineData(1, true)]
    public void An_outlined_model_is_ringed_with_ink_that_never_covers_its_face_under_any_scale_and_camera(
        float scale,
        bool isOrthographic
    )
    {
        using var stage = new GlStage();
        // An orthographic camera sees the model as large from near by, below it, where the lines of sight to a
        // perspective's eye would splay.
        float lift = isOrthographic ? 1.2f : 0;
        if (isOrthographic)
            (stage.Camera.Orthographic, stage.Camera.OrthographicSize, stage.Camera.Transform.Position) = (
                true,
                8f / 3,
                new Vector3(0, -lift, -1.5f)
            );
        var model = new SceneObject("Model").AddComponent<SkinnedMeshRenderer>();
        model.Mesh = Gem();
        (model.Bones, model.SharedMaterial, model.Transform.LocalScale) = (
            [model.Transform],
            new Material(Shader.Find(Shader.TOON)) { Color = Color.Red },
            new Vector3(scale, 1, 1)
        );
        model.SharedMaterial.SetFloat(Shader.OUTLINE, 0.3f);

        Color face = stage.Look(0.2f, 0.2f + lift);
        Assert.True(face.R > 0.4f && face.G < 0.25f, $"The face should be lit red, not {face}.");
        foreach ((float x, float y) in new[] { (1.15f, 0f), (-1.15f, 0f), (0f, 1.15f), (0f, -1.15f) })
            AssertNear(new Color(0.17f, 0.045f, 0.12f), stage.Look(x, y + lift));
        Assert.Equal(Color.Black, stage.Look(1.6f, lift));
        // The four faces of the swollen copy that turn towards the camera are never handed over in software.
        Assert.Equal(8 + 4, stage.Renderer.Triangles);
    }

    [Fact]
    public void Each_bone_carries_its_own_vertices_and_copies_of_one_mesh_keep_their_own_poses()
    {
        using var stage = new GlStage();
        // Two small gems in one mesh, the second following the second bone.
        Mesh gem = Gem();
        Vector3[] tips = [.. gem.Vertices.Select(tip => tip * 0.4f)];
        var mesh = new Mesh
        {
            Vertices = [.. tips, .. tips],
            Normals = [.. gem.Normals, .. gem.Normals],
            OutlineNormals = [.. gem.OutlineNormals, .. gem.OutlineNormals],
            BoneIndices = [.. gem.BoneIndices, .. gem.BoneIndices.Select(_ => (byte)1)],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.Identity],
            Indices = [.. gem.Indices, .. gem.Indices.Select(index => index + tips.Length)],
        };
        mesh.RecalculateBounds();
        SkinnedMeshRenderer Model(Color color, float y)
        {
            var model = new SceneObject("Model").AddComponent<SkinnedMeshRenderer>();
            model.Mesh = mesh;
            model.Bones =
            [
                .. new[] { -1f, 1f }.Select(x =>
                {
                    var bone = new SceneObject("Bone").Transform;
                    bone.Position = new Vector3(x, y, 0);
                    return bone;
                }),
            ];
            model.SharedMaterial = new Material(Shader.Find(Shader.TOON)) { Color = color };
            model.SharedMaterial.SetFloat(Shader.OUTLINE, 0.05f);
            return model;
        }
        SkinnedMeshRenderer red = Model(Color.Red, 1);
        Model(s_Green, -1);

        static bool IsRed(Color color) => color.R > 0.4f && color.G < 0.1f;
        static bool IsGreen(Color color) => color.G > 0.4f && color.R < 0.1f;
        Assert.True(IsRed(stage.Look(-1, 1)) && IsRed(stage.Look(1, 1)), "Each bone should carry a red gem.");
        Assert.True(IsGreen(stage.Look(-1, -1)) && IsGreen(stage.Look(1, -1)), "The second model has its own pose.");
        Assert.Equal(Color.Black, stage.Look(0, 1));

        red.Bones[1].Position = new Vector3(1, 0, 0);
        Assert.True(IsRed(stage.Look(1, 0)), "The moved bone should carry its gem to its new place.");
        Assert.Equal(Color.Black, stage.Look(1, 1));
        Assert.True(IsRed(stage.Look(-1, 1)));
    }

    [Fact]
    public void A_large_mesh_that_leaves_the_view_and_comes_back_shows_each_part_in_view()
    {
        // Three blocks of 200 small squares' triangles: at the left, far out of view, and at the right.
        const int SQUARES = 100;
        float[] across = [-1.2f, 300, 1.2f];
        using var stage = new GlStage();
        MeshRenderer strip = Square(Color.Red);
        Mesh square = strip.Mesh;
        strip.Mesh = new Mesh
        {
            Vertices =
            [
                .. across.SelectMany(x =>
                    Enumerable.Range(0, SQUARES).SelectMany(_ => square.Vertices.Select(v => v + Vector3.UnitX * x))
                ),
            ],
            Indices =
            [
                .. Enumerable
                    .Range(0, across.Length * SQUARES)
                    .SelectMany(i => square.Indices.Select(index => index + 4 * i)),
            ],
        };
        strip.Mesh.RecalculateBounds();

        Assert.Equal((Color.Red, Color.Black, Color.Red), (stage.Look(-1.2f), stage.Look(), stage.Look(1.2f)));
    }

    [Fact]
    public void A_texture_offset_counts_from_the_bottom_left()
    {
        using var stage = new GlStage();
        Material face = Square(Color.White, shader: Shader.DECAL).Material;
        face.MainTexture = Texture.FromPixels(1, 2, [255, 0, 0, 255, 0, 0, 255, 255]);
        face.MainTextureScale = new Vector2(1, 0.1f);

        Assert.Equal(Color.Red, stage.Look());
        face.MainTextureOffset = new Vector2(0, 0.9f);
        Assert.Equal(s_Blue, stage.Look());
    }

    [Fact]
    public void Rows_that_are_painted_later_join_those_already_drawn()
    {
        const int SIZE = 3;
        using var stage = new GlStage();
        MeshRenderer square = Square(Color.White, shader: Shader.TRANSPARENT);
        square.Transform.LocalScale = new Vector3(SIZE);
        var page = new Texture(SIZE, 4 * SIZE);
        square.Material.MainTexture = page;
        void PaintThird(int third, Color color)
        {
            MemoryMarshal
                .Cast<byte, uint>(page.Pixels.AsSpan())
                .Slice(third * 4 * SIZE, 4 * SIZE)
                .Fill(PackedColor.Pack(color));
            page.Apply(third * 4, 4);
        }

        PaintThird(0, Color.Red);
        stage.Look();
        PaintThird(2, s_Blue.WithAlpha(0.5f));
        PaintThird(1, s_Green);

        AssertNear(Color.Red, stage.Look(0, -1));
        AssertNear(s_Green, stage.Look());
        AssertNear(new Color(0, 0, 0.5f), stage.Look(0, 1));
    }

    [Fact]
    public void Art_made_ready_and_never_drawn_is_given_back_and_made_anew_when_a_frame_first_draws_it()
    {
        using var stage = new GlStage();
        MeshRenderer Textured(float x, byte[] pixel)
        {
            MeshRenderer square = Square(Color.White, x, shader: Shader.DECAL);
            square.Material.MainTexture = Texture.FromPixels(1, 1, pixel);
            return square;
        }
        MeshRenderer seen = Textured(-1.2f, [255, 0, 0, 255]);
        MeshRenderer hidden = Textured(1.2f, [0, 0, 255, 255]);
        hidden.SceneObject.SetActive(false);
        Graphics.Prepare(seen.SceneObject);
        Graphics.Prepare(hidden.SceneObject);
        Assert.Equal(Color.Red, stage.Look(-1.2f));
        int drawn = stage.Renderer.ResidentAssets;

        Graphics.GiveBackUnused();
        Assert.Equal(Color.Red, stage.Look(-1.2f));
        Assert.Equal(drawn - 2, stage.Renderer.ResidentAssets);

        hidden.SceneObject.SetActive(true);
        Assert.Equal((Color.Red, s_Blue), (stage.Look(-1.2f), stage.Look(1.2f)));
        Assert.Equal(drawn, stage.Renderer.ResidentAssets);
    }

    [Fact]
    public void Instances_stand_apart_and_a_rewritten_mesh_moves_alone()
    {
        using var stage = new GlStage();
        MeshRenderer first = Square(Color.Red, x: -1.2f);
        MeshRenderer second = first.Instantiate();
        second.Transform.Position = new Vector3(1.2f, 0, 0);
        Assert.Equal((Color.Red, Color.Red, 1), (stage.Look(-1.2f), stage.Look(1.2f), stage.Renderer.DrawCalls));

        Mesh own = second.TakeOwnMesh();
        stage.Look();
        own.SetVertices([.. own.Vertices.Select(vertex => vertex + Vector3.Up * 1.5f)]);

        Assert.Equal(
            (Color.Red, Color.Black, Color.Red),
            (stage.Look(-1.2f), stage.Look(1.2f), stage.Look(1.2f, 1.5f))
        );
    }

    [Fact]
    public void The_added_colour_covers_by_its_alpha_and_distance_fades_to_what_is_behind()
    {
        using var stage = new GlStage();
        MeshRenderer square = Square(Color.Red, shader: Shader.DISTANCE_FADE);
        square.ColorAdd = s_Green.WithAlpha(0.5f);
        AssertNear(new Color(0.5f, 0.5f, 0), stage.Look());

        (square.ColorAdd, stage.Camera.BackgroundColor) = (Color.Clear, s_Blue);
        square.Transform.LocalScale = new Vector3(6);
        square.Transform.Position =
            stage.Camera.Transform.Position
            + Vector3.Forward * (Shader.DEFAULT_FADE_START + Shader.DEFAULT_FADE_END) / 2;
        AssertNear(new Color(0.5f, 0, 0.5f), stage.Look());
    }

    [Fact]
    public void A_portrait_is_read_back_upright_with_straight_alpha()
    {
        using var stage = new GlStage();
        Square(Color.Red.WithAlpha(0.5f), y: 1.3f, shader: Shader.TRANSPARENT);
        (stage.Camera.TargetTexture, stage.Camera.BackgroundColor) = (new RenderTexture(32, 32, 24), Color.Clear);
        var portrait = new Texture();

        stage.Camera.Render();
        portrait.ReadPixels(stage.Camera.TargetTexture);

        AssertNear(Color.Red.WithAlpha(0.5f), portrait.GetPixel(16, 24));
        Assert.Equal(Color.Clear, portrait.GetPixel(16, 8));
    }

    [Fact]
    public void The_dust_of_a_grain_laid_in_patches_after_the_last_copy_shows_as_a_whole_read_would()
    {
        using var stage = new GlStage();
        stage.Camera.BackgroundColor = new Color(0.3f, 0.25f, 0.4f);
        // Scratches that cross blocks, and the texture's edges, where the offset makes them wrap round the picture.
        var dust = new Texture(64, 64);
        foreach (var (x, y) in Enumerable.Range(0, 12).Select(i => ((58 + i) % 64, (60 + i) % 64)))
            dust.Pixels.AsSpan(4 * (y * 64 + x), 4).Fill(255);
        foreach (int y in Enumerable.Range(20, 10))
            dust.Pixels.AsSpan(4 * (y * 64 + 32), 4).Fill(255);
        dust.Apply();
        var grain = new Material(Shader.Find(Shader.FILM_GRAIN));
        grain.SetFloat("_Intensity", 0.05f);
        grain.SetFloat("_NoiseSeed", 0.25f);
        grain.SetTexture("_Damage", dust);
        grain.SetTextureOffset("_Damage", new Vector2(0.3f, 0.8f));
        var film = RectTransform.Create("Film", stage.Camera.Transform).SceneObject;
        film.AddComponent<Canvas>().WorldCamera = stage.Camera;
        film.Add(new RawImage { Texture = dust, Material = grain });
        var bloom = stage.Camera.SceneObject.AddComponent<Run.BloomPostProcess>();

        Color[] Picture()
        {
            stage.Host.Step();
            var shot = Graphics.CaptureScreen();
            return
            [
                .. Enumerable
                    .Range(0, shot.Width * shot.Height)
                    .Select(i => shot.GetPixel(i % shot.Width, i / shot.Width)),
            ];
        }
        bloom.Enabled = false;
        Color[] alone = Picture();
        bloom.Enabled = true;
        Color[] patched = Picture();
        int drawCalls = stage.Renderer.DrawCalls;
        grain.SetTexture("_Damage", null);
        Color[] bare = Picture();

        // The filter, the copy with the specks in it, and the patches of dust in one draw.
        Assert.Equal(3, drawCalls);
        Assert.True(alone.Count(color => color.R > 0.6f) > 30, "The scratches should show.");
        float worst = alone.Zip(patched, (a, b) => Vector4.Distance(a.ToVector(), b.ToVector())).Max();
        Assert.True(worst < 0.02f, $"A pixel differs by {worst}.");
        Assert.True(alone.Zip(bare, (a, b) => Vector4.Distance(a.ToVector(), b.ToVector())).Max() > 0.3f);
    }

    [Theory]
    [InlineData(540, 960, false)]
    [InlineData(540, 960, true)]
    [InlineData(1080, 1920, true)]
    public void Interface_art_is_kept_at_the_size_that_the_window_can_show_and_shows_the_same_picture(
        int width,
        int height,
        bool isInterfaceArt
    )
    {
        const int SIZE = 512;
        // A window of 540 x 960 gives a canvas unit half a pixel, so the art is kept at half its size there; one of
        // 1080 x 1920 gives it a whole pixel, so the art keeps all of it.
        using var stage = new GlStage(width, height);
        bool isKeptSmaller = isInterfaceArt && width < 1080;
        MeshRenderer square = Square(Color.White, shader: Shader.TRANSPARENT);
        square.Transform.LocalScale = new Vector3(2);
        // Half-covering blue on the left and red on the right, as the camera at -Z sees them, crossed in the middle by a
        // band of stripes a pixel wide, finer than the window shows, and above and below it by bands of stripes two
        // pixels wide, which it shows.
        var pixels = new byte[SIZE * SIZE * Texture.BYTES_PER_PIXEL];
        Span<uint> colors = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        colors.Fill(PackedColor.Pack(s_Blue.WithAlpha(0.5f)));
        for (int row = 0; row < SIZE; row++)
        {
            Span<uint> line = colors.Slice(row * SIZE, SIZE);
            line[(SIZE / 2)..].Fill(PackedColor.Pack(Color.Red));
            int stripe =
                row >= SIZE * 3 / 8 && row < SIZE * 5 / 8 ? 1
                : row >= SIZE / 16 && row < SIZE * 3 / 16 || row >= SIZE * 13 / 16 && row < SIZE * 15 / 16 ? 2
                : 0;
            if (stripe > 0)
                for (int column = 0; column < SIZE; column++)
                    line[column] = PackedColor.Pack(column / stripe % 2 == 0 ? Color.Red : s_Blue);
        }
        var picture = Texture.FromEncoded(Texture.FromPixels(SIZE, SIZE, pixels).EncodeToPng());
        picture.IsInterfaceArt = isInterfaceArt;
        square.Material.MainTexture = picture;

        AssertNear(Color.Red, stage.Look(0.5f, 0.5f));
        AssertNear(new Color(0, 0, 0.5f), stage.Look(-0.5f, -0.5f));
        Assert.Equal((SIZE, SIZE), (picture.Width, picture.Height));

        // At its own size each pixel of the camera's picture catches whichever stripes lie under it; at half its size,
        // each of the art's pixels is the blend of two fine stripes, but still one wide stripe or the other. Kept any
        // smaller, it would blur those too.
        Texture screen = Graphics.CaptureScreen();
        float fine = FarthestFromTheBlend(0);
        Assert.True(isKeptSmaller ? fine < 0.1f : fine > 0.25f, $"The fine stripes were {fine} from their blend.");
        foreach (float y in (float[])[-0.75f, 0.75f])
        {
            float wide = FarthestFromTheBlend(y);
            Assert.True(wide > 0.25f, $"The wide stripes were {wide} from their blend.");
        }

        float FarthestFromTheBlend(float y)
        {
            var blend = new Vector4(0.5f, 0, 0.5f, 1);
            float farthest = 0;
            int reach = (int)(0.8f * PixelsPerUnit);
            int row = (int)(Screen.Height / 2 + y * PixelsPerUnit);
            for (int x = Screen.Width / 2 - reach; x <= Screen.Width / 2 + reach; x++)
                farthest = Math.Max(farthest, Vector4.Distance(blend, screen.GetPixel(x, row).ToVector()));
            return farthest;
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)] // A repeating one is read from two levels, which software chooses in the shader.
    public void A_mipmapped_picture_seen_from_afar_shows_the_average_of_its_pixels(bool repeats)
    {
        // Each level halves an odd size once it is past the first, as a sprite's may.
        const int SIZE = 90;
        using var stage = new GlStage();
        MeshRenderer square = Square(Color.White, shader: Shader.TRANSPARENT);
        var pixels = new byte[SIZE * SIZE * Texture.BYTES_PER_PIXEL];
        Span<uint> colors = MemoryMarshal.Cast<byte, uint>(pixels.AsSpan());
        for (int i = 0; i < colors.Length; i++)
            colors[i] = PackedColor.Pack((i / SIZE + i % SIZE) % 2 == 0 ? Color.Red : s_Blue);
        var picture = Texture.FromEncoded(Texture.FromPixels(SIZE, SIZE, pixels).EncodeToPng());
        picture.Mipmaps = true;
        picture.Repeats = repeats;
        square.Material.MainTexture = picture;

        // The square is some 24 pixels wide, so each pixel covers about four of the picture's.
        AssertNear(new Color(0.5f, 0, 0.5f), stage.Look());
        AssertNear(new Color(0.5f, 0, 0.5f), stage.Look(0.3f, -0.3f));
    }

    [Fact]
    public void A_later_camera_draws_over_an_earlier_one_within_its_viewport()
    {
        using var stage = new GlStage();
        var strip = new SceneObject("Strip").AddComponent<Camera>();
        (strip.Rect, strip.BackgroundColor, strip.Depth) = (new Rect(0, 0, 1, 0.25f), s_Green, 1);
        stage.Camera.BackgroundColor = s_Blue;
        Assert.Equal((s_Blue, s_Green), (stage.Look(), stage.Look(0, -2)));

        strip.Depth = -1;
        Assert.Equal(s_Blue, stage.Look(0, -2));
    }

    [Fact]
    public void The_bloom_spreads_light_past_a_bright_edge_only_while_it_is_enabled_and_frames_afford_it()
    {
        using var stage = new GlStage();
        Square(Color.White);
        var bloom = stage.Camera.SceneObject.AddComponent<Run.BloomPostProcess>();
        Assert.True(stage.Look(0.6f).R > 0.02f);

        bloom.Enabled = false;
        Assert.Equal(Color.Black, stage.Look(0.6f));

        // Frames too dear give the glow up before a pixel of the picture.
        bloom.Enabled = true;
        while (!stage.Renderer.SparesEffects)
            stage.Renderer.Measure(1.5 / Time.FRAMES_PER_SECOND);
        Assert.Equal((Color.Black, 1), (stage.Look(0.6f), stage.Renderer.PictureScale));
    }

    [Fact]
    public void A_small_spark_on_a_tall_screen_glows_round_itself_wherever_it_lies_on_the_glow_s_texels()
    {
        // A screen this tall has its glow gathered straight into an eighth of the picture and spread there.
        const int SPARK_PIXELS = 4;
        const int REACH = 40;
        using var stage = new GlStage(256, 1024);
        MeshRenderer spark = Square(Color.White);
        spark.Transform.LocalScale = new Vector3(SPARK_PIXELS / PixelsPerUnit, SPARK_PIXELS / PixelsPerUnit, 1);
        stage.Camera.SceneObject.AddComponent<Run.BloomPostProcess>();

        List<float> strengths = [];
        for (int shift = 0; shift < 8; shift++)
        {
            spark.Transform.Position = new Vector3(shift / PixelsPerUnit, 0, 0);
            stage.Host.Step();
            Texture screen = Graphics.CaptureScreen();
            (int left, int bottom) = (screen.Width / 2 + shift - REACH, screen.Height / 2 - REACH);
            Vector2 sparkSum = Vector2.Zero;
            float sparkWeight = 0;
            for (int y = bottom; y < bottom + 2 * REACH; y++)
            {
                for (int x = left; x < left + 2 * REACH; x++)
                {
                    float light = screen.GetPixel(x, y).R;
                    if (light > 0.5f)
                        (sparkSum, sparkWeight) = (sparkSum + light * new Vector2(x, y), sparkWeight + light);
                }
            }
            Vector2 middle = sparkSum / sparkWeight;
            // All the light beyond the spark: its glow, and the smoothing along its edges.
            Vector2 glowSum = Vector2.Zero;
            float glow = 0;
            for (int y = bottom; y < bottom + 2 * REACH; y++)
            {
                for (int x = left; x < left + 2 * REACH; x++)
                {
                    Vector2 place = new(x, y);
                    Vector2 away = Vector2.Abs(place - middle);
                    if (Math.Max(away.X, away.Y) < SPARK_PIXELS)
                        continue;
                    float light = screen.GetPixel(x, y).R;
                    (glowSum, glow) = (glowSum + light * place, glow + light);
                }
            }
            Vector2 off = glowSum / glow - middle;
            // Its middle stays within the eighth's texel, half of eight pixels, from the spark's.
            Assert.True(off.Length() < 4, $"Shifted by {shift}, the glow's middle lies {off} from the spark's.");
            strengths.Add(glow);
        }
        // A spark that straddles the filter's reads of two by two is sifted dimmer, but none is lost between them.
        Assert.True(strengths.Min() > 0.3f * strengths.Max(), $"The glow's strength: {string.Join(", ", strengths)}.");
        Assert.True(strengths.Min() > 1, "The spark should glow.");
    }

    [Fact]
    public void The_grain_over_a_bloomed_picture_is_painted_by_its_last_copy_as_it_would_be_on_its_own()
    {
        using var stage = new GlStage();
        Square(new Color(0.3f, 0.2f, 0.1f));
        var film = Film(stage);
        var bloom = stage.Camera.SceneObject.AddComponent<Run.BloomPostProcess>();
        bloom.Enabled = false;
        film.SetActive(false);
        Color[] bare = [stage.Look(), stage.Look(0.3f, 0.2f), stage.Look(1.5f, 1.5f)];
        film.SetActive(true);
        Color[] alone = [stage.Look(), stage.Look(0.3f, 0.2f), stage.Look(1.5f, 1.5f)];

        bloom.Enabled = true;
        Color[] folded = [stage.Look(), stage.Look(0.3f, 0.2f), stage.Look(1.5f, 1.5f)];

        // The square, its filter, the copy with the grain in it, and no quad for the grain.
        Assert.Equal(3, stage.Renderer.DrawCalls);
        for (int i = 0; i < alone.Length; i++)
            AssertNear(alone[i], folded[i]);
        Assert.NotEqual(bare, alone);
    }

    [Fact]
    public void The_grain_over_a_picture_drawn_straight_onto_the_screen_is_painted_by_its_copy_into_the_window()
    {
        // As large as the offscreen window, so that the window shows the screen pixel for pixel.
        using var stage = new GlStage(480, 640);
        Square(new Color(0.3f, 0.2f, 0.1f));
        var film = Film(stage);
        // Until the window has shown the screen whole, the screen is drawn in a picture of its own, the grain by its
        // own quad.
        Color[] alone = [stage.Look(), stage.Look(0.3f, 0.2f), stage.Look(1.5f, 1.5f)];
        Assert.Equal((2, 4), (stage.Renderer.DrawCalls, stage.Renderer.Triangles));

        stage.Window.Present();
        Color[] copied = [stage.Look(), stage.Look(0.3f, 0.2f), stage.Look(1.5f, 1.5f)];

        // The square's two triangles, and its copy into the window with the grain in it, one triangle over the window.
        Assert.Equal((2, 3), (stage.Renderer.DrawCalls, stage.Renderer.Triangles));
        for (int i = 0; i < alone.Length; i++)
            AssertNear(alone[i], copied[i]);
        film.SetActive(false);
        Assert.NotEqual(alone[1], stage.Look(0.3f, 0.2f));
    }

    [Fact]
    public void The_screens_picture_leaves_the_graphics_memory_while_frames_paint_the_window_and_comes_back_when_one_needs_it()
    {
        // As large as the offscreen window, so that the window shows the screen pixel for pixel.
        using var stage = new GlStage(480, 640);
        Square(Color.Red);
        var bloom = stage.Camera.SceneObject.AddComponent<Run.BloomPostProcess>();
        stage.Look();
        int drawn = stage.Renderer.ResidentAssets;

        // The camera's picture, with its effects, is copied straight into the window.
        for (int frame = 0; frame < 200; frame++)
        {
            stage.Window.Present();
            stage.Host.Step();
        }
        stage.Window.Present();
        Assert.Equal((drawn - 1, Color.Red), (stage.Renderer.ResidentAssets, stage.Look()));

        // Without them, the camera draws with depth straight onto the screen, which needs a picture with depth.
        bloom.Enabled = false;
        stage.Window.Present();
        Assert.Equal(Color.Red, stage.Look());
        Assert.Equal(drawn, stage.Renderer.ResidentAssets);
    }

    /// <summary>A strong film grain over the whole of what the stage's camera sees.</summary>
    private static SceneObject Film(GlStage stage)
    {
        var grain = new Material(Shader.Find(Shader.FILM_GRAIN));
        grain.SetFloat("_Intensity", 0.5f);
        grain.SetFloat("_NoiseSeed", 0.25f);
        var film = RectTransform.Create("Film", stage.Camera.Transform).SceneObject;
        film.AddComponent<Canvas>().WorldCamera = stage.Camera;
        film.Add(new RawImage { Texture = new Texture(4, 4), Material = grain });
        return film;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Frames_shown_with_the_next_one_read_back_as_they_were_drawn(bool hasBloom)
    {
        using var stage = new GlStage();
        MeshRenderer square = Square(Color.Red);
        stage.Camera.SceneObject.AddComponent<Run.BloomPostProcess>().Enabled = hasBloom;
        List<Color> seen = [];
        foreach (Color color in new[] { Color.Red, s_Green, s_Blue, Color.Red })
        {
            square.Material.Color = color;
            seen.Add(stage.Look());
            stage.Window.Present(later: true);
            stage.Host.Step();
            stage.Window.Present(later: true);
            seen.Add(Graphics.CaptureScreen().GetPixel(Screen.Width / 2, Screen.Height / 2));
        }
        stage.Window.Present();

        Assert.Equal([Color.Red, Color.Red, s_Green, s_Green, s_Blue, s_Blue, Color.Red, Color.Red], seen);
    }

    [Theory]
    [InlineData(720, 1280)]
    [InlineData(1440, 1080)]
    public void A_large_window_reads_back_the_picture_at_its_own_size(int width, int height)
    {
        using var stage = new GlStage(width, height);
        Square(Color.Red, x: 1.2f);
        Square(s_Green, y: 1.2f);

        Assert.Equal(
            [Color.Red, Color.Black, s_Green],
            new[] { stage.Look(1.2f), stage.Look(-1.2f), stage.Look(0, 1.2f) }
        );
    }

    [Fact]
    public void A_picture_drawn_smaller_than_a_large_window_is_stretched_with_sharp_edges_under_its_interface()
    {
        // Frames too dear for the window shrink its picture to a little over half its size; the interface stays at the
        // window's.
        const int WIDTH = 1200;
        const int ROWS = 100;
        using var stage = new GlStage(WIDTH, 1600);
        // As a fight starts, with the interface at the window's size.
        stage.Renderer.StartScene();
        Square(Color.White, x: -0.55f).Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        var veil = RectTransform.Create("Veil", stage.Camera.Transform).SceneObject;
        veil.AddComponent<Canvas>().WorldCamera = stage.Camera;
        veil.Add(new RawImage { Texture = Texture.FromPixels(1, 1, [0, 0, 255, 128]) });
        veil.SetActive(false);
        stage.Host.Step();
        while (stage.Renderer.PictureScale > 0.55f)
            stage.Renderer.Measure(1.5 / Time.FRAMES_PER_SECOND);
        stage.Host.Step();

        // Across the square's slanting right side, the window's pixels go from white to black in one step, where a
        // filtered stretch would take two.
        Texture screen = Graphics.CaptureScreen();
        int between = 0;
        for (int row = (screen.Height - ROWS) / 2; row < (screen.Height + ROWS) / 2; row++)
        {
            Assert.Equal(
                (Color.White, Color.Black),
                (screen.GetPixel(WIDTH / 4, row), screen.GetPixel(WIDTH / 2, row))
            );
            for (int x = WIDTH / 4; x < WIDTH / 2; x++)
                between += screen.GetPixel(x, row).R is > 0.1f and < 0.9f ? 1 : 0;
        }
        Assert.InRange(between, ROWS / 2, 5 * ROWS / 4);

        veil.SetActive(true);
        AssertNear(new Color(0.5f, 0.5f, 1), stage.Look(-0.55f));
        AssertNear(new Color(0, 0, 0.5f), stage.Look(0.55f));
    }

    [Theory]
    // A portrait drawn into a texture of its own, as in the menus, keeps its size whatever the steps of the picture,
    // so a dear frame gives the interface's size up at once.
    [InlineData(true, false)]
    // The picture that paints the screen has its steps and effects to give up first.
    [InlineData(false, true)]
    public void Only_the_picture_that_paints_the_screen_holds_the_interface_s_size_back(
        bool isPortrait,
        bool keepsInterface
    )
    {
        using var stage = new GlStage(1200, 1600);
        stage.Renderer.StartScene();
        var portrait = isPortrait ? new RenderTexture(256, 256, 24) : null;
        stage.Camera.TargetTexture = portrait;
        Square(Color.White);
        stage.Host.Step();
        stage.Renderer.Measure(2.0 / Time.FRAMES_PER_SECOND);
        Assert.Equal((keepsInterface, 1), (stage.Renderer.InterfaceScale == 1, stage.Renderer.PictureScale));
        portrait?.Release();
    }

    [Fact]
    public void A_picture_at_the_window_s_size_has_its_slanting_edges_smoothed_and_its_flat_colours_kept()
    {
        const int WIDTH = 480;
        const int ROWS = 100;
        using var stage = new GlStage(WIDTH, 640);
        // Too dark to glow, so that only the smoothing copy changes the picture's pixels.
        var grey = new Color(0.4f, 0.4f, 0.4f);
        Square(grey).Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        stage.Camera.SceneObject.AddComponent<Run.BloomPostProcess>();
        stage.Host.Step();
        Assert.Equal(1, stage.Renderer.PictureScale);

        // Across the square's slanting right side, the stairs of the pixels drawn without multisampling are blended.
        Texture screen = Graphics.CaptureScreen();
        int between = 0;
        for (int row = (screen.Height - ROWS) / 2; row < (screen.Height + ROWS) / 2; row++)
        {
            Assert.Equal((grey, Color.Black), (screen.GetPixel(WIDTH / 2, row), screen.GetPixel(WIDTH - 1, row)));
            for (int x = WIDTH / 2; x < WIDTH; x++)
                between += screen.GetPixel(x, row).R is > 0.02f and < 0.38f ? 1 : 0;
        }
        Assert.InRange(between, ROWS / 5, 2 * ROWS);
    }

    [Fact]
    public void A_smoothed_glowing_picture_comes_out_alike_wherever_the_driver_s_quads_of_pixels_fall_on_it()
    {
        // Laid on whole 2x2 quads, the copy's pixels share their reads; a pixel to the right and up, each reads its own.
        const int WIDTH = 240;
        const int HEIGHT = 320;
        using var stage = new GlStage(WIDTH + 2, HEIGHT + 2);
        Square(Color.White).Transform.LocalEulerAngles = new Vector3(0, 0, 10);
        stage.Camera.SceneObject.AddComponent<Run.BloomPostProcess>();
        Texture Picture(int corner)
        {
            stage.Camera.PixelRect = new Rect(corner, corner, WIDTH, HEIGHT);
            stage.Host.Step();
            return Graphics.CaptureScreen();
        }
        (Texture shared, Texture own) = (Picture(0), Picture(1));

        (int blended, int glowing) = (0, 0);
        for (int y = 0; y < HEIGHT; y++)
        {
            for (int x = 0; x < WIDTH; x++)
            {
                Vector4 pixel = shared.GetPixel(x, y).ToVector();
                Vector4 difference = Vector4.Abs(pixel - own.GetPixel(x + 1, y + 1).ToVector());
                Assert.True(
                    Math.Max(difference.X, Math.Max(difference.Y, difference.Z)) < 1.5f / byte.MaxValue,
                    $"At ({x}, {y}) {shared.GetPixel(x, y)} against {own.GetPixel(x + 1, y + 1)}."
                );
                blended += pixel.X is > 0.45f and < 0.9f ? 1 : 0;
                glowing += pixel.X is > 0.01f and < 0.2f ? 1 : 0;
            }
        }
        // The square's slanting sides are smoothed, and its glow spreads beyond them.
        Assert.InRange(blended, 40, 1000);
        Assert.InRange(glowing, 500, WIDTH * HEIGHT);
    }

    [Fact]
    public void A_picture_whose_size_changes_is_drawn_in_part_of_the_same_textures_and_shows_nothing_beyond_it()
    {
        using var stage = new GlStage();
        // A white corner, which the largest picture leaves in its textures where smaller pictures have no pixels.
        MeshRenderer corner = Square(Color.White, x: 1.6f, y: 2.2f);
        Square(s_Green, x: -1.2f, y: -1.6f);
        stage.Camera.SceneObject.AddComponent<Run.BloomPostProcess>();
        Assert.Equal(Color.White, stage.Look(1.6f, 2.2f));
        int resident = stage.Renderer.ResidentAssets;
        corner.SceneObject.SetActive(false);

        List<float> sizes = [];
        for (float size = stage.Renderer.PictureScale; size > 0.5f; size = stage.Renderer.PictureScale)
        {
            // Frames that run late shrink the picture a step.
            while (stage.Renderer.PictureScale == size)
                stage.Renderer.Measure(1.5 / Time.FRAMES_PER_SECOND);
            sizes.Add(stage.Renderer.PictureScale);
            Assert.Equal(
                (Color.Black, s_Green, resident),
                (stage.Look(1.9f, 2.6f), stage.Look(-1.2f, -1.6f), stage.Renderer.ResidentAssets)
            );
        }
        Assert.Equal(10, sizes.Count);
    }

    [Fact]
    public void Destroyed_assets_leave_the_graphics_memory()
    {
        using var stage = new GlStage();
        stage.Look();
        int before = stage.Renderer.ResidentAssets;
        MeshRenderer square = Square(Color.White);
        square.Material.MainTexture = new Texture(4, 4);
        stage.Look();
        Assert.Equal(before + 2, stage.Renderer.ResidentAssets);

        square.Mesh.Destroy();
        square.Material.MainTexture.Destroy();
        stage.Host.Wait(1);

        Assert.Equal(before, stage.Renderer.ResidentAssets);
    }
}
