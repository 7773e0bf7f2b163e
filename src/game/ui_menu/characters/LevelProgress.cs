namespace Corvane.Pallor.UIMenu;

/// <summary>How far a character has come towards the next level.</summary>
internal readonly record struct LevelProgress(int Level, long Gained, long Needed)
{
    private const int PRICE_STEP = 100;

    public float Fraction => (float)Gained / Needed;

    public long ToGo => Needed - Gained;

    /// <summary>For a character below the highest level.</summary>
    public static LevelProgress Of(CharacterEnum character)
    {
        int level = User.GetCharacterLevel(character);
        var curve = Definitions.XPDefinition;
        return new(
            level,
            User.GetCharacterXP(character) - curve.GetTotalXPForLevel(level),
            curve.GetXPForLevel(level + 1)
        );
    }

    /// <summary>The price of the missing experience, rounded up to whole hundreds.</summary>
    public int SkipCost(int costPerXP) => Maths.CeilToInt((float)ToGo * costPerXP / PRICE_STEP) * PRICE_STEP;
}
