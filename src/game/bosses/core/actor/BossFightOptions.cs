/*
 * Keeps the choices for one fight: BeginLeg loads the attacks and minions for an anger level, and
 * BeginObstacleMode swaps in the minions of the chosen mode until the next leg. The Draw and
 * SelectMinion methods pick at random from whatever is loaded, so one of the Begin methods must
 * have run before they yield anything useful.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The attacks, minions and obstacle modes that the boss draws from in the current part of its fight.</summary>
internal sealed class BossFightOptions
{
    private readonly BossSessionVO m_Session;
    private readonly ObstacleModeEnum m_FirstTransitionObstacleMode;
    private readonly ObstacleModeEnum m_SecondTransitionObstacleMode;
    private List<BossBehaviourPatternDefinitionVO> m_PrimaryBossAttacks = [];
    private List<BossBehaviourPatternDefinitionVO> m_SecondaryBossAttacks = [];
    private List<MinionOptionsEnum> m_MinionOptions = [];
    /// <summary>
    /// Starts at -1, which matches no index, so the first draw is never shifted.
    /// </summary>
    private int m_LastBossAttackIndex = -1;

    public BossFightOptions(BossSessionVO session)
    {
        m_Session = session;
        // Both modes are drawn once, up front, so that AllMinions can name their minions before
        // either mode has begun.
        m_FirstTransitionObstacleMode = DrawObstacleMode(session.FirstObstacleModeData);
        m_SecondTransitionObstacleMode = DrawObstacleMode(session.SecondObstacleModeData);
        GameDebugUtil.LogMessage($"1st OM = {m_FirstTransitionObstacleMode}");
        GameDebugUtil.LogMessage($"2nd OM = {m_SecondTransitionObstacleMode}");
    }

    /// <summary>The mode in force between an exit and the next entrance.</summary>
    public ObstacleModeEnum? ActiveObstacleMode { get; private set; }

    public void BeginLeg(BossAngerStateEnum anger)
    {
        (m_PrimaryBossAttacks, m_SecondaryBossAttacks, m_MinionOptions) = anger switch
        {
            BossAngerStateEnum.LIGHT => (
                m_Session.PrimaryAttacksFirstLeg,
                m_Session.SecondaryAttacksFirstLeg,
                m_Session.MinionOptionsFirstLeg
            ),
            BossAngerStateEnum.MEDIUM => (
                m_Session.PrimaryAttacksSecondLeg,
                m_Session.SecondaryAttacksSecondLeg,
                m_Session.MinionOptionsSecondLeg
            ),
            _ => (
                m_Session.PrimaryAttacksThirdLeg,
                m_Session.SecondaryAttacksThirdLeg,
                m_Session.MinionOptionsThirdLeg
            ),
        };
        ActiveObstacleMode = null;
    }

    public void BeginObstacleMode(bool isFirst)
    {
        var mode = isFirst ? m_FirstTransitionObstacleMode : m_SecondTransitionObstacleMode;
        ActiveObstacleMode = mode;
        // Replaces only the minions; the attack lists of the past leg stay loaded until BeginLeg.
        m_MinionOptions = ObstacleModeMinions.ValidMinionOptionsFor(mode);
    }

    /// <summary>Draws an attack that differs from the last one, if the leg has another.</summary>
    public BossBehaviourPatternDefinitionVO DrawPrimaryAttack()
    {
        // With three attacks and 2 as the last index, drawing 2 again gives (2 + 1) % 3 = 0. A
        // single attack gives (0 + 1) % 1 = 0 and repeats. An empty list has nothing to return and
        // throws.
        var index = Rng.Range(0, m_PrimaryBossAttacks.Count);
        if (index == m_LastBossAttackIndex)
            index = (index + 1) % m_PrimaryBossAttacks.Count;
        m_LastBossAttackIndex = index;
        return m_PrimaryBossAttacks[index];
    }

    /// <summary>Draws the attack that opens this turn, or none if the turn has no opener.</summary>
    public BossBehaviourPatternDefinitionVO? DrawSecondaryAttack(bool canSpawnMinion)
    {
        // The minion attack is removed before the draw, so a turn that cannot spawn still has its
        // full chance of another opener.
        var valid = m_SecondaryBossAttacks.FindAll(attack =>
            canSpawnMinion || attack.ID != BossBehaviourConstants.ID_ATTACK_SPAWN_MINIONS
        );
        return valid.Count > 0 && Rng.Value < m_Session.SecondaryAttackFrequency ? valid.GetAtRandom() : null;
    }

    public MinionOptionsEnum? SelectMinion(GameplayDirector director)
    {
        // Asks the director about each minion at the time of the call; null means that none can be
        // spawned just now.
        var possible = m_MinionOptions.FindAll(director.IsPossibleToSpawnMinionFor);
        return possible.Count > 0 ? possible.GetAtRandom() : null;
    }

    /// <summary>
    /// Joins both modes and all three legs whatever part is current; being a set, it lists a minion
    /// shared by several of them once.
    /// </summary>
    public HashSet<MinionOptionsEnum> AllMinions() =>
        [
            .. ObstacleModeMinions.ValidMinionOptionsFor(m_FirstTransitionObstacleMode),
            .. ObstacleModeMinions.ValidMinionOptionsFor(m_SecondTransitionObstacleMode),
            .. m_Session.MinionOptionsFirstLeg,
            .. m_Session.MinionOptionsSecondLeg,
            .. m_Session.MinionOptionsThirdLeg,
        ];

    private static ObstacleModeEnum DrawObstacleMode(ObstacleModeVO data)
    {
        // A session without options still gets a playable mode, with a warning, where a random
        // pick from an empty list would have nothing to return.
        if (data.TypeOptions.Count > 0)
            return data.TypeOptions.GetAtRandom();
        Log.Warning("No obstacle mode options specified.");
        return ObstacleModeEnum.WALKERS;
    }
}
