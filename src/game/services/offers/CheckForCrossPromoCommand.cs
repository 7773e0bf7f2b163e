/*
 * Runs as a chain in which each check gets the next step as its completion callback: first the
 * FOUNDRY prompt, then the merchandise prompt, then the end of the command. A check that shows
 * nothing calls its callback at once; one that shows a prompt calls it after the prompt has played
 * out and the settings are saved. The kill switch and the very first check end the command before
 * the chain starts.
 */
namespace Corvane.Pallor.Services;

/// <summary>
/// Shows the two promotion prompts when they are due. One that was closed returns after some days; one that was used,
/// never.
/// </summary>
public sealed class CheckForCrossPromoCommand : AbstractCommand
{
    /// <summary>
    /// Set when a prompt is used during this run, so that the second one doesn't follow it.
    /// </summary>
    private bool m_WasCrossPromoInteracted;

    private static LocalSavedSettingsVO Settings => Application.LocalSettingsVO;

    protected override void ExecuteActual()
    {
        if (Application.AppDataVO.Config.CrossPromoKillSwitch)
        {
            CompleteCommand();
        }
        else if (Settings.FirstTimeCheckingCrossPromo)
        {
            // The first check only uses up this flag, so no promotion appears before a later run
            // of the command.
            Settings.FirstTimeCheckingCrossPromo = false;
            Application.SaveManager.ForceImmediateSettingLocalSave(CompleteCommand);
        }
        else
        {
            CheckCrossPromo<PromptCrossPromoFOUNDRYController>(
                Settings.HasFOUNDRYCrossPromoBeenShown,
                Settings.FOUNDRYCrossPromoLastShowTime,
                () => Settings.HasFOUNDRYCrossPromoBeenShown = true,
                time => Settings.FOUNDRYCrossPromoLastShowTime = time,
                CheckMerchPromo
            );
        }
    }

    private void CheckMerchPromo()
    {
        if (m_WasCrossPromoInteracted)
        {
            CompleteCommand();
            return;
        }

        CheckCrossPromo<PromptCrossPromoMerchController>(
            Settings.HasMerchCrossPromoBeenShown,
            Settings.MerchCrossPromoLastShowTime,
            () => Settings.HasMerchCrossPromoBeenShown = true,
            time => Settings.MerchCrossPromoLastShowTime = time,
            CompleteCommand
        );
    }

    private void CheckCrossPromo<T>(
        bool hasBeenShown,
        long lastShowTime,
        Action setHasBeenShown,
        Action<long> setLastShowTime,
        Action onComplete
    )
        where T : AbstractPromptCrossPromoController, new()
    {
        // Built before the checks because CanLoad reads the libraries that the prompt needs.
        var prompt = new T();
        // TotalDays keeps fractions: with an interval of 7, a prompt closed 6.9 days ago still
        // waits.
        if (
            hasBeenShown
            || !MenuPrompts.CanLoad(prompt)
            || (Time.UtcNow - DateTimeUtil.ToDateTime(lastShowTime)).TotalDays
                < Application.AppDataVO.Config.CrossPromoIntervalDays
        )
        {
            onComplete();
            return;
        }

        // The saved time is that of the closing press, not of the showing, so the interval counts
        // from there.
        prompt.OnClosePressed += () => setLastShowTime(DateTimeUtil.ToUnixTimestamp(Time.UtcNow));
        prompt.OnInteractPressed += () =>
        {
            setHasBeenShown();
            m_WasCrossPromoInteracted = true;
        };
        // The press handlers change the settings only in memory; this save writes them, and the
        // chain goes on after it.
        prompt.OnPlayOutComplete += (_, _) => Application.SaveManager.ForceImmediateSettingLocalSave(onComplete);
        Application.ContentManager.Show(prompt);
    }
}
