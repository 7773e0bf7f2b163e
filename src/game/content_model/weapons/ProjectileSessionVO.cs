/*
 * Joins a projectile definition to an optional modifier: speed is worked out once in the
 * constructor, damage at every read.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The state of one projectile; it can only be made during a run.</summary>
public sealed class ProjectileSessionVO : AbstractActorSessionVO<ProjectileDefinitionVO>
{
    private readonly ProjectileModifierVO m_Modifier;

    public ProjectileSessionVO(ProjectileDefinitionVO definition, ProjectileModifierVO? modifier = null)
        : base(definition)
    {
        // Without a modifier both factors are 1, which leaves the definition's values unchanged.
        m_Modifier = modifier ?? new();
        Speed =
            GameDataManager.Instance.GameSessionVO.Definition.InitialSetup.InitialCharacterSpeed
            * definition.SpeedModifierRelativeToCharacter
            * m_Modifier.SpeedModifier;
    }

    public bool WillCauseDamage { get; set; } = true;
    /// <summary>
    /// Rounds down, so 3 damage at a factor of 0.5 gives 1, and 1 damage gives 0.
    /// </summary>
    public int Damage => Maths.FloorToInt(Definition.Damage * m_Modifier.DamageModifier);
    public ActorTypeEnum OriginatingActorType => Definition.OriginatingActorType;
}
