/*
 * Looks up the definitions for an episode, a stage and a character, and wraps them in fresh
 * session objects under one GameSessionVO.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>Builds the state of a new run.</summary>
public static class GameSessionUtil
{
    public static GameSessionVO CreateGameSession(EpisodeEnum episode, EpisodeStageEnum stage, CharacterEnum character)
    {
        var episodeDefinition = Definitions.GetEpisodeDefinitionByType(episode);
        var stageDefinition = Definitions.GetStageDefinitionByType(stage);
        var characterDefinition = Definitions.GetCharacterDefinitionByType(character);
        // The boss is not a parameter but follows from the episode, so the episode must be looked
        // up first.
        var bossDefinition = Definitions.GetBossDefinitionByID(episodeDefinition.BossID);
        // The constructor runs before these assignments, so it cannot use the three sessions.
        return new GameSessionVO(Definitions)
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
        new(character) { Speed = Definitions.InitialSetup.InitialCharacterSpeed };

    /// <summary>
    /// The boss takes the character's initial speed, so both start the run with the same value.
    /// </summary>
    public static BossSessionVO CreateBossSessionFromDefinition(BossDefinitionVO boss, StageDefinitionVO stage) =>
        new(boss, stage) { Speed = Definitions.InitialSetup.InitialCharacterSpeed };
}
