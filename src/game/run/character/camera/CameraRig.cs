/*
 * Drives the camera from a set of framings, one for each camera mode. InitFromPool has to run
 * first, as it builds the framings, attaches the camera and applies the intro. TransitionToMode
 * then jumps or glides the field of view, position and offsets to another framing, while
 * LookAtTarget reads those blended values to place and aim the camera and then moves the rig along
 * the track. Shakes are handed to a CameraShaker, which moves only the Shake transform and so does
 * not disturb the framing.
 */
namespace Corvane.Pallor.Run;

/// <summary>Carries the camera along the track, ahead of its target and looking back, and glides between framings.</summary>
public sealed class CameraRig : AbstractActor
{
    public const int INVALID_SHAKE_ID = -1;

    private const EaseEnum TRANSITION_EASE_TYPE = EaseEnum.IN_OUT_SINE;
    private const float INITIAL_SMOOTH_TIME = 1;
    private const float SMOOTH_TIME_DECAY = 0.5f;
    private const float LOCK_THRESHOLD = 0.01f;
    private const float TRACK_X_SMOOTH_TIME = 0.75f;
    private const float MAX_SHAKE_TIME = 5;

    public Transform Position = null!;
    public Transform Orientation = null!;

    /// <summary>The camera's parent, below <see cref="Orientation"/> so that it shakes within the view plane.</summary>
    public Transform Shake = null!;

    private Dictionary<CameraModeEnum, CameraRigRuntimeData> m_ModeDataMap = [];
    private CameraShaker? m_Shaker;
    private AbstractActor? m_TargetActor;
    private Sequence? m_TransitionSequence;
    /// <summary>
    /// This and the target offset hold the values in use now, which lie between two framings during
    /// a glide. LookAtTarget reads these and not the framing's own.
    /// </summary>
    private Vector3 m_CameraOffset;
    private Vector3 m_TargetOffset;
    private float m_TrackTargetXOffset;
    private float m_TrackTargetXSmoothVelocity;
    private bool m_IsTransitioningToNewTarget;
    /// <summary>
    /// Counts down from 1 to 0 while a new target is being caught up with, and sets how loosely the
    /// rig follows.
    /// </summary>
    private float m_VirtualZSmoothTime;
    private float m_VirtualZSmoothVelocity;

    /// <summary>Raised when a glide to a framing ends.</summary>
    public event Action? OnTransitionComplete;

    public enum ShakeIntensity
    {
        WEAK,
        MODERATE,
        STRONG,
    }

    public override ActorTypeEnum Type => ActorTypeEnum.CAMERA_RIG;
    public override Transform Root => GameDataManager.EnvironmentRoot;
    public CameraModeEnum ActiveMode { get; private set; }
    /// <summary>
    /// How far ahead of the target the rig stands along the track. It glides with the framing, so
    /// the rig's goal moves even when the target stands still.
    /// </summary>
    public float VirtualZFromTargetActor { get; private set; }

    /// <summary>A new target is caught up with smoothly.</summary>
    public AbstractActor TargetActor
    {
        get => m_TargetActor!;
        set
        {
            // The first target has nothing to glide from, so the rig goes straight to it. Later
            // targets start the catch-up in UpdateVirtualZ.
            m_IsTransitioningToNewTarget = m_TargetActor is not null;
            m_VirtualZSmoothTime = INITIAL_SMOOTH_TIME;
            m_TargetActor = value;
        }
    }

    private CameraRigRuntimeData ActiveFraming => m_ModeDataMap[ActiveMode];

    public override void InitFromPool(AbstractActorSessionVO sessionVO)
    {
        base.InitFromPool(sessionVO);
        TargetActor = GameDataManager.Character;
        m_ModeDataMap = CameraRigRuntimeData.ForAllModes(
            InitialSetup,
            GameSession.EpisodeSession.Definition,
            ScreenUtil.AspectRatio
        );
        m_Shaker = new CameraShaker(Shake);
        GameDataManager.Camera.Transform.AttachTo(Shake);

        // Called directly, since TransitionToMode would skip the intro if ActiveMode already had
        // that value. The target and the framings must be set by now, because this call and the
        // next read them.
        ApplyDataImmediately(CameraModeEnum.EPISODE_INTRO);
        UpdateVirtualZ(0);

        // The glide is on game time, so it waits for the first resume.
        UpdateHandle.CallNextFrame(() =>
        {
            if (!IsDisposed && !GameDataManager.IsDisposed)
                TransitionToMode(CameraModeEnum.BOSS_FIGHT);
        });
    }

    /// <summary>Asking for the current mode does nothing at all, not even change the target.</summary>
    public void TransitionToMode(CameraModeEnum mode, AbstractActor? newTargetActor = null, bool immediate = false)
    {
        if (mode == ActiveMode)
            return;
        if (immediate)
            ApplyDataImmediately(mode);
        else
            ApplyData(mode);
        // Even an immediate change jumps only in its framing. The rig keeps its place on the track
        // and catches up with the new target over the following updates.
        if (newTargetActor is not null)
            TargetActor = newTargetActor;
    }

    public void LookAtTarget(float deltaTime)
    {
        // A framing that does not track sideways has 0 as its goal, so an offset left by an
        // earlier framing eases back to the middle.
        float followX = ActiveFraming.TrackTargetVirtualX ? TargetActor.VirtualPositionX : 0;
        m_TrackTargetXOffset = Maths.SmoothDamp(
            m_TrackTargetXOffset,
            followX,
            ref m_TrackTargetXSmoothVelocity,
            TRACK_X_SMOOTH_TIME,
            deltaTime
        );

        // Taking the rig's lead off its own position gives the followed point. A rig at 112 with a
        // lead of 12 looks from 100, plus the offset's Z. During a catch-up this is the smoothed
        // point and not yet the new target's place, so the view does not snap round.
        var track = GameDataManager.Spline.GetOrientation(
            VirtualPositionZ - VirtualZFromTargetActor + m_TargetOffset.Z
        );
        var lookPoint = track.PointAt(m_TargetOffset.X + m_TrackTargetXOffset, m_TargetOffset.Y);
        Position.Position = CameraRigRuntimeData.PlaceCamera(Transform.Position, lookPoint, m_CameraOffset);
        Orientation.LookAt(lookPoint);
        // Comes last, so the position worked out here is the one the next call looks from.
        UpdateVirtualZ(deltaTime);
    }

    public void ShakeOnce(ShakeIntensity intensity, float multiplier = 1) =>
        AddShake(intensity, multiplier, null).StartFade();

    public void ShakeForDuration(ShakeIntensity intensity, float duration, float multiplier = 1) =>
        AddShake(intensity, multiplier, null).FadeAfter(duration);

    /// <summary>Shakes until <see cref="StopShake"/>, or for five seconds at most.</summary>
    public void ShakeUntilStopped(
        out int shakeID,
        ShakeIntensity intensity,
        string? debugName = null,
        float multiplier = 1
    )
    {
        // The shaker has subscribed to the shake by the time its fade is scheduled, so it hears of
        // the end and can remove it.
        var shake = AddShake(intensity, multiplier, debugName);
        shake.FadeAfter(MAX_SHAKE_TIME);
        shakeID = shake.ID;
    }

    public void StopShake(int shakeID) => m_Shaker?.StopShake(shakeID);

    protected override void DisposeSelf()
    {
        // A glide's setters write to this rig and to the camera, so it has to stop before the rest
        // is torn down.
        KillTransition();
        OnTransitionComplete = null;
        m_Shaker?.Dispose();
        m_Shaker = null;
        base.DisposeSelf();
    }

    /// <summary>
    /// The result is the radius of the jolts before the multiplier, and ShakeData also takes its
    /// fade time from the product. A moderate shake with a multiplier of 2 reaches 0.6.
    /// </summary>
    private static float CalculateShakeStrength(ShakeIntensity intensity) =>
        intensity switch
        {
            ShakeIntensity.WEAK => 0.1f,
            ShakeIntensity.MODERATE => 0.3f,
            ShakeIntensity.STRONG => 0.6f,
            _ => throw new NotSupportedException($"Unknown camera shake intensity: {intensity}"),
        };

    private ShakeData AddShake(ShakeIntensity intensity, float multiplier, string? debugName)
    {
        var shake = new ShakeData(CalculateShakeStrength(intensity) * multiplier, debugName);
        m_Shaker?.AddShake(shake);
        return shake;
    }

    private void KillTransition()
    {
        DeltaTimeManager.DisposeSequence(m_TransitionSequence);
        m_TransitionSequence = null;
    }

    private void ApplyDataImmediately(CameraModeEnum mode)
    {
        // Has to be set before ActiveFraming is read, which looks the framing up by this mode.
        ActiveMode = mode;
        KillTransition();
        var framing = ActiveFraming;
        GameDataManager.Camera.FieldOfView = framing.FieldOfView;
        // The framing's Z is a distance from the target and not a place on the track, so the rig's
        // own Z is kept and the distance is stored separately.
        VirtualPosition = framing.PivotVirtualPosition with { Z = VirtualPositionZ };
        VirtualZFromTargetActor = framing.PivotVirtualPosition.Z;
        m_CameraOffset = framing.CameraOffset;
        m_TargetOffset = framing.TargetOffset;
        if (!framing.TrackTargetVirtualX)
            m_TrackTargetXOffset = m_TrackTargetXSmoothVelocity = 0;
    }

    private void ApplyData(CameraModeEnum mode)
    {
        ActiveMode = mode;
        KillTransition();
        var framing = ActiveFraming;
        var camera = GameDataManager.Camera;
        var glide = m_TransitionSequence = Tween.Sequence();
        // A higher speed shortens the glide: a transition time of 2 and a speed of 4 give half a
        // second.
        float seconds = InitialSetup.CameraRigTransitionTime / framing.TransitionSpeed;

        void GlideNumber(Func<float> get, Action<float> set, float end)
        {
            // Values already at their goal get no tween. The others are all inserted at 0 and
            // share one length, so they start and end together.
            if (!Maths.Approximately(get(), end))
                glide.Insert(0, Tween.To(get, set, end, seconds).SetEase(TRANSITION_EASE_TYPE));
        }

        void GlideVector(Func<Vector3> get, Action<Vector3> set, Vector3 end)
        {
            if (!Maths.Approximately(Vector3.DistanceSquared(get(), end), 0))
                glide.Insert(0, Tween.To(get, set, end, seconds).SetEase(TRANSITION_EASE_TYPE));
        }

        GlideNumber(() => camera.FieldOfView, angle => camera.FieldOfView = angle, framing.FieldOfView);
        GlideNumber(() => VirtualPositionX, x => VirtualPositionX = x, framing.PivotVirtualPosition.X);
        GlideNumber(() => VirtualPositionY, y => VirtualPositionY = y, framing.PivotVirtualPosition.Y);
        GlideNumber(() => VirtualZFromTargetActor, z => VirtualZFromTargetActor = z, framing.PivotVirtualPosition.Z);
        GlideVector(() => m_CameraOffset, offset => m_CameraOffset = offset, framing.CameraOffset);
        GlideVector(() => m_TargetOffset, offset => m_TargetOffset = offset, framing.TargetOffset);
        glide.OnComplete(() =>
        {
            // The finished glide is cleared before listeners are told. The other way round, a
            // listener that starts a new glide would have it killed here.
            KillTransition();
            OnTransitionComplete?.Invoke();
        });
        DeltaTimeManager.RegisterSequence(glide);
    }

    private void UpdateVirtualZ(float deltaTime)
    {
        // A held framing leaves the rig where it is on the track while the target moves on.
        if (ActiveFraming.HoldCameraPosition)
            return;
        float goal = TargetActor.VirtualPositionZ + VirtualZFromTargetActor;
        if (!m_IsTransitioningToNewTarget)
        {
            // Once caught up, the rig is locked to its goal without smoothing, and its X follows
            // the sideways tracking.
            SetVirtualPosition(m_TrackTargetXOffset, VirtualPositionY, goal);
            return;
        }

        // The follow stiffens until it has caught up.
        float smoothTime = Maths.SmoothStep(0, 1, m_VirtualZSmoothTime);
        // The countdown loses 0.5 a second and so reaches 0 after two seconds. After 1.5 seconds
        // it stands at 0.25, which SmoothStep turns into a smooth time of about 0.16.
        VirtualPositionZ = Maths.SmoothDamp(
            VirtualPositionZ,
            goal,
            ref m_VirtualZSmoothVelocity,
            smoothTime,
            deltaTime
        );
        m_VirtualZSmoothTime = Math.Max(0, m_VirtualZSmoothTime - deltaTime * SMOOTH_TIME_DECAY);
        // Within 0.01 of the goal the catch-up ends, and the next update locks on.
        m_IsTransitioningToNewTarget = Math.Abs(goal - VirtualPositionZ) >= LOCK_THRESHOLD;
    }
}
