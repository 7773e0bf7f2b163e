namespace Corvane.Pallor.ContentModel;

/// <summary>The kind of a gameplay actor, by which pools and collisions are chosen.</summary>
public enum ActorTypeEnum
{
    CHARACTER,
    WEAPON,
    BOMB,
    BOSS,
    BOSS_COLLISION_RIG,
    BOSS_BEAM_WEAPON,
    BOSS_PROJECTILE_WEAPON,
    PICKUP,
    OBSTACLE,
    PLATFORM,
    DANGER,
    MINION,
    PROJECTILE,
    GAME_ACTOR,
    CAMERA_RIG,
    SEGMENT,
    EFFECT,
}
