/*
 * Hands the daily reward over to its card and clears the prompt once the card raises OnDone;
 * play-in and play-out complete at once, so the prompt adds no animation of its own.
 */
namespace Corvane.Pallor.UIMenu;

/// <summary>Holds the daily reward's card until the player is done with it.</summary>
public sealed class PromptDailyRewardController()
    : AbstractPallorController(
        ContentGroupConstants.UGUI_PROMPT,
        "PromptDailyReward_VProc.prefab",
        [LibraryConstants.GAME_OVER_UI, LibraryConstants.META_GAME_UI, LibraryConstants.CORE_UI]
    )
{
    protected override void InitAfterPrefabLoadComplete()
    {
        base.InitAfterPrefabLoadComplete();
        var card = RequireContent<PromptDailyRewardContent>().DailyReward;
        // Subscribed before Init, so that a card which finishes during Init still closes the
        // prompt.
        card.OnDone += ClearSelf;
        card.Init();
    }

    protected override void PlayIn() => PlayInComplete();

    protected override void PlayOut() => PlayOutComplete();
}
