/*
 * Recomputes a blob shadow's visibility, ground height and opacity on every GameTimer tick while
 * the component is enabled. The opacity is the product of a camera-distance factor and a height
 * factor, capped at FULL_OPACITY. The owning actor is looked up on the first tick after enabling
 * and kept until the next enabling; without an actor or a camera the tick changes nothing.
 */
namespace Corvane.Pallor.Run;

/// <summary>Fades an actor's blob shadow with its distance from the camera and its height above the track.</summary>
public sealed class ShadowProjectorDistanceFade : VBehaviour
{
    /// <summary>
    /// Squared distances, which spare a square root: the fade runs from 20 to 30 units.
    /// </summary>
    private const float SHADOW_FADE_DIST_SQR_START = 400;
    private const float SHADOW_FADE_DIST_SQR_END = 900;
    private const float SHADOW_FADE_DIST_SQR_RANGE = SHADOW_FADE_DIST_SQR_END - SHADOW_FADE_DIST_SQR_START;
    private const float DEFAULT_FADE_HEIGHT_START = 1.5f;
    private const float DEFAULT_FADE_HEIGHT_END = 5;
    private const float FULL_OPACITY = 0.75f;

    [Stored]
    internal bool m_OverrideDefaultHeightFade = false;

    [Stored]
    internal float m_FadeHeightStart = DEFAULT_FADE_HEIGHT_START;

    [Stored]
    internal float m_FadeHeightEnd = DEFAULT_FADE_HEIGHT_END;

    private BlobShadow m_ShadowProjector = null!;
    private AbstractActor? m_ParentActor;

    public float FadeHeightStart => m_OverrideDefaultHeightFade ? m_FadeHeightStart : DEFAULT_FADE_HEIGHT_START;
    public float FadeHeightEnd => m_OverrideDefaultHeightFade ? m_FadeHeightEnd : DEFAULT_FADE_HEIGHT_END;

    protected override void Awake()
    {
        base.Awake();
        m_ShadowProjector = SceneObject.RequireComponent<BlobShadow>();
    }

    protected override void OnEnable()
    {
        // On a pooled visual the actor changes, and is not yet the parent at this moment.
        m_ParentActor = null;
        GameTimer.Instance?.OnDeltaTime += HandleOnDeltaTime;
    }

    protected override void OnDisable() => GameTimer.StopListening(HandleOnDeltaTime);

    /// <summary>
    /// The actor's world Y less its virtual Y is the world height of virtual zero, so the result is
    /// this transform's height above that level.
    /// </summary>
    private float CalculateHeightFromGround(AbstractActor actor) =>
        Transform.Position.Y - (actor.Transform.Position.Y - actor.VirtualPositionY);

    private void HandleOnDeltaTime(float deltaTime)
    {
        m_ParentActor ??= GetComponentInParent<AbstractActor>();
        if (m_ParentActor?.GameDataManager?.Camera is not { } camera)
            return;

        var fromCamera = Transform.Position - camera.Transform.Position;
        float distanceSquared = fromCamera.LengthSquared();
        bool isInView =
            Vector3.Dot(fromCamera, camera.Transform.Forward) > 0 && distanceSquared < SHADOW_FADE_DIST_SQR_END;
        // At 25 units the square is 625, which gives (900 - 625) / 500 = 0.55.
        float byDistance = Maths.Clamp01((SHADOW_FADE_DIST_SQR_END - distanceSquared) / SHADOW_FADE_DIST_SQR_RANGE);
        // With the default heights, 1.5 or lower gives 1, 3.25 gives 0.5, and 5 or higher gives 0.
        float byHeight = Maths.Clamp01(
            (FadeHeightEnd - CalculateHeightFromGround(m_ParentActor)) / (FadeHeightEnd - FadeHeightStart)
        );
        m_ShadowProjector.Skip = !isInView;
        m_ShadowProjector.GroundHeight = m_ParentActor.LaneModule is { } lanes
            ? m_ParentActor.GetSurfaceHeight(lanes.CurrentLane)
            : 0;
        m_ShadowProjector.Opacity = isInView ? byDistance * byHeight * FULL_OPACITY : 0;
    }
}
