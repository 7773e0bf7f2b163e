/*
 * Steers the engine with a small state machine advanced on each update: out to the target, a short
 * hold, the way back, done. Position and scale follow from the share of the distance covered,
 * which rises to 1 on the way out and falls again on the return, so one height formula serves both
 * directions. The final state is what tells the base class that control is complete.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Flies the engine out to the runner, holds it there for a moment and whips it back.</summary>
public sealed class CityEngineShotController(Projectile projectile, Boss boss, Character character)
    : ProjectileController(projectile, boss, character)
{
    private const float ATTACK_HOLD_DELAY = 0.25f;
    private const float ATTACK_RETURN_SPEED_MULTIPLIER = -5;
    private const float OFFSET_TO_GROUND_AT_PLAYER = 0.75f;
    private const float RETURNED_SCALE = 0.6f;
    private const float SHRINKING_SHARE_OF_RETURN = 0.2f;

    private readonly Vector3 m_InitialPosition = projectile.VirtualPosition;
    /// <summary>
    /// Kept so that each update scales from the starting size; multiplying the current scale would
    /// compound.
    /// </summary>
    private readonly Vector3 m_InitialScale = projectile.Transform.LocalScale;
    private EngineShotState m_State;
    private float m_ElapsedHoldTime;

    public event Action? OnProjectileReturning;

    private enum EngineShotState
    {
        MOVE_TO_TARGET,
        HOLDING,
        MOVING_BACK_TO_SOURCE,
        COMPLETE,
    }

    protected override bool IsProjectileControlComplete() => m_State == EngineShotState.COMPLETE;

    protected override void InternalOnSelfUpdating(float deltaTime)
    {
        var progress = RelativeDistanceCovered;
        m_Projectile.VirtualPositionY = Maths.Lerp(m_InitialPosition.Y, OFFSET_TO_GROUND_AT_PLAYER, progress);
        switch (m_State)
        {
            case EngineShotState.MOVE_TO_TARGET when progress >= 1:
                // Taking over the runner's speed lets the engine keep pace with him during the
                // hold.
                m_Projectile.SessionVO.Speed = m_TargetActor.SessionVO.Speed;
                m_State = EngineShotState.HOLDING;
                break;
            // The guard itself adds up the time, and runs only in the holding state.
            case EngineShotState.HOLDING when (m_ElapsedHoldTime += deltaTime) > ATTACK_HOLD_DELAY:
                // The speed is still the runner's, so 10 becomes -50 and the engine flies
                // backwards.
                m_Projectile.SessionVO.Speed *= ATTACK_RETURN_SPEED_MULTIPLIER;
                m_State = EngineShotState.MOVING_BACK_TO_SOURCE;
                OnProjectileReturning?.Invoke();
                break;
            case EngineShotState.MOVING_BACK_TO_SOURCE:
                // As progress falls from 1 to 0, X slides from its starting value to 0.
                m_Projectile.VirtualPositionX = Maths.Lerp(0, m_InitialPosition.X, progress);
                // Shrinking fills the last fifth of the return: progress 0.2 gives full size, 0.1
                // gives 0.8 and 0 gives 0.6.
                m_Projectile.Transform.LocalScale =
                    m_InitialScale * Maths.Lerp(RETURNED_SCALE, 1, progress / SHRINKING_SHARE_OF_RETURN);
                // Strictly below zero, so the engine has passed its starting point before control
                // ends.
                if (progress < 0)
                    m_State = EngineShotState.COMPLETE;
                break;
        }
    }
}
