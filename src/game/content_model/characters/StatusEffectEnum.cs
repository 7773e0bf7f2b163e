namespace Corvane.Pallor.ContentModel;

/// <summary>The ability effect that an actor is showing.</summary>
public enum StatusEffectEnum
{
    NONE,
    SHIELD,
    MAGNET,
    FORTUNE,
    DAZE,
    HEAL,
}
