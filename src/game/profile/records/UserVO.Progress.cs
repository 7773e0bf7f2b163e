/*
 * Tracks the player's Tallow Soup balance and progress through characters, abilities and episodes.
 * Spending and earning change the balance first, then the matching tally in StatsVO, then announce
 * the new balance. Progress sits in collections keyed by ID, where a missing entry has a meaning
 * of its own: level 1, no XP, locked, or no goals completed. The Find helpers read without
 * creating an entry, while GetOrAdd is used where a value is about to be written. Changes that
 * other code may react to go out as bindings, through Announce or Bindings.Dispatch.
 */
namespace Corvane.Pallor.Profile;

// Tallow Soup, characters, abilities and episodes.
public sealed partial class UserVO
{
    private CharacterEnum m_ActiveCharacter;
    /// <summary>
    /// The first character is never added by UnlockCharacter, since IsCharacterUnlocked answers
    /// true for it without looking here. m_UnlockedEpisodes follows the same rule for the first
    /// episode.
    /// </summary>
    private List<string> m_UnlockedCharacters = [];
    private Dictionary<string, XPDataVO> m_CharacterXPData = [];
    /// <summary>
    /// The presence of a key is what marks an ability as unlocked, and the value is its level, so
    /// removing the key loses the level too.
    /// </summary>
    private Dictionary<string, int> m_AbilityLevels = [];
    private List<AbilityTypeEnum> m_AbilityLoadout = [];
    private int m_UnlockedAbilitySlotCount = 1;
    private List<string> m_UnlockedEpisodes = [];
    private Dictionary<string, EpisodeGoalDataVO> m_EpisodeGoalMap = [];
    private EpisodeEnum? m_DreadRevealEpisode;
    private bool m_DoesOwnDoubleTallowSoupUpgrade;

    public long TallowSoup { get; private set; }

    public bool HasPreGameBoost { get; private set; }

    public bool DoesOwnDoubleTallowSoupUpgrade
    {
        get => m_DoesOwnDoubleTallowSoupUpgrade;
        set => Change(ref m_DoesOwnDoubleTallowSoupUpgrade, value);
    }

    public CharacterEnum ActiveCharacter
    {
        get => m_ActiveCharacter;
        set
        {
            if (Change(ref m_ActiveCharacter, value))
            {
                Bindings.Dispatch(BINDING_ACTIVE_CHARACTER);
            }
        }
    }

    /// <summary>
    /// The value is clamped before Change sees it, so with a count of 1, setting 0 passes 1 again
    /// and not an illegal value. Math.Clamp throws if its upper bound is below its lower one, so
    /// SLOT_COUNT must be at least 1.
    /// </summary>
    public int UnlockedAbilitySlotCount
    {
        get => m_UnlockedAbilitySlotCount;
        set
        {
            if (Change(ref m_UnlockedAbilitySlotCount, Math.Clamp(value, 1, AbilityConstants.SLOT_COUNT)))
            {
                Bindings.Dispatch(BINDING_ABILITY_SLOT);
            }
        }
    }

    /// <summary>The episode whose DREAD stage the episode screen has yet to reveal.</summary>
    public EpisodeEnum? DreadRevealEpisode
    {
        get => m_DreadRevealEpisode;
        set => Change(ref m_DreadRevealEpisode, value);
    }

    /// <summary>
    /// Returns false and leaves balance and statistics alone when funds are short. With 100 in
    /// hand, spending 30 leaves 70 and returns true, and spending 120 returns false. Spending
    /// exactly the balance is allowed and leaves 0.
    /// </summary>
    public bool SpendTallowSoup(long amount, TallowSoupSpendTypeEnum spendType, bool showInsufficientFundsModal = true)
    {
        // Subtracting a negative amount would raise the balance, so it is rejected before anything
        // changes. Zero is accepted.
        if (amount < 0)
        {
            throw new ArgumentException($"Invalid tallow soup amount; cannot spend a negative amount: {amount}");
        }

        if (TallowSoup < amount)
        {
            if (showInsufficientFundsModal)
            {
                Application.ShowInsufficientTallowSoupError(amount);
            }

            return false;
        }

        TallowSoup -= amount;
        StatsVO.AddTallowSoupSpent(spendType, amount);
        // Comes last, so whatever reacts to the binding reads the new balance and the updated
        // statistics.
        Announce(BINDING_TALLOW_SOUP);
        return true;
    }

    public void GiveTallowSoup(long amount, TallowSoupEarnTypeEnum earnType)
    {
        if (amount < 0)
        {
            throw new ArgumentException($"Invalid tallow soup amount; cannot earn a negative amount: {amount}");
        }

        TallowSoup += amount;
        StatsVO.AddTallowSoupEarned(earnType, amount);
        Announce(BINDING_TALLOW_SOUP);
    }

    /// <summary>
    /// A flag and not a count: enabling twice before a ConsumePreGameBoost call still leaves a
    /// single boost.
    /// </summary>
    public void EnablePreGameBoost()
    {
        HasPreGameBoost = true;
        QueueForSave();
    }

    public void ConsumePreGameBoost()
    {
        HasPreGameBoost = false;
        QueueForSave();
    }

    public bool IsCharacterUnlocked(CharacterEnum character) =>
        character == CharacterConstants.FIRST_CHARACTER
        || m_UnlockedCharacters.Contains(CharacterConstants.GetIDForType(character));

    public void UnlockCharacter(CharacterEnum character)
    {
        if (character != CharacterConstants.FIRST_CHARACTER)
        {
            AddOnce(m_UnlockedCharacters, CharacterConstants.GetIDForType(character));
        }
    }

    /// <summary>
    /// Has no effect on the first character, which stays unlocked by rule.
    /// </summary>
    public void LockCharacter(CharacterEnum character) =>
        Remove(m_UnlockedCharacters, CharacterConstants.GetIDForType(character));

    public int GetCharacterLevel(CharacterEnum character) => FindXPData(character)?.Level ?? 1;

    public int GetCharacterXP(CharacterEnum character) => FindXPData(character)?.XP ?? 0;

    /// <summary>
    /// Only XP is written; this class stores no level, and GetCharacterLevel reads it from the same
    /// XP record.
    /// </summary>
    public void SetCharacterXP(CharacterEnum character, int xp)
    {
        GetOrAdd(m_CharacterXPData, CharacterConstants.GetIDForType(character)).XP = xp;
        Announce(BINDING_CHARACTER_LEVEL);
    }

    public void AddCharacterXP(CharacterEnum character, int xp) =>
        SetCharacterXP(character, GetCharacterXP(character) + xp);

    /// <summary>
    /// Sets a level by writing the total XP that the curve gives for it, which replaces any
    /// progress within the current level. A level outside 1 to CharacterMaxLevel is ignored, not
    /// clamped, so SkipCharacterLevel does nothing at the maximum.
    /// </summary>
    public void SetCharacterLevel(CharacterEnum character, int level)
    {
        var curve = GameDefinition.XPDefinition;
        if (level > 0 && level <= curve.CharacterMaxLevel)
        {
            SetCharacterXP(character, curve.GetTotalXPForLevel(level));
        }
    }

    public void SkipCharacterLevel(CharacterEnum character) =>
        SetCharacterLevel(character, GetCharacterLevel(character) + 1);

    public bool IsAbilityUnlocked(AbilityTypeEnum ability) =>
        m_AbilityLevels.ContainsKey(AbilityConstants.GetIDForType(ability));

    /// <summary>
    /// TryAdd leaves an existing entry alone, so unlocking an ability again neither resets its
    /// level to 1 nor announces anything.
    /// </summary>
    public void UnlockAbility(AbilityTypeEnum ability)
    {
        if (m_AbilityLevels.TryAdd(AbilityConstants.GetIDForType(ability), 1))
        {
            Announce(BINDING_ABILITY_UNLOCKED);
        }
    }

    public void LockAbility(AbilityTypeEnum ability)
    {
        if (m_AbilityLevels.Remove(AbilityConstants.GetIDForType(ability)))
        {
            QueueForSave();
        }
    }

    /// <summary>
    /// Gives 1 for a locked ability as well, so use IsAbilityUnlocked to tell locked from level 1.
    /// </summary>
    public int GetAbilityLevel(AbilityTypeEnum ability) =>
        m_AbilityLevels.GetValueOrDefault(AbilityConstants.GetIDForType(ability), 1);

    /// <summary>
    /// Out-of-range levels are pulled into 1 to AbilityMaxLevel, so with a maximum of 5,
    /// incrementing from 5 stores 5 again. Writing the entry also adds a missing key, which
    /// IsAbilityUnlocked then reads as unlocked.
    /// </summary>
    public void SetAbilityLevel(AbilityTypeEnum ability, int level)
    {
        m_AbilityLevels[AbilityConstants.GetIDForType(ability)] = Math.Clamp(
            level,
            1,
            GameDefinition.InitialSetup.AbilityMaxLevel
        );
        Announce(BINDING_ABILITY_LEVEL);
    }

    public void IncrementAbilityLevel(AbilityTypeEnum ability) =>
        SetAbilityLevel(ability, GetAbilityLevel(ability) + 1);

    /// <summary>
    /// SetAbilityLoadout builds a new list instead of editing this one, so a list obtained earlier
    /// does not change under its reader.
    /// </summary>
    public IReadOnlyList<AbilityTypeEnum> GetAbilityLoadout() => m_AbilityLoadout;

    /// <summary>Queues no save: the next save of any kind writes the loadout.</summary>
    public void SetAbilityLoadout(IEnumerable<AbilityTypeEnum> abilities) =>
        m_AbilityLoadout = [.. abilities.Distinct()];

    public bool IsEpisodeUnlocked(EpisodeEnum episode) =>
        episode == EpisodeConstants.FIRST_EPISODE
        || m_UnlockedEpisodes.Contains(EpisodeConstants.GetIDForType(episode));

    public void UnlockEpisode(EpisodeEnum episode)
    {
        if (episode != EpisodeConstants.FIRST_EPISODE)
        {
            AddOnce(m_UnlockedEpisodes, EpisodeConstants.GetIDForType(episode));
        }
    }

    public void LockEpisode(EpisodeEnum episode) => Remove(m_UnlockedEpisodes, EpisodeConstants.GetIDForType(episode));

    public bool HasCompletedGoalForEpisodeStage(EpisodeEnum episode, EpisodeStageEnum stage, EpisodeGoalEnum goal) =>
        FindGoalData(episode)?.HasCompletedGoalForStage(stage, goal) ?? false;

    public void SetGoalCompleteForEpisodeStage(EpisodeEnum episode, EpisodeStageEnum stage, EpisodeGoalEnum goal)
    {
        GetOrAdd(m_EpisodeGoalMap, EpisodeConstants.GetIDForType(episode)).SetGoalCompleteForStage(stage, goal);
        QueueForSave();
    }

    /// <summary>
    /// Resetting goes through GetOrAdd, so it creates an empty goal record if the episode had none.
    /// </summary>
    public void ResetGoalsForEpisodeStage(EpisodeEnum episode, EpisodeStageEnum stage)
    {
        GetOrAdd(m_EpisodeGoalMap, EpisodeConstants.GetIDForType(episode)).ResetGoalsForStage(stage);
        QueueForSave();
    }

    /// <summary>
    /// An episode without goal data starts at STAGE_1; otherwise the goal record decides.
    /// </summary>
    public EpisodeStageEnum GetUnlockedStageForEpisode(EpisodeEnum episode) =>
        FindGoalData(episode)?.GetUnlockedStage() ?? EpisodeStageEnum.STAGE_1;

    /// <summary>
    /// Reads the WIN goal of STAGE_1 for each episode in order and stops at the first one
    /// completed.
    /// </summary>
    public bool HasUserBeatenAnyLevel()
    {
        foreach (var episode in EpisodeConstants.EPISODE_ORDER)
        {
            if (HasCompletedGoalForEpisodeStage(episode, EpisodeStageEnum.STAGE_1, EpisodeGoalEnum.WIN))
            {
                return true;
            }
        }

        return false;
    }

    private XPDataVO? FindXPData(CharacterEnum character) =>
        m_CharacterXPData.GetValueOrDefault(CharacterConstants.GetIDForType(character));

    private EpisodeGoalDataVO? FindGoalData(EpisodeEnum episode) =>
        m_EpisodeGoalMap.GetValueOrDefault(EpisodeConstants.GetIDForType(episode));
}
