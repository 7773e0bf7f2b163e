namespace Corvane.Pallor.Contract;

/// <summary>Asks for an ad. Our server personalises nothing, whatever it is allowed.</summary>
public sealed record AdRequest(string Placement, bool IsPersonalisationAllowed);

/// <summary>A demonstration ad: what it says, how long it runs, the page that it leads to and which picture it shows.</summary>
public sealed record Ad(string Headline, string Body, float Seconds, string Link, string Picture = "");

/// <summary>Asks for the offers of a placement.</summary>
public sealed record OffersRequest(string Placement, bool IsPersonalisationAllowed);

/// <summary>The offers on the wall.</summary>
public sealed record OffersAnswer(IReadOnlyList<Offer> Offers);

/// <summary>A demonstration offer, which pays each player once.</summary>
public sealed record Offer(string ID, string Title, string Description, int Reward, bool IsCompleted = false);

/// <summary>Names the offer that the player has taken.</summary>
public sealed record OfferRequest(string OfferID);

/// <summary>Asks for the player's offerwall balance.</summary>
public sealed record BalanceRequest;

/// <summary>
/// Takes an amount off the player's offerwall balance, once for each id: a spend sent again, because its answer was
/// lost, gets the first answer and takes nothing more.
/// </summary>
public sealed record SpendRequest(string ID, int Amount);

/// <summary>The player's offerwall balance.</summary>
public sealed record BalanceAnswer(string Currency, int Amount);
