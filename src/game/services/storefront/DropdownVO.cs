/*
 * Builds the chooser's rows from plain strings and preselects the current value.
 */
namespace Corvane.Pallor.Services;

/// <summary>What the option chooser lists, and the player's pick.</summary>
public sealed class DropdownVO : VAbstractDataVO
{
    public DropdownVO(string headerLbl, IEnumerable<string> optionValues, string? currentValue)
    {
        HeaderLbl = headerLbl;
        Cells = [.. optionValues.Select(value => new DropdownCellVO(value, value == currentValue))];
        // Null when no row equals the current value; among equal rows, the last one is taken.
        SelectedCell = Cells.FindLast(cell => cell.IsSelected);
    }

    public string HeaderLbl { get; }
    public List<DropdownCellVO> Cells { get; }
    public DropdownCellVO? SelectedCell { get; set; }
}
