namespace Corvane.Pallor.UIGame;

/// <summary>Takes the display's place once a run has been cleaned up, and starts the next one.</summary>
public sealed class ViewGameReplayController(
    EpisodeEnum episodeType,
    EpisodeStageEnum stageType,
    CharacterEnum characterType
) : AbstractPallorController(ContentGroupConstants.UGUI_VIEW, "ViewGameReplay_VProc.prefab", [])
{
    protected override void PlayIn() => PlayInComplete();

    protected override void InitAfterPlayInComplete()
    {
        base.InitAfterPlayInComplete();
        Application.GoToGame(episodeType, stageType, characterType);
    }

    protected override void PlayOut() => PlayOutComplete();
}
