namespace Corvane.Pallor.ContentModel;

/// <summary>The experience curve that all characters share.</summary>
public sealed class XPDefinitionVO : AbstractDefinitionVO
{
    private const int SECOND_LEVEL = 2;

    public int CharacterMaxLevel;
    public int XPBase;
    public int XPStepInitial;
    public int XPStepIncrease;

    /// <summary>Every so many levels the step grows and a character gains hit points.</summary>
    public int XPInterval;
    public int SkipCostPerXP;

    private int[] m_XPPerLevel = [];
    private int[] m_XPTotal = [];

    /// <summary>The experience that leads from the level before to this one.</summary>
    public int GetXPForLevel(int level) => LookUp(m_XPPerLevel, level);

    /// <summary>The total experience at which this level begins.</summary>
    public int GetTotalXPForLevel(int level) => LookUp(m_XPTotal, level);

    /// <summary>How many whole intervals a level has completed.</summary>
    public int GetIntervalCount(int level) => XPInterval == 0 ? 0 : level / XPInterval;

    protected override void MapKeys(KeyMapper keys)
    {
        keys.Element(ref CharacterMaxLevel);
        keys.Element(ref XPBase);
        keys.Element(ref XPStepInitial);
        keys.Element(ref XPStepIncrease);
        keys.Element(ref XPInterval);
        keys.Element(ref SkipCostPerXP);
    }

    protected override void OnRead()
    {
        if (CharacterMaxLevel < SECOND_LEVEL)
            throw new InvalidDataException($"CharacterMaxLevel is {CharacterMaxLevel}; it must be at least 2.");

        m_XPPerLevel = new int[CharacterMaxLevel + 1];
        m_XPTotal = new int[CharacterMaxLevel + 1];
        m_XPPerLevel[SECOND_LEVEL] = m_XPTotal[SECOND_LEVEL] = XPBase;
        for (int level = SECOND_LEVEL; level < CharacterMaxLevel; level++)
        {
            m_XPPerLevel[level + 1] = m_XPPerLevel[level] + XPStepInitial + GetIntervalCount(level) * XPStepIncrease;
            m_XPTotal[level + 1] = m_XPTotal[level] + m_XPPerLevel[level + 1];
        }
    }

    private int LookUp(int[] table, int level)
    {
        if (level >= CharacterConstants.DEFAULT_LEVEL && level <= CharacterMaxLevel)
            return table[level];
        Log.Error($"Undefined XP for level {level}; level must be between 1 and {CharacterMaxLevel} (max).");
        return 0;
    }
}
