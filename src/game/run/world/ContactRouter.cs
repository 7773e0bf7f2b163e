/*
 * Turns a raw contact between an actor and a collider into one call on the director. Route drops
 * spent weapons and bombs, has FindTarget look up the other actor, and picks the call by the types
 * of the pair. The director receives the consequences; the one effect caused here is the explosion
 * of a bomb, in Detonate.
 */
namespace Corvane.Pallor.Run;

/// <summary>Finds the actor behind a touched collider and tells the director which pair has met.</summary>
public sealed class ContactRouter(GameplayDirector director)
{
    /// <summary>
    /// A pair without a case passes through the switch without effect, and so does a source whose
    /// target was not found.
    /// </summary>
    public void Route(AbstractActor source, Collider other)
    {
        // A weapon that has hit, or a bomb that has gone off, stays in the world until the next cull pass.
        if (source is Weapon or Bomb && source.IsCulled)
            return;

        switch (source, FindTarget(source, other))
        {
            // Comes first and accepts a missing target too, so a source type that is not listed
            // fails at its first contact. A new kind of colliding actor must be added here as well
            // as given its own cases.
            case (not (Weapon or Bomb or BossCollisionRig or Pickup or Obstacle or Danger or Minion or Projectile), _):
                throw new InvalidOperationException(
                    $"Object with Type {source.Type} should handle collision, but no code path satisfies."
                );
            case (Weapon weapon, Minion minion):
                director.MinionTakeHit(minion, weapon);
                break;
            case (Weapon weapon, Boss):
                director.BossTakeHit(weapon);
                break;
            // Any actor sets off the bomb, but a collider with no actor behind it does not.
            case (Bomb bomb, { } target):
                Detonate(bomb, target);
                break;
            case (BossCollisionRig, Minion minion):
                director.MinionTakeHitFromBoss(minion);
                break;
            case (BossCollisionRig, Character):
                director.CharacterTakeHitFromBoss();
                break;
            case (Pickup pickup, Character):
                director.CharacterPickup(pickup);
                break;
            case (Pickup pickup, Boss):
                director.BossKnockAwayPickup(pickup);
                break;
            case (Pickup pickup, Minion minion):
                director.MinionKnockAwayPickup(pickup, minion);
                break;
            case (Pickup pickup, Projectile projectile):
                director.ProjectileKnockAwayPickup(pickup, projectile);
                break;
            case (Obstacle obstacle, Character):
                director.CharacterCollisionWithObstacle(obstacle);
                break;
            case (Danger danger, Character):
                director.CharacterDangerCollision(danger);
                break;
            case (Minion minion, Obstacle obstacle):
                director.ObstacleMinionCollision(minion, obstacle);
                break;
            case (Minion minion, Danger danger):
                director.DangerMinionCollision(minion, danger);
                break;
            case (Minion minion, Minion otherMinion):
                director.MinionMinionCollision(minion, otherMinion);
                break;
            case (Minion minion, Character):
                director.CharacterMinionCollision(minion);
                break;
            case (Minion minion, Boss):
                director.BossMinionCollision(minion);
                break;
            case (Projectile projectile, Minion minion):
                director.ProjectileMinionCollision(minion, projectile);
                break;
            case (Projectile projectile, Character):
                director.CharacterProjectileCollision(projectile);
                break;
        }
    }

    private static AbstractActor? FindTarget(AbstractActor source, Collider other)
    {
        // The actor usually sits on the body that owns the collider. Failing that, the visual on
        // the collider itself leads to its actor, and without one the result is null.
        if (other.AttachedBody is { } body)
            return body.GetComponent<AbstractActor>() ?? other.GetComponent<ActorVisual>()?.Actor;
        // A collider without a body yields no target. It is logged for the boss rig and minions
        // and passed over silently for other sources.
        if (source is BossCollisionRig)
            Log.Error("Target Collider AttachedRigidBody is null");
        else if (source is Minion)
            Log.Error(other.Name);
        return null;
    }

    /// <summary>
    /// Reports a hit for minions and bosses, then explodes whatever the target was. The hit goes to
    /// the director before the bomb changes its own state.
    /// </summary>
    private void Detonate(Bomb bomb, AbstractActor target)
    {
        if (target is Minion minion)
            director.MinionTakeHit(minion, bomb);
        else if (target is Boss)
            director.BossTakeHit(bomb);
        bomb.Explode(target);
    }
}
