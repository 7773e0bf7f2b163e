using Corvane.Pallor.Contract;

namespace Corvane.Pallor.Online;

/// <summary>
/// The demonstration offerwall, whose balance our own server keeps. Its calls share a lane, so that a balance is read
/// only after the offers taken before it.
/// </summary>
internal sealed class OfferwallClient(ServerConnection server) : IOfferwallService
{
    private readonly Dictionary<string, List<Offer>> m_Walls = [];

    // The game pays only for a spend that is answered, so the next look at the balance withdraws one that was not.
    private readonly DeviceNote m_UnansweredSpend = new("pendingspend");
    private bool m_HasConsent;

    public event Action<string>? OnRequestSucceeded;
    public event Action<string, string>? OnRequestFailed;
    public event Action<string>? OnContentShown;
    public event Action<string>? OnContentDismissed;

    public void SetUserConsent(string consent) => m_HasConsent = consent == "1";

    public void RequestContent(string placement) =>
        server.Send(
            Operations.GetOffers,
            new(placement, m_HasConsent),
            answer =>
            {
                m_Walls[placement] = [.. answer.Offers];
                OnRequestSucceeded?.Invoke(placement);
            },
            failure => OnRequestFailed?.Invoke(placement, failure.Message),
            lane: this
        );

    public void ShowContent(string placement)
    {
        var offers = m_Walls.GetValueOrDefault(placement) ?? [];
        var sheet = new OfferwallSheet(offers, Claim, () => OnContentDismissed?.Invoke(placement));
        sheet.OnPlayInComplete += (_, _) => OnContentShown?.Invoke(placement);
        sheet.Open();
    }

    public void GetCurrencyBalance(Action<OfferwallBalance> onSuccess, Action<string> onError) =>
        AskBalance(Operations.GetBalance, new(m_UnansweredSpend.Read()), onSuccess, onError);

    public void SpendCurrency(int amount, Action<OfferwallBalance> onSuccess, Action<string> onError)
    {
        string id = Guid.NewGuid().ToString();
        m_UnansweredSpend.Write(id);
        AskBalance(Operations.SpendBalance, new(id, amount), onSuccess, onError);
    }

    private void Claim(Offer offer, Action<bool> onAnswer) =>
        server.Send(Operations.CompleteOffer, new(offer.ID), _ => onAnswer(true), _ => onAnswer(false), lane: this);

    private void AskBalance<TRequest>(
        Operation<TRequest, BalanceAnswer> operation,
        TRequest request,
        Action<OfferwallBalance> onSuccess,
        Action<string> onError
    ) =>
        server.Send(
            operation,
            request,
            balance =>
            {
                m_UnansweredSpend.Clear();
                onSuccess(new(balance.Currency, balance.Amount));
            },
            failure => onError(failure.Message),
            lane: this
        );
}
