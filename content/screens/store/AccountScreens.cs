/*
 * Builds the account screen and the save-conflict prompt as prefabs. The account screen stacks
 * three panes in one content group, with only the connect pane switched on; Pane makes the parts
 * they share, and Entry makes each captioned input. The prompt works the same way with two pages
 * in one container, the choice shown and the caution hidden. Each builder stores the parts it
 * makes in the content's fields, and leaves nearly all texts empty to be filled at run time.
 */
namespace Corvane.Pallor.Content.Screens;

/// <summary>The account screen's three panes, and the choice between two saves.</summary>
public sealed class AccountScreens : IContentSource
{
    private const float WIDTH = 960;
    private const float FIELD_WIDTH = 780;
    private const float FIRST_FIELD = 220;
    /// <summary>
    /// The distance from one entry to the next. Rows 0 to 4 stand at 220, 398, 576, 754 and 932
    /// from the panel's top.
    /// </summary>
    private const float FIELD_STEP = 178;
    private const float SAVE_WIDTH = 392;

    public void AddTo(Catalogue catalogue)
    {
        catalogue.AddPrefab(Account());
        catalogue.AddPrefab(SyncConflict());
    }

    private static ModalAccountContent Account()
    {
        var content = Kit.Screen<ModalAccountContent>("ModalAccount");
        // The assignment inside the call stores the dimmer and passes it on, so the backdrop is
        // put on the very group that the screen keeps as its background.
        StorePage.Backdrop(content.BGGroup = content.Dimmer());
        content.ContentGroup = content.Group("Content");
        content.BackgroundGlow = content.ContentGroup.Glow(1500, Palette.PLUM.Faded(0.7f));
        content.ConnectContent = Connect(content.ContentGroup);
        content.LoginContent = Login(content.ContentGroup).Hidden();
        content.RegisterContent = Register(content.ContentGroup).Hidden();
        // The connect pane holds its own reference to the register pane, so this has to wait until
        // both are built.
        content.ConnectContent.RegisterContent = content.RegisterContent;
        return content;
    }

    /// <summary>
    /// Makes what the three panes have in common: the blocking panel, the canvas group, the ribbon
    /// heading and the close button. It returns the panel beside the pane because the callers place
    /// their own parts on the panel but store them in the pane.
    /// </summary>
    private static (T Pane, Image Panel) Pane<T>(Component parent, string name, float height)
        where T : AbstractAccountPane, new()
    {
        var pane = parent.Group(name).Attach<T>();
        var panel = pane.NightPanel(WIDTH, height).Blocking();
        pane.CanvasGroup = pane.Attach<CanvasGroup>();
        pane.HeaderText = Heading(panel);
        pane.CloseButton = panel.CloseButton().TopRight(36, 30);
        return (pane, panel);
    }

    /// <summary>
    /// Returns the label, not the ribbon, because the label is what gets its text later. The
    /// position is set on the label's holder, so that ribbon and text move together.
    /// </summary>
    private static TextLabel Heading(Component panel)
    {
        var heading = panel.Ribbon("", WIDTH - 200);
        heading.Holder().Top(14);
        return heading;
    }

    /// <summary>
    /// Returns a button with its caption as a pair, so that a caller can set both fields in one
    /// assignment.
    /// </summary>
    private static (Button, TextLabel) Captioned(SFXButton button, string name) =>
        (button.Named(name), button.Caption());

    /// <summary>
    /// Makes one row of a form, counted from 0. The caption stands 80 above its field: in row 1 the
    /// field is at 220 + 178 = 398 and the caption at 318. The submit button is stored in the
    /// field, so the caller must have built it already.
    /// </summary>
    private static (TextLabel, InputField) Entry(
        Component panel,
        int row,
        string name,
        Button submit,
        bool isMasked = false
    )
    {
        float top = FIRST_FIELD + row * FIELD_STEP;
        var caption = panel
            .Label("", TextSize.SMALL, Palette.LAMP)
            .FlushLeft()
            .Top(top - 80)
            .Size(FIELD_WIDTH - Gap.M, 52);
        var input = panel.Field("", FIELD_WIDTH, isMasked).Named(name).Top(top);
        input.SubmitButton = submit;
        return (caption, input);
    }

    private static AccountConnectContent Connect(Component parent)
    {
        var (pane, panel) = Pane<AccountConnectContent>(parent, "Connect", 1340);
        panel.Glow(620, Palette.FLAME.Faded(0.35f)).Top(340);
        panel.Icon(StorePictures.GrinwickLogin, 480).Top(340);
        pane.MessageText = panel.Label("", 40).Top(770).Size(FIELD_WIDTH, 360);
        (pane.RegisterButton, pane.RegisterText) = Captioned(
            panel.Button("", ButtonStyleEnum.BRASS, 560).Bottom(290),
            "Register"
        );
        (pane.LoginButton, pane.LoginText) = Captioned(
            panel.Button("", ButtonStyleEnum.WHITE, 560).Bottom(146),
            "Login"
        );
        // These two stand on the Login button's line, in the room beside it: (960 - 560) / 2 = 200
        // on each side. They start hidden, so the pane has to look complete without them.
        pane.FacebookButton = panel.IconButton("IconUser").BottomLeft(120, 146).Hidden();
        pane.GoogleButton = panel.IconButton("IconMail").BottomRight(120, 146).Hidden();
        return pane;
    }

    private static AccountLoginContent Login(Component parent)
    {
        // The button is made before the entries, since both receive pane.LoginButton; in the other
        // order they would be given a field that is not yet set.
        var (pane, panel) = Pane<AccountLoginContent>(parent, "Login", 940);
        (pane.LoginButton, pane.LoginText) = Captioned(
            panel.Button("", ButtonStyleEnum.BRASS, 560).Bottom(146),
            "Login"
        );
        (pane.EmailText, pane.EmailField) = Entry(panel, 0, "Email", pane.LoginButton);
        (pane.PasswordText, pane.PasswordField) = Entry(panel, 1, "Password", pane.LoginButton, isMasked: true);
        // The sideways shift lines the link up with the right end of the fields: (780 - 340) / 2 =
        // 220, and 220 plus half of 340 is 390, half the field width. At 508 it sits between the
        // second entry at 398 and the error text at 634.
        pane.ForgotPasswordButton = panel
            .Box("ForgotPassword")
            .Top(508, (FIELD_WIDTH - 340) / 2)
            .Size(340, 88)
            .Pressable();
        pane.ForgotPasswordText = pane.ForgotPasswordButton.Label("", TextSize.SMALL, Palette.MIST).Fill();
        pane.ForgotPasswordButton.Wash(Palette.MIST, "Underline").Bottom(20).Size(280, 3);
        pane.ErrorText = panel.Label("", TextSize.SMALL).Top(634).Size(FIELD_WIDTH, 140);
        return pane;
    }

    private static AccountRegisterContent Register(Component parent)
    {
        // As in the login pane, the button comes first because all five entries submit through it.
        // The last entry is at 932, which is why the error text starts no higher than 1130; a
        // sixth row would land at 1110 and run into it.
        var (pane, panel) = Pane<AccountRegisterContent>(parent, "Register", 1480);
        (pane.SubmitButton, pane.SubmitText) = Captioned(
            panel.Button("", ButtonStyleEnum.BRASS, 560).Bottom(146),
            "Submit"
        );
        (pane.UsernameText, pane.UsernameField) = Entry(panel, 0, "Username", pane.SubmitButton);
        (pane.EmailText, pane.EmailField) = Entry(panel, 1, "Email", pane.SubmitButton);
        (pane.ConfirmEmailText, pane.ConfirmEmailField) = Entry(panel, 2, "ConfirmEmail", pane.SubmitButton);
        (pane.PasswordText, pane.PasswordField) = Entry(panel, 3, "Password", pane.SubmitButton, isMasked: true);
        (pane.ConfirmPasswordText, pane.ConfirmPasswordField) = Entry(
            panel,
            4,
            "ConfirmPassword",
            pane.SubmitButton,
            isMasked: true
        );
        pane.ErrorText = panel.Label("", TextSize.SMALL).FlushLeft().Top(1130).Size(FIELD_WIDTH - Gap.M, 250);
        return pane;
    }

    private static PromptSyncConflictContent SyncConflict()
    {
        var content = Kit.Screen<PromptSyncConflictContent>("PromptSyncConflict");
        content.BGGroup = content.Group("Background");
        content.BGGroup.StageBackdrop();
        content.ContentGroup = content.Group("Content");
        // Both pages hang in this one box, so whatever moves or scales the prompt acts on
        // whichever page is showing.
        content.PromptContainer = content.ContentGroup.Box("Prompt");
        AddChoicePage(content, content.PromptContainer.NightPanel(WIDTH, 1240).Named("Choose"));
        AddCautionPage(content, content.PromptContainer.NightPanel(WIDTH, 920).Named("Caution").Hidden());
        return content;
    }

    private static void AddChoicePage(PromptSyncConflictContent content, Image page)
    {
        content.SyncChooseContainerGO = page.SceneObject;
        content.ConflictHeaderText = Heading(page);
        content.ConflictDescriptionText = page.Label().Top(190).Size(FIELD_WIDTH, 130);
        content.ConflictSubHeaderText = page.Label("", TextSize.LARGE, Palette.LAMP).Top(320);
        (content.DevicePanel, content.DeviceButton) = Save(page, "THIS DEVICE", "store/IconDevice", -1);
        (content.CloudPanel, content.CloudButton) = Save(page, "THE CLOUD", "store/IconCloud", 1);
        content.WarningText = page.Label("", TextSize.BODY, Palette.ALARM).Bottom(272);
        // The label serves as its own container, so switching the warning off hides just the text
        // and moves nothing else on the page.
        content.WarningContainerGO = content.WarningText.SceneObject;
        (content.ResolveButton, content.ResolveText) = Captioned(
            page.Button("", ButtonStyleEnum.BRASS, 560).Bottom(146),
            "Resolve"
        );
        // Sits on the button itself, so that button and caption can be faded as one.
        content.ResolveCanvasGroup = content.ResolveButton.Attach<CanvasGroup>();
    }

    private static void AddCautionPage(PromptSyncConflictContent content, Image page)
    {
        content.CautionContainerGO = page.SceneObject;
        content.CautionHeaderText = Heading(page);
        page.Glow(460, Palette.CURTAIN.Faded(0.7f)).Top(290);
        page.Icon("IconTrash", 260).Top(290);
        // The two buttons below are 380 wide and stand 200 to either side of the middle, which
        // leaves 20 between them.
        content.CautionDescriptionText = page.Label().Top(560).Size(FIELD_WIDTH, 180);
        (content.CancelButton, content.CancelText) = Captioned(
            page.Button("", ButtonStyleEnum.WHITE, 380).Bottom(146, -200),
            "Cancel"
        );
        (content.ProceedButton, content.ProceedText) = Captioned(
            page.Button("", ButtonStyleEnum.RED, 380).Bottom(146, 200),
            "Proceed"
        );
    }

    /// <summary>
    /// Builds one of the two save cards; side is -1 for the left and 1 for the right. The centres
    /// end up SAVE_WIDTH + Gap.M apart, so exactly Gap.M is left between the cards.
    /// </summary>
    private static (SyncConflictPanel, Button) Save(Component page, string caption, string icon, int side)
    {
        var button = page.Box(caption).Top(640, side * (SAVE_WIDTH + Gap.M) / 2).Size(SAVE_WIDTH, 520).Pressable();
        // The chosen save's button is switched off, but must not look it.
        button.DisabledTint = Color.White;
        var panel = button.Attach<SyncConflictPanel>();
        panel.RegularBackgroundGO = button.Image("PanelPlum").Fill().SceneObject;
        // Lies over the regular background and carries the check mark, so both appear together.
        // The parts that follow are children of the button and are added after the two
        // backgrounds, so they stay visible whichever is on.
        var selected = button.Image("PanelPaper").Fill().Hidden();
        selected.Icon("IconCheck", 96).TopRight(Gap.XL, 290);
        panel.SelectedBackgroundGO = selected.SceneObject;
        button.Panel("Pill", 320, 88).Top(Gap.XL).Label(caption, TextSize.SMALL).Fill(Gap.S);
        button.Icon(icon, 200).Top(220);
        panel.TallowSoupAmountText = button.SoupAmount();
        panel.TallowSoupAmountText.Holder().Bottom(140).Wide(80);
        panel.HiddenEmailLbl = button.Label("", TextSize.FINE).Bottom(Gap.XL).Wide(76, Gap.M);
        return (panel, button);
    }
}
