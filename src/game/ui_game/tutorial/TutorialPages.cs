namespace Corvane.Pallor.UIGame;

/// <summary>The pages of the tutorial, each named for the move that it waits for.</summary>
public enum TutorialPages
{
    CHANGE_LANE,
    JUMP,
    DOUBLE_JUMP,
    STOMP,
    PICK_UP_WEAPON,
    THROW_WEAPON,
    COLLECT_SOUP,
    COLLECT_HEALTH,
}
