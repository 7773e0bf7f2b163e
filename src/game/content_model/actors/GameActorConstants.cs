namespace Corvane.Pallor.ContentModel;

/// <summary>The identifier of the one generic actor definition.</summary>
public static class GameActorConstants
{
    public const string ID_GAME_ACTOR = "game_actor";
}
