/*
 * Gathers the strings with which code drives the animators, so that callers such as CharacterHands
 * and CharacterFaceAnimation share one spelling. The compiler cannot check a string against an
 * animator, so a change here must be matched there.
 */
namespace Corvane.Pallor.Run;

/// <summary>The parameters that every character's body and face animators answer to.</summary>
public static class CharacterAnimation
{
    public const string JUMP = "Jump";
    public const string STOMP_START = "Stomp_Start";
    public const string STOMP_ENTER_FALL = "Stomp_EnterFall";
    public const string STOMP_FINISH = "Stomp_Finish";
    public const string CHANGE_LANE_LEFT = "ChangeLane_Left";
    public const string CHANGE_LANE_RIGHT = "ChangeLane_Right";
    public const string PICKUP_ITEM = "Pickup_Item";
    public const string THROW_ITEM = "Throw_Item";
    public const string DROP_ITEM = "Drop_Item";
    /// <summary>
    /// CharacterHands sets these three as bools, at most one of them true at a time, while the
    /// pick-up, throw and drop names above are triggers.
    /// </summary>
    public const string HOLDING_SMALL = "Holding_Small";
    public const string HOLDING_MEDIUM = "Holding_Medium";
    public const string HOLDING_LARGE = "Holding_Large";
    public const string LOSE_OBSTACLE = "Lose_Obstacle";
    public const string LOSE_PIRATE_BOSS = "Lose_PirateBoss";
    public const string LOSE_CITY_BOSS = "Lose_CityBoss";
    public const string LOSE_JUNKYARD_BOSS = "Lose_JunkyardBoss";
    public const string LOSE_LIBRARY_BOSS = "Lose_LibraryBoss";

    public const string NORMAL_FACE = "Normal_Face";
    public const string BIG_SMILE_FACE = "Big_Smile_Face";
    public const string HURT_FACE = "Hurt_Face";
    public const string SMIRK_FACE = "Smirk_Face";
    public const string SURPRISE_FACE = "Surprise_Face";
    public const string SCARED_FACE = "Scared_Face";
    /// <summary>
    /// Set by the blink timer directly, not through ChangeFace, so a held face's countdown goes on.
    /// </summary>
    public const string BLINK = "Blink";
}
