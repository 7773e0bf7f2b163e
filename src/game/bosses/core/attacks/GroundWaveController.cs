/*
 * Ties a visible wave effect to the projectile that does the travelling. The effect takes the
 * projectile's depth and a new size only when its sprite changes, which makes it leap instead of
 * glide. Either side may end first, and ReleaseEffect cuts the link in both cases.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Shows an unseen wave projectile as a sprite that leaps after it frame by frame, growing as it comes.</summary>
public sealed class GroundWaveController : ProjectileController
{
    private const float MIN_SIZE = 0.3f;
    private const float MAX_SIZE = 1.5f;
    private const float PROJECTILE_TRAVEL_DISTANCE_MULTIPLIER = 1.5f;

    private WaveEffect? m_WaveEffect;

    public GroundWaveController(Projectile projectile, Boss boss, Character character, string effectID)
        : base(projectile, boss, character)
    {
        m_DistanceToTravel *= PROJECTILE_TRAVEL_DISTANCE_MULTIPLIER;
        SmashEffect = BossSpawns.Effect(effectID, projectile.VirtualPosition, character.SessionVO.Speed);
        SmashEffect.OnShouldBeCulled += ReleaseEffect;
        m_WaveEffect = (WaveEffect)SmashEffect.EffectComponent;
        m_WaveEffect.OnSpriteChange += HandleOnSpriteChange;
        // Places and sizes the effect at once, without waiting for the first sprite change.
        HandleOnSpriteChange();
    }

    /// <summary>The visible wave, for the creator to add to the world.</summary>
    public Effect SmashEffect { get; }

    protected override void InternalOnSelfUpdating(float deltaTime) { }

    protected override void DisposeSelf()
    {
        // ReleaseEffect clears the field, so the reference is kept here for Complete. It is null
        // if the effect was culled earlier.
        var wave = m_WaveEffect;
        ReleaseEffect(SmashEffect);
        wave?.Complete();
        base.DisposeSelf();
    }

    private void ReleaseEffect(AbstractActor effect)
    {
        effect.OnShouldBeCulled -= ReleaseEffect;
        m_WaveEffect?.OnSpriteChange -= HandleOnSpriteChange;
        m_WaveEffect = null;
    }

    private void HandleOnSpriteChange()
    {
        SmashEffect.VirtualPositionZ = m_Projectile.VirtualPositionZ;
        // Halfway along, the scale is 0.3 + 0.5 * 1.2 = 0.9.
        SmashEffect.Transform.LocalScale = Vector3.One * Maths.Lerp(MIN_SIZE, MAX_SIZE, RelativeDistanceCovered);
    }
}
