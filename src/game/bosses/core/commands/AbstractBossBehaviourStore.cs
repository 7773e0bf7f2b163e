/*
 * Maps string IDs to factories, so a lookup runs a factory instead of handing out a stored
 * command. The constructor registers two shared attacks, and subclasses add their own attacks,
 * entrances and exits through the Register methods. The remaining commands have no ID and come
 * from methods of their own, two of them left to the subclass.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>Turns the behaviour identifiers of the app data into fresh commands for one episode's boss.</summary>
public abstract class AbstractBossBehaviourStore : VAbstractDisposable
{
    private readonly Dictionary<string, Func<AttackIntensityEnum, BossBaseAttackCommand>> m_Attacks = [];
    private readonly Dictionary<string, Func<BossBaseCommand>> m_Entrances = [];
    private readonly Dictionary<string, Func<BossExitCommand>> m_Exits = [];

    /// <summary>
    /// Runs before a subclass's constructor body, so a subclass that registers either of these IDs
    /// again gets an exception from Add.
    /// </summary>
    protected AbstractBossBehaviourStore()
    {
        RegisterAttack(
            BossBehaviourConstants.ID_ATTACK_SPAWN_MINIONS,
            intensity => new BossAttackSpawnMinionsCommand(intensity)
        );
        RegisterAttack(
            BossBehaviourConstants.ID_ATTACK_THROWN_OBSTACLE,
            intensity => new BossAttackThrownObstacleCommand(intensity)
        );
    }

    public IReadOnlyCollection<string> AttackIDs => m_Attacks.Keys;
    public IReadOnlyCollection<string> EntranceIDs => m_Entrances.Keys;
    public IReadOnlyCollection<string> ExitIDs => m_Exits.Keys;

    /// <summary>
    /// An unregistered ID throws KeyNotFoundException, and the same holds for entrances.
    /// </summary>
    public BossBaseAttackCommand GetAttackByID(string id, AttackIntensityEnum intensity) => m_Attacks[id](intensity);

    public BossBaseCommand GetEntranceByID(string id) => m_Entrances[id]();

    /// <summary>
    /// An exit is optional: an unregistered ID gives null, which the caller must handle.
    /// </summary>
    public BossExitCommand? GetExitByID(string id) => m_Exits.GetValueOrDefault(id)?.Invoke();

    public BossObstacleModeCommand GetObstacleMode() => new();

    public BossBaseCommand GetRunaway() => new BossRunawayCommand();

    public BossBaseCommand GetResurrection() => new BossResurrectionCommand();

    public abstract BossBaseDeathCommand GetDeath();

    public abstract BossBaseVictoryFromKillCommand GetVictoryFromKill();

    protected void RegisterAttack(string id, Func<AttackIntensityEnum, BossBaseAttackCommand> factory) =>
        m_Attacks.Add(id, factory);

    protected void RegisterEntrance(string id, Func<BossBaseCommand> factory) => m_Entrances.Add(id, factory);

    protected void RegisterExit(string id, Func<BossExitCommand> factory) => m_Exits.Add(id, factory);

    protected override void DisposeSelf()
    {
        // Once cleared, attack and entrance lookups throw, and exit lookups return null.
        m_Attacks.Clear();
        m_Entrances.Clear();
        m_Exits.Clear();
        base.DisposeSelf();
    }
}
