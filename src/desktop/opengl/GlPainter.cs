using Silk.NET.OpenGL;
using Texture = Corvane.Engine.Rendering.Texture;

namespace Corvane.Pallor.Desktop;

/// <summary>Carries out the commands of one pass on the bound frame buffer.</summary>
internal sealed unsafe class GlPainter : IDisposable
{
    private const int ROWS_PER_MATRIX = 3;
    private const float SINGLE_SAMPLE_OUTLINE = 1.5f;

    /// <summary>The thinnest that the mesh shader draws an outline, in pixels.</summary>
    private const float THINNEST_OUTLINE = 1.1f;

    /// <summary>How many triangles of a pass with depth a software renderer is handed before it starts to paint them.</summary>
    private const int TRIANGLES_PER_PART = 8000;

    /// <summary>
    /// The pixels of a picture from which a software renderer paints the floor's runs beyond the nearest actor after the
    /// solid things that hide much of them, as the list orders them, rather than first with the rest of the floor.
    /// </summary>
    private const float FAR_GROUND_LAST_PIXELS = 1_000_000;

    /// <summary>
    /// The pixels of a picture from which a software renderer draws each of a floor's runs that reads one level of its
    /// texture alone from that level: in a smaller one the floor's pixels save less than judging its runs, ahead of the
    /// floor's hand-over, and their further draws cost (in an 810 x 1440 picture they did).
    /// </summary>
    private const float FLOOR_LEVELS_PIXELS = 1_500_000;

    /// <summary>How many of a floor's indices are judged together for the level that they read: some two by six cells.</summary>
    private const int FLOOR_LEVEL_INDICES = 3 * 12;

    /// <summary>The levels of a floor's texture that are read each from a sampler of its own; past them they are blended.</summary>
    private const int LEVEL_SAMPLERS = 8;

    /// <summary>
    /// The pixels across a glow's texel, or a multiple of them, that put every quad of a copy between the same four
    /// texel centres: the centres lie half a texel in, and a quad starts at an even pixel.
    /// </summary>
    private const int QUAD_TEXELS = 4;

    /// <summary>
    /// The least texels across a pixel of a bloom's first filter at which it gathers eight by eight: it lands on an
    /// eighth of the picture, where it would otherwise land on a half or a quarter.
    /// </summary>
    private const float EIGHTH_GATHER_FROM = 6;

    /// <summary>The most texels across a pixel of a bloom's halving at which it keeps the size and only spreads the glow.</summary>
    private const float IN_PLACE_BELOW = 1.5f;

    /// <summary>The seconds after which every wave in the mesh shader has come full circle.</summary>
    private const double SWAY_PERIOD = 10 * Math.Tau;

    /// <summary>The part of a texture that its picture fills whole: all of it, read without a limit.</summary>
    private static readonly Vector4 s_Whole = new(1, 1, float.MaxValue, float.MaxValue);

    private readonly GL m_Gl;
    private readonly BatchMarkers m_Batches;
    private readonly GlCache<Texture, GlTexture> m_Textures;
    private readonly GlCache<Mesh, GlMesh> m_Meshes;
    private readonly GlQuads m_Quads;
    private readonly uint m_NoVertices;
    private readonly Dictionary<(ProgramEnum, VariantEnum), GlProgram> m_Programs = [];
    private readonly Vector4[] m_Rows = new Vector4[
        Math.Max(ROWS_PER_MATRIX * Mesh.MAX_BONES, 2 * GlProgram.MAX_PATCHES)
    ];
    private readonly Texture m_Clear = new(1, 1);
    private readonly GroundCover m_GroundCover = new();
    private readonly FloorLevels m_FloorLevels = new();

    /// <summary>For each of the first levels of a floor's texture, a sampler that reads that level alone.</summary>
    private readonly uint[] m_LevelSamplers = new uint[LEVEL_SAMPLERS];
    private (int Level, IndexRange Run)[] m_FloorRuns = [];
    private IndexRange[] m_FloorParts = [];
    private readonly bool m_SmoothsPictures;
    private readonly bool m_PaintsInParts;
    private readonly bool m_LaysOverlaysInPatches;
    private readonly bool m_PosesOnce;
    private uint[] m_PartCounts = [];
    private nint[] m_PartStarts = [];
    private float m_ClipScale = 1;
    private int m_TrianglesHandedOver;

    /// <summary>Whether the pass's ground cover has begun to be worked out, from the floors that it has drawn.</summary>
    private bool m_HasGroundCover;

    /// <summary>Whether the pass draws each of its floors' runs that reads one level of the texture from that level.</summary>
    private bool m_ReadsFloorLevels;

    /// <param name="smoothsPictures">Whether cameras' pictures come without multisampling, to be smoothed instead.</param>
    /// <param name="paintsInParts">
    /// Whether the driver paints only what it has been handed at a flush, as a software renderer does: the first part of
    /// a camera's draws is then painted while the rest is still being set up.
    /// </param>
    /// <param name="laysOverlaysInPatches">
    /// Whether the dust of a film grain that a copy lays is laid after it only where there is any, as a software
    /// renderer pays for every texture read of every pixel.
    /// </param>
    /// <param name="posesOnce">
    /// Whether a skinned model is posed on the processor, once for its body and its outline, as a software renderer
    /// skins every vertex of every draw on the main thread.
    /// </param>
    public GlPainter(
        GL gl,
        BatchMarkers batches,
        GlCache<Texture, GlTexture> textures,
        GlCache<Mesh, GlMesh> meshes,
        GlQuads quads,
        bool smoothsPictures,
        bool paintsInParts,
        bool laysOverlaysInPatches,
        bool posesOnce
    )
    {
        (m_Gl, m_Batches, m_Textures, m_Meshes, m_Quads, m_NoVertices) = (
            gl,
            batches,
            textures,
            meshes,
            quads,
            gl.GenVertexArray()
        );
        (m_SmoothsPictures, m_PaintsInParts, m_LaysOverlaysInPatches, m_PosesOnce) = (
            smoothsPictures,
            paintsInParts,
            laysOverlaysInPatches,
            posesOnce
        );
        gl.BlendFunc(BlendingFactor.One, BlendingFactor.OneMinusSrcAlpha);
        gl.DepthFunc(DepthFunction.Lequal);
        gl.Disable(EnableCap.Dither);
        gl.PolygonOffset(-1, -2);
        for (int level = 0; level < LEVEL_SAMPLERS; level++)
        {
            uint sampler = m_LevelSamplers[level] = gl.GenSampler();
            // The first level with no level chosen at all, which costs least; each other held to itself.
            gl.SamplerParameter(
                sampler,
                SamplerParameterI.MinFilter,
                (int)(level == 0 ? GLEnum.Linear : GLEnum.LinearMipmapNearest)
            );
            gl.SamplerParameter(sampler, SamplerParameterI.MagFilter, (int)GLEnum.Linear);
            gl.SamplerParameter(sampler, SamplerParameterI.WrapS, (int)GLEnum.Repeat);
            gl.SamplerParameter(sampler, SamplerParameterI.WrapT, (int)GLEnum.Repeat);
            gl.SamplerParameter(sampler, SamplerParameterF.MinLod, level);
            gl.SamplerParameter(sampler, SamplerParameterF.MaxLod, level);
        }
    }

    /// <summary>The size of the screen's picture, as a share of the screen's size in which passes are laid out.</summary>
    public float ScreenScale { get; set; } = 1;

    /// <summary>
    /// Whether the window has an even number of rows, which the driver counts from the top: only then do the quads
    /// that it shades lie on the same pairs of rows as those counted from the bottom.
    /// </summary>
    public bool HasEvenWindow { get; set; } = true;

    /// <summary>
    /// Whether a derivative is the difference between a pixel and its neighbour in its own row or column of the quad,
    /// which the quads' shared reads rely on. A driver may instead take one difference for the whole quad, so only the
    /// software renderer that is known to take them so shares its reads.
    /// </summary>
    public bool SharesQuadReads { get; init; }

    public int DrawCalls { get; private set; }

    public int Triangles { get; private set; }

    public void BeginList() => (DrawCalls, Triangles) = (0, 0);

    /// <param name="grain">A film grain to lay over the pass's copy of a picture, in place of a quad of its own.</param>
    public void Paint(
        in RenderPass pass,
        ReadOnlySpan<DrawCommand> commands,
        ReadOnlySpan<Matrix4x4> matrices,
        ReadOnlySpan<IndexRange> ranges,
        in Surface? grain = null
    )
    {
        m_ClipScale = pass.Target == null ? ScreenScale : 1;
        Rect viewport = InPixels(pass.Viewport);
        m_Gl.Viewport((int)viewport.X, (int)viewport.Y, (uint)viewport.Width, (uint)viewport.Height);
        Clear(pass);
        Switch(EnableCap.DepthTest, pass.UsesDepth);
        m_TrianglesHandedOver = Triangles;
        m_GroundCover.Forget();
        m_HasGroundCover = false;
        int firstGround = -1;
        // In a small picture the floor's far runs are painted with its near ones, at the start: there the scene's
        // setting up outweighs the pixels that the solid things would hide of them.
        bool isFarGroundFirst =
            m_PaintsInParts && viewport.Width * viewport.Height < FAR_GROUND_LAST_PIXELS && HasGround(commands);
        m_ReadsFloorLevels = m_PaintsInParts && viewport.Width * viewport.Height >= FLOOR_LEVELS_PIXELS;

        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly DrawCommand command = ref commands[i];
            if (command.Surface.Texture is { IsDestroyed: true } || command.IsFarGround && isFarGroundFirst)
                continue;
            PaintCommand(pass, command, matrices, ranges, grain);
            if (command.Kind != DrawKindEnum.MESH || !pass.UsesDepth)
                continue;
            bool endsGround = command.IsGround && (i + 1 == commands.Length || !commands[i + 1].IsGround);
            if (endsGround && isFarGroundFirst)
            {
                foreach (ref readonly DrawCommand far in commands[(i + 1)..])
                {
                    if (far.IsFarGround)
                        PaintCommand(pass, far, matrices, ranges, grain);
                }
            }
            HandOverPart(endsGround);
            if (command.IsGround && firstGround < 0)
                firstGround = i;
            if (!m_PaintsInParts)
                continue;
            // Worked out while the driver paints the floors; their far runs add to it before the sky.
            if (endsGround)
            {
                FindGroundCover(pass, commands[firstGround..(i + 1)], matrices, ranges);
                if (isFarGroundFirst)
                    FindFarGroundCover(pass, commands[(i + 1)..], matrices, ranges);
            }
            else if (command.IsFarGround)
                FindGroundCover(pass, commands.Slice(i, 1), matrices, ranges);
        }
    }

    /// <summary>
    /// Stretches the screen's picture over an area of the bound frame buffer. In software the screen has fewer pixels
    /// than a large window, and its edges are kept sharp here (a camera's picture copied onto such a screen is not
    /// smoothed first); a plain filtered copy would show each edge as a soft stair of the screen's pixels. A GPU draws
    /// the screen at the area's own size.
    /// </summary>
    public void Stretch(Texture picture, Rect area)
    {
        BeginCopy(area);
        bool keepsEdges = m_SmoothsPictures && picture.Width < (int)area.Width;
        GlProgram program = Use(
            ProgramEnum.BLIT,
            keepsEdges ? VariantEnum.UPSCALE : VariantEnum.NONE,
            new Surface { Texture = picture },
            Matrix4x4.Identity
        );
        if (keepsEdges)
        {
            m_Gl.Uniform4(
                program.View,
                new Vector4(
                    1f / picture.Width,
                    1f / picture.Height,
                    picture.Width / area.Width,
                    area.Width / picture.Width
                )
            );
        }
        m_Gl.DrawArrays(PrimitiveType.Triangles, 0, 3);
    }

    /// <summary>
    /// Copies the screen's picture, drawn by a camera with depth, into the bound frame buffer pixel for pixel and as
    /// it is, and lays a film grain over it in the same stroke.
    /// </summary>
    public void CopyAsItIs(Texture picture, in RenderPass pass, in Surface? grain)
    {
        m_ClipScale = 1;
        BeginCopy(InPixels(pass.Viewport));
        PaintBlit(pass, new Surface { Texture = picture }, grain, isSmoothed: false);
    }

    public void Dispose()
    {
        m_Gl.DeleteVertexArray(m_NoVertices);
        foreach (uint sampler in m_LevelSamplers)
            m_Gl.DeleteSampler(sampler);
        foreach (GlProgram program in m_Programs.Values)
            m_Gl.DeleteProgram(program.Handle);
    }

    private void PaintCommand(
        in RenderPass pass,
        in DrawCommand command,
        ReadOnlySpan<Matrix4x4> matrices,
        ReadOnlySpan<IndexRange> ranges,
        in Surface? grain
    )
    {
        if (command.Surface.Texture is { IsDestroyed: true })
            return;
        Clip(command.Clip);
        switch (command.Kind)
        {
            case DrawKindEnum.MESH:
                PaintMesh(
                    pass,
                    command,
                    matrices.Slice(command.FirstMatrix, command.MatrixCount),
                    ranges.Slice(command.FirstRange, command.RangeCount)
                );
                break;
            case DrawKindEnum.QUADS:
                PaintQuads(pass, command);
                break;
            case DrawKindEnum.SKY:
                PaintSky(pass, command.Surface);
                break;
            default:
                PaintBlit(pass, command.Surface, grain);
                break;
        }
    }

    private static bool HasGround(ReadOnlySpan<DrawCommand> commands)
    {
        foreach (ref readonly DrawCommand command in commands)
        {
            if (command.IsGround)
                return true;
        }
        return false;
    }

    private void FindFarGroundCover(
        in RenderPass pass,
        ReadOnlySpan<DrawCommand> commands,
        ReadOnlySpan<Matrix4x4> matrices,
        ReadOnlySpan<IndexRange> ranges
    )
    {
        for (int i = 0; i < commands.Length; i++)
        {
            if (commands[i].IsFarGround)
                FindGroundCover(pass, commands.Slice(i, 1), matrices, ranges);
        }
    }

    private void BeginCopy(Rect area)
    {
        m_Gl.Viewport((int)area.X, (int)area.Y, (uint)area.Width, (uint)area.Height);
        Switch(EnableCap.ScissorTest, false);
        Switch(EnableCap.DepthTest, false);
        SetState(blends: false);
        m_Gl.BindVertexArray(m_NoVertices);
    }

    /// <param name="endsGround">
    /// Whether the stage's floor has just been drawn, which is handed over at once: its triangles are few and its pixels
    /// many, and it is painted while what stands on it is set up.
    /// </param>
    private void HandOverPart(bool endsGround)
    {
        if (!m_PaintsInParts || !endsGround && Triangles - m_TrianglesHandedOver < TRIANGLES_PER_PART)
            return;
        m_TrianglesHandedOver = Triangles;
        m_Batches.HandOver();
    }

    private static VariantEnum If(bool condition, VariantEnum variant) => condition ? variant : VariantEnum.NONE;

    private void Clear(in RenderPass pass)
    {
        ClearBufferMask buffers = pass.UsesDepth ? ClearBufferMask.DepthBufferBit : ClearBufferMask.None;
        if (pass.ClearColor is { } color)
        {
            m_Gl.ClearColor(color.R * color.A, color.G * color.A, color.B * color.A, color.A);
            buffers |= ClearBufferMask.ColorBufferBit;
        }
        Clip(pass.Viewport);
        m_Gl.DepthMask(true);
        m_Gl.Clear(buffers);
    }

    /// <param name="parts">The parts of the command's range that are drawn; none draws all of it.</param>
    private void PaintMesh(
        in RenderPass pass,
        in DrawCommand command,
        ReadOnlySpan<Matrix4x4> matrices,
        ReadOnlySpan<IndexRange> parts
    )
    {
        Mesh mesh = command.Mesh!;
        Surface surface = command.Surface;
        GlMesh copy = m_Meshes[mesh];
        for (int i = 0; i < matrices.Length; i++)
            SetRows(i, matrices[i] * pass.View);
        // A mesh that sways is scenery, whose draught blows in mesh space, and is never posed.
        bool isPosed = command.Skinned && m_PosesOnce && mesh.Sways.Length == 0;
        if (isPosed)
            copy.BindPosed(mesh, m_Rows.AsSpan(0, ROWS_PER_MATRIX * matrices.Length));
        else
            copy.Bind(mesh);

        ShaderKindEnum kind = surface.Kind;
        bool isSolid = kind <= ShaderKindEnum.DECAL;
        bool isLit = isSolid && mesh.Normals.Length > 0;
        bool isTextured = surface.Texture != null && mesh.Uvs.Length > 0;
        bool isDecal = kind == ShaderKindEnum.DECAL || kind == ShaderKindEnum.GOLD && isTextured;
        bool isFading = kind is ShaderKindEnum.DISTANCE_FADE or ShaderKindEnum.DECAL;
        bool isBlended = !isSolid || isDecal || isFading;
        int instances = command.Skinned ? 1 : matrices.Length;
        bool isScenery = isSolid && !isLit && !isDecal && pass.HazeColor.A > 0;
        if (isScenery)
            surface.Color *= pass.SceneryTint.ToVector();

        VariantEnum shared =
            If(command.Skinned && !isPosed, VariantEnum.SKINNED)
            | If(isPosed, VariantEnum.POSED)
            | If(instances > 1, VariantEnum.INSTANCED)
            | If(isFading, VariantEnum.FADING)
            | If(isBlended, VariantEnum.BLENDED);
        VariantEnum look =
            If(isTextured, VariantEnum.TEXTURED)
            | If(isLit, VariantEnum.LIT)
            | If(isScenery, VariantEnum.SCENERY)
            | If(kind == ShaderKindEnum.GOLD && surface.SecondTexture.IsAlive(), VariantEnum.GOLD)
            | If(kind == ShaderKindEnum.ADDITIVE, VariantEnum.ADDITIVE)
            | If(isTextured && m_Textures[surface.Texture!].BlendsLevels(surface.Texture!), VariantEnum.MIPMAP_BAND);

        SetState(isBlended, writesDepth: isSolid && kind != ShaderKindEnum.DECAL, culls: isSolid, isDecal);
        m_Gl.FrontFace(command.Mirrored ? FrontFaceDirection.Ccw : FrontFaceDirection.CW);
        m_Gl.CullFace(TriangleFace.Back);
        int rowsSent = isPosed ? 0 : matrices.Length;
        bool isFloor = command.IsGround || command.IsFarGround;
        if (
            isFloor
            && m_ReadsFloorLevels
            && instances == 1
            && (look & VariantEnum.MIPMAP_BAND) != 0
            && PaintFloorByLevels(pass, command, matrices[0], parts, shared | look, surface, rowsSent)
        )
            return;
        UseForMesh(shared | look, pass, surface, rowsSent, isSolid);
        if (parts.Length > 0 && instances == 1)
            DrawParts(parts);
        else
            DrawIndices(command.First, command.Count, instances);

        (int first, int count) = copy.OutlineOf(command.SubMesh);
        if (!isSolid || surface.Parameters.X <= 0 || count == 0)
            return;
        // The outline is the inside of a slightly swollen copy.
        m_Gl.CullFace(TriangleFace.Front);
        UseForMesh(shared | VariantEnum.OUTLINE, pass, surface, rowsSent, isSolid);
        if (isPosed)
        {
            Matrix4x4 projection = pass.Projection;
            (first, count) = copy.KeepOutlineBacks(
                command.SubMesh,
                new OutlineSwell(
                    surface.Parameters.X,
                    THINNEST_OUTLINE * OutlinePixel(pass),
                    new Vector4(projection.M14, projection.M24, projection.M34, projection.M44),
                    command.Mirrored
                )
            );
        }
        if (count > 0)
            DrawIndices(first, count, instances);
    }

    /// <summary>
    /// Draws each of a floor's runs that reads one level of its texture alone, where the banded level has no fraction,
    /// from that level by a sampler held to it, and the others as the floor is otherwise drawn.
    /// </summary>
    /// <returns>Whether the floor was drawn so; if no run reads one level alone, it is left to be drawn as usual.</returns>
    private bool PaintFloorByLevels(
        in RenderPass pass,
        in DrawCommand command,
        in Matrix4x4 matrix,
        ReadOnlySpan<IndexRange> parts,
        VariantEnum variant,
        in Surface surface,
        int rowsSent
    )
    {
        ReadOnlySpan<IndexRange> all = parts.Length > 0 ? parts : [new IndexRange(command.First, command.Count)];
        Texture texture = surface.Texture!;
        Rect viewport = InPixels(pass.Viewport);
        m_FloorLevels.Set(
            matrix * pass.View * pass.Projection,
            new Vector2(viewport.Width, viewport.Height),
            surface.UvTransform,
            new Vector2(texture.Width, texture.Height)
        );
        int runs = 0;
        bool isAnyAlone = false;
        foreach (IndexRange part in all)
        {
            // A row or so of cells at a time, those of one level that follow one another joined.
            for (int start = part.First; start < part.First + part.Count; start += FLOOR_LEVEL_INDICES)
            {
                int count = Math.Min(FLOOR_LEVEL_INDICES, part.First + part.Count - start);
                int level = m_FloorLevels.LevelOf(command.Mesh!, start, count);
                if (level >= LEVEL_SAMPLERS)
                    level = FloorLevels.BLENDED;
                isAnyAlone |= level != FloorLevels.BLENDED;
                if (
                    runs > 0
                    && m_FloorRuns[runs - 1] is var (last, run)
                    && last == level
                    && run.First + run.Count == start
                )
                    m_FloorRuns[runs - 1] = (level, run with { Count = run.Count + count });
                else
                {
                    if (runs == m_FloorRuns.Length)
                        Array.Resize(ref m_FloorRuns, runs * 2 + 8);
                    m_FloorRuns[runs++] = (level, new IndexRange(start, count));
                }
            }
        }
        if (!isAnyAlone)
            return false;
        if (m_FloorParts.Length < runs)
            m_FloorParts = new IndexRange[m_FloorRuns.Length];

        UseForMesh(variant & ~VariantEnum.MIPMAP_BAND, pass, surface, rowsSent, isHazed: true);
        for (int level = 0; level < LEVEL_SAMPLERS; level++)
        {
            int count = FloorRunsAt(level, runs);
            if (count == 0)
                continue;
            m_Gl.BindSampler(0, m_LevelSamplers[level]);
            DrawParts(m_FloorParts.AsSpan(0, count));
        }
        m_Gl.BindSampler(0, 0);
        int blended = FloorRunsAt(FloorLevels.BLENDED, runs);
        if (blended == 0)
            return true;
        UseForMesh(variant, pass, surface, rowsSent, isHazed: true);
        DrawParts(m_FloorParts.AsSpan(0, blended));
        return true;
    }

    /// <summary>Gathers the floor's runs of one level into <see cref="m_FloorParts"/>, and tells how many there are.</summary>
    private int FloorRunsAt(int level, int runs)
    {
        int count = 0;
        for (int i = 0; i < runs; i++)
        {
            if (m_FloorRuns[i].Level == level)
                m_FloorParts[count++] = m_FloorRuns[i].Run;
        }
        return count;
    }

    private void UseForMesh(VariantEnum variant, in RenderPass pass, in Surface surface, int matrixCount, bool isHazed)
    {
        GlProgram program = Use(ProgramEnum.MESH, variant, surface, pass.Projection);
        SendRows(program, matrixCount);
        m_Gl.Uniform4(program.ColorAdd, surface.ColorAdd);
        m_Gl.Uniform4(program.Haze, isHazed ? pass.HazeColor.ToVector() : Vector4.Zero);
        m_Gl.Uniform4(
            program.View,
            new Vector4(pass.HazeRange, OutlinePixel(pass), (float)(Time.RealtimeSinceStartup % SWAY_PERIOD))
        );
    }

    /// <summary>The size of a pixel a unit away, as the thinnest outline counts it.</summary>
    private float OutlinePixel(in RenderPass pass) =>
        // Without multisampling, an outline thinner than this breaks up into dots.
        2
        / (pass.Projection.M22 * pass.Viewport.Height * m_ClipScale)
        * (m_SmoothsPictures ? SINGLE_SAMPLE_OUTLINE : 1);

    private void PaintQuads(in RenderPass pass, in DrawCommand command)
    {
        Surface surface = command.Surface;
        bool isGrain = surface.Kind == ShaderKindEnum.FILM_GRAIN;
        if (isGrain)
            surface.SecondTexture ??= m_Clear;
        VariantEnum variant = isGrain
            ? VariantEnum.GRAIN
            : If(surface.Texture != null, VariantEnum.TEXTURED)
                | If(surface.Kind == ShaderKindEnum.ADDITIVE, VariantEnum.ADDITIVE);

        SetState(blends: true);
        GlProgram program = Use(ProgramEnum.QUAD, variant, surface, pass.View * pass.Projection);
        m_Gl.Uniform4(program.View, new Vector4(surface.SecondOffset, 0, 0));
        m_Quads.Bind();
        DrawIndices(command.First * GlQuads.INDICES_PER_QUAD, command.Count * GlQuads.INDICES_PER_QUAD, 1);
    }

    /// <summary>Works out how much of the sky's grid the stage's floors handed over so far cover whole.</summary>
    private void FindGroundCover(
        in RenderPass pass,
        ReadOnlySpan<DrawCommand> floors,
        ReadOnlySpan<Matrix4x4> matrices,
        ReadOnlySpan<IndexRange> ranges
    )
    {
        if (!m_HasGroundCover)
            m_GroundCover.Begin();
        m_HasGroundCover = true;
        Matrix4x4 toClip = pass.View * pass.Projection;
        foreach (ref readonly DrawCommand floor in floors)
        {
            // What a clip or the shader moves is not where its mesh says.
            if (floor.Clip != null || floor.Skinned || floor.Mesh!.Sways.Length > 0)
                continue;
            for (int i = 0; i < floor.MatrixCount; i++)
            {
                Matrix4x4 meshToClip = matrices[floor.FirstMatrix + i] * toClip;
                if (floor.RangeCount == 0 || floor.MatrixCount > 1)
                    m_GroundCover.Add(floor.Mesh, floor.First, floor.Count, meshToClip, floor.Mirrored);
                else
                {
                    foreach (IndexRange part in ranges.Slice(floor.FirstRange, floor.RangeCount))
                        m_GroundCover.Add(floor.Mesh, part.First, part.Count, meshToClip, floor.Mirrored);
                }
            }
        }
        m_GroundCover.Finish();
    }

    /// <summary>
    /// Draws the sky's grid a column at a time, from the first cell up that the floors leave uncovered (in software; a
    /// GPU rejects what they cover for next to nothing, and is handed the whole grid).
    /// </summary>
    private void PaintSky(in RenderPass pass, in Surface surface)
    {
        SetState(blends: false);
        GlProgram program = Use(ProgramEnum.SKY, VariantEnum.NONE, surface, pass.Projection);
        Matrix4x4.Invert(pass.View, out Matrix4x4 toWorld);
        SetRows(0, toWorld);
        m_GroundCover.FirstRows.CopyTo(m_Rows, ROWS_PER_MATRIX);
        SendRows(program, 2);
        DrawGenerated(2 * (GlProgram.SKY_CELLS + 1), GlProgram.SKY_CELLS);
    }

    private void PaintBlit(in RenderPass pass, in Surface surface, in Surface? grain, bool isSmoothed = true)
    {
        SetState(blends: false);
        VariantEnum variant =
            surface.Kind == ShaderKindEnum.BLOOM
                ? (VariantEnum)((int)VariantEnum.PREFILTER << surface.Pass)
                : VariantEnum.NONE;
        // A camera's picture that had no multisampling is smoothed on its way to the screen, or, where it is drawn
        // smaller than the screen, stretched with its edges kept sharp. A screen that is itself stretched to a larger
        // window keeps the picture's edges there, and smoothing them first would only soften them.
        Texture source = surface.Texture!;
        Rect viewport = InPixels(pass.Viewport);
        bool isShaped =
            source is RenderTexture { HasDepth: true }
            && pass.Target == null
            && m_SmoothsPictures
            && variant is VariantEnum.NONE or VariantEnum.COMBINE;
        bool isStretched = source.Width < (int)viewport.Width;
        bool isPixelForPixel = source.Width == (int)viewport.Width && source.Height == (int)viewport.Height;
        Texture? dust = grain is { } speckled ? speckled.SecondTexture ?? m_Clear : null;
        Vector4[]? patches = dust != null && m_LaysOverlaysInPatches ? OverlayPatches.Of(dust) : null;
        float texelsPerPixel = source.Width / (pass.Viewport.Width * m_ClipScale);
        variant |=
            If(isShaped && isSmoothed && isStretched, VariantEnum.UPSCALE)
            | If(isShaped && isSmoothed && !isStretched && m_ClipScale == 1, VariantEnum.SMOOTH)
            | If(isShaped && isPixelForPixel, VariantEnum.PIXEL_FOR_PIXEL)
            | If(variant == VariantEnum.PREFILTER && surface.Parameters.W > 0, VariantEnum.SPREAD)
            | If(variant == VariantEnum.PREFILTER && texelsPerPixel > EIGHTH_GATHER_FROM, VariantEnum.GATHER_EIGHT)
            | If(variant == VariantEnum.DOWNSAMPLE && texelsPerPixel < IN_PLACE_BELOW, VariantEnum.IN_PLACE)
            | If(grain != null, VariantEnum.GRAIN)
            | If(patches != null, VariantEnum.SPECKS);
        variant |= QuadSharing(variant, viewport, source, surface.SecondTexture);
        GlProgram program = Use(ProgramEnum.BLIT, variant, surface, Matrix4x4.Identity);
        m_Gl.Uniform4(
            program.View,
            new Vector4(1f / source.Width, 1f / source.Height, texelsPerPixel, 1 / texelsPerPixel)
        );
        if ((variant & VariantEnum.PIXEL_FOR_PIXEL) != 0)
        {
            Texture glow = surface.SecondTexture ?? source;
            m_Gl.Uniform4(program.Sizes, new Vector4(source.Width, source.Height, glow.Width, glow.Height));
        }
        if (grain is { } film)
        {
            m_Gl.Uniform4(
                program.Grain,
                new Vector4(film.Parameters.AsVector2(), film.SecondOffset.X, film.SecondOffset.Y)
            );
            BindTexture(TextureUnit.Texture2, dust!);
        }
        DrawGenerated(3, 1);
        if (patches != null)
            LayPatches(dust!, grain!.Value.SecondOffset, patches);
    }

    /// <summary>
    /// Whether a bloom's pass only spreads its glow, the first filter having landed on the size that it keeps: each
    /// texel of its texture takes the mean of its four diagonal neighbours (<c>IN_PLACE</c>).
    /// </summary>
    public static bool IsSpreadInPlace(in RenderPass pass, in DrawCommand command) =>
        pass.Target is { HasDepth: false } target
        && command is { Kind: DrawKindEnum.BLIT, Clip: null, Surface: { Kind: ShaderKindEnum.BLOOM, Pass: 1 } }
        && command.Surface.Texture is RenderTexture { HasDepth: false } source
        && (source.Width, source.Height) == (target.Width, target.Height)
        && pass.Viewport == new Rect(0, 0, target.Width, target.Height);

    /// <summary>
    /// Whether a smoothing copy's pixels share their reads within each 2x2 quad that a software renderer shades
    /// together: those of the picture, where the quads lie on whole pairs of its rows and columns, and those of the
    /// glow, where each of its texels also covers a whole number of quads and its centres fall between them.
    /// </summary>
    private VariantEnum QuadSharing(VariantEnum variant, Rect viewport, Texture source, Texture? glow)
    {
        if ((variant & VariantEnum.SMOOTH) == 0 || (variant & VariantEnum.PIXEL_FOR_PIXEL) == 0)
            return VariantEnum.NONE;
        if (!SharesQuadReads || !HasEvenWindow || (int)viewport.X % 2 != 0 || (int)viewport.Y % 2 != 0)
            return VariantEnum.NONE;
        bool sharesGlow =
            (variant & VariantEnum.COMBINE) != 0
            && glow is RenderTexture { Width: > 0, Height: > 0 } texture
            && source.Width % (QUAD_TEXELS * texture.Width) == 0
            && source.Height % (QUAD_TEXELS * texture.Height) == 0;
        return VariantEnum.QUAD_READS | If(sharesGlow, VariantEnum.QUAD_GLOW);
    }

    /// <summary>
    /// Lays the parts of an overlay that hold anything over the viewport, blended, where a copy would have read them: at
    /// the fraction of each place plus the offset, so that each patch lies at its own place less the offset and, where
    /// it crosses the viewport's right or top edge, once more a whole viewport to the left or below.
    /// </summary>
    private void LayPatches(Texture overlay, Vector2 offset, Vector4[] patches)
    {
        SetState(blends: true);
        GlProgram program = Use(
            ProgramEnum.BLIT,
            VariantEnum.PATCHES,
            new Surface { Texture = overlay },
            Matrix4x4.Identity
        );
        int count = 0;
        foreach (Vector4 patch in patches)
        {
            Vector2 size = new(patch.Z - patch.X, patch.W - patch.Y);
            Vector2 place = new Vector2(patch.X, patch.Y) - offset;
            place -= new Vector2(MathF.Floor(place.X), MathF.Floor(place.Y));
            for (int copy = 0; copy < 4; copy++)
            {
                Vector2 shift = new(copy & 1, copy >> 1);
                if (shift.X > 0 && place.X + size.X <= 1 || shift.Y > 0 && place.Y + size.Y <= 1)
                    continue;
                Vector2 corner = place - shift;
                m_Rows[2 * count] = new Vector4(corner, corner.X + size.X, corner.Y + size.Y);
                m_Rows[2 * count + 1] = patch;
                if (++count < GlProgram.MAX_PATCHES)
                    continue;
                DrawPatches(program, count);
                count = 0;
            }
        }
        DrawPatches(program, count);
    }

    private void DrawPatches(GlProgram program, int count)
    {
        if (count == 0)
            return;
        fixed (Vector4* rows = m_Rows)
            m_Gl.Uniform4(program.Rows, (uint)(2 * count), (float*)rows);
        DrawGenerated(4, count);
    }

    private GlProgram Use(ProgramEnum source, VariantEnum variant, in Surface surface, Matrix4x4 projection)
    {
        if (!m_Programs.TryGetValue((source, variant), out GlProgram? program))
            m_Programs[(source, variant)] = program = new GlProgram(m_Gl, source, variant);

        m_Gl.UseProgram(program.Handle);
        m_Gl.UniformMatrix4(program.Projection, 1, false, &projection.M11);
        m_Gl.Uniform4(program.Color, surface.Color);
        m_Gl.Uniform4(program.UvTransform, surface.UvTransform);
        m_Gl.Uniform4(program.Parameters, surface.Parameters);
        BindTexture(TextureUnit.Texture1, surface.SecondTexture);
        BindTexture(TextureUnit.Texture0, surface.Texture);
        if (source == ProgramEnum.BLIT)
        {
            m_Gl.Uniform4(program.Part, PartOf(surface.Texture));
            m_Gl.Uniform4(program.SecondPart, PartOf(surface.SecondTexture));
        }
        return program;
    }

    /// <summary>
    /// Of a texture that a copy reads: the share of it across and up that its picture fills, and the most coordinates
    /// of the picture that are read, half a texel inside its far edges, where a filtered read would otherwise take in
    /// what lies beyond them. A texture that its picture fills is read as it is.
    /// </summary>
    private static Vector4 PartOf(Texture? texture) =>
        texture is RenderTexture target
        && (target.Width < target.AllocatedWidth || target.Height < target.AllocatedHeight)
            ? new Vector4(
                (float)target.Width / target.AllocatedWidth,
                (float)target.Height / target.AllocatedHeight,
                1 - 0.5f / target.Width,
                1 - 0.5f / target.Height
            )
            : s_Whole;

    private void BindTexture(TextureUnit unit, Texture? texture)
    {
        if (!texture.IsAlive())
            return;
        m_Gl.ActiveTexture(unit);
        m_Textures[texture].Bind(texture);
    }

    private void SetRows(int index, in Matrix4x4 matrix)
    {
        Matrix4x4 rows = Matrix4x4.Transpose(matrix);
        for (int row = 0; row < ROWS_PER_MATRIX; row++)
            m_Rows[ROWS_PER_MATRIX * index + row] = rows[row];
    }

    private void SendRows(GlProgram program, int matrixCount)
    {
        if (matrixCount == 0)
            return;
        fixed (Vector4* rows = m_Rows)
            m_Gl.Uniform4(program.Rows, (uint)(ROWS_PER_MATRIX * matrixCount), (float*)rows);
    }

    private void SetState(bool blends, bool writesDepth = false, bool culls = false, bool isDecal = false)
    {
        Switch(EnableCap.Blend, blends);
        Switch(EnableCap.CullFace, culls);
        Switch(EnableCap.PolygonOffsetFill, isDecal);
        m_Gl.DepthMask(writesDepth);
    }

    private void Switch(EnableCap capability, bool isOn)
    {
        if (isOn)
            m_Gl.Enable(capability);
        else
            m_Gl.Disable(capability);
    }

    /// <summary>
    /// A rectangle laid out on the screen, in the whole pixels of the screen's picture that it covers: a screen as large
    /// as its picture's share of the window takes the whole picture, which its size was rounded to.
    /// </summary>
    private Rect InPixels(Rect given)
    {
        Rect rect = Scaled(given);
        (int left, int bottom) = (Maths.RoundToInt(rect.X), Maths.RoundToInt(rect.Y));
        return new Rect(
            left,
            bottom,
            Math.Max(0, Maths.RoundToInt(rect.XMax) - left),
            Math.Max(0, Maths.RoundToInt(rect.YMax) - bottom)
        );
    }

    private Rect Scaled(Rect rect) =>
        m_ClipScale == 1
            ? rect
            : new Rect(rect.X * m_ClipScale, rect.Y * m_ClipScale, rect.Width * m_ClipScale, rect.Height * m_ClipScale);

    private void Clip(Rect? clip)
    {
        Switch(EnableCap.ScissorTest, clip != null);
        if (clip is not { } given)
            return;
        Rect rect = InPixels(given);
        m_Gl.Scissor((int)rect.X, (int)rect.Y, (uint)rect.Width, (uint)rect.Height);
    }

    private void DrawIndices(int first, int count, int instances)
    {
        m_Gl.DrawElementsInstanced(
            PrimitiveType.Triangles,
            (uint)count,
            DrawElementsType.UnsignedInt,
            (void*)(first * sizeof(int)),
            (uint)instances
        );
        DrawCalls++;
        Triangles += count / 3 * instances;
    }

    /// <summary>Hands over parts of the bound indices in one call, in their order.</summary>
    private void DrawParts(ReadOnlySpan<IndexRange> parts)
    {
        if (m_PartCounts.Length < parts.Length)
            (m_PartCounts, m_PartStarts) = (new uint[parts.Length * 2], new nint[parts.Length * 2]);
        uint indices = 0;
        for (int i = 0; i < parts.Length; i++)
        {
            (m_PartCounts[i], m_PartStarts[i]) = ((uint)parts[i].Count, parts[i].First * sizeof(int));
            indices += (uint)parts[i].Count;
        }
        fixed (uint* counts = m_PartCounts)
        fixed (nint* starts = m_PartStarts)
            m_Gl.MultiDrawElements(
                PrimitiveType.Triangles,
                counts,
                DrawElementsType.UnsignedInt,
                (void**)starts,
                (uint)parts.Length
            );
        DrawCalls++;
        Triangles += (int)indices / 3;
    }

    /// <summary>Draws strips whose shader makes the vertices from their numbers.</summary>
    private void DrawGenerated(int vertices, int strips)
    {
        m_Gl.BindVertexArray(m_NoVertices);
        m_Gl.DrawArraysInstanced(PrimitiveType.TriangleStrip, 0, (uint)vertices, (uint)strips);
        DrawCalls++;
        Triangles += (vertices - 2) * strips;
    }
}
