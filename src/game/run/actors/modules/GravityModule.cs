namespace Corvane.Pallor.Run;

/// <summary>Vertical motion over the ground of the actor's lane. The actor also needs a lane module.</summary>
public sealed class GravityModule : AbstractModule
{
    public const float SOFT_GROUNDED_THRESHOLD = 0.15f;

    private float m_AccelerationY;
    private float m_VelocityY;
    private float m_LandingHeight;
    private UpdateHandle? m_DelayedSetGrounded;

    /// <summary>Raised one frame after the actor touched down.</summary>
    public event Action? OnGrounded;

    /// <summary>Raised on every airborne frame that ends close to the ground, on the way up too.</summary>
    public event Action? OnSoftGrounded;

    public bool IsGrounded { get; private set; }
    public bool IsSoftGrounded { get; private set; }
    public bool IsEnabled { get; set; }
    public bool IsFallingDown => m_VelocityY < 0;

    public float AccelerationY
    {
        get => m_AccelerationY;
        set
        {
            m_AccelerationY = value;
            CancelLanding();
        }
    }

    public float VelocityY
    {
        get => m_VelocityY;
        set
        {
            m_VelocityY = value;
            CancelLanding();
        }
    }

    public override void Init(AbstractActor actor)
    {
        base.Init(actor);
        IsGrounded = IsSoftGrounded = IsEnabled = true;
        AccelerationY = actor.GameDataManager.InitialSetup.GravityAcceleration;
    }

    public override void ResetModule() => VelocityY = 0;

    public override void UpdateModule(float deltaTime)
    {
        if (!IsEnabled)
            return;
        float ground = Actor.GameDataManager.GameplayDirector.GetGroundHeightAtVirtualZ(
            Actor.VirtualPositionZ,
            Actor.LaneModule.CurrentLane
        );
        // A ramp or a platform's front can rise to meet a fall between two frames, and that is a landing too.
        bool isCaught = Actor.VirtualPositionY < ground && IsFallingDown && m_DelayedSetGrounded is null;
        Actor.VirtualPositionY = Math.Max(ground, Actor.VirtualPositionY);
        if (!isCaught && Actor.VirtualPositionY <= ground && m_VelocityY <= 0)
            return;

        IsGrounded = IsSoftGrounded = false;
        Actor.VirtualPositionY += m_VelocityY * deltaTime;
        m_VelocityY += m_AccelerationY * deltaTime;

        if (Actor.VirtualPositionY <= ground + SOFT_GROUNDED_THRESHOLD)
        {
            IsSoftGrounded = true;
            OnSoftGrounded?.Invoke();
        }
        if (Actor.VirtualPositionY <= ground)
            Land(ground);
    }

    protected override void DisposeSelf()
    {
        OnGrounded = OnSoftGrounded = null;
        CancelLanding();
        base.DisposeSelf();
    }

    private void Land(float ground)
    {
        CancelLanding();
        Actor.VirtualPositionY = m_LandingHeight = ground;
        m_DelayedSetGrounded = UpdateHandle.Create("Gravity Grounded Delay");
        m_DelayedSetGrounded.CallInLaterFrame(SetGrounded);
    }

    private void SetGrounded()
    {
        // The run may have been left in the frame between the touchdown and this report.
        if (GameTimer.Instance is null)
            return;

        VelocityY = 0;
        IsGrounded = true;
        Actor.VirtualPositionY = m_LandingHeight;
        OnGrounded?.Invoke();
    }

    private void CancelLanding()
    {
        m_DelayedSetGrounded?.Dispose();
        m_DelayedSetGrounded = null;
    }
}
