/*
 * Gathers what is still unseen in the profile, opens one prompt for all of it and marks it seen
 * once the prompt has played out. Without a connection neither merchandise nor the login
 * invitation is gathered, so the command completes and both stay unseen for a later run.
 */
namespace Corvane.Pallor.Services;

/// <summary>Shows the offers that were unlocked when no card could show them.</summary>
public sealed class CheckForSpecialOffersCommand : AbstractCommand
{
    protected override void ExecuteActual()
    {
        var user = User;
        // Building this data can change the profile: PrepareTodaysReward ends a streak that has
        // run out.
        var data = new MainMenuUnlocksDataVO
        {
            ServerTimeUTC = Application.ServerTimeUTC,
            UserDailyRewardVO = user.DailyRewardTracking,
            ShouldShowDailyReward = CheckForDailyRewardCommand.PrepareTodaysReward(
                user.DailyRewardTracking,
                Application.ServerTimeUTC
            ),
            ShouldShowLoginUpsell = Application.IsConnectedToNetwork && user.HasUnseenLoginUpsell(),
        };
        if (data.ShouldShowDailyReward)
        {
            data.DailyRewardDefinitionVO = Application.AppDataVO.DailyRewards;
        }

        if (Application.IsConnectedToNetwork)
        {
            CollectMerchOffers(user, data.UnseenMerchUnlockIDs);
        }

        // The prompt has no card for the daily reward, so that alone does not open it.
        if (data.UnseenMerchUnlockIDs.Count == 0 && !data.ShouldShowLoginUpsell)
        {
            CompleteCommand();
            return;
        }

        // These cards add libraries of their own as they load.
        if (!AssetManager.Instance.HasDefaultLibraryAssetBundlesURL)
        {
            CompleteCommand();
            return;
        }

        // A copy of the ids as the prompt opens, so that later changes to the data's list can't
        // alter which offers are marked seen.
        string[] shownIDs = [.. data.UnseenMerchUnlockIDs];
        var prompt = new PromptMainMenuUnlocksController(data);
        prompt.OnPlayOutComplete += (_, _) => MarkSeen(shownIDs);
        Application.ContentManager.Show(prompt);
    }

    private static void CollectMerchOffers(UserVO user, List<string> showableIDs)
    {
        // The loop removes unseen offers as it goes, so it walks a snapshot.
        foreach (string id in user.GetUnseenMerchOffers().ToArray())
        {
            if (Application.ShopifyManager?.GetMerchProductByID(id) != null)
            {
                showableIDs.Add(id);
            }
            else
            {
                // An offer without a product in the shop leaves the unseen ones and is locked
                // again, so that it isn't held as already unlocked.
                user.RemoveUnseenMerchOffer(id);
                user.LockMerchOffer(id);
            }
        }
    }

    private void MarkSeen(string[] offerIDs)
    {
        foreach (string id in offerIDs)
        {
            User.RemoveUnseenMerchOffer(id);
        }

        // Needs no condition: the prompt opens only with a connection, and then an unseen
        // invitation is part of it.
        User.RemoveUnseenLoginUpsell();
        CompleteCommand();
    }
}
