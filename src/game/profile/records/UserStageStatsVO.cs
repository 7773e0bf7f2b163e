/*
 * Gathers the counts for one character on one stage: results, distance, damage and four tallies by
 * name. UserEpisodeStatsVO keeps these records by stage, and they are saved inside it, within the
 * character's record. The fields are plain, so adding to a count queues no save by itself.
 */
namespace Corvane.Pallor.Profile;

/// <summary>One character's statistics on one stage. The keys are short because a profile holds 72 of these.</summary>
public sealed class UserStageStatsVO : VAbstractDataVO
{
    public long Wins;
    public long Losses;
    public long DistanceTravelled;
    public long DamageDealt;
    public long DamageReceived;
    public long DamageBlocked;
    public long DamageHealed;
    /// <summary>
    /// In these four tallies a key is absent until something is stored under it, so code that adds
    /// to a count must allow for a missing entry.
    /// </summary>
    public Dictionary<string, long> AbilitiesUsed = [];
    public Dictionary<string, long> MinionsKilled = [];
    public Dictionary<string, long> WeaponsThrown = [];
    public Dictionary<string, long> SecondsInLane = [];

    /// <summary>
    /// The keys here and in DeserializeProperties must change together, and a changed key no longer
    /// finds the counts in profiles already stored. The four damage keys differ only in their
    /// second letter, so a mix-up would swap totals without an error, as they share a type.
    /// </summary>
    protected override void SerializeProperties()
    {
        Serialization.SerializeElement("W", Wins);
        Serialization.SerializeElement("L", Losses);
        Serialization.SerializeElement("M", DistanceTravelled);
        Serialization.SerializeElement("DD", DamageDealt);
        Serialization.SerializeElement("DR", DamageReceived);
        Serialization.SerializeElement("DB", DamageBlocked);
        Serialization.SerializeElement("DH", DamageHealed);
        Serialization.SerializeDictionary("A", AbilitiesUsed);
        // "K" means minions here but Dread bosses in UserEpisodeStatsVO; the two do not clash, as
        // each record has its own keys.
        Serialization.SerializeDictionary("K", MinionsKilled);
        Serialization.SerializeDictionary("T", WeaponsThrown);
        Serialization.SerializeDictionary("S", SecondsInLane);
    }

    protected override void DeserializeProperties()
    {
        Wins = Serialization.DeserializeElement<long>("W");
        Losses = Serialization.DeserializeElement<long>("L");
        DistanceTravelled = Serialization.DeserializeElement<long>("M");
        DamageDealt = Serialization.DeserializeElement<long>("DD");
        DamageReceived = Serialization.DeserializeElement<long>("DR");
        DamageBlocked = Serialization.DeserializeElement<long>("DB");
        DamageHealed = Serialization.DeserializeElement<long>("DH");
        AbilitiesUsed = Serialization.DeserializeDictionary<long>("A");
        MinionsKilled = Serialization.DeserializeDictionary<long>("K");
        WeaponsThrown = Serialization.DeserializeDictionary<long>("T");
        SecondsInLane = Serialization.DeserializeDictionary<long>("S");
    }
}
