/*
 * Fills two pools of prefab instances, one of cards and one of goal rows, under a root scaled to
 * zero. ViewMainController creates it while loading and hands its acquire and release methods to
 * the episode selection as event handlers. A released item goes back under the root before its
 * pool takes it, and disposal tears down the pools before the root.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>The stage cards and goal rows that the main menu makes behind its loader and lends to the episode selection.</summary>
public sealed class StageCardPools : VAbstractDisposable
{
    private readonly Pool<EpisodeStageCard> m_StageCardPool;
    private readonly Pool<GoalControl> m_GoalControlPool;

    public StageCardPools()
    {
        PoolRoot.LocalScale = Vector3.Zero;
        int stages = Enum.GetValues<EpisodeStageEnum>().Length;
        // One set of goals for each stage but one, growing by a whole set: 3 goals and 4 stages
        // would give 9 rows, then 3 more at a time.
        int goals = EpisodeConstants.GOAL_ORDER.Length;
        m_StageCardPool = CreatePool<EpisodeStageCard>("EpisodeStageCard_VProc.prefab", stages, growth: 1);
        // The hardest stage has no goals.
        m_GoalControlPool = CreatePool<GoalControl>("GoalControl_VProc.prefab", goals * (stages - 1), goals);
    }

    /// <summary>Holds whatever is not on loan, scaled to nothing.</summary>
    public Transform PoolRoot { get; } = new SceneObject("ViewMainPoolRoot").Transform;

    public EpisodeStageCard AcquireStageCard() => m_StageCardPool.Acquire();

    public GoalControl AcquireGoalControl() => m_GoalControlPool.Acquire();

    public void ReleaseStageCard(EpisodeStageCard card) => Release(m_StageCardPool, card);

    public void ReleaseGoalControl(GoalControl goal) => Release(m_GoalControlPool, goal);

    protected override void DisposeSelf()
    {
        m_StageCardPool.Dispose();
        m_GoalControlPool.Dispose();
        PoolRoot.SceneObject.Destroy();
        base.DisposeSelf();
    }

    private Pool<T> CreatePool<T>(string prefabID, int size, int growth)
        where T : Component
    {
        var store = new LIFODeferredStore<T>(size);
        return new Pool<T>(store, new EagerLoadingStrategy<T>(() => Spawn<T>(prefabID, PoolRoot), store, size, growth));
    }

    private void Release<T>(Pool<T> pool, T item)
        where T : Component
    {
        // Ignores a return that arrives during or after teardown, when the item, its pool or the
        // root is already gone.
        if (!item.IsAlive() || pool.IsDisposed || PoolRoot.IsDestroyed)
            return;

        item.Transform.SetParent(PoolRoot, false);
        pool.Release(item);
    }
}
