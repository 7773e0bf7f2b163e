namespace Corvane.Pallor.Run;

/// <summary>Stages a lucky find: a plain soup that turns into a bigger one as the character comes near.</summary>
public sealed class LuckPoofManager : VAbstractDisposable
{
    private const float POOF_THRESHOLD = 7;
    private const float CULL_DELAY = 3;

    private readonly Character m_Character = GameDataManager.Instance.Character;
    private readonly Pickup m_NormalTallowSoup;
    private Pickup? m_MultiTallowSoup;
    private uint m_CullID;

    public LuckPoofManager(Pickup normalTallowSoup, Pickup multiTallowSoup)
    {
        m_NormalTallowSoup = normalTallowSoup;
        m_MultiTallowSoup = multiTallowSoup;
        normalTallowSoup.CollisionModule.IsCollidable = false;
        multiTallowSoup.Visual.LocalScale = Vector3.Zero;

        // A culled pickup goes back to its pool and soon is some other pickup.
        normalTallowSoup.OnShouldBeCulled += HandleOnNormalSoupCulled;
        multiTallowSoup.OnShouldBeCulled += ForgetMultiSoup;
        GameTimer.Instance.OnDeltaTime += HandleOnDeltaTime;
    }

    public event Action<LuckPoofManager>? OnComplete;

    protected override void DisposeSelf()
    {
        m_NormalTallowSoup.OnShouldBeCulled -= HandleOnNormalSoupCulled;
        ForgetMultiSoup(m_MultiTallowSoup);
        GameTimer.Instance?.CancelCall(m_CullID);
        GameTimer.StopListening(HandleOnDeltaTime);
        base.DisposeSelf();
    }

    private void HandleOnDeltaTime(float deltaTime)
    {
        if (IsDisposed || m_NormalTallowSoup.VirtualPositionZ - m_Character.VirtualPositionZ >= POOF_THRESHOLD)
            return;
        GameTimer.StopListening(HandleOnDeltaTime);

        // The puff is part of the placeholder's visual, so only its can is hidden.
        m_NormalTallowSoup.GetComponentInChildren<ParticleSystem>()!.Play();
        m_NormalTallowSoup.SetModelHidden(true);
        m_MultiTallowSoup?.Visual.LocalScale = Vector3.One;
        m_CullID = GameTimer.Instance.CallLaterSeconds(CULL_DELAY, m_NormalTallowSoup.Cull);
    }

    private void HandleOnNormalSoupCulled(AbstractActor soup) => OnComplete?.Invoke(this);

    private void ForgetMultiSoup(AbstractActor? soup)
    {
        soup?.OnShouldBeCulled -= ForgetMultiSoup;
        m_MultiTallowSoup = null;
    }
}
