namespace Corvane.Engine.UI;

/// <summary>Draws a texture, such as a photograph or what a camera has rendered; without one it draws nothing.</summary>
public class RawImage : Graphic
{
    [field: Stored]
    public Texture? Texture
    {
        get;
        set => SetMeshValue(ref field, value);
    }

    [field: Stored]
    public Rect UvRect
    {
        get;
        set => SetMeshValue(ref field, value);
    } = new(0, 0, 1, 1);

    /// <summary>Makes the element as many units large as the texture has pixels.</summary>
    public void SetNativeSize()
    {
        if (Texture == null)
            return;
        RectTransform.AnchorMax = RectTransform.AnchorMin;
        RectTransform.SizeDelta = new Vector2(Texture.Width, Texture.Height) * UvRect.Size;
    }

    protected override void OnPopulateMesh(GraphicMesh mesh)
    {
        if (Texture != null)
            mesh.Add(Texture, RectTransform.Rect, UvRect);
    }
}
