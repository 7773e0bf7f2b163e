/*
 * Holds the profile's prompts, upsell flag, merchandise offers, ad times and order log. The
 * properties store through Change and the offer lists through AddOnce and Remove, while the other
 * writers queue a save directly. A merchandise order begins in StartMerchTransaction, which logs a
 * record and returns it; the caller later hands that same record to a Complete, Cancel or Fail
 * method, and these all finish in EndMerchTransaction.
 */
namespace Corvane.Pallor.Profile;

// What the player has been shown or offered, and the log of merchandise orders.
public sealed partial class UserVO
{
    private bool m_HasSeenOsricFenwickPrompt;
    private bool m_HasSeenTutorialPrompt;
    private bool m_HasAcceptedNotificationsRequest;
    private bool m_HasUnseenLoginUpsell;
    private List<string> m_UnlockedMerchOffers = [];
    /// <summary>
    /// Independent of the unlocked list: unlocking or locking an offer does not change whether it
    /// is unseen, so a caller that wants both has to update both.
    /// </summary>
    private List<string> m_UnseenMerchOffers = [];
    private Dictionary<string, long> m_LastWatchedAdTimestamps = [];
    private List<UserMerchTransactionVO> m_MerchTransactions = [];

    public bool HasSeenOsricFenwickPrompt
    {
        get => m_HasSeenOsricFenwickPrompt;
        set => Change(ref m_HasSeenOsricFenwickPrompt, value);
    }

    public bool HasSeenTutorialPrompt
    {
        get => m_HasSeenTutorialPrompt;
        set => Change(ref m_HasSeenTutorialPrompt, value);
    }

    public bool HasAcceptedNotificationsRequest
    {
        get => m_HasAcceptedNotificationsRequest;
        set => Change(ref m_HasAcceptedNotificationsRequest, value);
    }

    public bool HasUnseenLoginUpsell() => m_HasUnseenLoginUpsell;

    public void AddUnseenLoginUpsell()
    {
        m_HasUnseenLoginUpsell = true;
        QueueForSave();
    }

    public void RemoveUnseenLoginUpsell()
    {
        m_HasUnseenLoginUpsell = false;
        QueueForSave();
    }

    /// <summary>
    /// A null or empty ID is ignored, so a caller may pass an optional ID without testing it first.
    /// </summary>
    public void AddUnseenMerchOffer(string? id)
    {
        if (!string.IsNullOrEmpty(id))
        {
            AddOnce(m_UnseenMerchOffers, id);
        }
    }

    public void RemoveUnseenMerchOffer(string id) => Remove(m_UnseenMerchOffers, id);

    /// <summary>
    /// Returns the stored list itself and not a copy, so it also shows later additions and
    /// removals.
    /// </summary>
    public List<string> GetUnseenMerchOffers() => m_UnseenMerchOffers;

    public bool HasUnseenMerchOffers() => m_UnseenMerchOffers.Count > 0;

    public void UnlockMerchOffer(string? id)
    {
        if (!string.IsNullOrEmpty(id))
        {
            AddOnce(m_UnlockedMerchOffers, id);
        }
    }

    public bool HasUnlockedMerchOffer(string id) => m_UnlockedMerchOffers.Contains(id);

    public List<string> GetUnlockedMerchOffers() => m_UnlockedMerchOffers;

    public void LockMerchOffer(string id) => Remove(m_UnlockedMerchOffers, id);

    /// <summary>The epoch for an ad that was never watched.</summary>
    public DateTime GetLastWatchedAdTime(string adID) =>
        DateTimeUtil.ToDateTime(m_LastWatchedAdTimestamps.GetValueOrDefault(adID));

    /// <summary>
    /// Overwrites the ad's earlier time, so one time is kept per ad.
    /// </summary>
    public void SetLastWatchedAdTime(string adID, DateTime timeStamp)
    {
        m_LastWatchedAdTimestamps[adID] = DateTimeUtil.ToUnixTimestamp(timeStamp);
        QueueForSave();
    }

    public UserMerchTransactionVO StartMerchTransaction(
        IStorefrontCart cart,
        IReadOnlyDictionary<string, SelectedMerchItemVO> cartItems
    )
    {
        var vo = new UserMerchTransactionVO
        {
            State = UserMerchTransactionState.STARTED,
            Subtotal = (float)cart.Subtotal,
            StartDateUTC = Time.UtcNow,
        };
        foreach (var line in cartItems.Values)
        {
            vo.AddCartItem(line);
        }

        // The log and the caller share this one object, which is why the later calls take the
        // record and need no lookup in the list.
        m_MerchTransactions.Add(vo);
        QueueForSave();
        return vo;
    }

    public void CompleteMerchTransactionPurchased(UserMerchTransactionVO vo) =>
        EndMerchTransaction(vo, UserMerchTransactionState.PURCHASE_COMPLETED);

    public void CompleteMerchTransactionAwarded(UserMerchTransactionVO vo, long tallowSoupAwarded)
    {
        vo.TallowSoupAwarded = tallowSoupAwarded;
        EndMerchTransaction(vo, UserMerchTransactionState.PURCHASE_AWARDED);
    }

    /// <summary>
    /// Cancelling takes the order out of the log. The record is still stamped, so a caller holding
    /// it sees CANCELLED and an end date.
    /// </summary>
    public void CancelMerchTransaction(UserMerchTransactionVO vo)
    {
        m_MerchTransactions.Remove(vo);
        EndMerchTransaction(vo, UserMerchTransactionState.CANCELLED);
    }

    /// <summary>
    /// Copies the error onto the record before closing it; the failed order stays in the log with
    /// its cause.
    /// </summary>
    public void FailMerchTransaction(UserMerchTransactionVO vo, StorefrontError e)
    {
        vo.ErrorType = e.Type;
        vo.ErrorReason = e.Description;
        EndMerchTransaction(vo, UserMerchTransactionState.FAILED);
    }

    /// <summary>
    /// The previous state is not consulted: when a record is ended twice, the later state and end
    /// date replace the earlier ones.
    /// </summary>
    private static void EndMerchTransaction(UserMerchTransactionVO vo, UserMerchTransactionState state)
    {
        vo.State = state;
        vo.EndDateUTC = Time.UtcNow;
        QueueForSave();
    }
}
