/*
 * Copies the template row for each offer and hands a press on a row's button to the claim
 * callback, whose answer sets that row's state again. The dismissal callback waits until the sheet
 * has played out.
 */
using Corvane.Pallor.Contract;

namespace Corvane.Pallor.Online;

/// <summary>Lists the demonstration offers. Taking one is a single press.</summary>
internal sealed class OfferwallSheet(IReadOnlyList<Offer> offers, Action<Offer, Action<bool>> claim, Action onDismissed)
    : AbstractSheet<OfferwallSheetContent>(OfferwallSheetContent.PREFAB)
{
    protected override void Fill()
    {
        foreach (var offer in offers)
        {
            var row = Content.RowTemplate.Instantiate(Content.RowTemplate.Transform.Parent);
            row.SceneObject.SetActive(true);
            row.TitleText.Text = offer.Title;
            row.DescriptionText.Text = offer.Description;
            row.RewardText.Text = QuantityUtil.FormatQuantityLongForm(offer.Reward);
            ShowState(row, offer.IsCompleted);
            Listen(row.ClaimButton, () => Claim(offer, row));
        }
    }

    protected override void HandleClosePressed() => Close(onDismissed);

    private static void ShowState(OfferRow row, bool isCompleted)
    {
        row.ClaimButton.Interactable = !isCompleted;
        row.ClaimText.Text = isCompleted ? "DONE" : "CLAIM";
    }

    private void Claim(Offer offer, OfferRow row)
    {
        // Disabled before the claim goes out, so that a second press cannot send it again; a false
        // answer enables it once more.
        row.ClaimButton.Interactable = false;
        claim(
            offer,
            wasClaimed =>
            {
                // The answer may come after the player has closed the sheet, when the row can be
                // gone.
                if (row.IsAlive())
                {
                    ShowState(row, wasClaimed);
                }
            }
        );
    }
}
