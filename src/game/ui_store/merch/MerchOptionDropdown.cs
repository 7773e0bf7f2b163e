/*
 * Shows one product option as a row and writes the player's choice into the selection that the
 * rows of a page share. Init must run before the row is read, since the selection and the option's
 * name come from there. A press opens a modal list of the valid values; a new pick is stored,
 * drawn and announced by index, so that the owner can settle the rows after it. The row keeps no
 * copy of the choice.
 */
namespace Corvane.Pallor.UIStore;

/// <summary>Whether an option can be chosen yet.</summary>
public enum MerchOptionDropdownState
{
    ENABLED,
    DISABLED,
}

/// <summary>The row of one product option, which shows its choice and opens the list of its values.</summary>
public sealed class MerchOptionDropdown : VBehaviour
{
    public const string PREFAB = "MerchOptionDropdown_VProc.prefab";

    public SceneObject EnabledGO = null!;
    public SceneObject DisabledGO = null!;
    public Button EnabledSelectBtn = null!;
    public TextLabel EnabledOptionLbl = null!;
    public TextLabel DisabledOptionLbl = null!;

    private int m_Index;
    private string m_OptionName = "";
    private SelectedMerchItemVO m_SelectedMerchItemVO = null!;

    /// <summary>Carries the option's index.</summary>
    public event Action<int>? OnOptionChosen;

    public MerchOptionDropdownState State
    {
        get;
        set
        {
            field = value;
            UpdateLook();
        }
    }

    public bool HasChoice => m_SelectedMerchItemVO.IsOptionSelected(m_OptionName);

    private string? Choice => m_SelectedMerchItemVO.GetSelectedOption(m_OptionName);

    public void Init(
        int index,
        StorefrontOption option,
        SelectedMerchItemVO selectedMerchItemVO,
        MerchOptionDropdownState state
    )
    {
        (m_Index, m_OptionName, m_SelectedMerchItemVO) = (index, option.Name, selectedMerchItemVO);
        EnabledSelectBtn.OnClick += ShowValues;
        // An option with exactly one valid value is chosen here, without raising OnOptionChosen.
        // This precedes State, whose setter draws the label from the choice.
        if (selectedMerchItemVO.GetValidOptionValues(m_OptionName) is [var onlyValue])
            selectedMerchItemVO.SelectOption(m_OptionName, onlyValue);
        State = state;
    }

    public bool IsSelectedOptionValid() => m_SelectedMerchItemVO.IsSelectedOptionValid(m_OptionName);

    /// <summary>
    /// Raises no event, so the owner can call it while handling OnOptionChosen without starting
    /// another round.
    /// </summary>
    public void ResetChoice()
    {
        m_SelectedMerchItemVO.DeselectOption(m_OptionName);
        UpdateLook();
    }

    protected override void DisposeSelf()
    {
        OnOptionChosen = null;
        EnabledSelectBtn.OnClick -= ShowValues;
        base.DisposeSelf();
    }

    private void ShowValues()
    {
        var values = new DropdownVO(m_OptionName, m_SelectedMerchItemVO.GetValidOptionValues(m_OptionName), Choice);
        Application.ContentManager.Show(new ModalDropdownController(values)).OnElementChosen += HandleOnElementChosen;
    }

    private void HandleOnElementChosen(DropdownVO values)
    {
        string? chosen = values.SelectedCell?.Label;
        // Picking the present value again ends here, so the later rows are not settled anew. A
        // list without a selected cell gives null, which equals Choice while nothing is chosen.
        if (chosen == Choice)
            return;

        m_SelectedMerchItemVO.SelectOption(m_OptionName, chosen);
        UpdateLook();
        // Comes after the selection is written, because the handler tests the later rows against
        // it.
        OnOptionChosen.Dispatch(m_Index);
    }

    private void UpdateLook()
    {
        EnabledGO.SetActive(State == MerchOptionDropdownState.ENABLED);
        DisabledGO.SetActive(State == MerchOptionDropdownState.DISABLED);
        EnabledOptionLbl.Text = DisabledOptionLbl.Text = HasChoice ? $"{m_OptionName}: {Choice}" : m_OptionName;
    }
}
