namespace Corvane.Pallor.Run;

/// <summary>Writes an added colour to the renderers under an object, without copying their materials.</summary>
public sealed class ColorAddProperty(SceneObject rootObject) : VAbstractDisposable
{
    public const string COLOR_ADD_PROP = "_ColorAdd";

    private IReadOnlyList<Renderer> m_RendererList = rootObject.GetComponentsInChildren<Renderer>();

    public void SetColor(Color color)
    {
        for (int i = 0; i < m_RendererList.Count; i++)
            m_RendererList[i].ColorAdd = color;
    }

    protected override void DisposeSelf()
    {
        m_RendererList = [];
        base.DisposeSelf();
    }
}
