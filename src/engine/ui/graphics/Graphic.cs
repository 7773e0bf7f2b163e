namespace Corvane.Engine.UI;

/// <summary>Something that a canvas draws and that pointers can hit. An element has at most one.</summary>
public abstract class Graphic : UIComponent
{
    public Color Color = Color.White;

    /// <summary>Whether pointers stop here, also where nothing is drawn.</summary>
    public bool RaycastTarget = true;

    /// <summary>Adds light in place of covering what is behind it.</summary>
    public bool Additive;
    public Material? Material;

    private GraphicMesh? m_Mesh;
    private Rect m_MeshRect;
    private bool m_IsMeshStale = true;

    public float Alpha
    {
        get => Color.A;
        set => Color = Color.WithAlpha(value);
    }

    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Has the mesh filled afresh before the next drawing.</summary>
    public virtual void SetVerticesDirty() => m_IsMeshStale = true;

    /// <summary>Says that the texture has changed; the mesh's quads name it.</summary>
    public virtual void SetMaterialDirty() => m_IsMeshStale = true;

    /// <summary>The mesh for drawing at a number of screen pixels per unit.</summary>
    internal virtual GraphicMesh GetMesh(float pixelsPerUnit)
    {
        m_Mesh ??= new GraphicMesh();
        if (Change(ref m_MeshRect, RectTransform.Rect) | Change(ref m_IsMeshStale, false))
        {
            m_Mesh.Clear();
            OnPopulateMesh(m_Mesh);
        }
        return m_Mesh;
    }

    protected virtual void OnPopulateMesh(GraphicMesh mesh) => mesh.AddSolid(RectTransform.Rect);

    protected void SetMeshValue<T>(ref T stored, T value)
    {
        if (Change(ref stored, value))
            SetVerticesDirty();
    }
}
