namespace Corvane.Pallor.UIStore;

/// <summary>Promotes the merchandise web shop.</summary>
public sealed class PromptCrossPromoMerchController()
    : AbstractPromptCrossPromoController(
        "PromptCrossPromoMerch_VProc.prefab",
        BuildSettings.MERCH_URL,
        TrackingConstants.EVENT_MERCH_CROSS_PROMO_TAPPED
    );
