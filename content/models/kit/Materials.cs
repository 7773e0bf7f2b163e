namespace Corvane.Pallor.Content.Models;

/// <summary>Makes the few kinds of material that models use.</summary>
public static class Materials
{
    /// <summary>An outline that suits a figure of a runner's size; a boss wants about twice as much.</summary>
    public const float ACTOR_OUTLINE = 0.022f;

    public static Material Toon(string name, float outline = ACTOR_OUTLINE)
    {
        Material material = Make(name, Shader.TOON, null);
        material.SetFloat(Shader.OUTLINE, outline);
        return material;
    }

    /// <summary>For <c>Shape.Decal</c>: shows the top-left cell of a sheet with a clear background.</summary>
    public static Material Decal(string name, Texture sheet, int columns = 1, int rows = 1)
    {
        sheet.Mipmaps = true;
        Material material = Make(name, Shader.DECAL, sheet);
        material.MainTextureScale = new Vector2(1f / columns, 1f / rows);
        material.MainTextureOffset = new Vector2(0, 1 - 1f / rows);
        return material;
    }

    /// <summary>Adds light: beams, halos.</summary>
    public static Material Additive(string name, Texture? texture = null) => Make(name, Shader.ADDITIVE, texture);

    /// <summary>The twin of a toon or decal material that fades out in the distance.</summary>
    public static Material Fading(Material original)
    {
        var twin = new Material(original) { Name = original.Name + "_DistanceFade" };
        if (original.Shader.Kind == ShaderKindEnum.TOON)
            twin.Shader = Shader.Find(Shader.DISTANCE_FADE);
        twin.SetFloat(Shader.FADE_START, Shader.DEFAULT_FADE_START);
        twin.SetFloat(Shader.FADE_END, Shader.DEFAULT_FADE_END);
        return twin;
    }

    private static Material Make(string name, string shader, Texture? texture) =>
        new(Shader.Find(shader)) { Name = name, MainTexture = texture };
}
