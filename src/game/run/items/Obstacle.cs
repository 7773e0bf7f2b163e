/*
 * Runs one obstacle from pool to pool, with State deciding what may happen next. InitFromPool
 * starts it DISENGAGED, UpdateSelf makes it ENGAGED as the camera nears, and Disengage makes it
 * TRANSITIONING while a tween sequence shrinks the model and the portal. When that sequence ends,
 * HandleOnClosed culls the actor and raises OnHandleCharacterKilledComplete. A death or the end of
 * the game can start the same close early, and Release drops the sequence, the sounds and the
 * listeners before reuse or disposal.
 */
namespace Corvane.Pallor.Run;

/// <summary>Blocks a lane from a portal in the ground, and closes into it once it has been passed.</summary>
public sealed class Obstacle : SessionListeningActor, ICharacterKiller
{
    private const float MAX_VISUAL_YAW = 45;
    private const float MAX_PORTAL_YAW = 180;
    private const float PORTAL_SCALE = 1.5f;
    private const float MIN_ANIMATION_SPEED = 0.75f;
    private const float MAX_ANIMATION_SPEED = 1.1f;

    [Stored]
    internal Transform m_GroundPortal = null!;

    [Stored]
    internal SceneObject m_ColliderSmall = null!;

    [Stored]
    internal SceneObject m_ColliderMedium = null!;

    [Stored]
    internal SceneObject m_ColliderLarge = null!;

    private ObstacleEventSFX? m_SFXEvents;
    private Sequence? m_StateChangeSequence;

    public event EventHandler? OnHandleCharacterKilledComplete;

    public override ActorTypeEnum Type => ActorTypeEnum.OBSTACLE;
    public override Transform Root => GameDataManager.ObstacleRoot;
    public ObstacleSessionVO ObstacleSessionVO => (ObstacleSessionVO)SessionVO;
    public ObstacleStateEnum State { get; private set; }

    /// <summary>
    /// Turns on the collider that matches and turns the other two off. The refresh has to come
    /// last, so that it runs with the new collider active.
    /// </summary>
    public ObstacleSizeEnum ObstacleSize
    {
        set
        {
            m_ColliderSmall.SetActive(value == ObstacleSizeEnum.SMALL);
            m_ColliderMedium.SetActive(value == ObstacleSizeEnum.MEDIUM);
            m_ColliderLarge.SetActive(value == ObstacleSizeEnum.LARGE);
            CollisionModule.RefreshCollisionDetector();
        }
    }

    /// <summary>
    /// Measured ahead of the camera, while the disengage distance is measured behind the character:
    /// with a part length of 20, the obstacle engages 10 units before the camera reaches it and
    /// closes once the character is 20 past it.
    /// </summary>
    private float EngageThreshold => InitialSetup.SplineVirtualZLengthPerPart / 2;
    private float DisengageThreshold => InitialSetup.SplineVirtualZLengthPerPart;

    public override void InitFromPool(AbstractActorSessionVO sessionVO)
    {
        base.InitFromPool(sessionVO);
        m_SFXEvents = GetComponentInChildren<ObstacleEventSFX>();
        State = ObstacleStateEnum.DISENGAGED;

        Visual.LocalEulerAngles = Visual.LocalEulerAngles with { Y = Rng.Range(-MAX_VISUAL_YAW, MAX_VISUAL_YAW) };
        m_GroundPortal.LocalEulerAngles = m_GroundPortal.LocalEulerAngles with
        {
            Y = Rng.Range(-MAX_PORTAL_YAW, MAX_PORTAL_YAW),
        };
        // A close leaves the portal at scale 0, so a reused obstacle needs its size set again.
        m_GroundPortal.LocalScale = Vector3.One * PORTAL_SCALE;
        // One speed is drawn for the whole obstacle, so that its animators keep the same pace.
        float animationSpeed = Rng.Range(MIN_ANIMATION_SPEED, MAX_ANIMATION_SPEED);
        foreach (var animator in Visual.GetComponentsInChildren<Animator>())
            animator.Speed = animationSpeed;
    }

    public override void UpdateSelf(float deltaTime)
    {
        base.UpdateSelf(deltaTime);
        if (IsCulled)
            return;
        if (
            State == ObstacleStateEnum.DISENGAGED
            && VirtualPositionZ - GameDataManager.CameraRig.VirtualPositionZ <= EngageThreshold
        )
            Engage();
        else if (
            State == ObstacleStateEnum.ENGAGED
            && GameDataManager.Character.VirtualPositionZ - VirtualPositionZ >= DisengageThreshold
        )
            Disengage();
    }

    public override void ResetToPool()
    {
        Release();
        EnableVisual();
        base.ResetToPool();
    }

    public void Engage() => State = ObstacleStateEnum.ENGAGED;

    /// <summary>For the model's clips, which call it by name, as they may the two below.</summary>
    public void HandleOnEngaged() => Engage();

    public void EnableVisual() => Visual.SceneObject.SetActive(true);

    public void DisableVisual() => Visual.SceneObject.SetActive(false);

    /// <summary>Closes from any state, since the ending waits for the close to finish.</summary>
    public void OnHandleCharacterKilled()
    {
        CollisionModule.IsCollidable = false;
        // A close that is already running raises the completion event itself. A second one would
        // replace the field and leave the first sequence beyond the reach of Release.
        if (State != ObstacleStateEnum.TRANSITIONING)
            Disengage();
    }

    protected override void HandleGameOver()
    {
        if (State == ObstacleStateEnum.ENGAGED)
            Disengage();
    }

    protected override void DisposeSelf()
    {
        Release();
        base.DisposeSelf();
    }

    private void Release()
    {
        DeltaTimeManager.DisposeSequence(m_StateChangeSequence);
        m_StateChangeSequence = null;
        m_SFXEvents?.StopAudio();
        m_SFXEvents = null;
        OnHandleCharacterKilledComplete = null;
    }

    private void Disengage()
    {
        State = ObstacleStateEnum.TRANSITIONING;
        m_SFXEvents?.StopAudio();
        RunSound.Play("ObstacleClose.wav");

        // The model shrinks from 0 to 0.5 seconds, the portal swells from 1.5 to 1.8 between 0.2
        // and 0.4, then shrinks to nothing by 0.9, when HandleOnClosed runs.
        m_StateChangeSequence = Tween.Sequence();
        m_StateChangeSequence.Insert(0, Visual.TweenScale(0, 0.5f).SetEase(EaseEnum.IN_BACK));
        m_StateChangeSequence.Insert(0.2f, m_GroundPortal.TweenScale(1.8f, 0.2f).SetEase(EaseEnum.IN_QUAD));
        m_StateChangeSequence.Insert(0.4f, m_GroundPortal.TweenScale(0, 0.5f).SetEase(EaseEnum.OUT_QUAD));
        m_StateChangeSequence.OnComplete(HandleOnClosed);
        DeltaTimeManager.RegisterSequence(m_StateChangeSequence);
    }

    private void HandleOnClosed()
    {
        State = ObstacleStateEnum.DISENGAGED;
        Cull();
        OnHandleCharacterKilledComplete.Dispatch(this);
    }
}
