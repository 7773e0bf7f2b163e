namespace Corvane.Pallor.Bosses;

/// <summary>A projectile that grows into the boss's hand and stays there until it is disposed.</summary>
internal sealed class HeldProjectile : VAbstractDisposable
{
    private const float SCALE_IN_DURATION = 0.5f;
    private const float SCALE_OUT_DURATION = 0.1f;

    private readonly GameTween m_ScaleSequence = new();
    private readonly Transform m_Hand;

    public HeldProjectile(string projectileID, LaneEnum lane, Transform hand)
    {
        m_Hand = hand;
        Projectile = BossSpawns.Projectile(projectileID, lane, 0);
        Projectile.OnSelfUpdating += HandleOnSelfUpdating;
        // Once culled it goes back to its pool, and may be another shot by the time the attack ends.
        Projectile.OnShouldBeCulled += HandleOnCulled;
        Projectile.Position.LocalScale = Vector3.Zero;
        m_ScaleSequence.Play(Projectile.Position.TweenScale(Vector3.One, SCALE_IN_DURATION).SetEase(EaseEnum.OUT_QUAD));
    }

    public Projectile Projectile { get; }

    /// <summary>Keeps a projectile in a hand for this frame.</summary>
    public static void Follow(Projectile projectile, Transform hand)
    {
        // Placed first, or the step that follows would carry it a frame's travel out of the hand.
        projectile.UpdateWorldPositionFromVirtualPosition();
        projectile.Position.Position = hand.Position;
        projectile.Orientation.Rotation = hand.Rotation;
    }

    public void ScaleOut()
    {
        if (!IsDisposed)
            m_ScaleSequence.Play(
                Projectile.Position.TweenScale(Vector3.Zero, SCALE_OUT_DURATION).SetEase(EaseEnum.IN_QUAD)
            );
    }

    protected override void DisposeSelf()
    {
        m_ScaleSequence.Stop();
        Projectile.OnSelfUpdating -= HandleOnSelfUpdating;
        Projectile.OnShouldBeCulled -= HandleOnCulled;
        Projectile.Cull();
        base.DisposeSelf();
    }

    private void HandleOnSelfUpdating(float deltaTime) => Follow(Projectile, m_Hand);

    private void HandleOnCulled(AbstractActor projectile) => Dispose();
}
