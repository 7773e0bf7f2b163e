namespace Corvane.Pallor.Services;

/// <summary>The outcome of the rewarded video that is being shown.</summary>
public enum TapdaqRewardedAdStateEnum
{
    NOT_RECEIVED,
    AWARDED,
    NO_AWARD,
}
