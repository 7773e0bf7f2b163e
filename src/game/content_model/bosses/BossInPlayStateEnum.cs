namespace Corvane.Pallor.ContentModel;

/// <summary>Where the boss is in its cycle of entering, fighting, leaving, dying and winning.</summary>
public enum BossInPlayStateEnum
{
    BENCHED,
    TRANSITION_INTO_PLAY,
    RESSURECT_BACK_INTO_PLAY,
    IN_PLAY,
    TRANSITION_OUT_OF_PLAY,
    PRE_DYING,
    DYING,
    DEAD,
    VICTORYFROMKILL,
    VICTORYFROMOBSTACLE,
}
