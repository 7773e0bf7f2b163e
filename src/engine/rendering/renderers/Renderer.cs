namespace Corvane.Engine.Rendering;

/// <summary>Something that cameras draw while it is enabled.</summary>
public abstract class Renderer : Component
{
    private static long s_NextSerial;

    public Material[] SharedMaterials = [];

    /// <summary>Lower is drawn first, whatever the distance.</summary>
    public int SortingOrder;

    private int m_Slot = -1;

    /// <summary>This renderer's own "_ColorAdd": the surface is drawn towards the colour by its alpha, less so for a dark colour.</summary>
    public Color ColorAdd { get; set; }

    /// <summary>The box round it in the world.</summary>
    public abstract Bounds Bounds { get; }

    public Material? SharedMaterial
    {
        get => SharedMaterials.Length > 0 ? SharedMaterials[0] : null;
        set =>
            SharedMaterials =
                value == null ? [] : [value, .. SharedMaterials.AsSpan(Math.Min(1, SharedMaterials.Length))];
    }

    /// <summary>The first material. Reading it gives the renderer a copy of its own.</summary>
    public Material Material
    {
        get => OwnMaterial(0);
        set => SharedMaterial = value;
    }

    /// <summary>Reading gives the renderer its own copy of every material.</summary>
    public Material[] Materials
    {
        get
        {
            for (int i = 0; i < SharedMaterials.Length; i++)
                OwnMaterial(i);
            return [.. SharedMaterials];
        }
        set => SharedMaterials = [.. value];
    }

    /// <summary>Settles the order of renderers that are otherwise equal.</summary>
    internal long Serial { get; } = s_NextSerial++;

    /// <summary>False while there is nothing to draw.</summary>
    protected internal abstract bool HasContent { get; }

    protected override void OnEnable()
    {
        m_Slot = Graphics.Renderers.Count;
        Graphics.Renderers.Add(this);
    }

    protected override void OnDisable()
    {
        List<Renderer> all = Graphics.Renderers;
        all[m_Slot] = all[^1];
        all[m_Slot].m_Slot = m_Slot;
        all.RemoveAt(all.Count - 1);
    }

    private Material OwnMaterial(int index)
    {
        Material material = SharedMaterials[index];
        if (material.Owner == this)
            return material;

        // Clones of a prefab may share the array as well as the materials.
        SharedMaterials = [.. SharedMaterials];
        return SharedMaterials[index] = new Material(material)
        {
            Name = material.Name + Material.INSTANCE_SUFFIX,
            Owner = this,
        };
    }
}
