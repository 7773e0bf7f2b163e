namespace Corvane.Pallor.Services;

/// <summary>Shows the offers that were unlocked when no card could show them.</summary>
public sealed class CheckForSpecialOffersCommand : AbstractCommand
{
    private static PallorApplication App => PallorApplication.Instance;

    protected override void ExecuteActual()
    {
        var user = App.UserVO;
        var data = new MainMenuUnlocksDataVO
        {
            ServerTimeUTC = App.ServerTimeUTC,
            UserDailyRewardVO = user.DailyRewardTracking,
            ShouldShowDailyReward = CheckForDailyRewardCommand.PrepareTodaysReward(
                user.DailyRewardTracking,
                App.ServerTimeUTC
            ),
            ShouldShowLoginUpsell = App.IsConnectedToNetwork && user.HasUnseenLoginUpsell(),
        };
        if (data.ShouldShowDailyReward)
        {
            data.DailyRewardDefinitionVO = App.AppDataVO.DailyRewards;
        }

        if (App.IsConnectedToNetwork)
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

        string[] shownIDs = [.. data.UnseenMerchUnlockIDs];
        var prompt = new PromptMainMenuUnlocksController(data);
        prompt.OnPlayOutComplete += (_, _) => MarkSeen(shownIDs);
        App.ContentManager.Show(prompt);
    }

    private static void CollectMerchOffers(UserVO user, List<string> showableIDs)
    {
        foreach (string id in user.GetUnseenMerchOffers().ToArray())
        {
            if (App.ShopifyManager?.GetMerchProductByID(id) != null)
            {
                showableIDs.Add(id);
            }
            else
            {
                user.RemoveUnseenMerchOffer(id);
                user.LockMerchOffer(id);
            }
        }
    }

    private void MarkSeen(string[] offerIDs)
    {
        foreach (string id in offerIDs)
        {
            App.UserVO.RemoveUnseenMerchOffer(id);
        }

        App.UserVO.RemoveUnseenLoginUpsell();
        CompleteCommand();
    }
}
