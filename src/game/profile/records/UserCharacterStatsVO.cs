/*
 * Holds the totals that belong to a character as a whole and, in EpisodeStats, a record for each
 * episode, which in turn holds one for each stage. Its fields are plain, so changing one queues no
 * save.
 */
namespace Corvane.Pallor.Profile;

/// <summary>One character's statistics.</summary>
public sealed class UserCharacterStatsVO : VAbstractDataVO
{
    public Dictionary<string, UserEpisodeStatsVO> EpisodeStats = [];
    public long JumpCount;
    public int MostSecondsWithoutChangingLanes;
    public int MostSecondsWithoutJumping;

    protected override void SerializeProperties()
    {
        // The key "S" is used again inside the nested records, where it holds other data.
        Serialization.SerializeDictionaryVO("S", EpisodeStats);
        Serialization.SerializeElement("J", JumpCount);
        Serialization.SerializeElement("WC", MostSecondsWithoutChangingLanes);
        Serialization.SerializeElement("WJ", MostSecondsWithoutJumping);
    }

    protected override void DeserializeProperties()
    {
        EpisodeStats = Serialization.DeserializeDictionaryVO<UserEpisodeStatsVO>("S");
        JumpCount = Serialization.DeserializeElement<long>("J");
        MostSecondsWithoutChangingLanes = Serialization.DeserializeElement<int>("WC");
        MostSecondsWithoutJumping = Serialization.DeserializeElement<int>("WJ");
    }
}
