/*
 * Loads one run and hosts its world until the screen is disposed. PreloadContentHook requests the
 * libraries of the run and queues downloads for the display and the game-over prompt. Once the
 * prefab is ready, InitAfterPrefabLoadComplete builds the Environment and shows the
 * ViewGameController. The simulation waits until that display has played in, so the world stands
 * still behind the loader. GameSessionVO.IS_IN_GAME is true from the constructor to DisposeSelf.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>The screen that hosts one run: it fetches what the run needs, builds the world and opens the display.</summary>
public sealed class GameMainController : AbstractPallorGameController
{
    /// <summary>
    /// These three shares add up to 1, so the progress bar ends exactly full. A change to one has
    /// to be made up in the others.
    /// </summary>
    private const float CONTENT_SHARE = 0.1f;
    private const float MEMORY_SHARE = 0.1f;
    private const float DOWNLOAD_SHARE = 0.8f;
    /// <summary>
    /// Parts of the download share: 0.4 for the run and 0.3 for each of the two later screens,
    /// which again makes 1.
    /// </summary>
    private const float RUN_DOWNLOAD_SHARE = 0.4f;
    private const float SCREEN_DOWNLOAD_SHARE = 0.3f;

    private readonly GameSessionVO m_GameSessionVO;
    private Environment? m_Environment;
    private ViewGameController? m_ViewGameController;
    private LibraryPrefetch? m_ViewGameControllerAssetsToDownload;
    private LibraryPrefetch? m_PromptGameOverControllerAssetsToDownload;

    public GameMainController(GameSessionVO gameSessionVO)
        : base(ContentGroupConstants.GAME_VIEW, "GameMain_VProc.prefab", [])
    {
        m_GameSessionVO = gameSessionVO;
        GameSessionVO.IS_IN_GAME = true;
    }

    public static List<string> RequiredLibrariesForGameSessionVO(GameSessionVO session)
    {
        var game = session.Definition;
        var character = session.CharacterSession.Definition;
        List<string> libraries =
        [
            LibraryConstants.GAMEPLAY,
            "LibraryGPAudio",
            "LibraryGPMinionCommon",
            character.CharacterAssetLibrary,
            session.BossSession.BossAssetLibrary,
            session.EpisodeSession.Definition.EnvironmentAssetLibrary,
        ];
        // Without an active skin, or with a skin that names no library, nothing is added, which
        // keeps empty names out of the list.
        if (
            User.GetActiveCharacterSkin(character.Type) is { Length: > 0 } skinID
            && game.GetCharacterSkinDefinitionByID(skinID).AssetLibrary is { Length: > 0 } skinLibrary
        )
            libraries.Add(skinLibrary);
        // One library is added per weapon size, so the list can hold the same name twice if two
        // sizes share a library.
        foreach (var size in Enum.GetValues<WeaponSizeEnum>())
            libraries.Add(game.GetWeaponDefinitionByID(User.GetActiveWeaponSkin(character.Type, size)).AssetLibrary);
        return libraries;
    }

    public ContentLoadProgress? GetContentLoadProgress() => ContentLoadProgress;

    protected override float GetLoadingProgress()
    {
        // A prefetch that doesn't exist yet counts as 0. With content at 1, memory at 0.5, the
        // run's download at 1 and the screens at 0.5 and 0, downloads come to 0.4 + 0.15 = 0.55
        // and the result to 0.1 + 0.05 + 0.44 = 0.59.
        float screens =
            (m_ViewGameControllerAssetsToDownload?.Progress ?? 0)
            + (m_PromptGameOverControllerAssetsToDownload?.Progress ?? 0);
        float downloads = m_LibraryDownloadToDiskProgress * RUN_DOWNLOAD_SHARE + screens * SCREEN_DOWNLOAD_SHARE;
        return m_ContentPrefabLoadProgress * CONTENT_SHARE
            + m_LibraryLoadIntoMemoryProgress * MEMORY_SHARE
            + downloads * DOWNLOAD_SHARE;
    }

    protected override void PreloadContentHook(SequentialCommand sequence, LibraryHandle libraryHandle)
    {
        libraryHandle.AddLibraries(RequiredLibrariesForGameSessionVO(m_GameSessionVO));
        // Both prefetches add their download to the sequence as they are constructed, ahead of
        // anything the base hook appends.
        m_ViewGameControllerAssetsToDownload = new LibraryPrefetch(
            "ViewGameControllerLibraryDownload",
            ViewGameController.RequiredLibrariesForGameSessionVO(m_GameSessionVO),
            sequence
        );
        m_PromptGameOverControllerAssetsToDownload = new LibraryPrefetch(
            "PromptGameOverControllerLibraryDownload",
            PromptGameOverController.RequiredLibrariesForGameSessionVO(m_GameSessionVO),
            sequence
        );
        base.PreloadContentHook(sequence, libraryHandle);
    }

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        m_Environment = new Environment(m_GameSessionVO, RequireContent<GameMainContent>().GameWorldRoot);
        m_ViewGameController = new ViewGameController(m_GameSessionVO);
        // Attached before Show, so that the end of the play-in can't be missed. Without it the
        // loader would stay up and the simulation would never start.
        m_ViewGameController.OnPlayInComplete += HandleOnViewGamePlayedIn;
        Application.ContentManager.Show(m_ViewGameController);
    }

    /// <summary>
    /// This screen has no animation of its own, so it reports completion at once in both
    /// directions.
    /// </summary>
    protected override void PlayIn() => PlayInComplete();

    protected override void PlayOut() => PlayOutComplete();

    protected override void DisposeSelf()
    {
        // Detached before the environment is disposed, so that a late play-in can't start a
        // simulation that no longer exists.
        m_ViewGameController?.OnPlayInComplete -= HandleOnViewGamePlayedIn;
        GameSessionVO.IS_IN_GAME = false;
        m_Environment?.Dispose();
        // This matters for downloads cut short, since a finished prefetch has already disposed of
        // its handle.
        m_ViewGameControllerAssetsToDownload?.Dispose();
        m_PromptGameOverControllerAssetsToDownload?.Dispose();
        base.DisposeSelf();
    }

    private void HandleOnViewGamePlayedIn(object? sender, EventArgs args)
    {
        TrackSessionStart();
        Application.GenericLoader.Hide();
        m_Environment!.StartSimulation();
    }

    private void TrackSessionStart()
    {
        var episode = m_GameSessionVO.EpisodeSession;
        var character = m_GameSessionVO.CharacterSession.Definition;
        TrackingManager.Track(
            TrackingConstants.EVENT_GAME_SESSION_START,
            (TrackingConstants.PROP_EPISODE, episode.Definition.ID),
            (TrackingConstants.PROP_STAGE, episode.StageDefinition.ID),
            (TrackingConstants.PROP_CHARACTER, character.ID),
            (TrackingConstants.PROP_CHARACTER_LEVEL, User.GetCharacterLevel(character.Type))
        );
        // Sends one property for each ability in ABILITY_ORDER, true or false, so an ability that
        // was left at home is reported too.
        TrackingManager.Track(
            TrackingConstants.EVENT_GAME_SESSION_ABILITY_LOADOUT,
            [
                .. AbilityConstants.ABILITY_ORDER.Select(ability =>
                    (
                        TrackingConstants.PROP_ABILITY_EQUIPPED_PREFIX + ability,
                        (object)User.GetAbilityLoadout().Contains(ability)
                    )
                ),
            ]
        );
    }
}
