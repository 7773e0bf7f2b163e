namespace Corvane.Pallor.App;

/// <summary>Base of every interface screen: fits its canvas to the interface camera, at the depth of its group.</summary>
public abstract class AbstractPallorController(
    string contentGroupID,
    string contentPrefabID,
    string[]? contentRequiredLibraries = null
) : AbstractLoadReportingController(contentGroupID, contentPrefabID, contentRequiredLibraries)
{
    protected override void InitAfterPrefabLoadComplete()
    {
        var content = RequireContent<AbstractPallorContent>();
        var canvas = content.SceneObject.RequireComponent<Canvas>();
        var camera = Application.UGUICamera2D;
        var distance = MathF.Abs(content.Transform.Position.Z - camera.Transform.Position.Z);
        canvas.WorldCamera = camera;
        canvas.PlaneDistance = distance;
        canvas.SortingOrder = -(int)distance;
        base.InitAfterPrefabLoadComplete();
    }
}
