/*
 * Spawns a cell for each entry in data and tracks the choice in that same object. A tap writes
 * SelectedCell and unlocks Done; Done then hands data to OnElementChosen and dismisses the panel.
 * The close button dismisses without raising the event.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>A list of labels from which the player picks one and confirms it with Done.</summary>
public sealed class ModalDropdownController(DropdownVO data)
    : AbstractPanelController<ModalDropdownContent>(
        ContentGroupConstants.UGUI_DROPDOWN,
        "ModalDropdown_VProc.prefab",
        LibraryConstants.CORE_UI
    )
{
    private const uint ONE_FRAME = 1;

    private readonly List<DropdownCell> m_Cells = [];
    private UpdateHandle? m_DelayedExecutionHandle;

    public event Action<DropdownVO>? OnElementChosen;

    protected override float BackgroundAlpha => 1;

    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        InputManager.Instance.DispatchGamePaused();
        Content.HeaderLbl.Text = data.HeaderLbl.ToUpperInvariant();
        foreach (var value in data.Cells)
        {
            var cell = Spawn<DropdownCell>(DropdownCell.PREFAB);
            cell.Init(value, Content.DropdownContent);
            cell.OnSelected += HandleOnCellSelected;
            m_Cells.Add(cell);
        }
        // Done starts out usable when data arrives with a choice already made.
        Content.DoneBtn.Interactable = data.SelectedCell != null;
        Listen(Content.CloseBtn, Dismiss);
        Listen(Content.DoneBtn, HandleOnDone);
    }

    protected override void PlayIn()
    {
        Content.HeaderContainer.SetActive(false);
        m_DelayedExecutionHandle = UpdateHandle.Create("DropdownContent");
        // The header is switched off above and comes back one frame later, while the fade is under
        // way.
        m_DelayedExecutionHandle.CallLaterFrames(ONE_FRAME, () => Content.HeaderContainer.SetActive(true));
        FadeIn().Insert(ANIMATION_INSERT, Fade(Content.HeaderGroup, 1)).OnComplete(PlayInComplete);
    }

    protected override void PlayInComplete()
    {
        // Announced once the fade-in is over, whereas the hiding signal goes out as the fade-out
        // starts.
        Subscriber.Instance.Issue(SubscriberConstants.SHOWING_STORE_DROPDOWN);
        base.PlayInComplete();
    }

    protected override void PlayOut()
    {
        FadeOut()
            .Insert(0, Fade(Content.HeaderGroup, 0))
            .AppendInterval(PLAY_OUT_COMPLETE_DELAY)
            .OnComplete(PlayOutComplete);
        Subscriber.Instance.Issue(SubscriberConstants.HIDING_STORE_DROPDOWN);
    }

    protected override void DisposeSelf()
    {
        OnElementChosen = null;
        // Keeps the delayed header call from outliving the panel if it closes within that frame.
        m_DelayedExecutionHandle?.Dispose();
        base.DisposeSelf();
    }

    private void HandleOnCellSelected(DropdownCell selected)
    {
        // One pass sets the tapped cell and clears the others, so a single cell stays chosen.
        m_Cells.ForEach(cell => cell.IsSelected = cell == selected);
        data.SelectedCell = selected.DataVO;
        Content.DoneBtn.Interactable = true;
    }

    private void HandleOnDone()
    {
        // Has to precede Dismiss, since disposal clears the event's handlers.
        OnElementChosen.Dispatch(data);
        Dismiss();
    }
}
