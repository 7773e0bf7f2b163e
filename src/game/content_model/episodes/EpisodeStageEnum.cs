namespace Corvane.Pallor.ContentModel;

/// <summary>The five stages of an episode and its endless, hardest one.</summary>
public enum EpisodeStageEnum
{
    STAGE_1,
    STAGE_2,
    STAGE_3,
    STAGE_4,
    STAGE_5,
    DREAD,
}
