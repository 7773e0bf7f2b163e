namespace Corvane.Pallor.Services;

/// <summary>One row of the option chooser.</summary>
public sealed class DropdownCellVO(string label, bool isSelected) : VAbstractDataVO
{
    public string Label { get; } = label;
    public bool IsSelected { get; set; } = isSelected;
}
