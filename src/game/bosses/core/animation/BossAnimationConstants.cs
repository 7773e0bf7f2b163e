/*
 * Names the animator triggers that boss code sets, and maps weapon sizes and anger states to the
 * matching ones. The strings are the link to the animators, so a value must change together with
 * the parameter it names. The body triggers fall into two groups: those listed in
 * STATE_SPECIFIC_TRIGGERS, which belong to one command, and the rest, such as running, hurt,
 * angry, win and lose, which are left out of that list.
 */
namespace Corvane.Pallor.Bosses;

/// <summary>The triggers of a boss's body and face animators.</summary>
public static class BossAnimationConstants
{
    public const string TRIGGER_RUNNING = "Running";
    public const string TRIGGER_RANGE_CHANGE = "RangeChange";
    /// <summary>
    /// The three hurt triggers are chosen by HurtTriggerFor from the size of the weapon.
    /// </summary>
    public const string TRIGGER_HURT_SMALL = "Hurt_Small";
    public const string TRIGGER_HURT_MEDIUM = "Hurt_Medium";
    public const string TRIGGER_HURT_LARGE = "Hurt_Large";
    /// <summary>
    /// The three angry triggers are chosen by AngryTriggerFor from the boss's anger state.
    /// </summary>
    public const string TRIGGER_ANGRY_SMALL = "Angry_Small";
    public const string TRIGGER_ANGRY_MEDIUM = "Angry_Medium";
    public const string TRIGGER_ANGRY_LARGE = "Angry_Large";
    public const string TRIGGER_ATTACK_THROW_START = "AttackThrow_Start";
    public const string TRIGGER_ATTACK_SUMMON_START = "AttackSummon_Start";
    public const string TRIGGER_ATTACK_FINISH = "Attack_Finish";
    public const string TRIGGER_WIN = "Win";
    public const string TRIGGER_LOSE = "Lose";
    public const string TRIGGER_RUN_AWAY = "RunAway";
    public const string TRIGGER_RESURRECTION = "Resurrection";

    /// <summary>
    /// The triggers from here to the library ones belong to single attacks, and each also stands in
    /// STATE_SPECIFIC_TRIGGERS. A new attack trigger has to be added in both places, or code that
    /// goes through the list will miss it.
    /// </summary>
    public const string TRIGGER_PIRATE_TENTACLE_START = "AttackTentacle_Start";
    public const string TRIGGER_PIRATE_SHOOTING_START = "AttackShooting_Start";
    /// <summary>
    /// Some attacks have a second trigger besides their start trigger, for entering the attack
    /// itself; the others have only the start.
    /// </summary>
    public const string TRIGGER_PIRATE_SHOOTING_ENTER_ATTACK = "AttackShooting_EnterAttack";
    public const string TRIGGER_PIRATE_SHOWER_START = "AttackShower_Start";
    public const string TRIGGER_PIRATE_SHOWER_ENTER_ATTACK = "AttackShower_EnterAttack";

    public const string TRIGGER_CITY_TIRE_START = "AttackTire_Start";
    public const string TRIGGER_CITY_EYEBEAM_START = "AttackEyebeam_Start";
    public const string TRIGGER_CITY_EYEBEAM_ENTER_ATTACK = "AttackEyebeam_EnterAttack";
    public const string TRIGGER_CITY_ENGINE_START = "AttackEngine_Start";
    public const string TRIGGER_CITY_ENGINE_ENTER_ATTACK = "AttackEngine_EnterAttack";

    public const string TRIGGER_JUNKYARD_SMASH_START = "AttackSmash_Start";
    public const string TRIGGER_JUNKYARD_JAVELIN_START = "AttackJavelin_Start";
    public const string TRIGGER_JUNKYARD_ROLLER_START = "AttackRoller_Start";
    public const string TRIGGER_JUNKYARD_ROLLER_ENTER_ATTACK = "AttackRoller_EnterAttack";

    public const string TRIGGER_LIBRARY_SLASHING_START = "AttackSlashing_Start";
    public const string TRIGGER_LIBRARY_ARTILLERY_START = "AttackArtillery_Start";
    public const string TRIGGER_LIBRARY_ARTILLERY_ENTER_ATTACK = "AttackArtillery_EnterAttack";
    public const string TRIGGER_LIBRARY_GUNNING_START = "AttackGunning_Start";
    public const string TRIGGER_LIBRARY_GUNNING_ENTER_ATTACK = "AttackGunning_EnterAttack";

    /// <summary>
    /// The face triggers are for the face animator, not the body, and are absent from the list
    /// below. BossFaceEvents passes on the five expressions, while BossFaceAnimation sets the blink
    /// itself.
    /// </summary>
    public const string TRIGGER_FACE_NORMAL_FACE = "Normal_Face";
    public const string TRIGGER_FACE_BLINK = "Blink";
    public const string TRIGGER_FACE_ANGRY_FACE = "Angry_Face";
    public const string TRIGGER_FACE_HURT_FACE = "Hurt_Face";
    public const string TRIGGER_FACE_FORCE_FACE = "Force_Face";
    public const string TRIGGER_FACE_DEAD_FACE = "Dead_Face";

    /// <summary>The triggers that mean something only to the command that set them.</summary>
    public static readonly string[] STATE_SPECIFIC_TRIGGERS =
    [
        TRIGGER_PIRATE_TENTACLE_START,
        TRIGGER_PIRATE_SHOOTING_START,
        TRIGGER_PIRATE_SHOOTING_ENTER_ATTACK,
        TRIGGER_PIRATE_SHOWER_START,
        TRIGGER_PIRATE_SHOWER_ENTER_ATTACK,
        TRIGGER_CITY_TIRE_START,
        TRIGGER_CITY_EYEBEAM_START,
        TRIGGER_CITY_EYEBEAM_ENTER_ATTACK,
        TRIGGER_CITY_ENGINE_START,
        TRIGGER_CITY_ENGINE_ENTER_ATTACK,
        TRIGGER_JUNKYARD_SMASH_START,
        TRIGGER_JUNKYARD_JAVELIN_START,
        TRIGGER_JUNKYARD_ROLLER_START,
        TRIGGER_JUNKYARD_ROLLER_ENTER_ATTACK,
        TRIGGER_LIBRARY_SLASHING_START,
        TRIGGER_LIBRARY_ARTILLERY_START,
        TRIGGER_LIBRARY_ARTILLERY_ENTER_ATTACK,
        TRIGGER_LIBRARY_GUNNING_START,
        TRIGGER_LIBRARY_GUNNING_ENTER_ATTACK,
        TRIGGER_ATTACK_THROW_START,
        TRIGGER_ATTACK_SUMMON_START,
        TRIGGER_ATTACK_FINISH,
        TRIGGER_RANGE_CHANGE,
        TRIGGER_RESURRECTION,
    ];

    /// <summary>
    /// The last arm takes LARGE and any other value, so a size added to the enum plays the large
    /// reaction until it gets an arm of its own.
    /// </summary>
    public static string HurtTriggerFor(WeaponSizeEnum size) =>
        size switch
        {
            WeaponSizeEnum.SMALL => TRIGGER_HURT_SMALL,
            WeaponSizeEnum.MEDIUM => TRIGGER_HURT_MEDIUM,
            _ => TRIGGER_HURT_LARGE,
        };

    /// <summary>
    /// As with the hurt triggers, any state other than LIGHT and MEDIUM gives the large reaction;
    /// the method has no result that means no anger, so callers must decide beforehand whether to
    /// play one.
    /// </summary>
    public static string AngryTriggerFor(BossAngerStateEnum anger) =>
        anger switch
        {
            BossAngerStateEnum.LIGHT => TRIGGER_ANGRY_SMALL,
            BossAngerStateEnum.MEDIUM => TRIGGER_ANGRY_MEDIUM,
            _ => TRIGGER_ANGRY_LARGE,
        };
}
