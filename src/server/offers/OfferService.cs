/*
 * Serves ads and an offerwall read from content, and keeps each player's token balance in the
 * database. Map binds the handlers; LoadAd works without an account, the rest act on the account
 * id they are given. The balance moves in two places: CompleteOffer adds an offer's reward and
 * Spend takes an amount away. Both record what they did in the same transaction as the change, so
 * a request that comes again finds that record and leaves the balance alone. What cannot be done
 * is answered by throwing a Refusal.
 */
namespace Corvane.Pallor.Server;

/// <summary>
/// The demonstration ads, and the offerwall with each player's balance. Both are listed in the content, by placement.
/// </summary>
internal sealed class OfferService(Database database, UserDataStore userData, ServedContent content)
{
    private const string CURRENCY = "Tokens";

    /// <summary>
    /// Starts at -1 so that the first increment gives 0, the first ad. With three ads, the counts
    /// 0, 1, 2, 3 pick 0, 1, 2, 0. Placements share the count, so a request for one moves the turn
    /// of the others. Past int.MaxValue it wraps to int.MinValue, which the mask turns into 0, so
    /// the index is not negative.
    /// </summary>
    private int m_AdsServed = -1;

    private Dictionary<string, List<Offer>> Walls =>
        content.ReadJson<Dictionary<string, List<Offer>>>("offers/offerwall.json");

    public void Map(Api api)
    {
        api.Open(Operations.LoadAd, LoadAd);
        api.ForPlayer(Operations.GetOffers, GetOffers);
        api.ForPlayer(Operations.CompleteOffer, CompleteOffer);
        api.ForPlayer(Operations.GetBalance, (accountID, _) => BalanceOf(accountID));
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
        // The copy made by "with" carries the player's flag, so the offer read from content stays
        // free of one player's state.
        return new([.. offers.Select(offer => offer with { IsCompleted = completed.Contains(offer.ID) })]);
    }

    private Done CompleteOffer(string accountID, OfferRequest request)
    {
        // The request names no placement, so every wall is searched. An id listed on two walls
        // pays the first one's reward and then shows as completed on both.
        var offer =
            Walls.Values.SelectMany(offers => offers).FirstOrDefault(offer => offer.ID == request.OfferID)
            ?? throw new Refusal(FailureEnum.NOT_FOUND, "There is no such offer.");
        return database.Transaction(() =>
        {
            // The count of inserted rows tells a first completion from a repeat: for a reward of
            // 50, the first call inserts 1 row and adds 50, the next inserts 0 and adds nothing,
            // and both answer OK.
            if (database.Execute("INSERT OR IGNORE INTO completed_offers VALUES ($1, $2)", accountID, offer.ID) > 0)
            {
                Credit(accountID, offer.Reward);
            }

            return Done.OK;
        });
    }

    // A spend is made once for its id: sent again, because its answer was lost, it is answered as the first time and
    // charges nothing more. Nothing that was spent ever comes back.
    private BalanceAnswer Spend(string accountID, SpendRequest request)
    {
        Refusal.UnlessName(request.ID, "A spend's id");
        // A negative amount would pass the balance test below and, being subtracted, raise the
        // balance.
        Refusal.Unless(request.Amount > 0, FailureEnum.INVALID_PARAMS, "Only a positive amount can be spent.");
        return database.Transaction(() =>
        {
            // The cast to a nullable tuple makes FirstOrDefault give null when there is no row; a
            // plain tuple would give an amount of 0, which reads as a withdrawn spend.
            var made = database
                .Query(
                    "SELECT amount, answer FROM spends WHERE account = $1 AND id = $2",
                    row => ((int Amount, int? Answer)?)(row.GetInt32(0), row.IsDBNull(1) ? null : row.GetInt32(1)),
                    accountID,
                    request.ID
                )
                .FirstOrDefault();
            if (made is { } spend)
            {
                // Only an earlier server gave a spend back, when its answer had been lost, and kept its id at 0.
                Refusal.Unless(spend.Amount > 0, FailureEnum.INVALID_PARAMS, "That spend was withdrawn.");
                // With 100 held, a spend of 30 stores the answer 70. If 20 more are spent and the
                // first is sent again, it still answers 70, not 50. A row without an answer gives
                // the present balance.
                return new BalanceAnswer(CURRENCY, spend.Answer ?? BalanceOf(accountID).Amount);
            }

            userData.Grow(accountID, UserDataStore.RowBytes(request.ID));
            // Test and subtraction are one statement, so the balance cannot fall below zero: 50
            // held allows a spend of 50, while 51 changes no row and is refused.
            int changed = database.Execute(
                "UPDATE accounts SET offerwall_balance = offerwall_balance - $2 WHERE id = $1 AND offerwall_balance >= $2",
                accountID,
                request.Amount
            );
            Refusal.Unless(changed > 0, FailureEnum.INSUFFICIENT_BALANCE, "The balance is too low.");
            var balance = BalanceOf(accountID);
            database.Execute(
                "INSERT INTO spends VALUES ($1, $2, $3, $4)",
                accountID,
                request.ID,
                request.Amount,
                balance.Amount
            );
            return balance;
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
