namespace Corvane.Pallor.UIStore;

/// <summary>Promotes the maker's other game.</summary>
public sealed class PromptCrossPromoFOUNDRYController()
    : AbstractPromptCrossPromoController(
        "PromptCrossPromoFOUNDRY_VProc.prefab",
        BuildSettings.FOUNDRY_APP_STORE_URL,
        TrackingConstants.EVENT_FOUNDRY_CROSS_PROMO_TAPPED
    );
