/*
 * Builds two cross-promotion prompts and adds them to the library named by
 * StoreAssets.CROSS_PROMO_LIBRARY. Both come from the generic Prompt method, so they share one
 * layout, while AddTo supplies the content type, name, poster and button text of each.
 */
namespace Corvane.Pallor.Content.Screens;

/// <summary>The two promotions that the main menu shows now and then.</summary>
public sealed class PromotionScreens : IContentSource
{
    public void AddTo(Catalogue catalogue)
    {
        // The prompts bring their large posters along in the library that they ask for.
        catalogue
            .Library(StoreAssets.CROSS_PROMO_LIBRARY)
            .Add(
                "PromptCrossPromoFOUNDRY_VProc.prefab",
                Prompt<PromptCrossPromoFOUNDRYContent>(
                    "PromptCrossPromoFOUNDRY",
                    StorePictures.FoundryPoster,
                    "TAKE A LOOK"
                )
            )
            .Add(
                "PromptCrossPromoMerch_VProc.prefab",
                Prompt<PromptCrossPromoMerchContent>(
                    "PromptCrossPromoMerch",
                    StorePictures.MerchPoster,
                    "VISIT THE SHOP"
                )
            );
    }

    private static T Prompt<T>(string name, Picture poster, string invitation)
        where T : AbstractPromptCrossPromoContent, new()
    {
        var content = Kit.Screen<T>(name);
        // The dimmer and the panel both live in this group, so fading the group fades them
        // together. The dimmer is added first and therefore lies behind the panel.
        content.CanvasGroup = content.Group("Prompt");
        content.CanvasGroup.Dimmer(0.8f);
        // The panel takes its size from the poster, with 120 to spare in each direction: 60 on
        // every side of a centred poster.
        var frame = content.CanvasGroup.NightPanel(poster.Width + 120, poster.Height + 120).At(0, 30);
        // The thin frame is a child of the poster, and its negative inset makes it reach slightly
        // beyond the poster's edges.
        frame.Image(poster).Image("FrameThin").Fill(-Gap.XS);
        content.InteractButton = frame.Button(invitation, ButtonStyleEnum.BRASS, 600).Named("Interact").Bottom(30);
        content.CloseButton = frame.CloseButton().TopRight(44, 36);
        return content;
    }
}
