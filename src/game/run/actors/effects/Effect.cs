namespace Corvane.Pallor.Run;

/// <summary>The actor that carries a short-lived visual effect along the track.</summary>
public sealed class Effect : AbstractActor
{
    public Transform Position = null!;
    public Transform Orientation = null!;

    private AbstractEffect? m_Effect;
    private bool m_IsWaitingToPlay;

    public override ActorTypeEnum Type => ActorTypeEnum.EFFECT;
    public override Transform Root => GameDataManager.EffectRoot;
    public AbstractEffect EffectComponent => m_Effect!;
    public string CurrentEffectID => SessionVO.Definition!.ID;

    public override void InitFromPool(AbstractActorSessionVO sessionVO)
    {
        base.InitFromPool(sessionVO);
        m_Effect = Visual.GetComponentInChildren<AbstractEffect>()!;
        Position.LocalPosition = m_Effect.Offset;
        m_Effect.OnComplete += Cull;

        // The frame of delay lets the requester place the effect and set it up first.
        m_IsWaitingToPlay = true;
        UpdateHandle.CallNextFrame(PlayEffect);

        // Lane markers lie on the ground of their lane; everything else stays where it is put.
        GravityModule.IsEnabled =
            CurrentEffectID is EffectConstants.ID_BOSS_TELEGRAPH_TARGET or EffectConstants.ID_MINION_TELEGRAPH_TARGET;
    }

    public override void UpdateSelf(float deltaTime)
    {
        m_Effect!.UpdateEffect(deltaTime);
        base.UpdateSelf(deltaTime);
    }

    public override void ResetToPool()
    {
        ReleaseEffect();
        base.ResetToPool();
    }

    protected override void DisposeSelf()
    {
        ReleaseEffect();
        base.DisposeSelf();
    }

    private void PlayEffect()
    {
        if (!m_IsWaitingToPlay || GameDataManager.IsDisposed)
            return;
        m_IsWaitingToPlay = false;
        m_Effect!.Play();
    }

    private void ReleaseEffect()
    {
        m_IsWaitingToPlay = false;
        m_Effect?.OnComplete -= Cull;
        m_Effect = null;
    }
}
