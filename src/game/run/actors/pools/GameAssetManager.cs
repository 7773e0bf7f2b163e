/*
 * Builds the pools of a run, hands out actors and visuals from them, and takes them back. The
 * actor pools are made in the constructor, while the visual maps start empty and add a pool when
 * an asset key is first asked for. An actor pool calls back into this manager for the visual its
 * actor wears, so one Get call can draw on two pools, and the matching Return fills both again.
 * CreateInstance needs a live GameDataManager, and disposing the manager clears Instance so that
 * another can be made.
 */
namespace Corvane.Pallor.Run;

/// <summary>Owns every pool of a run: one for each kind of actor, and one for each visual asset.</summary>
public sealed class GameAssetManager : VAbstractDisposable
{
    /// <summary>
    /// Follows the class name of the actor, so Pickup is loaded from "Pickup_VProc.prefab".
    /// </summary>
    public const string ACTOR_ASSET_SUFFIX = "_VProc.prefab";
    public const string BOMB_VISUAL = "Visual_Bomb.prefab";
    public const string BOMB_EXPLOSION_VISUAL = "Visual_Effect_Bomb_Explosion.prefab";

    /// <summary>
    /// Field initialisers run before the constructor body, so the setup and the pool root are ready
    /// when the first pool is made.
    /// </summary>
    private readonly InitialSetupDefinitionVO m_InitialSetup = GameDataManager.Instance.InitialSetup;
    private readonly Transform m_PoolsRoot = GameDataManager.Instance.PoolRoot;
    /// <summary>
    /// Holds the actor pools and the visual maps alike, filled by the two Create helpers. A pool
    /// made without them would be missed by DisposeSelf.
    /// </summary>
    private readonly List<VAbstractDisposable> m_AllPools = [];
    private readonly GameAssetPool<Pickup> m_PickupPool;
    private readonly GameAssetPool<Obstacle> m_ObstaclePool;
    private readonly GameAssetPool<Platform> m_PlatformPool;
    private readonly GameAssetPool<Danger> m_DangerPool;
    private readonly GameAssetPool<Weapon> m_WeaponPool;
    private readonly GameAssetPool<Boss> m_BossPool;
    private readonly GameAssetPool<Minion> m_MinionPool;
    private readonly GameAssetPool<Character> m_CharacterPool;
    private readonly GameAssetPool<Segment> m_SegmentPool;
    private readonly GameAssetPool<Effect> m_EffectPool;
    private readonly GameAssetPool<BeamWeapon> m_BeamWeaponPool;
    private readonly GameAssetPool<ProjectileWeapon> m_ProjectileWeaponPool;
    private readonly GameAssetPool<Projectile> m_ProjectilePool;
    private readonly GameAssetPool<GameActor> m_GameActorPool;
    /// <summary>
    /// Stays null when the loadout lacks the bomb ability at construction; the loadout is not read
    /// again later.
    /// </summary>
    private readonly GameAssetPool<Bomb>? m_BombPool;
    private readonly VisualPoolMap<ActorVisual> m_ActorVisualPoolMap;
    private readonly VisualPoolMap<DecorativeVisual> m_DecorativeVisualPoolMap;
    private readonly VisualPoolMap<TertiaryVisual> m_TertiaryVisualPoolMap;
    private readonly VisualPoolMap<BeamWeaponPartVisual> m_BeamWeaponPartVisualPoolMap;

    /// <summary>
    /// Private, so that CreateInstance is the way in. Instance is still null while this runs, which
    /// is why the pools are handed this manager as an argument.
    /// </summary>
    private GameAssetManager()
    {
        m_PickupPool = CreateActorPool<Pickup>(ActorTypeEnum.PICKUP, m_InitialSetup.PoolDataPickups);
        m_ObstaclePool = CreateActorPool<Obstacle>(ActorTypeEnum.OBSTACLE, m_InitialSetup.PoolDataObstacles);
        m_PlatformPool = CreateActorPool<Platform>(ActorTypeEnum.PLATFORM, m_InitialSetup.PoolDataPlatforms);
        m_DangerPool = CreateActorPool<Danger>(ActorTypeEnum.DANGER, m_InitialSetup.PoolDataDangers);
        m_WeaponPool = CreateActorPool<Weapon>(ActorTypeEnum.WEAPON, m_InitialSetup.PoolDataWeapons);
        m_BossPool = CreateActorPool<Boss>(ActorTypeEnum.BOSS, m_InitialSetup.PoolDataBosses);
        m_MinionPool = CreateActorPool<Minion>(ActorTypeEnum.MINION, m_InitialSetup.PoolDataMinions);
        m_CharacterPool = CreateActorPool<Character>(ActorTypeEnum.CHARACTER, m_InitialSetup.PoolDataCharacters);
        m_SegmentPool = CreateActorPool<Segment>(ActorTypeEnum.SEGMENT, m_InitialSetup.PoolDataSegments);
        m_EffectPool = CreateActorPool<Effect>(ActorTypeEnum.EFFECT, m_InitialSetup.PoolDataEffects);
        m_BeamWeaponPool = CreateActorPool<BeamWeapon>(
            ActorTypeEnum.BOSS_BEAM_WEAPON,
            m_InitialSetup.PoolDataBeamWeaponParts
        );
        m_ProjectileWeaponPool = CreateActorPool<ProjectileWeapon>(
            ActorTypeEnum.BOSS_PROJECTILE_WEAPON,
            m_InitialSetup.PoolDataProjectileWeapons
        );
        m_ProjectilePool = CreateActorPool<Projectile>(ActorTypeEnum.PROJECTILE, m_InitialSetup.PoolDataProjectile);
        m_GameActorPool = CreateActorPool<GameActor>(ActorTypeEnum.GAME_ACTOR, m_InitialSetup.PoolDataGameActor);
        m_ActorVisualPoolMap = CreateVisualPoolMap<ActorVisual>();
        m_DecorativeVisualPoolMap = CreateVisualPoolMap<DecorativeVisual>();
        m_TertiaryVisualPoolMap = CreateVisualPoolMap<TertiaryVisual>();
        m_BeamWeaponPartVisualPoolMap = CreateVisualPoolMap<BeamWeaponPartVisual>();

        // Comes after the visual maps are made, because LazyInitActorVisualPool writes into
        // m_ActorVisualPoolMap. Asking for the two visual pools here has them made now and not at
        // the first bomb. The explosion is worn by an effect actor, so it takes the sizing of
        // effect visuals.
        if (User.GetAbilityLoadout().Contains(AbilityTypeEnum.BOMB))
        {
            m_BombPool = CreateActorPool<Bomb>(ActorTypeEnum.BOMB, m_InitialSetup.PoolDataBombs);
            LazyInitActorVisualPool(ActorTypeEnum.BOMB, BOMB_VISUAL);
            LazyInitActorVisualPool(ActorTypeEnum.EFFECT, BOMB_EXPLOSION_VISUAL);
        }
    }

    /// <summary>The pools of the current run; null outside a run.</summary>
    public static GameAssetManager Instance { get; private set; } = null!;

    /// <summary>
    /// A second call while an instance lives logs an error and keeps the existing pools, so actors
    /// already handed out can still go back to them.
    /// </summary>
    public static void CreateInstance()
    {
        if (Instance is not null)
        {
            Log.Error("A GameAssetManager instance already exists");
            return;
        }
        Instance = new GameAssetManager();
    }

    /// <summary>
    /// As with the other actor getters, GameAssetPool.GetElement takes an idle actor, attaches the
    /// visual named by the session's definition, if any, and only then initialises the actor with
    /// the session.
    /// </summary>
    public Pickup GetPickup(PickupSessionVO sessionVO) => m_PickupPool.GetElement(sessionVO);

    public Obstacle GetObstacle(ObstacleSessionVO sessionVO) => m_ObstaclePool.GetElement(sessionVO);

    public Platform GetPlatform(PlatformSessionVO sessionVO) => m_PlatformPool.GetElement(sessionVO);

    public Danger GetDanger(DangerSessionVO sessionVO) => m_DangerPool.GetElement(sessionVO);

    public Weapon GetWeapon(WeaponSessionVO sessionVO) => m_WeaponPool.GetElement(sessionVO);

    public Boss GetBoss(BossSessionVO sessionVO) => m_BossPool.GetElement(sessionVO);

    public Minion GetMinion(MinionSessionVO sessionVO) => m_MinionPool.GetElement(sessionVO);

    public Character GetCharacter(CharacterSessionVO sessionVO) => m_CharacterPool.GetElement(sessionVO);

    public Segment GetSegment(SegmentSessionVO sessionVO) => m_SegmentPool.GetElement(sessionVO);

    public Effect GetEffect(EffectSessionVO sessionVO) => m_EffectPool.GetElement(sessionVO);

    public BeamWeapon GetBeamWeapon(BeamWeaponSessionVO sessionVO) => m_BeamWeaponPool.GetElement(sessionVO);

    public ProjectileWeapon GetProjectileWeapon(ProjectileWeaponSessionVO sessionVO) =>
        m_ProjectileWeaponPool.GetElement(sessionVO);

    public Projectile GetProjectile(ProjectileSessionVO sessionVO) => m_ProjectilePool.GetElement(sessionVO);

    public GameActor GetGameActor(GameActorSessionVO sessionVO) => m_GameActorPool.GetElement(sessionVO);

    /// <summary>Only valid with the bomb ability in the loadout.</summary>
    public Bomb GetBomb(BombSessionVO sessionVO) => m_BombPool!.GetElement(sessionVO);

    /// <summary>Only the world's cull pass returns actors; everyone else calls <see cref="AbstractActor.Cull"/>.</summary>
    public void ReturnActor(AbstractActor actor)
    {
        // Picks the pool by the runtime type of the actor. A new kind of actor needs a case here
        // besides its pool, and a case for a base class has to stand after those of its
        // subclasses. Character has no case, so passing one ends in the exception below.
        switch (actor)
        {
            case Pickup pickup:
                ReturnPickup(pickup);
                break;
            case Obstacle obstacle:
                ReturnObstacle(obstacle);
                break;
            case Platform platform:
                ReturnPlatform(platform);
                break;
            case Danger danger:
                ReturnDanger(danger);
                break;
            case Weapon weapon:
                ReturnWeapon(weapon);
                break;
            case Boss boss:
                ReturnBoss(boss);
                break;
            case Minion minion:
                ReturnMinion(minion);
                break;
            case Segment segment:
                ReturnSegment(segment);
                break;
            case Effect effect:
                ReturnEffect(effect);
                break;
            case BeamWeapon beamWeapon:
                ReturnBeamWeapon(beamWeapon);
                break;
            case ProjectileWeapon projectileWeapon:
                ReturnProjectileWeapon(projectileWeapon);
                break;
            case Projectile projectile:
                ReturnProjectile(projectile);
                break;
            case GameActor gameActor:
                ReturnGameActor(gameActor);
                break;
            case Bomb bomb:
                ReturnBomb(bomb);
                break;
            // Failing loudly keeps an actor without a pool from being dropped unnoticed by the
            // cull pass.
            default:
                throw new InvalidOperationException(
                    $"Object with Type {actor.Type} should be removed, but no code path satisfies."
                );
        }
    }

    /// <summary>
    /// As with the other actor returns, GameAssetPool.ReturnElement parks the actor, resets it, and
    /// then sends its visual back to the pool of its asset key.
    /// </summary>
    public void ReturnPickup(Pickup pickup) => m_PickupPool.ReturnElement(pickup);

    public void ReturnObstacle(Obstacle obstacle) => m_ObstaclePool.ReturnElement(obstacle);

    public void ReturnPlatform(Platform platform) => m_PlatformPool.ReturnElement(platform);

    public void ReturnDanger(Danger danger) => m_DangerPool.ReturnElement(danger);

    public void ReturnWeapon(Weapon weapon) => m_WeaponPool.ReturnElement(weapon);

    public void ReturnBoss(Boss boss) => m_BossPool.ReturnElement(boss);

    public void ReturnMinion(Minion minion) => m_MinionPool.ReturnElement(minion);

    public void ReturnSegment(Segment segment) => m_SegmentPool.ReturnElement(segment);

    public void ReturnEffect(Effect effect) => m_EffectPool.ReturnElement(effect);

    public void ReturnBeamWeapon(BeamWeapon beamWeapon) => m_BeamWeaponPool.ReturnElement(beamWeapon);

    public void ReturnProjectileWeapon(ProjectileWeapon projectileWeapon) =>
        m_ProjectileWeaponPool.ReturnElement(projectileWeapon);

    public void ReturnProjectile(Projectile projectile) => m_ProjectilePool.ReturnElement(projectile);

    public void ReturnGameActor(GameActor gameActor) => m_GameActorPool.ReturnElement(gameActor);

    /// <summary>
    /// Relies on the bomb pool, as GetBomb does, and so fails with a null reference if the ability
    /// was not in the loadout.
    /// </summary>
    public void ReturnBomb(Bomb bomb) => m_BombPool!.ReturnElement(bomb);

    /// <summary>
    /// The type only chooses the sizing for a pool not yet made. Pools are found by asset key
    /// alone, so two types that name the same prefab share one pool, sized by whichever asked
    /// first.
    /// </summary>
    public ActorVisual GetVisualPrefab(ActorTypeEnum type, string assetKey) =>
        LazyInitActorVisualPool(type, assetKey).Take();

    /// <summary>
    /// The key has to be the one the visual was taken with: a key that has no pool throws, and the
    /// key of another prefab would mix the two.
    /// </summary>
    public void ReturnVisualPrefab(string assetKey, ActorVisual visual) =>
        m_ActorVisualPoolMap.Return(assetKey, visual);

    /// <summary>
    /// Makes the pool without taking from it, so a caller can have it ready ahead of need; later
    /// calls with the same key get the same pool.
    /// </summary>
    public PrefabPool<DecorativeVisual> CreateDecorativePool(string assetKey) =>
        m_DecorativeVisualPoolMap.LazyInitVisualPool(assetKey, m_InitialSetup.PoolDataDecorativeVisuals);

    public DecorativeVisual GetDecorative(DecorativeDefinitionVO definition)
    {
        // The definition must name a prefab, since a null key makes the dictionary lookup throw.
        var visual = CreateDecorativePool(definition.VisualPrefabID!).Take();
        visual.InitFromPool(definition);
        return visual;
    }

    public void ReturnDecorative(DecorativeVisual visual)
    {
        // The key is read from the visual's own definition, so this comes before the reset.
        m_DecorativeVisualPoolMap.Return(visual.Definition.VisualPrefabID!, visual);
        visual.ResetToPool();
    }

    public TertiaryVisual GetTertiaryVisualPrefab(string assetKey) =>
        m_TertiaryVisualPoolMap.LazyInitVisualPool(assetKey, m_InitialSetup.PoolDataTertiaryVisuals).Take();

    public void ReturnTertiaryVisualPrefab(string assetKey, TertiaryVisual visual) =>
        m_TertiaryVisualPoolMap.Return(assetKey, visual);

    /// <summary>
    /// The weapon in the hand is a tertiary visual with a prefab key of its own, pooled apart from
    /// the visual that the Weapon actor wears.
    /// </summary>
    public TertiaryVisual GetWeaponVisualForHolding(WeaponSessionVO weaponSessionVO) =>
        GetTertiaryVisualPrefab(weaponSessionVO.Definition.HoldingWeaponPrefabID);

    /// <summary>
    /// Pass a session with the same definition as at the taking, because the key is worked out
    /// again from it.
    /// </summary>
    public void ReturnWeaponVisualForHolding(WeaponSessionVO weaponSessionVO, TertiaryVisual weapon) =>
        ReturnTertiaryVisualPrefab(weaponSessionVO.Definition.HoldingWeaponPrefabID, weapon);

    public BeamWeaponPartVisual GetBeamWeaponPartVisual(BeamWeaponPartDefinitionVO definition)
    {
        var visual = m_BeamWeaponPartVisualPoolMap
            .LazyInitVisualPool(definition.AssetKey, m_InitialSetup.PoolDataBeamWeaponPartVisuals)
            .Take();
        // The visual carries its definition while it is out, which is how
        // ReturnBeamWeaponPartVisual finds the pool without being given a key.
        visual.Definition = definition;
        return visual;
    }

    public void ReturnBeamWeaponPartVisual(BeamWeaponPartVisual visual)
    {
        // Must come before the definition is cleared, as it supplies the key. A second return of
        // the same visual therefore fails on the null definition before it reaches the pool.
        m_BeamWeaponPartVisualPoolMap.Return(visual.Definition!.AssetKey, visual);
        visual.Definition = null!;
    }

    /// <summary>
    /// Disposes the pools in the order they were made, then clears Instance, without which
    /// CreateInstance would refuse to build the pools of the next run.
    /// </summary>
    protected override void DisposeSelf()
    {
        foreach (var pool in m_AllPools)
            pool.Dispose();
        m_AllPools.Clear();
        Instance = null!;
        base.DisposeSelf();
    }

    private GameAssetPool<T> CreateActorPool<T>(ActorTypeEnum type, PoolDataVO sizing)
        where T : AbstractActor
    {
        // The prefab name is built from the class name, so renaming an actor class also changes
        // the asset that is loaded.
        var pool = new GameAssetPool<T>(m_PoolsRoot, type, typeof(T).Name + ACTOR_ASSET_SUFFIX, this, sizing);
        m_AllPools.Add(pool);
        return pool;
    }

    /// <summary>
    /// Takes no sizing, because each pool in the map gets its own when its key is first requested.
    /// </summary>
    private VisualPoolMap<T> CreateVisualPoolMap<T>()
        where T : VBehaviour
    {
        var map = new VisualPoolMap<T>(m_PoolsRoot);
        m_AllPools.Add(map);
        return map;
    }

    private PrefabPool<ActorVisual> LazyInitActorVisualPool(ActorTypeEnum type, string assetKey)
    {
        // Runs on each call, even when the pool exists, so a type without an arm throws every
        // time. BOSS_BEAM_WEAPON is such a type: the visuals of beam parts come through
        // GetBeamWeaponPartVisual. GAME_ACTOR uses one sizing for both its actors and their
        // visuals.
        var sizing = type switch
        {
            ActorTypeEnum.CHARACTER => m_InitialSetup.PoolDataCharacterVisuals,
            ActorTypeEnum.WEAPON => m_InitialSetup.PoolDataWeaponVisuals,
            ActorTypeEnum.BOMB => m_InitialSetup.PoolDataBombVisuals,
            ActorTypeEnum.BOSS => m_InitialSetup.PoolDataBossVisuals,
            ActorTypeEnum.BOSS_PROJECTILE_WEAPON => m_InitialSetup.PoolDataProjectileWeaponVisuals,
            ActorTypeEnum.PICKUP => m_InitialSetup.PoolDataPickupVisuals,
            ActorTypeEnum.OBSTACLE => m_InitialSetup.PoolDataObstacleVisuals,
            ActorTypeEnum.PLATFORM => m_InitialSetup.PoolDataPlatformVisuals,
            ActorTypeEnum.DANGER => m_InitialSetup.PoolDataDangerVisuals,
            ActorTypeEnum.MINION => m_InitialSetup.PoolDataMinionVisuals,
            ActorTypeEnum.PROJECTILE => m_InitialSetup.PoolDataProjectileVisuals,
            ActorTypeEnum.SEGMENT => m_InitialSetup.PoolDataSegmentVisuals,
            ActorTypeEnum.EFFECT => m_InitialSetup.PoolDataEffectVisuals,
            ActorTypeEnum.GAME_ACTOR => m_InitialSetup.PoolDataGameActor,
            _ => throw new NotSupportedException(
                $"Tried to create an actor visual pool for type {type} but no code path satisfies."
            ),
        };
        return m_ActorVisualPoolMap.LazyInitVisualPool(assetKey, sizing);
    }
}
