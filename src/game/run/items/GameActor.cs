namespace Corvane.Pallor.Run;

/// <summary>A plain point on the track that goes away at game over.</summary>
public sealed class GameActor : SessionListeningActor
{
    public override ActorTypeEnum Type => ActorTypeEnum.GAME_ACTOR;
    public override Transform Root => GameDataManager.EnvironmentRoot;

    protected override void HandleGameOver() => Cull();
}
