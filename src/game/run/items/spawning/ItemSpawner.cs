/*
 * Listens to the SpawnPatternManager and answers its events by looking up a definition, wrapping
 * it in a session object, taking an actor from GameAssetManager and passing it through SpawnActor
 * to the addActor callback. Soup and health share SpawnCollectable, while a weapon, obstacle,
 * platform or danger has its own lookup. A lucky soup also gets a LuckPoofManager, which stays in
 * m_LuckPoofList until it completes or the spawner is disposed.
 */
namespace Corvane.Pallor.Run;

/// <summary>Turns what the spawn patterns announce into pooled actors on the track.</summary>
public sealed class ItemSpawner : VAbstractDisposable
{
    private readonly GameSessionVO m_Session = GameDataManager.Instance.GameSessionVO;
    private readonly GameAssetManager m_GameAssetManager = GameAssetManager.Instance;
    private readonly List<LuckPoofManager> m_LuckPoofList = [];
    private readonly Action<AbstractActor> m_AddActor;

    public ItemSpawner(SpawnPatternManager patterns, Action<AbstractActor> addActor)
    {
        m_AddActor = addActor;
        patterns.OnSpawnTallowSoupPickup += HandleOnSpawnTallowSoupPickup;
        patterns.OnSpawnWeaponPickup += HandleOnSpawnWeaponPickup;
        patterns.OnSpawnHealthPickup += HandleOnSpawnHealthPickup;
        patterns.OnSpawnObstacle += HandleOnSpawnObstacle;
        patterns.OnSpawnPlatform += HandleOnSpawnPlatform;
        patterns.OnSpawnDanger += HandleOnSpawnDanger;
    }

    private GameDefinitionVO Definition => m_Session.Definition;
    private EpisodeDefinitionVO Episode => m_Session.EpisodeSession.Definition;

    public void HandleOnSpawnTallowSoupPickup(Vector3 position, TallowSoupTypeEnum type, bool isLuckSpawn)
    {
        string id = type switch
        {
            TallowSoupTypeEnum.X1 => PickupConstants.ID_TALLOW_SOUP_X1,
            TallowSoupTypeEnum.X2 => PickupConstants.ID_TALLOW_SOUP_X2,
            TallowSoupTypeEnum.X4 => PickupConstants.ID_TALLOW_SOUP_X4,
            TallowSoupTypeEnum.X6 => PickupConstants.ID_TALLOW_SOUP_X6,
            _ => throw new NotSupportedException(
                $"Tried to find pickup ID for tallow soup type {type}, but no code path satisfies!"
            ),
        };
        var soup = SpawnCollectable(id, (int)type, position);
        if (!isLuckSpawn)
            return;

        // The real soup is already on the track at the same place. The extra X1 is only its
        // disguise, with a quantity of 0: LuckPoofManager turns its collision off, and keeps the
        // real one scaled to nothing until the character is near.
        var luck = new LuckPoofManager(SpawnCollectable(PickupConstants.ID_TALLOW_SOUP_X1, 0, position), soup);
        luck.OnComplete += HandleOnLuckPoofComplete;
        m_LuckPoofList.Add(luck);
    }

    public void HandleOnSpawnWeaponPickup(Vector3 position, WeaponSizeEnum size)
    {
        // The pickup is found in steps: the active skin for this character and size gives the
        // weapon, and the weapon names its pickup.
        string weaponID = User.GetActiveWeaponSkin(m_Session.CharacterSession.Definition.Type, size);
        var pickup = Definition.GetPickupWeaponDefinitionByID(Definition.GetWeaponDefinitionByID(weaponID).PickupID);
        SpawnActor(m_GameAssetManager.GetPickup(new PickupSessionVO(pickup)), position);
    }

    public void HandleOnSpawnHealthPickup(Vector3 position) => SpawnCollectable(PickupConstants.ID_HEALTH, 1, position);

    public void HandleOnSpawnObstacle(Vector3 position, ObstacleSizeEnum size)
    {
        // The key is the enum's own name, such as SMALL, so the episode's table must use the same
        // spelling. A size it lacks is logged and nothing spawns.
        if (!Episode.ValidObstacles.TryGetValue(size.ToString(), out string? id))
        {
            Log.Error($"No obstacle of size {size} defined for episode {Episode.ID}");
            return;
        }
        var obstacle = m_GameAssetManager.GetObstacle(new ObstacleSessionVO(Definition.GetObstacleDefinitionByID(id)));
        obstacle.ObstacleSize = size;
        SpawnActor(obstacle, position);
    }

    public void HandleOnSpawnPlatform(Vector3 position, bool isRamp)
    {
        var platform = Definition.GetPlatformDefinitionByID(isRamp ? Episode.PlatformRampID : Episode.PlatformID);
        SpawnActor(m_GameAssetManager.GetPlatform(new PlatformSessionVO(platform)), position);
    }

    public void HandleOnSpawnDanger(Vector3 position)
    {
        var danger = Definition.GetDangerDefinitionByID(DangerConstants.ID_DANGER_SPIKES);
        SpawnActor(m_GameAssetManager.GetDanger(new DangerSessionVO(danger)), position);
    }

    protected override void DisposeSelf()
    {
        // Disposing a manager does not raise its OnComplete, so the list is not changed while it
        // is being walked.
        foreach (var luck in m_LuckPoofList)
            luck.Dispose();
        m_LuckPoofList.Clear();
        base.DisposeSelf();
    }

    private Pickup SpawnCollectable(string id, int quantity, Vector3 position)
    {
        var session = new PickupSessionVO(Definition.GetPickupCollectableDefinitionByID(id)) { Quantity = quantity };
        var pickup = m_GameAssetManager.GetPickup(session);
        SpawnActor(pickup, position);
        return pickup;
    }

    private void SpawnActor(AbstractActor actor, Vector3 position)
    {
        // Set first, so that the receiver gets the actor already in its place.
        actor.VirtualPosition = position;
        m_AddActor(actor);
    }

    private void HandleOnLuckPoofComplete(LuckPoofManager luck)
    {
        // Runs when the placeholder is culled. Disposing the manager takes its handlers off the
        // pickups, which the pool may soon hand out again.
        m_LuckPoofList.Remove(luck);
        luck.Dispose();
    }
}
