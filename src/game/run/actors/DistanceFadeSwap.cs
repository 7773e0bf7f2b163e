namespace Corvane.Pallor.Run;

/// <summary>Gives a far-off actor's renderers their distance-fade materials, and later their own again.</summary>
public sealed class DistanceFadeSwap
{
    private const string INSTANCE_SUFFIX = " (Instance)";

    private readonly List<(Renderer Renderer, Material[] Materials)> m_MaterialReverseSwapTable = [];
    private bool m_MaterialSwapped;

    public static string GetMaterialSwapKey(Material material) =>
        material.Name.Replace(INSTANCE_SUFFIX, "").ToLowerInvariant();

    public static Material GetFadeOrDefaultMaterial(Material material) =>
        MaterialConstants.MATERIAL_SWAP_TABLE.TryGetValue(GetMaterialSwapKey(material), out string? fadeName)
            ? AssetManager.Instance.GetManagedAsset<Material>(fadeName)
            : material;

    /// <summary>Swaps a renderer's materials, and tells whether any of them had a fading variant.</summary>
    public static bool Fade(Renderer renderer)
    {
        var own = renderer.SharedMaterials;
        var faded = Array.ConvertAll(own, GetFadeOrDefaultMaterial);
        if (faded.SequenceEqual(own))
            return false;
        renderer.SharedMaterials = faded;
        return true;
    }

    public void SwapToDistanceFadeMaterials(ActorVisual? visual)
    {
        if (m_MaterialSwapped || visual is null)
            return;
        m_MaterialSwapped = true;
        foreach (var renderer in visual.GetComponentsInChildren<Renderer>())
        {
            // Decoratives have their own pools, and wear fade materials all their lives.
            if (renderer.GetComponentInParent<DecorativeVisual>() is not null)
                continue;
            var own = renderer.SharedMaterials;
            if (Fade(renderer))
                m_MaterialReverseSwapTable.Add((renderer, own));
        }
    }

    public void RestoreOriginalMaterials()
    {
        if (!m_MaterialSwapped)
            return;
        m_MaterialSwapped = false;
        foreach (var (renderer, materials) in m_MaterialReverseSwapTable)
            renderer.SharedMaterials = materials;
        m_MaterialReverseSwapTable.Clear();
    }
}
