namespace Corvane.Pallor.UIMenu;

/// <summary>The one way in which the menus sell for Tallow Soup: check the balance, ask, and take the price on yes.</summary>
public sealed record SoupPurchase(long Price, TallowSoupSpendTypeEnum SpendType, Action OnPaid)
{
    /// <summary>The player answered no.</summary>
    public Action? OnDeclined { get; init; }

    /// <summary>The balance was short, before or after the question; the player has been told.</summary>
    public Action? OnUnaffordable { get; init; }

    /// <summary>For questions whose texts are not in the copy table.</summary>
    public bool HasLiteralButtons { get; init; }

    /// <summary>Shows the question, adding the price and the two buttons to it.</summary>
    public void Offer(ErrorGenericDataVO question)
    {
        if (User.TallowSoup < Price)
        {
            question.Dispose();
            Application.ShowInsufficientTallowSoupError(Price);
            OnUnaffordable.Dispatch();
            return;
        }

        question.AddTallowSoup(Price);
        Application.ShowGenericError(
            HasLiteralButtons
                ? question.AddBlackButtonRaw("NO", OnDeclined).AddWhiteButtonRaw("YES", Pay)
                : question
                    .AddBlackButtonWithCopy("CP_MODAL_BUTTON_NO", OnDeclined)
                    .AddWhiteButtonWithCopy("CP_MODAL_BUTTON_YES", Pay)
        );
    }

    private void Pay() => (User.SpendTallowSoup(Price, SpendType, true) ? OnPaid : OnUnaffordable).Dispatch();
}
