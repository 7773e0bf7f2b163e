using System.Text.RegularExpressions;

namespace Corvane.Pallor.Content.Sounds;

/// <summary>Every clip that the game's code or data names exists, because playing an unknown key throws.</summary>
internal sealed partial class SoundKeysCheck : IContentCheck
{
    private const string GAME_SOURCES = "../src/game";

    public void Run(Catalogue catalogue, AppDataVO appData, Problems problems)
    {
        var named = ContentFolder.Files(GAME_SOURCES, "*.cs").Select(File.ReadAllText).Append(catalogue.AppData.ToJsonString())
            .SelectMany(text => ClipKey().Matches(text)).Select(match => match.Groups[1].Value);
        foreach (string key in named.Concat(AudioConstants.AUDIO_CLIP_GROUP_MAP.Values.SelectMany(group => group.AudioClips)))
            problems.Require(catalogue.Find<AudioClip>(key) is not null, key, "is played, but no library holds it");
    }

    [GeneratedRegex("""
        "(\w+\.wav)"
        """)]
    private static partial Regex ClipKey();
}
