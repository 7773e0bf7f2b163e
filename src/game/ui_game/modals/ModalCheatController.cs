/*
 * Pauses the run once the prefab has loaded, then builds one CheatCell for each entry of the data
 * source. The close button starts to work after the fade-in; it tells the listeners, clears the
 * dialog and resumes the run.
 */
namespace Corvane.Pallor.UIGame;

/// <summary>A developer's dialog that pauses the run and lists the cheats that its opener supplies.</summary>
public sealed class ModalCheatController(List<CheatCellVO> dataSource)
    : AbstractRunModalController("ModalCheat_VProc.prefab", [LibraryConstants.CORE_UI])
{
    private readonly List<CheatCell> m_CheatCells = [];

    public event Action? OnModalDismissed;

    // The content is the base's to dispose.
    private ModalCheatContent Content => RequireContent<ModalCheatContent>();

    /// <summary>
    /// Asks the cells on each read, so it follows every switch, and is false while there are no
    /// cells.
    /// </summary>
    public bool CheatsAreEnabled => m_CheatCells.Exists(cell => cell.IsCheatEnabled);

    protected override CanvasGroup ContentGroup => Content.ContentGroup;

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        InputManager.Instance.DispatchGamePaused();
        foreach (var cheat in dataSource)
        {
            var cell = AssetManager.Instance.CreateUnmanagedComponent<CheatCell>("CheatCell_VProc.prefab");
            cell.InitValues(cheat, Content.CheatContent);
            m_CheatCells.Add(cell);
        }
    }

    protected override void InitAfterPlayInComplete()
    {
        base.InitAfterPlayInComplete();
        Content.CloseBtn.OnClick += Close;
    }

    protected override void DisposeSelf()
    {
        OnModalDismissed = null;
        m_CheatCells.ForEach(cell => cell.Dispose());
        base.DisposeSelf();
    }

    private void Close()
    {
        // Unsubscribed first, so that a second press cannot run the closing steps again.
        Content.CloseBtn.OnClick -= Close;
        // DisposeSelf empties this event, so the listeners are called before the teardown starts.
        OnModalDismissed?.Invoke();
        ClearSelf();
        InputManager.Instance.DispatchGameResumed();
    }
}
