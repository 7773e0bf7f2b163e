/*
 * Formats run events as text and sends them through Write, which adds the prefix and passes them
 * to the host log. The public methods carry the Conditional attribute, so the symbol is tested
 * where the caller is compiled, and a dropped call doesn't evaluate its arguments either; keep
 * side effects out of them.
 */
using System.Diagnostics;

namespace Corvane.Pallor.Run;

/// <summary>A trace of what happens in a run. The calls and their texts are compiled out unless RUN_TRACE is defined.</summary>
public static class GameDebugUtil
{
    private const string TRACE = "RUN_TRACE";

    public enum DamageType
    {
        BOSS,
        BOSS_PROJECTILE,
        WALKER,
        JUMPER,
        FLYER,
        DANGER,
        OBSTACLE,
    }

    [Conditional(TRACE)]
    public static void LogStart(
        EpisodeEnum episode,
        EpisodeStageEnum stage,
        CharacterEnum character,
        int level,
        IEnumerable<AbilityTypeEnum> abilities
    ) => Write($"{episode} {stage} as {character} (level {level}) with {string.Join(", ", abilities)}");

    /// <summary>
    /// Paired figures are printed side by side, not summed: 30 and 12 appear as "soup 30+12".
    /// </summary>
    [Conditional(TRACE)]
    public static void LogEnd(
        long win,
        long distance,
        long pickupSoup,
        long killsSoup,
        long xp,
        long bossKills,
        long walkerKills
    ) =>
        Write($"End: win {win}, {distance} m, soup {pickupSoup}+{killsSoup}, xp {xp}, kills {bossKills}+{walkerKills}");

    [Conditional(TRACE)]
    public static void LogPlayerHit(DamageType damageType) => Write($"Hit by {damageType}");

    [Conditional(TRACE)]
    public static void LogMinionHit(string message) => Write(message);

    [Conditional(TRACE)]
    public static void LogMessage(string message) => Write(message);

    [Conditional(TRACE)]
    public static void LogInput(string message) => Write(message);

    [Conditional(TRACE)]
    public static void Log(string message) => Write(message);

    /// <summary>
    /// The log is named in full because plain Log would mean this class's own method.
    /// </summary>
    private static void Write(string message) => Engine.Host.Log.Info("[RUN] - " + message);
}
