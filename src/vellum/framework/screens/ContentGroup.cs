namespace Vellum.Framework;

/// <summary>A slot in the scene, at a fixed depth, in which screens are shown.</summary>
public sealed class ContentGroup : VBehaviour
{
    private IContentGroupMode? m_GroupMode;

    public ContentGroupDataVO? GroupDataVO { get; private set; }

    public AbstractContentController? ActiveController => Mode.ActiveController;

    public AbstractContentController? PendingController => Mode.PendingController;

    private IContentGroupMode Mode =>
        m_GroupMode
        ?? throw new InvalidOperationException($"[Content] - {SceneObject.Name} has no mode that can show screens.");

    public void InitData(ContentGroupDataVO vo, UpdateHandle updateHandle)
    {
        GroupDataVO = vo;
        m_GroupMode = vo.Mode switch
        {
            ContentGroupMode.SINGLE => new SingleGroupMode(this, updateHandle),
            // A group shows one screen at a time; the game lays out several screens with several groups.
            ContentGroupMode.MULTIPLE => throw new NotSupportedException(
                "[Content] - A group cannot show several screens at once."
            ),
            _ => null,
        };
    }

    public void Show(AbstractContentController? controller, bool forceShow = false) => Mode.Show(controller, forceShow);

    public void Clear() => Mode.Clear();

    protected override void DisposeSelf()
    {
        m_GroupMode?.Dispose();
        base.DisposeSelf();
    }
}
