namespace Corvane.Pallor.Services;

/// <summary>
/// A wall of offers, and the balance that the player has earned on it. Notifications name their placement.
/// </summary>
public interface IOfferwallService
{
    event Action<string>? OnRequestSucceeded;

    /// <summary>The placement and an error text.</summary>
    event Action<string, string>? OnRequestFailed;
    event Action<string>? OnContentShown;
    event Action<string>? OnContentDismissed;

    /// <summary>"1" when the player consents, else "0".</summary>
    void SetUserConsent(string consent);

    void RequestContent(string placement);

    void ShowContent(string placement);

    void GetCurrencyBalance(Action<OfferwallBalance> onSuccess, Action<string> onError);

    /// <summary>Answers with what remains.</summary>
    void SpendCurrency(int amount, Action<OfferwallBalance> onSuccess, Action<string> onError);
}

/// <summary>An amount of the offerwall's own currency.</summary>
public sealed record OfferwallBalance(string CurrencyName, int Amount);
