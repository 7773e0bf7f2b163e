namespace Corvane.Pallor.Server;

/// <summary>
/// The demonstration ads, and the offerwall with each player's balance. Both are listed in the content, by placement.
/// </summary>
internal sealed class OfferService(Database database, ServedContent content)
{
    private const string CURRENCY = "Tokens";

    private int m_AdsServed = -1;

    private Dictionary<string, List<Offer>> Walls =>
        content.ReadJson<Dictionary<string, List<Offer>>>("offers/offerwall.json");

    public void Map(Api api)
    {
        api.Open(Operations.LoadAd, LoadAd);
        api.ForPlayer(Operations.GetOffers, GetOffers);
        api.ForPlayer(Operations.CompleteOffer, CompleteOffer);
        api.ForPlayer(Operations.GetBalance, GetBalance);
        api.ForPlayer(Operations.SpendBalance, Spend);
    }

    // Ads take turns, and are the same for everyone.
    private Ad LoadAd(AdRequest request) =>
        content.ReadJson<Dictionary<string, List<Ad>>>("offers/ads.json").GetValueOrDefault(request.Placement)
            is { Count: > 0 } ads
            ? ads[(Interlocked.Increment(ref m_AdsServed) & int.MaxValue) % ads.Count]
            : throw new Refusal(FailureEnum.NOT_FOUND, "There is no ad for that placement.");

    private OffersAnswer GetOffers(string accountID, OffersRequest request)
    {
        var offers =
            Walls.GetValueOrDefault(request.Placement)
            ?? throw new Refusal(FailureEnum.NOT_FOUND, "There is no such placement.");
        var completed = database.Query(
            "SELECT offer FROM completed_offers WHERE account = $1",
            row => row.GetString(0),
            accountID
        );
        return new([.. offers.Select(offer => offer with { IsCompleted = completed.Contains(offer.ID) })]);
    }

    private Done CompleteOffer(string accountID, OfferRequest request)
    {
        var offer =
            Walls.Values.SelectMany(offers => offers).FirstOrDefault(offer => offer.ID == request.OfferID)
            ?? throw new Refusal(FailureEnum.NOT_FOUND, "There is no such offer.");
        return database.Transaction(() =>
        {
            if (database.Execute("INSERT OR IGNORE INTO completed_offers VALUES ($1, $2)", accountID, offer.ID) > 0)
            {
                Credit(accountID, offer.Reward);
            }

            return Done.OK;
        });
    }

    private BalanceAnswer GetBalance(string accountID, BalanceRequest request) =>
        database.Transaction(() =>
        {
            if (request.UnansweredSpendID is { } id)
            {
                Refusal.UnlessName(id, "A spend's id");
                Credit(
                    accountID,
                    database.Value<int>("SELECT amount FROM spends WHERE account = $1 AND id = $2", accountID, id)
                );
                database.Execute("INSERT OR REPLACE INTO spends VALUES ($1, $2, 0)", accountID, id);
            }

            return BalanceOf(accountID);
        });

    private BalanceAnswer Spend(string accountID, SpendRequest request)
    {
        Refusal.UnlessName(request.ID, "A spend's id");
        Refusal.Unless(request.Amount > 0, FailureEnum.INVALID_PARAMS, "Only a positive amount can be spent.");
        return database.Transaction(() =>
        {
            int recorded = database.Execute(
                "INSERT OR IGNORE INTO spends VALUES ($1, $2, $3)",
                accountID,
                request.ID,
                request.Amount
            );
            Refusal.Unless(recorded > 0, FailureEnum.INVALID_PARAMS, "That spend has been made or withdrawn.");
            int changed = database.Execute(
                "UPDATE accounts SET offerwall_balance = offerwall_balance - $2 WHERE id = $1 AND offerwall_balance >= $2",
                accountID,
                request.Amount
            );
            Refusal.Unless(changed > 0, FailureEnum.INSUFFICIENT_BALANCE, "The balance is too low.");
            return BalanceOf(accountID);
        });
    }

    private void Credit(string accountID, int amount) =>
        database.Execute(
            "UPDATE accounts SET offerwall_balance = offerwall_balance + $2 WHERE id = $1",
            accountID,
            amount
        );

    private BalanceAnswer BalanceOf(string accountID) =>
        new(CURRENCY, database.Value<int>("SELECT offerwall_balance FROM accounts WHERE id = $1", accountID));
}
