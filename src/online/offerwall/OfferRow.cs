/*
 * Holds the parts of one offer's row, which OfferwallSheet fills in and whose button it listens
 * to.
 */
namespace Corvane.Pallor.Online;

/// <summary>One offer on the demonstration offerwall.</summary>
public sealed class OfferRow : Component
{
    public TextLabel TitleText = null!;
    public TextLabel DescriptionText = null!;
    public TextLabel RewardText = null!;
    public Button ClaimButton = null!;
    public TextLabel ClaimText = null!;
}
