namespace Corvane.Pallor.Bosses;

/// <summary>Something that the boss does; waits, moves and turns it on the game clock.</summary>
public abstract class BossBaseCommand : AbstractCommand
{
    private const float FALL_BACK_DISTANCE = 6;
    private const float FALL_BACK_SPEED = 5;

    private readonly GameTween m_VirtualZMoveTweener = new();
    private readonly GameTween m_OrientTweener = new();
    private readonly List<uint> m_GameTimerIDs = [];

    /// <summary>Raised with every actor that the command creates, for the world to take in.</summary>
    public event Action<AbstractActor>? OnShouldAddActor;

    protected GameDataManager GameDataManager { get; } = GameDataManager.Instance;
    protected Boss Boss => GameDataManager.Boss;
    protected Character Character => GameDataManager.Character;
    protected CameraRig CameraRig => GameDataManager.CameraRig;
    protected GameplayDirector Director => GameDataManager.GameplayDirector;
    protected InitialSetupDefinitionVO InitialSetup => GameDataManager.GameSessionVO.Definition.InitialSetup;

    protected void AddActor(AbstractActor actor) => OnShouldAddActor?.Invoke(actor);

    protected void SetTrigger(string? trigger)
    {
        if (trigger != null)
            Boss.Body.SetTrigger(trigger);
    }

    protected void ChangeFace(string face) => Boss.FaceAnimation.ChangeFace(face);

    /// <summary>Calls back after some game time, unless the command is disposed first.</summary>
    protected void Wait(float duration, Action onComplete) =>
        m_GameTimerIDs.Add(GameTimer.Instance.CallLaterSeconds(duration, onComplete));

    /// <summary>Moves the boss to a distance behind the character.</summary>
    protected void Move(float targetVirtualZ, float virtualZSpeed, EaseEnum ease, Action? onComplete = null) =>
        MoveOverTime(
            targetVirtualZ,
            MathF.Abs(Boss.VirtualZDistanceToCharacter - targetVirtualZ) / virtualZSpeed,
            ease,
            onComplete
        );

    protected void MoveOverTime(float targetVirtualZ, float duration, EaseEnum ease, Action? onComplete = null) =>
        m_VirtualZMoveTweener.Play(
            Boss.TweenDistanceToCharacter(targetVirtualZ, duration).SetEase(ease).OnComplete(() => onComplete?.Invoke())
        );

    /// <summary>Backs off to the distance from which the boss attacks and leaps away.</summary>
    protected void FallBackToArtilleryRange(Action onComplete) =>
        Move(
            Boss.VirtualZDistanceProjectileRange + FALL_BACK_DISTANCE,
            FALL_BACK_SPEED,
            EaseEnum.IN_OUT_QUAD,
            onComplete
        );

    protected void Orient(float yawAngle, EaseEnum ease, Action? onComplete = null) =>
        Orient(yawAngle, 1, ease, onComplete);

    /// <summary>Turns the boss to an absolute yaw, at a multiple of its own turn rate.</summary>
    protected void Orient(float yawAngle, float speedMult, EaseEnum ease, Action? onComplete = null)
    {
        var degrees = MathF.Abs(Maths.DeltaAngle(Boss.Orientation.LocalEulerAngles.Y, yawAngle));
        OrientOverTime(
            yawAngle,
            degrees / Boss.BossSessionVO.OrientationSpeedDegreesPerSecond / speedMult,
            ease,
            onComplete
        );
    }

    protected void OrientOverTime(float yawAngle, float duration, EaseEnum ease, Action? onComplete = null) =>
        m_OrientTweener.Play(
            Boss.Orientation.TweenLocalRotate(new Vector3(0, yawAngle, 0), duration)
                .SetEase(ease)
                .OnComplete(() => onComplete?.Invoke())
        );

    /// <summary>Turns the boss at once, relative to its heading.</summary>
    protected void OrientImmediate(float yawAngle) =>
        Boss.Orientation.LocalRotation *= Quaternion.Euler(0, yawAngle, 0);

    protected override void DisposeSelf()
    {
        foreach (var id in m_GameTimerIDs)
            GameTimer.Instance?.CancelCall(id);
        m_VirtualZMoveTweener.Stop();
        m_OrientTweener.Stop();

        // A trigger that the animator never took must not fire during a later command.
        if (!Boss.IsDisposed)
        {
            foreach (var trigger in BossAnimationConstants.STATE_SPECIFIC_TRIGGERS)
                Boss.Body.ResetTrigger(trigger);
        }

        OnShouldAddActor = null;
        base.DisposeSelf();
    }
}
