/*
 * Ties scores to the places where their audio is loaded: the menu and jingles have a fixed library
 * and key, while an episode's tune takes both from the app data. The scores are built with the
 * static fields, so a melody that Section rejects stops this type from initialising. ScoreRenderer
 * goes through Scores to make the Ogg files, which must exist before AddTo reads them.
 */
namespace Corvane.Pallor.Content.Music;

/// <summary>Puts each rendered piece into a library that is loaded where it plays.</summary>
internal sealed class Soundtrack : IContentSource
{
    private static readonly (Score Score, string Library, string Key)[] s_Pieces =
    [
        (new MenuWaltz(), "LibraryAudioInitial", AudioConstants.MUSIC_MAIN_MENU),
        (new WinJingle(), "LibraryGameOverUIAssets", "MusicGameOverWin.wav"),
        (new LoseJingle(), "LibraryGameOverUIAssets", "MusicGameOverLose.wav"),
    ];

    private static readonly Dictionary<EpisodeEnum, Score> s_EpisodeTunes = new()
    {
        [EpisodeEnum.PIRATE] = new PirateShanty(),
        [EpisodeEnum.CITY] = new CitySwing(),
        [EpisodeEnum.JUNKYARD] = new JunkyardStomp(),
        [EpisodeEnum.LIBRARY] = new LibraryChase(),
    };

    public static IEnumerable<Score> Scores => s_Pieces.Select(piece => piece.Score).Concat(s_EpisodeTunes.Values);

    public void AddTo(Catalogue catalogue)
    {
        foreach (var (score, library, key) in s_Pieces)
            Add(catalogue.Library(library), key, score);
        foreach (var episode in catalogue.AppData["GameDefinition"]!["EpisodeDefinitions"]!.AsArray())
        {
            // Single throws when no tune or more than one matches, so an episode in the app data
            // without an entry in s_EpisodeTunes stops the packing.
            var tune = s_EpisodeTunes
                .Single(pair => EpisodeConstants.GetIDForType(pair.Key) == (string?)episode!["ID"])
                .Value;
            Add(
                catalogue.Library((string)episode!["EnvironmentAssetLibrary"]!),
                (string)episode["MusicAssetKey"]!,
                tune
            );
        }
    }

    private static void Add(Library library, string key, Score score) =>
        library.Add(
            key,
            AudioClip.FromOgg(
                Path.GetFileNameWithoutExtension(key),
                File.ReadAllBytes(ContentFolder.PathOf(score.FileName))
            )
        );
}
