/*
 * Builds three prompts on one common frame. Frame makes the modal, fills the fields that all three
 * contents inherit and adds the picture, the message and the two links. Each builder then chooses
 * a backdrop, decides whether the close button is shown, and adds its main button. MainButton and
 * Link only place and name a button; the caller fetches its caption and stores it.
 */
namespace Corvane.Pallor.Content.Screens;

/// <summary>The privacy and age questions of a first launch, and the settings' data-privacy prompt.</summary>
public sealed class ConsentScreens : IContentSource
{
    private const float WIDTH = 940;
    private const float TEXT_WIDTH = WIDTH - 2 * Scenery.PANEL_MARGIN - Gap.L;
    private const float LINK_WIDTH = 380;
    private const float MAIN_BUTTON_WIDTH = 560;

    public void AddTo(Catalogue catalogue)
    {
        catalogue.AddPrefab(PrivacyConsent());
        catalogue.AddPrefab(Age());
        catalogue.AddPrefab(DataPrivacy());
    }

    private static ErrorPrivacyConsentContent PrivacyConsent()
    {
        var content = Kit.Screen<ErrorPrivacyConsentContent>("ErrorPrivacyConsent");
        var frame = Frame(content, 1180, StorePictures.Usher);
        SetStage(frame);
        // The modal brings a close button with it. Hiding it leaves the links and Accept as the
        // buttons on show, and the content keeps no reference to it.
        frame.Close.Hidden();
        content.AcceptButton = MainButton(frame, "Accept");
        content.AcceptText = content.AcceptButton.Caption();
        return content;
    }

    private static ErrorAgeContent Age()
    {
        var content = Kit.Screen<ErrorAgeContent>("ErrorAge");
        var frame = Frame(content, 1180, Kit.Art("store/AgeTicket"));
        SetStage(frame);
        content.CloseButton = frame.Close;
        content.AgreeButton = MainButton(frame, "Agree");
        content.AgreeText = content.AgreeButton.Caption();
        return content;
    }

    private static PromptDataPrivacyContent DataPrivacy()
    {
        var content = Kit.Screen<PromptDataPrivacyContent>("PromptDataPrivacy");
        // The extra 140 of height makes room for a second button. ChangeConsent lands at 1320 -
        // 296 = 1024 from the top, close to where the main button stands on the shorter frames:
        // 1180 - 150 = 1030.
        var frame = Frame(content, 1320, Kit.Art("store/Padlock"));
        StorePage.Backdrop(frame.Background);
        frame.Close.Hidden();
        content.ChangeConsentButton = frame
            .Panel.Button("", ButtonStyleEnum.RED, MAIN_BUTTON_WIDTH)
            .Named("ChangeConsent")
            .Bottom(296);
        content.ChangeConsentText = content.ChangeConsentButton.Caption();
        content.DoneButton = MainButton(frame, "Done");
        content.DoneText = content.DoneButton.Caption();
        return content;
    }

    private static ModalFrame Frame(AbstractConsentContent content, float height, Picture picture)
    {
        var frame = content.Modal(WIDTH, height, dim: 1);
        (content.BGGroup, content.ContentGroup, content.HeaderText) = (frame.Background, frame.Content, frame.Header);
        frame.Panel.Glow(520, Palette.BRASS.Faded(0.45f)).Top(300);
        frame.Panel.Icon(picture, 400).Top(300);
        content.MessageText = frame.Panel.Label().Top(640).Size(TEXT_WIDTH, 260);
        content.PrivacyPolicyButton = Link(frame, "PrivacyPolicy", -1);
        content.PrivacyPolicyText = content.PrivacyPolicyButton.Caption();
        content.TOSButton = Link(frame, "Terms", 1);
        content.TOSText = content.TOSButton.Caption();
        return frame;
    }

    /// <summary>At a first launch there is nothing behind the screen yet.</summary>
    private static void SetStage(ModalFrame frame)
    {
        frame.Background.StageBackdrop();
        frame.Background.Valance();
    }

    /// <summary>
    /// Places a link left (-1) or right (1) of the middle, with Gap.S between the two. The caption
    /// is set up here and fetched again by Frame, which relies on Caption giving back the same
    /// label at each call.
    /// </summary>
    private static SFXButton Link(ModalFrame frame, string name, int side)
    {
        var link = frame
            .Panel.Button("", ButtonStyleEnum.BLACK, LINK_WIDTH, 112)
            .Named(name)
            .Top(860, side * (LINK_WIDTH + Gap.S) / 2);
        (link.Caption().FontSize, link.Caption().Wrap) = (TextSize.SMALL, false);
        return link;
    }

    private static SFXButton MainButton(ModalFrame frame, string name) =>
        frame.Panel.Button("", ButtonStyleEnum.BRASS, MAIN_BUTTON_WIDTH).Named(name).Bottom(150);
}
