using Silk.NET.OpenGL;

namespace Corvane.Pallor.Desktop;

/// <summary>The pairs of shader sources.</summary>
internal enum ProgramEnum
{
    MESH,
    QUAD,
    SKY,
    BLIT,
}

/// <summary>The switches that a shader source is compiled with, under the same names.</summary>
[Flags]
internal enum VariantEnum
{
    NONE = 0,
    TEXTURED = 1 << 0,
    LIT = 1 << 1,
    GOLD = 1 << 2,
    SKINNED = 1 << 3,
    INSTANCED = 1 << 4,
    OUTLINE = 1 << 5,
    FADING = 1 << 6,
    BLENDED = 1 << 7,
    ADDITIVE = 1 << 8,
    GRAIN = 1 << 9,
    PREFILTER = 1 << 10,
    DOWNSAMPLE = 1 << 11,
    UPSAMPLE = 1 << 12,
    COMBINE = 1 << 13,
    SCENERY = 1 << 14,
    SMOOTH = 1 << 15,
    PIXEL_FOR_PIXEL = 1 << 16,
    UPSCALE = 1 << 17,
    SPECKS = 1 << 18,
    PATCHES = 1 << 19,
    POSED = 1 << 20,
    SPREAD = 1 << 21,
    MIPMAP_BAND = 1 << 22,
    QUAD_READS = 1 << 23,
    QUAD_GLOW = 1 << 24,
    GATHER_EIGHT = 1 << 25,
    IN_PLACE = 1 << 26,
}

/// <summary>One compiled variant of a shader, with the places of the uniforms that all shaders share.</summary>
internal sealed class GlProgram
{
    public const int SKY_CELLS = 12;

    /// <summary>The most patches of an overlay that one draw lays.</summary>
    public const int MAX_PATCHES = 96;

    public GlProgram(GL gl, ProgramEnum program, VariantEnum variant)
    {
        string header =
            $"#version 330 core\n#define MAX_BONES {Mesh.MAX_BONES}\n#define SKY_CELLS {SKY_CELLS}.0\n"
            + $"#define MAX_PATCHES {MAX_PATCHES}\n"
            + string.Concat(
                Enum.GetValues<VariantEnum>().Where(flag => (variant & flag) != 0).Select(flag => $"#define {flag}\n")
            );
        string name = program.ToString().ToLowerInvariant();

        Handle = gl.CreateProgram();
        Attach(gl, ShaderType.VertexShader, $"{name}.vert", header);
        // The copies and the quad that lay a film grain share its specks.
        Attach(
            gl,
            ShaderType.FragmentShader,
            $"{name}.frag",
            (variant & VariantEnum.GRAIN) != 0 ? header + Read("specks.glsl") : header
        );
        gl.LinkProgram(Handle);
        if (gl.GetProgram(Handle, ProgramPropertyARB.LinkStatus) == 0)
            throw new InvalidOperationException(
                $"Shader {name} ({variant}) does not link: {gl.GetProgramInfoLog(Handle)}"
            );

        int Find(string uniform) => gl.GetUniformLocation(Handle, uniform);
        (Rows, Projection, Color, ColorAdd) = (
            Find("u_Rows"),
            Find("u_Projection"),
            Find("u_Color"),
            Find("u_ColorAdd")
        );
        (UvTransform, Parameters, Haze, View) = (
            Find("u_UvTransform"),
            Find("u_Parameters"),
            Find("u_Haze"),
            Find("u_View")
        );
        (Grain, Part, SecondPart, Sizes) = (Find("u_Grain"), Find("u_Part"), Find("u_SecondPart"), Find("u_Sizes"));
        gl.UseProgram(Handle);
        gl.Uniform1(Find("u_SecondTexture"), 1);
        gl.Uniform1(Find("u_GrainTexture"), 2);
    }

    public uint Handle { get; }
    public int Rows { get; }
    public int Projection { get; }
    public int Color { get; }
    public int ColorAdd { get; }
    public int UvTransform { get; }
    public int Parameters { get; }
    public int Haze { get; }
    public int View { get; }
    public int Grain { get; }

    /// <summary>Of the copy's textures: the part that their pictures fill, and how far they are read.</summary>
    public int Part { get; }

    public int SecondPart { get; }

    /// <summary>Of a copy read pixel for pixel: the sizes of its textures' pictures in texels.</summary>
    public int Sizes { get; }

    private static string Read(string file)
    {
        using var source = new StreamReader(typeof(GlProgram).Assembly.GetManifestResourceStream(file)!);
        return source.ReadToEnd();
    }

    private void Attach(GL gl, ShaderType type, string file, string header)
    {
        uint shader = gl.CreateShader(type);
        gl.ShaderSource(shader, header + Read(file));
        gl.CompileShader(shader);
        if (gl.GetShader(shader, ShaderParameterName.CompileStatus) == 0)
            throw new InvalidOperationException($"Shader {file} does not compile: {gl.GetShaderInfoLog(shader)}");
        gl.AttachShader(Handle, shader);
        gl.DeleteShader(shader);
    }
}
