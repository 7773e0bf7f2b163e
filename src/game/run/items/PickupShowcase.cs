namespace Corvane.Pallor.Run;

/// <summary>Keeps a flat pickup's broad side to the camera, and turns the spin of what carries it into a rocking.</summary>
public sealed class PickupShowcase : VBehaviour
{
    private const float MAX_YAW = 32;
    private const float MAX_ROLL = 14;

    protected override void LateUpdate()
    {
        var camera = Application.GameCamera3D.Transform;
        var spin = Transform.Parent!;
        float yaw = MAX_YAW * Vector3.Dot(spin.Forward, camera.Right);
        float roll = MAX_ROLL * Vector3.Dot(spin.Right, camera.Right);
        Transform.Rotation = camera.Rotation * Quaternion.Euler(0, 180 + yaw, roll);
    }
}
