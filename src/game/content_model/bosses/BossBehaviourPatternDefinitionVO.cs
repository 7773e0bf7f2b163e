/*
 * Pairs a command identifier with an intensity, filled either by the two-argument constructor or
 * by MapKeys when the definition is read from data.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>Names one boss command and how hard it is.</summary>
public sealed class BossBehaviourPatternDefinitionVO : AbstractDefinitionVO
{
    public string ID = null!;
    public AttackIntensityEnum Intensity;

    /// <summary>
    /// Leaves ID null until MapKeys fills it.
    /// </summary>
    public BossBehaviourPatternDefinitionVO() { }

    public BossBehaviourPatternDefinitionVO(string id, AttackIntensityEnum intensity)
    {
        ID = id;
        Intensity = intensity;
    }

    protected override void MapKeys(KeyMapper keys)
    {
        keys.Element(ref ID);
        keys.Element(ref Intensity);
    }
}
