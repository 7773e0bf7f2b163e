/*
 * Runs a pooled bomb from its drop to its blast. InitFromPool starts two things side by side: a
 * count of its lifetime on the game timer, which sets it off when the fuse is up, and a colour
 * pulse that schedules its own next beat. Explode culls the bomb, splashes the boss and minions in
 * range and spawns the effect. Cleanup ends both timers.
 */
namespace Corvane.Pallor.Run;

/// <summary>The dropped bomb: pulses ever faster, and explodes when its fuse ends or an actor runs into it.</summary>
public sealed class Bomb : SessionListeningActor
{
    private const float PULSE_START_INTERVAL = 0.5f;

    private static readonly Color PULSE_COLOR = new(1, 1, 1, 0.7f);

    private UpdateHandle? m_ColorPulseHandle;
    private float m_CurrentLifeTime;

    public override ActorTypeEnum Type => ActorTypeEnum.BOMB;
    public override Transform Root => GameDataManager.WeaponRoot;

    public override void InitFromPool(AbstractActorSessionVO sessionVO)
    {
        base.InitFromPool(sessionVO);
        // A bomb from the pool still carries the lifetime of its last use.
        m_CurrentLifeTime = 0;
        GameTimer.Instance.OnDeltaTime += HandleOnDeltaTime;
        m_ColorPulseHandle = UpdateHandle.Create("Bomb Color Pulse");
        // Needs the handle made just above, through which each pulse schedules the next.
        PulseColor();
    }

    public override void ResetToPool()
    {
        Cleanup();
        base.ResetToPool();
    }

    /// <summary>The damage of a direct hit.</summary>
    public int GetDamage()
    {
        int level = User.GetAbilityLevel(AbilityTypeEnum.BOMB);
        return Maths.RoundToInt(
            GameSession.Definition.GetAbilityDefinitionByType(AbilityTypeEnum.BOMB).GetStatForLevel(level)
        );
    }

    /// <summary>Splashes everything in range but the target, which has taken the direct hit.</summary>
    public void Explode(AbstractActor? target)
    {
        // Culling comes first, so that the fuse no longer sets the bomb off and a game over
        // brought on by the damage does not make it vanish in a poof.
        Cull();
        DealSplashDamage(target);
        SpawnEffect(EffectConstants.ID_BOMB_EXPLOSION, VirtualPosition, InitialSetup.InitialCharacterSpeed);
    }

    protected override void HandleGameOver()
    {
        if (!IsCulled)
            VanishInPoof();
    }

    protected override void DisposeSelf()
    {
        Cleanup();
        base.DisposeSelf();
    }

    private void DealSplashDamage(AbstractActor? target)
    {
        // When the fuse runs out the target is null, so no actor is spared for having taken a
        // direct hit.
        bool IsSplashed(AbstractActor actor) =>
            actor != target
            && Vector3.Distance(Transform.Position, actor.Transform.Position) <= InitialSetup.BombRadius;

        if (IsSplashed(GameDataManager.Boss))
            GameDataManager.Boss.TakeHitFromBombSplash(InitialSetup.BombSplashDamage);
        foreach (Minion minion in GameDataManager.GameplayDirector.GetActorsOfType(ActorTypeEnum.MINION))
        {
            if (IsSplashed(minion))
                minion.TakeHitFromBombSplash(InitialSetup.BombSplashDamage);
        }
    }

    private void PulseColor()
    {
        // The gap shrinks from 0.5 seconds to 0 over the fuse. Halfway through it is 0.25, and the
        // colour pulse is given half of that, 0.125. The clamp keeps it from going negative.
        float interval = Maths.Clamp01(1 - m_CurrentLifeTime / InitialSetup.BombDuration) * PULSE_START_INTERVAL;
        ColorAddModule.PulseColor(PULSE_COLOR, interval / 2);
        m_ColorPulseHandle?.CallLaterSeconds(interval, PulseColor);
    }

    private void HandleOnDeltaTime(float deltaTime)
    {
        m_CurrentLifeTime += deltaTime;
        if (!IsCulled && m_CurrentLifeTime >= InitialSetup.BombDuration)
            Explode(null);
    }

    /// <summary>
    /// Runs on return to the pool and again on disposal, so it has to bear being called twice.
    /// </summary>
    private void Cleanup()
    {
        GameTimer.StopListening(HandleOnDeltaTime);
        m_ColorPulseHandle?.Dispose();
        m_ColorPulseHandle = null;
    }
}
