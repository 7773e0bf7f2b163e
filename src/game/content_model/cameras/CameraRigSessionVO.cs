namespace Corvane.Pallor.ContentModel;

/// <summary>The state of the camera rig, which has no definition.</summary>
public sealed class CameraRigSessionVO() : AbstractActorSessionVO(null);
