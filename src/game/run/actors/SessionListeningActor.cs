/*
 * Subscribes to the session's bindings on leaving the pool and turns three of its events into
 * virtual handlers, which do nothing unless overridden. Both ResetToPool and DisposeSelf
 * unsubscribe, so a pooled actor doesn't react to the run.
 */
namespace Corvane.Pallor.Run;

/// <summary>An actor that hears the run session's bindings for as long as it is out of its pool.</summary>
public abstract class SessionListeningActor : AbstractActor
{
    public override void InitFromPool(AbstractActorSessionVO sessionVO)
    {
        // The base call sets GameDataManager, which GameSession needs on the next line.
        base.InitFromPool(sessionVO);
        GameSession.Bindings.OnPropertyChanged += HandleOnGameSessionPropertyChanged;
    }

    public override void ResetToPool()
    {
        StopListening();
        base.ResetToPool();
    }

    protected virtual void HandleGameOver() { }

    protected virtual void HandleAbilityActivated(AbilityDefinitionVO ability) { }

    protected virtual void HandleAbilityEnded(AbilityDefinitionVO ability) { }

    protected void VanishInPoof()
    {
        // The poof copies this actor's position and speed, so it is spawned before the actor asks
        // to leave.
        SpawnPoof(PoofSizeEnum.SMALL);
        Cull();
    }

    protected override void DisposeSelf()
    {
        StopListening();
        base.DisposeSelf();
    }

    /// <summary>
    /// May run twice, or before any InitFromPool: removing an absent handler does nothing, and the
    /// null checks cover a missing manager.
    /// </summary>
    private void StopListening() =>
        GameDataManager?.GameSessionVO.Bindings?.OnPropertyChanged -= HandleOnGameSessionPropertyChanged;

    private void HandleOnGameSessionPropertyChanged(object? sender, BindingEventArgs args)
    {
        switch (args.PropertyName)
        {
            case GameSessionVO.BINDING_GAME_OVER:
                HandleGameOver();
                break;
            case GameSessionVO.BINDING_ABILITY_ACTIVATED:
                HandleAbilityActivated(GameSession.ActiveAbilityDefinition!);
                break;
            case GameSessionVO.BINDING_ABILITY_ENDED:
                HandleAbilityEnded(GameSession.ActiveAbilityDefinition!);
                break;
        }
    }
}
