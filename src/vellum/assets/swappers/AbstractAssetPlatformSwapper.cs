namespace Vellum.Assets;

/// <summary>Base of components that fetch the art of the current asset mode when they wake.</summary>
public abstract class AbstractAssetPlatformSwapper : VBehaviour
{
    private static readonly Dictionary<string, Shader?> sz_ShaderLookup = [];

    /// <summary>Null, then and ever after, for a name that no shader has.</summary>
    public static Shader? GetCachedShader(string shaderName)
    {
        if (!sz_ShaderLookup.TryGetValue(shaderName, out var shader))
            sz_ShaderLookup[shaderName] = shader = Shader.TryFind(shaderName);
        return shader;
    }

    public abstract void SwapAsset();

    protected override void Awake() => SwapAsset();
}
