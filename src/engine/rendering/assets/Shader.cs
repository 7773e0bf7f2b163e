namespace Corvane.Engine.Rendering;

/// <summary>The ways in which the renderer can colour a surface.</summary>
public enum ShaderKindEnum
{
    TOON,
    DISTANCE_FADE,
    GOLD,
    DECAL,
    TRANSPARENT,
    ADDITIVE,
    SKY,
    FILM_GRAIN,
    BLOOM,
}

/// <summary>A way of colouring a surface, with the material properties that it reads.</summary>
public sealed class Shader
{
    /// <summary>Opaque and lit in bands, with an outline "_Outline" units thick.</summary>
    public const string TOON = "Pallor/Toon";

    /// <summary>The toon shader, fading out between "_FadeStart" and "_FadeEnd" units from the camera.</summary>
    public const string DISTANCE_FADE = "Pallor/Distance Fade";

    /// <summary>The toon shader gilded: the surface's brightness engraves the reflection in "_CubeMap".</summary>
    /// <remarks>The reflection is a picture of a mirror ball, which is all that a fixed viewer sees of a cube map.</remarks>
    public const string GOLD = "Pallor/Gold";

    /// <summary>Lit and blended over what lies just beneath it: faces and labels.</summary>
    public const string DECAL = "Pallor/Decal";

    /// <summary>Unlit, two-sided and blended by alpha.</summary>
    public const string TRANSPARENT = "Pallor/Transparent";

    /// <summary>Unlit, two-sided and added as light.</summary>
    public const string ADDITIVE = "Pallor/Additive";

    /// <summary>A panorama, with the "_HazeColor" that distance takes on and the "_SceneryTint" of unlit meshes.</summary>
    public const string SKY = "Pallor/Sky";

    /// <summary>Specks from "_NoiseSeed", "_Intensity" strong, and the scratches of the texture "_Damage".</summary>
    public const string FILM_GRAIN = "Pallor/Film Grain";

    public const string BLOOM = "Hidden/Pallor/Bloom Post-Process";

    public const string OUTLINE = "_Outline";
    public const string FADE_START = "_FadeStart";
    public const string FADE_END = "_FadeEnd";
    public const string HAZE_COLOR = "_HazeColor";
    public const string HAZE_START = "_HazeStart";
    public const string HAZE_END = "_HazeEnd";
    public const string SCENERY_TINT = "_SceneryTint";

    public const float DEFAULT_FADE_START = 82;
    public const float DEFAULT_FADE_END = 106;

    private const float NEVER = 1e6f;
    private const float DEFAULT_OUTLINE = 0.022f;

    private static readonly List<string> s_PropertyNames = [];

    private static readonly Shader[] s_All =
    [
        new(TOON, ShaderKindEnum.TOON, null, (OUTLINE, 0)),
        new(
            DISTANCE_FADE,
            ShaderKindEnum.DISTANCE_FADE,
            null,
            (OUTLINE, 0),
            (FADE_START, DEFAULT_FADE_START),
            (FADE_END, DEFAULT_FADE_END)
        ),
        new(GOLD, ShaderKindEnum.GOLD, "_CubeMap", (OUTLINE, DEFAULT_OUTLINE)),
        new(DECAL, ShaderKindEnum.DECAL, null, (OUTLINE, 0), (FADE_START, NEVER), (FADE_END, 2 * NEVER)),
        new(TRANSPARENT, ShaderKindEnum.TRANSPARENT, null),
        new(ADDITIVE, ShaderKindEnum.ADDITIVE, null),
        new(SKY, ShaderKindEnum.SKY, null, (HAZE_START, 32), (HAZE_END, 108)),
        new(FILM_GRAIN, ShaderKindEnum.FILM_GRAIN, "_Damage", ("_NoiseSeed", 0), ("_Intensity", 0.05f)),
        new(
            BLOOM,
            ShaderKindEnum.BLOOM,
            "_BaseTex",
            ("_Threshold", 0.5f),
            ("_Intensity", 1),
            ("_SampleScale", 0.5f),
            ("_Spread", 0)
        ),
    ];

    private Shader(string name, ShaderKindEnum kind, string? secondTexture, params (string, float)[] floats) =>
        (Name, Kind, SecondTexture, Floats) = (name, kind, secondTexture, floats);

    public string Name { get; }

    public ShaderKindEnum Kind { get; }

    internal string? SecondTexture { get; }

    /// <summary>The numbers that it reads, in the order of <see cref="Surface.Parameters"/>.</summary>
    internal (string Name, float Default)[] Floats { get; }

    /// <exception cref="ArgumentException">No shader has that name.</exception>
    public static Shader Find(string name) =>
        TryFind(name) ?? throw new ArgumentException($"There is no shader '{name}'.");

    public static Shader? TryFind(string name) => Array.Find(s_All, shader => shader.Name == name);

    public static int PropertyToID(string name)
    {
        if (!s_PropertyNames.Contains(name))
            s_PropertyNames.Add(name);
        return s_PropertyNames.IndexOf(name);
    }

    internal static string PropertyName(int id) => s_PropertyNames[id];
}
