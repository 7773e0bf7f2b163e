/*
 * Compares the clip names used by the game with the libraries that hold them and reports each one
 * found in the wrong place. Run makes three passes: source folders with fixed libraries, then each
 * boss with its own, then the shared clip groups. All three end in the local function Require,
 * which looks a key up in the catalogue.
 */
using System.Text.RegularExpressions;

namespace Corvane.Pallor.Content.Sounds;

/// <summary>Every clip is in a library that is loaded where the game plays it, because playing an unknown key throws.</summary>
internal sealed partial class SoundKeysCheck : IContentCheck
{
    private const string GAME_SOURCES = "../src/game/";
    private const string EVERYWHERE = "LibraryAudioInitial";
    private const string IN_A_RUN = "LibraryGPAudio";

    private static readonly Dictionary<string, string[]> s_LibrariesByFolder = new()
    {
        ["app"] = [EVERYWHERE],
        ["ui_menu"] = [EVERYWHERE, "LibraryAudioCommon"],
        ["ui_store"] = [EVERYWHERE],
        ["ui_game"] = [EVERYWHERE, "LibraryGameOverUIAssets"],
        ["run"] = [IN_A_RUN],
        ["minions"] = [IN_A_RUN],
    };

    /// <summary>
    /// Run indexes this by boss type, so a boss in the game definition without an entry stops the
    /// check with an exception.
    /// </summary>
    private static readonly Dictionary<BossEnum, string> s_BossFolders = new()
    {
        [BossEnum.TREASURE_CHEST] = "bosses/pirate",
        [BossEnum.TAXI_CAB] = "bosses/city",
        [BossEnum.SOUP_CAN] = "bosses/junkyard",
        [BossEnum.INKWELL] = "bosses/library",
    };

    public void Run(Catalogue catalogue, AppDataVO appData, Problems problems)
    {
        foreach (var (folder, libraries) in s_LibrariesByFolder)
            Require(KeysIn(folder), libraries);

        var bosses = appData.GameDefinition.BossDefinitions;
        foreach (var boss in bosses)
            Require(
                [
                    .. KeysIn(s_BossFolders[BossConstants.GetTypeForID(boss.ID)]),
                    .. BossConstants.BOSS_IMPACT_SFX_MAP[boss.ID].Values,
                ],
                [IN_A_RUN, boss.BossAssetLibrary]
            );
        // A group is not tied to one boss here, so the library of any boss will do.
        Require(
            AudioConstants.AUDIO_CLIP_GROUP_MAP.Values.SelectMany(group => group.AudioClips),
            [IN_A_RUN, .. bosses.Select(boss => boss.BossAssetLibrary)]
        );

        void Require(IEnumerable<string> keys, string[] libraries)
        {
            // A key that no library holds gives null, which is not among the names, so it is
            // reported just like a misplaced one.
            foreach (string key in keys)
                problems.Require(
                    libraries.Contains(catalogue.LibraryOf(key)?.Key),
                    key,
                    $"must be in {string.Join(" or ", libraries)}"
                );
        }
    }

    /// <summary>
    /// Group 1 is the name without its quotes. Only a whole literal of word characters ending in
    /// .wav is found, so a key assembled at run time goes unchecked.
    /// </summary>
    private static IEnumerable<string> KeysIn(string folder) =>
        ContentFolder
            .Files(GAME_SOURCES + folder, "*.cs")
            .SelectMany(file => ClipKey().Matches(File.ReadAllText(file)))
            .Select(match => match.Groups[1].Value);

    [GeneratedRegex(
        """
            "(\w+\.wav)"
            """
    )]
    private static partial Regex ClipKey();
}
