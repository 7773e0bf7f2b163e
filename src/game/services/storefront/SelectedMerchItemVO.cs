namespace Corvane.Pallor.Services;

/// <summary>
/// The player's choice of one product's options and quantity. Once in the cart it is the cart's line.
/// </summary>
public sealed class SelectedMerchItemVO : VAbstractDataVO
{
    public const long MIN_QUANTITY = 1;

    private readonly OrderedDictionary<string, MerchSelectionOptionVO> m_SelectedOptions = [];

    /// <summary>The product's details must have arrived.</summary>
    public SelectedMerchItemVO(MerchStoreItemVO itemVO)
    {
        MerchStoreItemVO = itemVO;
        foreach (var option in itemVO.Product.Options)
        {
            m_SelectedOptions[option.Name] = new MerchSelectionOptionVO(option.Name);
        }
    }

    public MerchStoreItemVO MerchStoreItemVO { get; }
    public MerchPricingVO PricingVO { get; } = new();
    public StorefrontVariant? ResolvedProductVariant { get; private set; }
    public bool IsPromotion { get; set; }
    public string PromotionKey { get; set; } = "";

    public long Quantity
    {
        get;
        set => field = Math.Max(value, MIN_QUANTITY);
    } = MIN_QUANTITY;

    /// <summary>Appends those of the source variants that have this value for this option.</summary>
    public static void UpdateValidVariants(
        List<StorefrontVariant> sourceVariants,
        List<StorefrontVariant> validVariants,
        string optionName,
        string? optionValue
    ) =>
        validVariants.AddRange(
            sourceVariants.Where(variant =>
                variant.SelectedOptions.TryGetValue(optionName, out string? value) && value == optionValue
            )
        );

    public bool AreAllOptionsSelected() => m_SelectedOptions.Keys.All(IsOptionSelected);

    public bool IsOptionSelected(string name) => !string.IsNullOrEmpty(GetSelectedOption(name));

    public string? GetSelectedOption(string name) => m_SelectedOptions[name].Value;

    public void SelectOption(string name, string? value) => m_SelectedOptions[name].Value = value;

    public void DeselectOption(string name) => SelectOption(name, null);

    /// <summary>Whether some variant has the values chosen for this option and for all before it.</summary>
    public bool IsSelectedOptionValid(string name) =>
        IsOptionSelected(name) && GetValidOptionValues(name).Contains(GetSelectedOption(name)!);

    /// <summary>
    /// The values that the options before this one leave open; none while one of those is not chosen.
    /// </summary>
    public List<string> GetValidOptionValues(string optionName) =>
        [
            .. Matching(m_SelectedOptions.Values.TakeWhile(option => option.Name != optionName))
                .Select(variant => variant.SelectedOptions.GetValueOrDefault(optionName))
                .OfType<string>()
                .Distinct(),
        ];

    public List<StorefrontVariant> GetValidVariantsBySelectedOptions() =>
        Matching(m_SelectedOptions.Values.Where(option => IsOptionSelected(option.Name)));

    public StorefrontVariant ResolveProductVariantBySelectedOptions() =>
        ResolvedProductVariant = GetValidVariantsBySelectedOptions()[0];

    public void UpdateValidPricing() => PricingVO.UpdatePricing(GetValidVariantsBySelectedOptions());

    public string GetSelectedOptionsString() =>
        string.Concat(m_SelectedOptions.Values.Select(option => $"{option.Name}: {option.Value}\n"));

    private List<StorefrontVariant> Matching(IEnumerable<MerchSelectionOptionVO> options)
    {
        List<StorefrontVariant> variants = [.. MerchStoreItemVO.AvailableVariants];
        foreach (var option in options)
        {
            List<StorefrontVariant> remaining = [];
            UpdateValidVariants(variants, remaining, option.Name, option.Value);
            variants = remaining;
        }

        return variants;
    }
}
