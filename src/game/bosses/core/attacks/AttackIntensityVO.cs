namespace Corvane.Pallor.Bosses;

/// <summary>The tuning of one attack at one intensity.</summary>
public abstract class AttackIntensityVO(AttackIntensityEnum intensity) : VAbstractDataVO
{
    public AttackIntensityEnum Intensity { get; } = intensity;

    /// <summary>Reads one row of an attack's tuning table.</summary>
    protected float ByIntensity(float easy, float medium, float hard, float dread) =>
        Intensity switch
        {
            AttackIntensityEnum.EASY => easy,
            AttackIntensityEnum.MEDIUM => medium,
            AttackIntensityEnum.HARD => hard,
            AttackIntensityEnum.DREAD => dread,
            _ => 0,
        };
}
