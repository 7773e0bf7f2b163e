namespace Corvane.Engine.Rendering;

/// <summary>Turns the scene's cameras and canvases into each frame's draw list.</summary>
public static class Graphics
{
    private const int DEPTH_BITS = 24;
    private const float MINIMUM_PICTURE_SCALE = 0.25f;

    private static readonly DrawList s_List = new();
    private static readonly QuadBatch s_Batch = new(s_List);
    private static readonly ViewBuilder s_Views = new(s_List, s_Batch);
    private static readonly List<ICanvasSource> s_Canvases = [];
    private static readonly List<ICanvasSource> s_SortedCanvases = [];

    private static readonly Comparison<Camera> s_CameraOrder = (a, b) =>
        (a.TargetTexture == null, a.Depth).CompareTo((b.TargetTexture == null, b.Depth));

    private static readonly Comparison<ICanvasSource> s_CanvasOrder = (a, b) =>
        a.SortingOrder.CompareTo(b.SortingOrder);

    private static Rect s_EffectViewport;

    /// <summary>The host's renderer. Temporary textures lent on the last one are not lent on a new one.</summary>
    public static IRenderer Device
    {
        get;
        set
        {
            field = value;
            RenderTexture.ReleaseSpares();
        }
    } = new HeadlessRenderer();

    internal static List<Camera> Cameras { get; } = [];

    internal static List<Renderer> Renderers { get; } = [];

    private static Rect WholeScreen => new(0, 0, Screen.Width, Screen.Height);

    /// <summary>
    /// Has the renderer make its copies of every texture and mesh that the object and all below it may draw, shown or
    /// hidden, so that none is made in the frame that first shows it. A template that is not in the scene will do.
    /// </summary>
    public static void Prepare(SceneObject root)
    {
        foreach (Renderer renderer in root.GetComponentsInChildren<Renderer>(includeInactive: true))
        {
            foreach (Material? material in renderer.SharedMaterials)
            {
                if (material == null)
                    continue;
                PrepareTexture(material.MainTexture);
                foreach (Texture texture in material.NamedTextures)
                    PrepareTexture(texture);
            }
            switch (renderer)
            {
                case MeshRenderer { Mesh: { } mesh } when mesh.IsAlive():
                    Device.Prepare(mesh);
                    break;
                case SpriteRenderer { Sprite: { } sprite }:
                    PrepareTexture(sprite.Texture);
                    break;
                case ParticleSystem particles:
                    PrepareTexture(particles.Texture ?? SoftDisc.Texture);
                    break;
                case BlobShadow:
                    PrepareTexture(SoftDisc.Texture);
                    break;
            }
        }
        PrepareSprites(root);
    }

    /// <summary>Has the renderer make its copy of a sprite's texture, as for an object's.</summary>
    public static void Prepare(Sprite? sprite) => PrepareTexture(sprite?.Texture);

    /// <summary>Frees what was made ready and has not been drawn since.</summary>
    public static void GiveBackUnused() => Device.GiveBackUnused();

    private static void PrepareSprites(SceneObject root)
    {
        foreach (IShowsSprites flipbook in root.GetComponentsInChildren<IShowsSprites>(includeInactive: true))
        {
            foreach (Sprite sprite in flipbook.Sprites)
                PrepareTexture(sprite?.Texture);
        }
    }

    private static void PrepareTexture(Texture? texture)
    {
        if (texture.IsAlive() && texture is not RenderTexture)
            Device.Prepare(texture);
    }

    public static void AddCanvas(ICanvasSource canvas) => s_Canvases.Add(canvas);

    public static void RemoveCanvas(ICanvasSource canvas) => s_Canvases.Remove(canvas);

    /// <summary>Runs one pass of an image effect's material over a picture. Only valid inside <see cref="IImageEffect"/>.</summary>
    public static void Blit(Texture source, RenderTexture? destination, Material? material = null, int pass = 0)
    {
        Surface surface = material?.Snapshot() ?? new Surface { Kind = ShaderKindEnum.TRANSPARENT };
        (surface.Texture, surface.Pass) = (source, pass);
        Rect viewport = destination == null ? s_EffectViewport : new Rect(0, 0, destination.Width, destination.Height);
        s_List.BeginPass(new RenderPass { Target = destination, Viewport = viewport });
        s_List.Add(new DrawCommand { Kind = DrawKindEnum.BLIT, Surface = surface });
    }

    /// <summary>Draws the scene as it stands.</summary>
    public static void RenderFrame()
    {
        if (!Device.WantsFrames)
            return;

        s_List.Clear();
        SortStably(Cameras, s_CameraOrder);
        // A first camera that paints the whole screen leaves nothing of the black to be seen.
        Camera? first = Cameras.Find(camera => camera.TargetTexture == null);
        if (first == null || first.Clear == CameraClearEnum.DEPTH || first.PixelRect != WholeScreen)
            s_List.BeginPass(new RenderPass { Viewport = WholeScreen, ClearColor = Color.Black });
        s_SortedCanvases.AddRange(s_Canvases);
        SortStably(s_SortedCanvases, s_CanvasOrder);

        foreach (Camera camera in Cameras)
        {
            AddCamera(camera);
            if (camera.TargetTexture == null)
                AddCanvases(camera);
        }
        AddCanvases(null);
        s_SortedCanvases.Clear();
        Device.Draw(s_List);
    }

    /// <summary>The picture that the last frame left on the screen.</summary>
    public static Texture CaptureScreen()
    {
        var picture = new Texture(Screen.Width, Screen.Height);
        Device.ReadPixels(null, picture.Pixels);
        return picture;
    }

    internal static void RenderNow(Camera camera)
    {
        s_List.Clear();
        AddCamera(camera);
        Device.Draw(s_List);
    }

    private static void AddCamera(Camera camera)
    {
        if (camera.TargetTexture is { IsDestroyed: true })
            return;

        Rect viewport = camera.PixelRect;
        IImageEffect? effect = camera.GetComponent<IImageEffect>();
        bool hasEffect = effect is Component { Enabled: true };
        // A camera that keeps what is beneath it must draw over it, and one that sees nothing costs nothing.
        bool isScaled =
            camera.TargetTexture == null && camera.Clear != CameraClearEnum.DEPTH && camera.CullingMask != 0;
        float scale = isScaled ? Math.Clamp(Device.PictureScale, MINIMUM_PICTURE_SCALE, 1) : 1;
        if (!hasEffect && scale == 1)
        {
            s_Views.Build(camera, camera.TargetTexture, viewport, isScaled);
            return;
        }

        // The picture's texture is made at its largest, and a smaller picture is drawn in part of it.
        float largest = Math.Max(scale, Math.Clamp(Device.LargestPictureScale, MINIMUM_PICTURE_SCALE, 1));
        var picture = RenderTexture.GetTemporary(
            Maths.RoundToInt(viewport.Width * scale),
            Maths.RoundToInt(viewport.Height * scale),
            DEPTH_BITS,
            Maths.RoundToInt(viewport.Width * largest),
            Maths.RoundToInt(viewport.Height * largest)
        );
        s_Views.Build(camera, picture, new Rect(0, 0, picture.Width, picture.Height), isScaled);
        s_EffectViewport = viewport;
        if (hasEffect)
            effect!.OnRenderImage(picture, camera.TargetTexture);
        else
            Blit(picture, camera.TargetTexture);
        RenderTexture.ReleaseTemporary(picture);
    }

    private static void AddCanvases(Camera? camera)
    {
        // Canvases are flat: depth is dropped, and one unit is one pixel.
        var toClip = new Matrix4x4
        {
            M11 = 2f / Screen.Width,
            M22 = 2f / Screen.Height,
            M41 = -1,
            M42 = -1,
            M44 = 1,
        };
        s_List.BeginPass(
            new RenderPass
            {
                Viewport = WholeScreen,
                View = Matrix4x4.Identity,
                Projection = toClip,
            }
        );
        foreach (ICanvasSource canvas in s_SortedCanvases)
        {
            if (canvas.Camera != camera)
                continue;
            try
            {
                canvas.Draw(s_Batch);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
            s_Batch.Finish();
        }
    }

    private static void SortStably<T>(List<T> items, Comparison<T> order)
    {
        for (int i = 1; i < items.Count; i++)
        {
            for (int j = i; j > 0 && order(items[j - 1], items[j]) > 0; j--)
                (items[j - 1], items[j]) = (items[j], items[j - 1]);
        }
    }
}
