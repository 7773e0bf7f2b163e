namespace Corvane.Pallor.ContentModel;

/// <summary>Builds the state of a new run.</summary>
public static class GameSessionUtil
{
    private static GameDefinitionVO Game => PallorApplication.Instance.AppDataVO.GameDefinition;

    public static GameSessionVO CreateGameSession(EpisodeEnum episode, EpisodeStageEnum stage, CharacterEnum character)
    {
        var episodeDefinition = Game.GetEpisodeDefinitionByType(episode);
        var stageDefinition = Game.GetStageDefinitionByType(stage);
        var characterDefinition = Game.GetCharacterDefinitionByType(character);
        var bossDefinition = Game.GetBossDefinitionByID(episodeDefinition.BossID);
        return new GameSessionVO(Game)
        {
            EpisodeSession = CreateEpisodeSessionFromDefinition(episodeDefinition, stageDefinition),
            CharacterSession = CreateCharacterSessionFromDefinition(characterDefinition),
            BossSession = CreateBossSessionFromDefinition(bossDefinition, stageDefinition),
        };
    }

    public static EpisodeSessionVO CreateEpisodeSessionFromDefinition(
        EpisodeDefinitionVO episode,
        StageDefinitionVO stage
    ) => new(episode, stage);

    public static CharacterSessionVO CreateCharacterSessionFromDefinition(CharacterDefinitionVO character) =>
        new(character) { Speed = Game.InitialSetup.InitialCharacterSpeed };

    public static BossSessionVO CreateBossSessionFromDefinition(BossDefinitionVO boss, StageDefinitionVO stage) =>
        new(boss, stage) { Speed = Game.InitialSetup.InitialCharacterSpeed };
}
