using Corvane.Pallor.Contract;

namespace Corvane.Pallor.Online;

/// <summary>
/// The demonstration offerwall, whose balance our own server keeps. Its calls share a lane, so that a balance is read
/// only after the offers taken before it.
/// </summary>
internal sealed class OfferwallClient(ServerConnection server) : IOfferwallService
{
    private readonly Dictionary<string, List<Offer>> m_Walls = [];

    // Spends that were sent but not yet paid out in soup, each line an id and an amount. The server makes a spend once
    // for its id, so the next look at the balance sends each again: one that was made is answered as before, one that
    // never arrived is made now, and either is then counted in the balance that the game converts, once.
    private readonly DeviceNote m_UnpaidSpends = new("pendingspend");
    private int m_Settled;
    private string m_Currency = "";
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

    public void GetCurrencyBalance(Action<OfferwallBalance> onSuccess, Action<string> onError)
    {
        m_Settled = 0;
        Settle(
            UnpaidSpends(),
            () =>
                server.Send(
                    Operations.GetBalance,
                    new(),
                    balance =>
                    {
                        m_Currency = balance.Currency;
                        onSuccess(new(balance.Currency, balance.Amount + m_Settled));
                    },
                    failure => onError(failure.Message),
                    lane: this
                ),
            onError
        );
    }

    /// <summary>Spends what the balance read before holds beyond the unpaid spends, and pays those too.</summary>
    public void SpendCurrency(int amount, Action<OfferwallBalance> onSuccess, Action<string> onError)
    {
        int fresh = amount - m_Settled;
        if (fresh <= 0)
        {
            server.InLaterFrame(() => Pay(onSuccess, new(m_Currency, 0)));
            return;
        }

        string id = Guid.NewGuid().ToString();
        if (!m_UnpaidSpends.Write(string.Join('\n', [.. UnpaidSpends().Select(Line), Line((id, fresh))])))
        {
            server.InLaterFrame(() => onError("The device cannot keep a note of the spend."));
            return;
        }

        server.Send(
            Operations.SpendBalance,
            new(id, fresh),
            balance => Pay(onSuccess, new(balance.Currency, balance.Amount)),
            failure =>
            {
                ForgetIfNotMade(id, failure);
                onError(failure.Message);
            },
            lane: this
        );
    }

    private static string Line((string ID, int Amount) spend) => $"{spend.ID} {spend.Amount}";

    private List<(string ID, int Amount)> UnpaidSpends()
    {
        List<(string, int)> spends = [];
        foreach (string line in (m_UnpaidSpends.Read() ?? "").Split('\n', StringSplitOptions.RemoveEmptyEntries))
        {
            if (line.Split(' ') is [var id, var amount] && int.TryParse(amount, out int value) && value > 0)
            {
                spends.Add((id, value));
            }
            else
            {
                Log.Warning($"[Offerwall] - A note of an unpaid spend cannot be read, and is dropped: {line}");
            }
        }

        return spends;
    }

    // One after another, so that each is counted once.
    private void Settle(List<(string ID, int Amount)> spends, Action then, Action<string> onError)
    {
        if (spends is not [var (id, amount), .. var others])
        {
            then();
            return;
        }

        server.Send(
            Operations.SpendBalance,
            new(id, amount),
            _ =>
            {
                m_Settled += amount;
                Settle(others, then, onError);
            },
            failure =>
            {
                if (ForgetIfNotMade(id, failure))
                {
                    Settle(others, then, onError);
                }
                else
                {
                    onError(failure.Message);
                }
            },
            lane: this
        );
    }

    /// <summary>A spend that the server refused was never made, and is owed nothing.</summary>
    private bool ForgetIfNotMade(string id, Failure failure)
    {
        if (failure.Code is not (FailureEnum.INSUFFICIENT_BALANCE or FailureEnum.INVALID_PARAMS))
        {
            return false;
        }

        m_UnpaidSpends.Write(string.Join('\n', UnpaidSpends().Where(spend => spend.ID != id).Select(Line)));
        return true;
    }

    private void Pay(Action<OfferwallBalance> onSuccess, OfferwallBalance remainder)
    {
        m_UnpaidSpends.Clear();
        m_Settled = 0;
        onSuccess(remainder);
    }

    private void Claim(Offer offer, Action<bool> onAnswer) =>
        server.Send(Operations.CompleteOffer, new(offer.ID), _ => onAnswer(true), _ => onAnswer(false), lane: this);
}
