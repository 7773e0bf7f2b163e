namespace Corvane.Pallor.Profile;

/// <summary>How Tallow Soup was earned. The member names are keys of the saved statistics.</summary>
public enum TallowSoupEarnTypeEnum
{
    COLLECTION = 0,
    ENEMIES = 1,
    GOALS = 2,
    DREAD_BONUS = 3,
    DAILY_REWARD = 4,
    MERCH = 6,
    ADS = 8,
    OFFERWALL = 9,
    CHEAT = 10,
    SERVER = 11,
}
