namespace Corvane.Pallor.Run;

/// <summary>The layers of the run's colliders, and which of them touch.</summary>
/// <remarks>
/// Only collider objects take these layers. A bomb is dropped on the character and explodes on any actor that it
/// touches, so it meets nothing but the boss and the minions.
/// </remarks>
public static class RunLayers
{
    public const int CHARACTER = 16;
    public const int WEAPON = 17;
    public const int BOMB = 18;
    public const int BOSS = 19;
    public const int BOSS_COLLISION_RIG = 20;
    public const int PICKUP = 21;
    public const int OBSTACLE = 22;
    public const int DANGER = 23;
    public const int MINION = 24;
    public const int PROJECTILE = 25;

    private const int LAYER_COUNT = 32;

    private static readonly (int Layer, int[] Touches)[] s_Contacts =
    [
        (WEAPON, [MINION, BOSS]),
        (BOMB, [MINION, BOSS]),
        (BOSS_COLLISION_RIG, [MINION, CHARACTER]),
        (PICKUP, [CHARACTER, BOSS, MINION, PROJECTILE]),
        (OBSTACLE, [CHARACTER]),
        (DANGER, [CHARACTER]),
        (MINION, [OBSTACLE, DANGER, MINION, CHARACTER, BOSS]),
        (PROJECTILE, [MINION, CHARACTER]),
    ];

    /// <summary>Makes these the only pairs in which the layers of the run report contacts.</summary>
    public static void Apply()
    {
        for (int layer = CHARACTER; layer <= PROJECTILE; layer++)
        {
            for (int other = 0; other < LAYER_COUNT; other++)
                TriggerWorld.SetLayersCollide(layer, other, false);
        }
        foreach (var (layer, touches) in s_Contacts)
        {
            foreach (int other in touches)
                TriggerWorld.SetLayersCollide(layer, other, true);
        }
    }
}
