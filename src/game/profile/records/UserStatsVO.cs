/*
 * Keeps play statistics in a tree of records, character to episode to stage, beside two flat
 * tallies of Tallow Soup keyed by enum name. Tree writers usually go through EditCharacter,
 * EditEpisode or EditStage, which find or create the record, queue a save and hand the record back
 * to be changed. Queries go through Characters, Episodes and Stages, which narrow the tree with
 * Match one level at a time and create nothing, so a missing record adds nothing to a sum. The two
 * global figures are stored apart from the tree. SerializeProperties and DeserializeProperties
 * carry the data to and from the save under matching names.
 */
namespace Corvane.Pallor.Profile;

/// <summary>
/// The player's statistics by character, episode and stage, and the Tallow Soup earned and spent. A query's absent
/// filter takes every record of that level.
/// </summary>
public sealed class UserStatsVO : AbstractProfileRecordVO
{
    /// <summary>
    /// Keyed by character ID; each value holds that character's episodes, which in turn hold the
    /// stages. Loading puts a whole new dictionary here, so a record fetched before a load is no
    /// longer part of the tree after it.
    /// </summary>
    private Dictionary<string, UserCharacterStatsVO> m_CharacterStats = [];
    /// <summary>
    /// Keyed by the enum member's name, which also goes into the save. If a member were renamed,
    /// its old total would stay under the old name: a query for that type would no longer find it,
    /// while the unfiltered sum would still include it.
    /// </summary>
    private Dictionary<string, long> m_TallowSoupSpent = [];
    private Dictionary<string, long> m_TallowSoupEarned = [];

    public UserStatsVO()
    {
        // Asking for each combination makes GetOrAdd build the whole tree up front, and the
        // returned record is not needed. With 2 characters, 3 episodes and 4 stages that would be
        // 24 stage records. GetStageStats is used rather than EditStage, so constructing the
        // object queues no save.
        foreach (var character in CharacterConstants.CHARACTER_ORDER)
        {
            foreach (var episode in EpisodeConstants.EPISODE_ORDER)
            {
                foreach (var stage in Enum.GetValues<EpisodeStageEnum>())
                {
                    GetStageStats(character, episode, stage);
                }
            }
        }
    }

    /// <summary>
    /// Highest bossKills passed to TrackDreadRun across characters and episodes, kept as its own
    /// saved value and not worked out from the episode records.
    /// </summary>
    public int BestGlobalDreadScore { get; private set; }
    /// <summary>
    /// Raised by one in IncrementWins together with the stage's own Wins. It is stored, whereas
    /// GetWins without filters adds up the stage records.
    /// </summary>
    public long GlobalWins { get; private set; }

    public void IncrementWins(CharacterEnum character, EpisodeEnum episode, EpisodeStageEnum stage)
    {
        EditStage(character, episode, stage).Wins++;
        GlobalWins++;
    }

    public void IncrementLosses(CharacterEnum character, EpisodeEnum episode, EpisodeStageEnum stage) =>
        EditStage(character, episode, stage).Losses++;

    public void AddDistanceTravelled(
        CharacterEnum character,
        EpisodeEnum episode,
        EpisodeStageEnum stage,
        int metres
    ) => EditStage(character, episode, stage).DistanceTravelled += metres;

    public void AddDamageStats(
        CharacterEnum character,
        EpisodeEnum episode,
        EpisodeStageEnum stage,
        int dealt,
        int received,
        int blocked,
        int healed
    )
    {
        // One EditStage call serves all four totals, so the record is looked up and the save
        // queued once instead of four times.
        var stats = EditStage(character, episode, stage);
        stats.DamageDealt += dealt;
        stats.DamageReceived += received;
        stats.DamageBlocked += blocked;
        stats.DamageHealed += healed;
    }

    /// <summary>
    /// EditStage runs before Add, because its result supplies the dictionary, so the stage exists
    /// and the save is queued by the time the count goes up. The key is the ability's ID, and
    /// GetAbilitiesUsed has to use the same conversion to find the count.
    /// </summary>
    public void AddAbilitiesUsed(
        CharacterEnum character,
        EpisodeEnum episode,
        EpisodeStageEnum stage,
        AbilityTypeEnum ability,
        int uses
    ) => Add(EditStage(character, episode, stage).AbilitiesUsed, AbilityConstants.GetIDForType(ability), uses);

    /// <summary>
    /// Keyed through ConvertMinionEnumToConstant, as in SetMinionsKilled and GetMinionsKilled.
    /// Changing the conversion in one of them alone would stop the counts being found by type.
    /// </summary>
    public void AddMinionsKilled(
        CharacterEnum character,
        EpisodeEnum episode,
        EpisodeStageEnum stage,
        MinionOptionsEnum minion,
        int kills
    ) =>
        Add(
            EditStage(character, episode, stage).MinionsKilled,
            MinionConstants.ConvertMinionEnumToConstant(minion),
            kills
        );

    /// <summary>Queues no save: the run's other figures do.</summary>
    public void AddWeaponsThrown(
        CharacterEnum character,
        EpisodeEnum episode,
        EpisodeStageEnum stage,
        WeaponSizeEnum size,
        int throws
    ) => Add(GetStageStats(character, episode, stage).WeaponsThrown, WeaponConstants.GetIDForSize(size), throws);

    /// <summary>
    /// Lanes are keyed by the enum member's name and not by an ID from a constants class, so the
    /// name becomes part of the data and GetSecondsInLane must build its key in the same way.
    /// </summary>
    public void AddSecondsInLane(
        CharacterEnum character,
        EpisodeEnum episode,
        EpisodeStageEnum stage,
        LaneEnum lane,
        long seconds
    ) => Add(EditStage(character, episode, stage).SecondsInLane, lane.ToString(), seconds);

    /// <summary>
    /// The play count and kill total add up over runs, while both best scores can only rise here.
    /// With a best of 5 for the episode and 8 overall, a run of 6 kills adds 6 to
    /// DreadBossesKilled, lifts the episode's best to 6 and leaves the overall best at 8. A run
    /// with 0 kills still counts as played.
    /// </summary>
    public void TrackDreadRun(CharacterEnum character, EpisodeEnum episode, int bossKills)
    {
        var stats = EditEpisode(character, episode);
        stats.DreadPlayCount++;
        stats.DreadBossesKilled += bossKills;
        stats.BestDreadScore = Math.Max(stats.BestDreadScore, bossKills);
        BestGlobalDreadScore = Math.Max(BestGlobalDreadScore, bossKills);
    }

    public void AddJumpCount(CharacterEnum character, int jumps) => EditCharacter(character).JumpCount += jumps;

    /// <summary>
    /// Both figures are records and not totals, so the larger of the stored and the new value is
    /// kept: a stored 40 survives a run of 25 and gives way to a run of 55. They belong to the
    /// character as a whole, with no split by episode or stage.
    /// </summary>
    public void TrackTimeStats(
        CharacterEnum character,
        int mostSecondsWithoutChangingLanes,
        int mostSecondsWithoutJumping
    )
    {
        var stats = EditCharacter(character);
        stats.MostSecondsWithoutChangingLanes = Math.Max(
            stats.MostSecondsWithoutChangingLanes,
            mostSecondsWithoutChangingLanes
        );
        stats.MostSecondsWithoutJumping = Math.Max(stats.MostSecondsWithoutJumping, mostSecondsWithoutJumping);
    }

    /// <summary>
    /// Reads the type's current total, 0 if there is none, and stores the sum through the setter,
    /// which also queues the save: 200 plus 50 ends as 250. UserVO.SpendTallowSoup calls this after
    /// it has reduced the balance.
    /// </summary>
    public void AddTallowSoupSpent(TallowSoupSpendTypeEnum type, long amount) =>
        SetTallowSoupSpent(type, GetTallowSoupSpent(type) + amount);

    public void AddTallowSoupEarned(TallowSoupEarnTypeEnum type, long amount) =>
        SetTallowSoupEarned(type, GetTallowSoupEarned(type) + amount);

    /// <summary>
    /// Replaces the type's total outright. The player's balance lives in UserVO and is not touched
    /// here.
    /// </summary>
    public void SetTallowSoupSpent(TallowSoupSpendTypeEnum type, long amount)
    {
        m_TallowSoupSpent[type.ToString()] = amount;
        QueueForSave();
    }

    public void SetTallowSoupEarned(TallowSoupEarnTypeEnum type, long amount)
    {
        m_TallowSoupEarned[type.ToString()] = amount;
        QueueForSave();
    }

    /// <summary>
    /// Overwrites the stage's figure where IncrementWins adds to it, and writes to the stage record
    /// alone, so GlobalWins keeps its value.
    /// </summary>
    public void SetWins(CharacterEnum character, EpisodeEnum episode, EpisodeStageEnum stage, long value) =>
        EditStage(character, episode, stage).Wins = value;

    public void SetLosses(CharacterEnum character, EpisodeEnum episode, EpisodeStageEnum stage, long value) =>
        EditStage(character, episode, stage).Losses = value;

    public void SetDistanceTravelled(
        CharacterEnum character,
        EpisodeEnum episode,
        EpisodeStageEnum stage,
        long value
    ) => EditStage(character, episode, stage).DistanceTravelled = value;

    public void SetDamageDealt(CharacterEnum character, EpisodeEnum episode, EpisodeStageEnum stage, long value) =>
        EditStage(character, episode, stage).DamageDealt = value;

    public void SetDamageReceived(CharacterEnum character, EpisodeEnum episode, EpisodeStageEnum stage, long value) =>
        EditStage(character, episode, stage).DamageReceived = value;

    public void SetDamageBlocked(CharacterEnum character, EpisodeEnum episode, EpisodeStageEnum stage, long value) =>
        EditStage(character, episode, stage).DamageBlocked = value;

    public void SetDamageHealed(CharacterEnum character, EpisodeEnum episode, EpisodeStageEnum stage, long value) =>
        EditStage(character, episode, stage).DamageHealed = value;

    public void SetAbilitiesUsed(
        CharacterEnum character,
        EpisodeEnum episode,
        EpisodeStageEnum stage,
        AbilityTypeEnum ability,
        long value
    ) => EditStage(character, episode, stage).AbilitiesUsed[AbilityConstants.GetIDForType(ability)] = value;

    public void SetMinionsKilled(
        CharacterEnum character,
        EpisodeEnum episode,
        EpisodeStageEnum stage,
        MinionOptionsEnum minion,
        long value
    ) =>
        EditStage(character, episode, stage).MinionsKilled[MinionConstants.ConvertMinionEnumToConstant(minion)] = value;

    public void SetWeaponsThrown(
        CharacterEnum character,
        EpisodeEnum episode,
        EpisodeStageEnum stage,
        WeaponSizeEnum size,
        long value
    ) => EditStage(character, episode, stage).WeaponsThrown[WeaponConstants.GetIDForSize(size)] = value;

    public void SetSecondsInLane(
        CharacterEnum character,
        EpisodeEnum episode,
        EpisodeStageEnum stage,
        LaneEnum lane,
        long value
    ) => GetStageStats(character, episode, stage).SecondsInLane[lane.ToString()] = value;

    public void SetDreadPlayCount(CharacterEnum character, EpisodeEnum episode, long value) =>
        EditEpisode(character, episode).DreadPlayCount = value;

    public void SetDreadBossesKilled(CharacterEnum character, EpisodeEnum episode, long value) =>
        EditEpisode(character, episode).DreadBossesKilled = value;

    /// <summary>
    /// Stores the value as given, so unlike TrackDreadRun it can also lower the episode's best.
    /// </summary>
    public void SetBestDreadScore(CharacterEnum character, EpisodeEnum episode, int value) =>
        EditEpisode(character, episode).BestDreadScore = value;

    public void SetJumpCount(CharacterEnum character, long value) => EditCharacter(character).JumpCount = value;

    public void SetMostSecondsWithoutChangingLanes(CharacterEnum character, int value) =>
        EditCharacter(character).MostSecondsWithoutChangingLanes = value;

    public void SetMostSecondsWithoutJumping(CharacterEnum character, int value) =>
        EditCharacter(character).MostSecondsWithoutJumping = value;

    /// <summary>
    /// Adds up Wins over the stages that the filters select. If a character has 2 wins in STAGE_1
    /// of one episode, 3 in STAGE_1 of another and none elsewhere, passing the character and
    /// STAGE_1 without an episode gives 5.
    /// </summary>
    public long GetWins(CharacterEnum? character = null, EpisodeEnum? episode = null, EpisodeStageEnum? stage = null) =>
        Stages(character, episode, stage).Sum(s => s.Wins);

    public long GetLosses(
        CharacterEnum? character = null,
        EpisodeEnum? episode = null,
        EpisodeStageEnum? stage = null
    ) => Stages(character, episode, stage).Sum(s => s.Losses);

    public long GetDistanceTravelled(
        CharacterEnum? character = null,
        EpisodeEnum? episode = null,
        EpisodeStageEnum? stage = null
    ) => Stages(character, episode, stage).Sum(s => s.DistanceTravelled);

    public long GetDamageDealt(
        CharacterEnum? character = null,
        EpisodeEnum? episode = null,
        EpisodeStageEnum? stage = null
    ) => Stages(character, episode, stage).Sum(s => s.DamageDealt);

    public long GetDamageReceived(
        CharacterEnum? character = null,
        EpisodeEnum? episode = null,
        EpisodeStageEnum? stage = null
    ) => Stages(character, episode, stage).Sum(s => s.DamageReceived);

    public long GetDamageBlocked(
        CharacterEnum? character = null,
        EpisodeEnum? episode = null,
        EpisodeStageEnum? stage = null
    ) => Stages(character, episode, stage).Sum(s => s.DamageBlocked);

    public long GetDamageHealed(
        CharacterEnum? character = null,
        EpisodeEnum? episode = null,
        EpisodeStageEnum? stage = null
    ) => Stages(character, episode, stage).Sum(s => s.DamageHealed);

    /// <summary>
    /// Two sums are nested: Match picks one ability's count, or all of them, within a stage, and
    /// the outer Sum adds the stages together. A stage with no count for the ability yields an
    /// empty sequence, whose sum is 0.
    /// </summary>
    public long GetAbilitiesUsed(
        CharacterEnum? character = null,
        EpisodeEnum? episode = null,
        EpisodeStageEnum? stage = null,
        AbilityTypeEnum? ability = null
    ) =>
        Stages(character, episode, stage)
            .Sum(s => Match(s.AbilitiesUsed, ability, AbilityConstants.GetIDForType).Sum());

    public long GetMinionsKilled(
        CharacterEnum? character = null,
        EpisodeEnum? episode = null,
        EpisodeStageEnum? stage = null,
        MinionOptionsEnum? minion = null
    ) =>
        Stages(character, episode, stage)
            .Sum(s => Match(s.MinionsKilled, minion, MinionConstants.ConvertMinionEnumToConstant).Sum());

    public long GetWeaponsThrown(
        CharacterEnum? character = null,
        EpisodeEnum? episode = null,
        EpisodeStageEnum? stage = null,
        WeaponSizeEnum? size = null
    ) => Stages(character, episode, stage).Sum(s => Match(s.WeaponsThrown, size, WeaponConstants.GetIDForSize).Sum());

    /// <summary>
    /// The lane is required here, so the count can be read directly with a default of 0 and Match
    /// is not needed for it.
    /// </summary>
    public long GetSecondsInLane(
        CharacterEnum? character,
        EpisodeEnum? episode,
        EpisodeStageEnum? stage,
        LaneEnum lane
    ) => Stages(character, episode, stage).Sum(s => s.SecondsInLane.GetValueOrDefault(lane.ToString()));

    public long GetDreadPlayCount(CharacterEnum? character = null, EpisodeEnum? episode = null) =>
        Episodes(character, episode).Sum(e => e.DreadPlayCount);

    public long GetDreadBossesKilled(CharacterEnum? character = null, EpisodeEnum? episode = null) =>
        Episodes(character, episode).Sum(e => e.DreadBossesKilled);

    /// <summary>
    /// The cast to int? matters: Max over an empty sequence of plain int throws, while over int? it
    /// returns null, which then becomes 0. That case arises when a filter names a character or
    /// episode that has no record.
    /// </summary>
    public int GetBestDreadScore(CharacterEnum? character = null, EpisodeEnum? episode = null) =>
        Episodes(character, episode).Max(e => (int?)e.BestDreadScore) ?? 0;

    public long GetJumpCount(CharacterEnum? character = null) => Characters(character).Sum(c => c.JumpCount);

    /// <summary>
    /// Takes the longest stretch among the selected characters and not a sum, so 30 and 45 give 45.
    /// </summary>
    public long GetMostSecondsWithoutChangingLanes(CharacterEnum? character = null) =>
        Characters(character).Max(c => (int?)c.MostSecondsWithoutChangingLanes) ?? 0;

    public long GetMostSecondsWithoutJumping(CharacterEnum? character = null) =>
        Characters(character).Max(c => (int?)c.MostSecondsWithoutJumping) ?? 0;

    public long GetTallowSoupSpent(TallowSoupSpendTypeEnum? type = null) =>
        Match(m_TallowSoupSpent, type, t => t.ToString()).Sum();

    public long GetTallowSoupEarned(TallowSoupEarnTypeEnum? type = null) =>
        Match(m_TallowSoupEarned, type, t => t.ToString()).Sum();

    /// <summary>
    /// These names must stay equal to those in DeserializeProperties, because they tie a saved
    /// value to the field it returns to.
    /// </summary>
    protected override void SerializeProperties()
    {
        Serialization.SerializeDictionaryVO("CharacterStats", m_CharacterStats);
        Serialization.SerializeDictionary("TallowSoupSpent", m_TallowSoupSpent);
        Serialization.SerializeDictionary("TallowSoupEarned", m_TallowSoupEarned);
        Serialization.SerializeElement("BestGlobalDreadScore", BestGlobalDreadScore);
        Serialization.SerializeElement("GlobalWins", GlobalWins);
    }

    protected override void DeserializeProperties()
    {
        // Loading replaces the dictionaries built by the constructor instead of merging into them.
        // A combination absent from the save is therefore absent here too, reads as 0 in the
        // queries and is created by GetOrAdd when it is next asked for by a writer.
        m_CharacterStats = Serialization.DeserializeDictionaryVO<UserCharacterStatsVO>("CharacterStats");
        m_TallowSoupSpent = Serialization.DeserializeDictionary<long>("TallowSoupSpent");
        m_TallowSoupEarned = Serialization.DeserializeDictionary<long>("TallowSoupEarned");
        BestGlobalDreadScore = Serialization.DeserializeElement<int>("BestGlobalDreadScore");
        GlobalWins = Serialization.DeserializeElement<long>("GlobalWins");
    }

    /// <summary>
    /// A missing id counts as 0, so adding 4 and then 3 to an empty dictionary leaves 4 and then 7.
    /// It queues no save itself; callers get that from EditStage.
    /// </summary>
    private static void Add(Dictionary<string, long> counts, string id, long amount) =>
        counts[id] = counts.GetValueOrDefault(id) + amount;

    /// <summary>
    /// Turns an optional key into the records to visit: all non-null ones without a filter,
    /// otherwise the one found or none. The null checks keep a null record from reaching the
    /// callers' lambdas, which read its members; for long values they always pass.
    /// </summary>
    private static IEnumerable<TValue> Match<TKey, TValue>(
        Dictionary<string, TValue> records,
        TKey? filter,
        Func<TKey, string> getID
    )
        where TKey : struct
    {
        // The pattern tests and unwraps the filter in one step. The struct constraint makes TKey?
        // a real Nullable, so key comes out as a plain TKey that getID accepts.
        if (filter is not { } key)
        {
            // Where is lazy, so the dictionary is walked only once the caller sums or takes a
            // maximum. Adding an entry during that walk would make the enumerator throw.
            return records.Values.Where(record => record != null);
        }

        return records.TryGetValue(getID(key), out var found) && found != null ? [found] : [];
    }

    /// <summary>
    /// Queues the save first and returns the record for the caller to change afterwards, so it
    /// relies on the save being written later than this call.
    /// </summary>
    private static T Edit<T>(T record)
    {
        QueueForSave();
        return record;
    }

    private UserCharacterStatsVO EditCharacter(CharacterEnum character) => Edit(GetCharacterStats(character));

    private UserEpisodeStatsVO EditEpisode(CharacterEnum character, EpisodeEnum episode) =>
        Edit(GetEpisodeStats(character, episode));

    private UserStageStatsVO EditStage(CharacterEnum character, EpisodeEnum episode, EpisodeStageEnum stage) =>
        Edit(GetStageStats(character, episode, stage));

    /// <summary>
    /// End of the create-on-demand chain: GetStageStats calls GetEpisodeStats, which calls this, so
    /// asking for a stage also brings its character and episode records into being. No save is
    /// queued on this path, unlike the Edit methods.
    /// </summary>
    private UserCharacterStatsVO GetCharacterStats(CharacterEnum character) =>
        GetOrAdd(m_CharacterStats, CharacterConstants.GetIDForType(character));

    private UserEpisodeStatsVO GetEpisodeStats(CharacterEnum character, EpisodeEnum episode) =>
        GetOrAdd(GetCharacterStats(character).EpisodeStats, EpisodeConstants.GetIDForType(episode));

    private UserStageStatsVO GetStageStats(CharacterEnum character, EpisodeEnum episode, EpisodeStageEnum stage) =>
        GetOrAdd(GetEpisodeStats(character, episode).StageStats, StageConstants.GetIDForType(stage));

    private IEnumerable<UserCharacterStatsVO> Characters(CharacterEnum? character) =>
        Match(m_CharacterStats, character, CharacterConstants.GetIDForType);

    /// <summary>
    /// Flattens the selected characters' episodes into one sequence, which Stages flattens once
    /// more. A character without a record contributes nothing, so the deeper filters are then never
    /// applied.
    /// </summary>
    private IEnumerable<UserEpisodeStatsVO> Episodes(CharacterEnum? character, EpisodeEnum? episode) =>
        Characters(character).SelectMany(c => Match(c.EpisodeStats, episode, EpisodeConstants.GetIDForType));

    private IEnumerable<UserStageStatsVO> Stages(
        CharacterEnum? character,
        EpisodeEnum? episode,
        EpisodeStageEnum? stage
    ) => Episodes(character, episode).SelectMany(e => Match(e.StageStats, stage, StageConstants.GetIDForType));
}
