namespace Corvane.Pallor.ContentModel;

/// <summary>Scales the damage and the speed of one projectile.</summary>
public sealed class ProjectileModifierVO(float damageModifier = 1, float speedModifier = 1) : VAbstractDataVO
{
    public float DamageModifier { get; set; } = damageModifier;
    public float SpeedModifier { get; set; } = speedModifier;
}
