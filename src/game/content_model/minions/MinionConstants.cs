/*
 * Collects the strings that name minions and drive their animation: content identifiers,
 * portraits, and animator parameters for body and face. ConvertMinionEnumToConstant leads from a
 * kind to its identifier, and MinionSpawnDefinitionVO uses it to fill MinionID.
 */
namespace Corvane.Pallor.ContentModel;

/// <summary>The identifiers, portraits and animator parameters of the minions.</summary>
public static class MinionConstants
{
    /// <summary>
    /// The value says "goomba" where the code says walker. Changing it to match would change the
    /// MinionID of each walker's spawn request.
    /// </summary>
    public const string ID_WALKER = "minion_goomba";
    public const string ID_FLYER = "minion_flyer";
    public const string ID_JUMPER = "minion_jumper";

    public const string PORTRAIT_GOOMBA = "MinionPortrait1";
    public const string PORTRAIT_FLYER = "MinionPortrait2";
    public const string PORTRAIT_JUMPER = "MinionPortrait3";

    /// <summary>
    /// Animator parameters are matched by name, so a changed string needs the same change in the
    /// animator.
    /// </summary>
    public const string TRIGGER_ATTACK_SWIPE = "Attack_Swipe";
    public const string TRIGGER_ATTACK_SHOOTING_INTRO = "Attack_Shooting_Intro";
    public const string TRIGGER_ATTACK_SHOOTING_ATTACK = "Attack_Shooting_Attack";
    public const string TRIGGER_ATTACK_JUMP_INTRO = "Attack_Jump_Intro";
    public const string TRIGGER_ENTER_DAZE = "Enter_Daze";
    public const string TRIGGER_END_LOOP = "End_Loop";
    public const string TRIGGER_JUMP = "Jump";
    public const string TRIGGER_GET_HIT = "Get_Hit";
    public const string TRIGGER_GET_HIT_JUMP = "Get_Hit_Jump";
    public const string TRIGGER_GET_HIT_WEAPON = "Get_Hit_Weapon";
    public const string TRIGGER_DEATH = "Death";

    public const string TRIGGER_FACE_NORMAL_FACE = "Normal_Face";
    public const string TRIGGER_FACE_HURT_FACE = "Hurt_Face";
    public const string TRIGGER_FACE_ATTACK_FACE = "Attack_Face";
    public const string TRIGGER_FACE_DAZE_FACE = "Dazed_Face";
    public const string TRIGGER_FACE_DEAD_FACE = "Dead_Face";
    /// <summary>
    /// A bool, unlike the face triggers above: it keeps its value until it is set back, whereas a
    /// trigger resets once a transition uses it.
    /// </summary>
    public const string BOOL_FACE_CHARGE_FACE = "Charge_Face";

    /// <summary>
    /// Separate from s_IDs, so a new kind of minion must be added to both.
    /// </summary>
    public static readonly MinionOptionsEnum[] MINION_ORDER =
    [
        MinionOptionsEnum.WALKER,
        MinionOptionsEnum.FLYER,
        MinionOptionsEnum.JUMPER,
    ];

    private static readonly Dictionary<MinionOptionsEnum, string> s_IDs = new()
    {
        [MinionOptionsEnum.WALKER] = ID_WALKER,
        [MinionOptionsEnum.FLYER] = ID_FLYER,
        [MinionOptionsEnum.JUMPER] = ID_JUMPER,
    };

    /// <summary>
    /// Throws KeyNotFoundException for a kind that s_IDs lacks.
    /// </summary>
    public static string ConvertMinionEnumToConstant(MinionOptionsEnum minion) => s_IDs[minion];
}
