/*
 * Holds a choice of shader and the values set for it, and flattens them into the surface that a
 * draw carries. The setters do not check a name against the shader, so a value that it does not
 * read is kept but stays out of the surface. Snapshot resolves the shader, then picks out just the
 * floats and the second texture that it lists. Colours set by name are left to callers of
 * GetColor.
 */
namespace Corvane.Engine.Rendering;

/// <summary>A shader with its colours, textures and numbers.</summary>
public sealed class Material : Asset
{
    public const string INSTANCE_SUFFIX = " (Instance)";

    public Color Color = Color.White;

    /// <summary>Multiplies the colours of a mesh that has texture coordinates; none is the same as white.</summary>
    public Texture? MainTexture;

    /// <summary>Measured from the texture's bottom-left corner.</summary>
    public Vector2 MainTextureOffset;

    public Vector2 MainTextureScale = Vector2.One;

    [Stored]
    private string m_ShaderName = Shader.TOON;

    [Stored]
    private Dictionary<string, float> m_Floats = [];

    [Stored]
    private Dictionary<string, Color> m_Colors = [];

    [Stored]
    private Dictionary<string, Texture> m_Textures = [];

    [Stored]
    private Dictionary<string, Vector2> m_TextureOffsets = [];

    /// <summary>
    /// Null until first read, then the shader found by m_ShaderName; the two must change together.
    /// </summary>
    private Shader? m_Shader;

    public Material() { }

    public Material(Shader shader) => Shader = shader;

    /// <summary>
    /// Copies the dictionaries, so that setting a value on one material leaves the other alone, but
    /// shares the textures in them. Owner is not carried over.
    /// </summary>
    public Material(Material original)
    {
        Name = original.Name;
        Color = original.Color;
        MainTexture = original.MainTexture;
        MainTextureOffset = original.MainTextureOffset;
        MainTextureScale = original.MainTextureScale;
        m_ShaderName = original.m_ShaderName;
        m_Floats = new(original.m_Floats);
        m_Colors = new(original.m_Colors);
        m_Textures = new(original.m_Textures);
        m_TextureOffsets = new(original.m_TextureOffsets);
    }

    public Shader Shader
    {
        // An unknown stored name throws here, at the first read.
        get => m_Shader ??= Shader.Find(m_ShaderName);
        set => (m_Shader, m_ShaderName) = (value, value.Name);
    }

    /// <summary>The renderer whose private copy this is.</summary>
    internal Renderer? Owner { get; init; }

    /// <summary>
    /// An unset name gives the caller's fallback, not the shader's default: "_FadeStart" reads 0
    /// here but 82 in a distance-fade snapshot.
    /// </summary>
    public float GetFloat(string name, float fallback = 0) => m_Floats.GetValueOrDefault(name, fallback);

    public void SetFloat(string name, float value) => m_Floats[name] = value;

    /// <summary>
    /// The id must come from Shader.PropertyToID, as it indexes the list of names.
    /// </summary>
    public void SetFloat(int id, float value) => SetFloat(Shader.PropertyName(id), value);

    public Color GetColor(string name, Color fallback = default) => m_Colors.GetValueOrDefault(name, fallback);

    public void SetColor(string name, Color value) => m_Colors[name] = value;

    public Texture? GetTexture(string name) => m_Textures.GetValueOrDefault(name);

    /// <summary>The textures set by name, besides the main one.</summary>
    internal IEnumerable<Texture> NamedTextures => m_Textures.Values;

    public void SetTexture(string name, Texture? value)
    {
        // Removing the entry keeps nulls out of NamedTextures; the name's offset stays.
        if (value == null)
            m_Textures.Remove(name);
        else
            m_Textures[name] = value;
    }

    public void SetTexture(int id, Texture? value) => SetTexture(Shader.PropertyName(id), value);

    public void SetTextureOffset(string name, Vector2 offset) => m_TextureOffsets[name] = offset;

    /// <summary>The material as it is now; later changes do not reach what has been drawn with it.</summary>
    internal Surface Snapshot()
    {
        Shader shader = Shader;
        var surface = new Surface
        {
            Kind = shader.Kind,
            Texture = MainTexture,
            Color = new Vector4(Color.R, Color.G, Color.B, Color.A),
            UvTransform = new Vector4(MainTextureScale, MainTextureOffset.X, MainTextureOffset.Y),
        };
        // The shader's order fixes each slot: an untouched distance-fade material gives 0, 82,
        // 106.
        for (int i = 0; i < shader.Floats.Length; i++)
            surface.Parameters[i] = GetFloat(shader.Floats[i].Name, shader.Floats[i].Default);
        if (shader.SecondTexture is { } second)
        {
            surface.SecondTexture = GetTexture(second);
            surface.SecondOffset = m_TextureOffsets.GetValueOrDefault(second);
        }
        return surface;
    }
}
