/*
 * Ties each stage to two strings: the identifier used in content and the copy key of its displayed
 * name. The identifier map serves both directions, from enum to string and back, while the costume
 * and weapon requirement texts index the name map directly.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The identifiers and name keys of the stages.</summary>
public static class StageConstants
{
    /// <summary>
    /// A new stage needs an entry in both maps, since indexing either with a missing member throws.
    /// </summary>
    public static readonly Dictionary<EpisodeStageEnum, string> STAGE_ID_MAP = new()
    {
        [EpisodeStageEnum.STAGE_1] = "stage_1",
        [EpisodeStageEnum.STAGE_2] = "stage_2",
        [EpisodeStageEnum.STAGE_3] = "stage_3",
        [EpisodeStageEnum.STAGE_4] = "stage_4",
        [EpisodeStageEnum.STAGE_5] = "stage_5",
        [EpisodeStageEnum.DREAD] = "stage_dread",
    };

    public static readonly Dictionary<EpisodeStageEnum, string> STAGE_NAME_KEY_MAP = new()
    {
        [EpisodeStageEnum.STAGE_1] = "CP_STAGE_1",
        [EpisodeStageEnum.STAGE_2] = "CP_STAGE_2",
        [EpisodeStageEnum.STAGE_3] = "CP_STAGE_3",
        [EpisodeStageEnum.STAGE_4] = "CP_STAGE_4",
        [EpisodeStageEnum.STAGE_5] = "CP_STAGE_5",
        [EpisodeStageEnum.DREAD] = "CP_STAGE_DREAD",
    };

    public static string GetIDForType(EpisodeStageEnum stage) => STAGE_ID_MAP[stage];

    public static EpisodeStageEnum GetTypeForID(string stageID) => STAGE_ID_MAP.GetMemberForID(stageID);
}
