/*
 * Creates groups by ID and routes each screen to one of them through the screen's own
 * ContentGroupID. A group is added either on a new scene object or on a given one, and both ways
 * end in the same method, which sets up the group and then registers it. A group must be
 * registered before a screen that names it is shown. One update handle serves every group, so
 * disposing it stops their waiting loads together.
 */
namespace Vellum.Framework;

/// <summary>Keeps the screen groups and passes each screen to the group that it names.</summary>
public sealed class ContentManager : VAbstractDisposable
{
    private readonly Dictionary<string, ContentGroup> m_ContentGroups = [];
    private readonly UpdateHandle m_UpdateHandle = UpdateHandle.Create("Content Manager");

    public ContentGroup CreateNewContentGroup(ContentGroupDataVO vo)
    {
        // Checked before the scene object is made, so that a refused ID leaves no stray object in
        // the scene.
        RefuseDuplicate(vo);
        var sceneObject = new SceneObject("[CG] - " + vo.ID, vo.Parent);
        sceneObject.Transform.LocalPosition = vo.LocalPosition;
        sceneObject.Transform.LocalRotation = vo.LocalOrientation;
        return AddContentGroupToExistingSceneObject(sceneObject, vo);
    }

    public ContentGroup AddContentGroupToExistingSceneObject(SceneObject sceneObject, ContentGroupDataVO vo)
    {
        RefuseDuplicate(vo);
        var group = sceneObject.GetComponent<ContentGroup>() ?? sceneObject.AddComponent<ContentGroup>();
        if (sceneObject.Transform.Parent is null)
            sceneObject.KeepAcrossScenes();
        // Set up before it is registered: a mode of MULTIPLE throws here, and the ID then stays
        // free.
        group.InitData(vo, m_UpdateHandle);
        return m_ContentGroups[vo.ID] = group;
    }

    public ContentGroup? GetContentGroup(string id) => m_ContentGroups.GetValueOrDefault(id);

    /// <summary>Without <paramref name="forceShow"/>, a screen of the type that the group already shows is ignored.</summary>
    public T Show<T>(T controller, bool forceShow = false)
        where T : AbstractContentController
    {
        var id = controller.ContentGroupID;
        if (string.IsNullOrEmpty(id))
            throw new ArgumentException(
                $"[Content] - Controller {controller} doesn't have a Content Group ID. Did you add the ContentGroupAttribute or set the ContentGroupID?"
            );
        var group =
            GetContentGroup(id)
            ?? throw new ArgumentException(
                $"[Content] - Tried to show {controller} with Content Group ID of {id} but no group exists with that ID!"
            );
        Log.Info($"Showing {controller.GetType().FullName} on {id}");
        group.Show(controller, forceShow);
        return controller;
    }

    /// <summary>
    /// An unknown ID is ignored here, whereas Show throws for it.
    /// </summary>
    public void Clear(string groupID) => GetContentGroup(groupID)?.Clear();

    public void SetActiveOnAllContentGroupSceneObjects(bool isActive)
    {
        foreach (var group in m_ContentGroups.Values)
            group.SceneObject.SetActive(isActive);
    }

    protected override void DisposeSelf()
    {
        // Goes first, so that no load that a group has put off to a later frame can start while
        // the groups are being disposed.
        m_UpdateHandle.Dispose();
        foreach (var group in m_ContentGroups.Values)
            group.Dispose();
        m_ContentGroups.Clear();
        base.DisposeSelf();
    }

    private void RefuseDuplicate(ContentGroupDataVO vo)
    {
        if (m_ContentGroups.ContainsKey(vo.ID))
            throw new ArgumentException(
                $"[Content] - Tried to add existing group with id {vo.ID} but it already exists!"
            );
    }
}
