namespace Corvane.Pallor.ContentModel;

/// <summary>The source of a hit that the character took.</summary>
public enum DamageEnum
{
    NONE,
    BOSS,
    BOSS_PROJECTILE,
    WALKER,
    JUMPER,
    FLYER,
    DANGER,
    OBSTACLE,
}
