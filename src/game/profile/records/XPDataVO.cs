/*
 * Keeps a character's XP and the level that follows from it in step. The XP setter clamps the
 * total and recounts the level, while saving and loading go by level and progress, then rebuild
 * the total from the current curve.
 */
namespace Corvane.Pallor.Profile;

/// <summary>
/// One character's experience. It is stored as a level and a fraction, so that retuning the curve keeps the level.
/// </summary>
public sealed class XPDataVO : VAbstractDataVO
{
    private XPDefinitionVO? m_Definition;
    private int m_XP;

    public int Level { get; private set; } = 1;

    public int XP
    {
        get => m_XP;
        set
        {
            int clamped = Math.Clamp(value, 0, Definition.GetTotalXPForLevel(Definition.CharacterMaxLevel));
            if (clamped == m_XP)
            {
                return;
            }

            m_XP = clamped;
            // Counts up from 1 so that a drop in XP lowers the level too. With totals of 100 for
            // level 2 and 300 for level 3, 150 XP stops at level 2.
            Level = 1;
            while (!IsAtTopLevel && m_XP >= Definition.GetTotalXPForLevel(Level + 1))
            {
                Level++;
            }
        }
    }

    private XPDefinitionVO Definition => m_Definition ??= Definitions.XPDefinition;

    private bool IsAtTopLevel => Level >= Definition.CharacterMaxLevel;

    protected override void SerializeProperties()
    {
        // The top level has no next total to measure against, so its progress is 0.
        float progress = IsAtTopLevel
            ? 0
            : Maths.InverseLerp(Definition.GetTotalXPForLevel(Level), Definition.GetTotalXPForLevel(Level + 1), m_XP);
        Serialization.SerializeElement("Level", Level);
        Serialization.SerializeElement("Progress", progress);
    }

    protected override void DeserializeProperties()
    {
        // Newer app data may have lowered the top level.
        Level = Math.Min(Serialization.DeserializeElement<int>("Level"), Definition.CharacterMaxLevel);
        // Sets the field, since the XP setter would recount Level. Level 2 with progress 0.25, a
        // total of 100 and a 200 XP step gives 150.
        m_XP = Definition.GetTotalXPForLevel(Level);
        if (!IsAtTopLevel)
        {
            m_XP += Maths.RoundToInt(
                Serialization.DeserializeElement<float>("Progress") * Definition.GetXPForLevel(Level + 1)
            );
        }
    }
}
