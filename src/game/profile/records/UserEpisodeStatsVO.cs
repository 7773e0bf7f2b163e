/*
 * Holds one record per stage and, beside them, the figures for Dread, which has its own count of
 * plays, bosses killed and best score. UserCharacterStatsVO keeps these records by episode and
 * saves them as part of itself.
 */
namespace Corvane.Pallor.Profile;

/// <summary>One character's statistics in one episode.</summary>
public sealed class UserEpisodeStatsVO : VAbstractDataVO
{
    public Dictionary<string, UserStageStatsVO> StageStats = [];
    public long DreadPlayCount;
    public long DreadBossesKilled;
    public int BestDreadScore;

    protected override void SerializeProperties()
    {
        // These short keys must stay the same as those in DeserializeProperties.
        Serialization.SerializeDictionaryVO("S", StageStats);
        Serialization.SerializeElement("P", DreadPlayCount);
        Serialization.SerializeElement("K", DreadBossesKilled);
        Serialization.SerializeElement("B", BestDreadScore);
    }

    protected override void DeserializeProperties()
    {
        StageStats = Serialization.DeserializeDictionaryVO<UserStageStatsVO>("S");
        DreadPlayCount = Serialization.DeserializeElement<long>("P");
        DreadBossesKilled = Serialization.DeserializeElement<long>("K");
        BestDreadScore = Serialization.DeserializeElement<int>("B");
    }
}
