namespace Corvane.Pallor.Services;

/// <summary>One option of a product and the value chosen for it, if any.</summary>
public sealed class MerchSelectionOptionVO(string name) : VAbstractDataVO
{
    public string Name { get; } = name;
    public string? Value { get; set; }
}
