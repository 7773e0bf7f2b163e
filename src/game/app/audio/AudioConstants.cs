/*
 * Defines the audio group ids and the table from which PlayAudioClipGroup takes varied sounds.
 * Numbered turns a count into the numbers from 1 up and passes them to Listed, which makes the
 * file names. The table's entries are shared and keep state: PickNextClip stores the last index in
 * them, so one caller's pick affects the next caller's.
 */
using static Corvane.Pallor.App.AudioClipGroupEnum;
using static Corvane.Pallor.App.AudioClipGroupTypeEnum;

namespace Corvane.Pallor.App;

/// <summary>The game's audio groups and its table of clip groups.</summary>
public static class AudioConstants
{
    public const int INFINITE_LOOPS = AudioElement.INFINITE_LOOPS;
    /// <summary>
    /// CleanUpGame stops this group and GROUP_BOSS when a run is left, so a sound that must outlast
    /// the run belongs in another group.
    /// </summary>
    public const int GROUP_SFX = -1;
    public const int GROUP_MUSIC = -2;
    public const int GROUP_BOSS = -3;
    public const int GROUP_UI = -4;

    public const string MUSIC_MAIN_MENU = "MusicMainMenu.wav";

    /// <summary>
    /// For RANDOM_NO_REPEAT with 8 clips, a draw from 0 to 6 skips the last index: after 3, a draw
    /// of 3 becomes 4 and 6 becomes 7.
    /// </summary>
    public static readonly Dictionary<AudioClipGroupEnum, AudioClipGroupData> AUDIO_CLIP_GROUP_MAP = new()
    {
        [CHARACTER_STEP] = Numbered(SEQUENTIAL, "CharacterStep", 2),
        [CHARACER_TAKE_HIT] = Numbered(RANDOM, "CharacterTakeHit", 3),
        [SLURPEN_STEP] = Numbered(SEQUENTIAL, "SlurpenStep", 2),
        [QUILLAN_STEP] = Numbered(SEQUENTIAL, "QuillanStep", 2),
        [QUILLAN_GUN_SHOT] = Numbered(RANDOM_NO_REPEAT, "QuillanAttackShootFire", 8),
        [QUILLAN_WIN_THUD] = Numbered(RANDOM, "QuillanWinThud", 3),
        [QUILLAN_WIN_SQUISH] = Numbered(RANDOM, "QuillanWinSquish", 3),
        [MINION_ATTACK] = Numbered(RANDOM, "MinionAttack", 3),
        [MINION_IDLE] = Numbered(RANDOM, "MinionIdleLoop", 6),
        [JUMPER_ATTACK_WIND_UP] = Numbered(RANDOM, "JumperAttackWindUp", 3),
        [FLYER_IDLE] = Numbered(RANDOM, "FlyerIdleLoop", 6),
        [FLYER_ATTACK_WIND_UP] = Numbered(RANDOM, "FlyerAttackWindUp", 3),
        [FLYER_ATTACK] = Numbered(RANDOM, "FlyerAttack", 3),
        [FLYER_ATTACK_IMPACT] = Numbered(RANDOM, "FlyerAttackImpact", 3),
        // There is no second clip: the third stands in for it.
        [PIRATE_OBSTACLE] = Listed(RANDOM, "PirateObstacle", [1, 3, 3, 4, 5, 6]),
        [CITY_OBSTACLE] = Numbered(RANDOM, "CityObstacle", 2),
        [PICK_UP_KNOCK_AWAY] = Numbered(RANDOM, "PickUpKnockAway", 3),
        [ABILITY_SHIELD_BLOCK] = Numbered(RANDOM, "AbilityShieldBlock", 3),
    };

    private static AudioClipGroupData Numbered(AudioClipGroupTypeEnum type, string name, int count) =>
        Listed(type, name, Enumerable.Range(1, count));

    /// <summary>
    /// A number listed twice doubles that clip's chance under RANDOM: 1, 3, 3, 4, 5, 6 gives clip 3
    /// two chances in six.
    /// </summary>
    private static AudioClipGroupData Listed(AudioClipGroupTypeEnum type, string name, IEnumerable<int> numbers) =>
        new(type, [.. numbers.Select(number => $"{name}{number}.wav")]);
}
