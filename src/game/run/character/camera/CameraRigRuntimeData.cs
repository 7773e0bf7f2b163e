namespace Corvane.Pallor.Run;

/// <summary>One framing of the camera, worked out for the shape of the screen.</summary>
public sealed class CameraRigRuntimeData
{
    public const float TARGET_ASPECT_RATIO = 0.5625f;

    public CameraRigRuntimeData(AbstractCameraRigDefinitionVO definition, float aspectRatio)
    {
        TransitionSpeed = definition.TransitionSpeed;

        // A screen narrower than 9:16 keeps the horizontal angle, and so sees more above and below.
        float horizontalAngle = MathUtil.FlipFieldOfView(definition.VerticalFOV, TARGET_ASPECT_RATIO);
        FieldOfView =
            aspectRatio >= TARGET_ASPECT_RATIO
                ? definition.VerticalFOV
                : MathUtil.FlipFieldOfView(horizontalAngle, 1 / aspectRatio);

        switch (definition)
        {
            case CameraRigFreeDefinitionVO free:
                PivotVirtualPosition = free.VirtualPosition;
                TargetOffset = free.TargetVirtualOffset;
                TrackTargetVirtualX = free.TrackTargetVirtualX;
                HoldCameraPosition = free.HoldCameraPosition;
                break;
            case CameraRigPivotDefinitionVO pivot:
                float back = pivot.FocusLineWidth / 2 / Tan(horizontalAngle / 2);
                PivotVirtualPosition = pivot.Pivot with { X = 0 };
                CameraOffset = new Vector3(0, back * Tan(FieldOfView / 2), back);
                var camera = Quaternion.Euler(-pivot.Pitch, 0, 0) * CameraOffset + pivot.Pivot;
                TargetOffset = new Vector3(0, camera.Y - camera.Z * Tan(pivot.Pitch), pivot.TargetVirtualZOffset);
                break;
            default:
                throw new NotSupportedException(
                    $"Failed to convert definition, unknown type: {definition.GetType().Name}"
                );
        }
    }

    public float TransitionSpeed { get; }
    public float FieldOfView { get; }

    /// <summary>Lateral offset, height, and distance ahead of the target.</summary>
    public Vector3 PivotVirtualPosition { get; }

    /// <summary>Y is the radius of the circle round the pivot, Z how far past it the camera stands; zero for a free framing.</summary>
    public Vector3 CameraOffset { get; }

    /// <summary>The point looked at, from the target's point on the track.</summary>
    public Vector3 TargetOffset { get; }
    public bool TrackTargetVirtualX { get; }
    public bool HoldCameraPosition { get; }

    public static Dictionary<CameraModeEnum, CameraRigRuntimeData> ForAllModes(
        InitialSetupDefinitionVO setup,
        EpisodeDefinitionVO episode,
        float aspectRatio
    ) =>
        new Dictionary<CameraModeEnum, AbstractCameraRigDefinitionVO?>
        {
            [CameraModeEnum.EPISODE_INTRO] = setup.CameraRigEpisodeIntroDefinition,
            [CameraModeEnum.BOSS_FIGHT] = setup.CameraRigBossFightDefinition,
            [CameraModeEnum.OBSTACLE] = setup.CameraRigObstacleDefinition,
            [CameraModeEnum.BOSS_DEATH] = episode.CameraRigBossDeathDefinition,
            [CameraModeEnum.CHARACTER_DEATH_BY_BOSS] = episode.CameraRigCharacterDeathByBossDefinition,
            [CameraModeEnum.CHARACTER_DEATH_BY_OBSTACLE] = setup.CameraRigCharacterDeathByObstacleDefinition,
            [CameraModeEnum.BOSS_PRE_RUNAWAY] = episode.CameraRigBossPreRunAwayDefinition,
            [CameraModeEnum.BOSS_RUNAWAY] = episode.CameraRigBossRunAwayDefinition,
            [CameraModeEnum.BOSS_RESURRECT_PRE_START] = episode.CameraRigBossResurrectionPreStartDefinition,
            [CameraModeEnum.BOSS_RESURRECT_START] = episode.CameraRigBossResurrectionStartDefinition,
            [CameraModeEnum.BOSS_RESURRECT_TWITCH] = episode.CameraRigBossResurrectionTwitchingDefinition,
            [CameraModeEnum.BOSS_RESURRECT_ANTICIPATE] = episode.CameraRigBossResurrectionAnticipateDefinition,
            [CameraModeEnum.BOSS_RESURRECT_FLOATING] = episode.CameraRigBossResurrectionFloatingDefinition,
            [CameraModeEnum.BOSS_RESURRECT_REVIVING] = episode.CameraRigBossResurrectionRevivingDefinition,
        }.ToDictionary(
            pair => pair.Key,
            pair => new CameraRigRuntimeData(
                pair.Value ?? throw new InvalidDataException($"Camera mode {pair.Key} has no framing."),
                aspectRatio
            )
        );

    /// <summary>
    /// Puts the camera on the line from the look point that touches the top of a circle round the pivot. That keeps
    /// the pivot on the bottom edge of the picture.
    /// </summary>
    public static Vector3 PlaceCamera(Vector3 pivot, Vector3 lookPoint, Vector3 cameraOffset)
    {
        var toLookPoint = lookPoint - pivot;
        float distance = toLookPoint.Length();
        if (cameraOffset == Vector3.Zero || distance <= cameraOffset.Y)
            return pivot;

        float lift = MathF.Acos(cameraOffset.Y / distance) * Maths.RAD_TO_DEG;
        var turn = Quaternion.AngleAxis(-lift, Vector3.Cross(Vector3.Up, toLookPoint).Normalized);
        var touchPoint = pivot + turn * toLookPoint * (cameraOffset.Y / distance);
        return touchPoint + (touchPoint - lookPoint).Normalized * cameraOffset.Z;
    }

    private static float Tan(float degrees) => MathF.Tan(degrees * Maths.DEG_TO_RAD);
}
