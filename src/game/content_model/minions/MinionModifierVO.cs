namespace Corvane.Pallor.ContentModel;

/// <summary>Makes one minion faster or slower than its kind.</summary>
public sealed class MinionModifierVO(float speedModifier = 1) : VAbstractDataVO
{
    public float SpeedModifier { get; set; } = speedModifier;
}
