namespace Corvane.Pallor.Run;

/// <summary>Writes an added colour to the renderers under an object, without copying their materials.</summary>
public sealed class ColorAddProperty(SceneObject rootObject) : VAbstractDisposable
{
    private List<MeshRenderer> m_RendererList = rootObject.GetComponentsInChildren<MeshRenderer>();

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
