/*
 * Pairs each collider under the first object with each one under the second, inactive ones
 * included, so the number of calls is the product of the two counts.
 */
namespace Vellum.Framework;

/// <summary>Switches the collisions between two whole trees of scene objects.</summary>
public static class PhysicsUtil
{
    public static void IgnoreCollisionsBetween(SceneObject first, SceneObject second, bool ignoreState = true)
    {
        var others = second.GetComponentsInChildren<Collider>(includeInactive: true);
        foreach (var collider in first.GetComponentsInChildren<Collider>(includeInactive: true))
        {
            foreach (var other in others)
                TriggerWorld.IgnoreCollision(collider, other, ignoreState);
        }
    }
}
