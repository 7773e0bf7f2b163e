/*
 * Builds the settings window, the credits roll and the statistics, with the cells for the last
 * two. Each of the three windows asks for a modal, hands its parts to the content through Frame,
 * and then adds its own elements. AudioToggle, Entry and FinePrint make the repeated pieces of the
 * settings. The cells are prefabs of their own, and the scrolling columns of Credits and Stats are
 * built empty.
 */
namespace Corvane.Pallor.Content.Screens;

/// <summary>The settings, the credits and the statistics.</summary>
public sealed class SettingsLayouts : IContentSource
{
    /// <summary>
    /// Shared by the settings' lists and by the cells of both scrolling windows, so they line up.
    /// The panels around them have fixed widths of 920 and 940, which a wider row has to stay
    /// within.
    /// </summary>
    private const float ROW_WIDTH = 760;

    public void AddTo(Catalogue catalogue)
    {
        catalogue.AddPrefab(Settings());
        catalogue.AddPrefab(Credits());
        catalogue.AddPrefab(CreditsHeader());
        catalogue.AddPrefab(CreditsSubHeader());
        catalogue.AddPrefab(Stats());
        catalogue.AddPrefab(StatsRow());
        catalogue.AddPrefab(StatsSection());
    }

    private static ModalSettingsContent Settings()
    {
        var content = Kit.Screen<ModalSettingsContent>("ModalSettings");
        var frame = content.Modal(920, 1600, dim: 0.85f);
        frame.Frame(content);
        var panel = content.ModalContainer = frame.Panel.RectTransform;

        content.SFXToggleButton = AudioToggle(panel, "IconSound", "SOUND", -150);
        content.MusicToggleButton = AudioToggle(panel, "IconMusic", "MUSIC", 150);

        // Top gives the column's middle, so it covers 378 to 858 and ends above the divider at
        // 890. Four entries of 112 take 448 of the 480, which leaves 32 for the three gaps.
        var list = panel.Column(Gap.XS).Top(618).Size(ROW_WIDTH, 480);
        (content.HighQualityToggleButton, content.HighQualityToggleText) = Entry(list, ButtonStyleEnum.BLACK);
        (content.ReplayTutorialButton, content.ReplayTutorialText) = Entry(list, ButtonStyleEnum.BLACK);
        (content.CreditsButton, content.CreditsText) = Entry(list, ButtonStyleEnum.BLACK);
        (content.DataPrivacyButton, content.DataPrivacyLbl) = Entry(list, ButtonStyleEnum.BLACK);
        panel.Divider(420, Palette.CURTAIN).Top(890);

        // Covers 920 to 1280, between the divider and the fine print that starts at 1302. The rows
        // are centred, so those in use stay in the middle when others are switched off.
        var account = panel.Column(Gap.XS, AlignmentEnum.MIDDLE_CENTER).Top(1100).Size(ROW_WIDTH, 360);
        content.UpgradeAccountText = account
            .Label("Keep your progress safe, and play\non any of your devices.", TextSize.SMALL)
            .Size(ROW_WIDTH, 100);
        content.EmailText = account.Label().Size(ROW_WIDTH, 100);
        (content.AccountButton, content.AccountText) = Entry(account, ButtonStyleEnum.BRASS);
        content.WipeDataButton = account.Button("WIPE DATA", ButtonStyleEnum.RED, 400, 112);

        content.PlayFabIDText = FinePrint(panel, 1324, 44);
        content.DeviceIDText = FinePrint(panel, 1392, 84);
        content.BuildNumberText = FinePrint(panel, 1486, 44);
        return content;
    }

    /// <summary>The knob and its icon are one picture, so that they dim together.</summary>
    private static SFXButton AudioToggle(Component panel, string icon, string caption, float x)
    {
        const float SIZE = 170;
        // The icon is drawn at 0.76 of its size and 3 units off the knob's middle, at 82 instead
        // of 85. The name joins icon and suffix, as in IconSoundToggle, which tells the two
        // pictures apart.
        var picture = Picture.Compose(
            icon + "Toggle",
            SIZE,
            SIZE,
            Kit.Art("ButtonKnob"),
            Kit.Art(icon).At(SIZE / 2, SIZE / 2 - 3, 0.76f)
        );
        // The knob covers 125 to 295 and the caption 301 to 351, so a much larger SIZE would run
        // into the text.
        panel.Label(caption, TextSize.SMALL).Top(326, x).Size(260, 50);
        return panel.Image(picture).Top(210, x).Pressable();
    }

    private static (Button, TextLabel) Entry(Component list, ButtonStyleEnum style)
    {
        var button = list.Button("", style, 640, 112);
        return (button, button.Caption());
    }

    private static TextLabel FinePrint(Component panel, float down, float height) =>
        panel.Label("", TextSize.FINE, Palette.SEPIA).Top(down).Size(ROW_WIDTH, height);

    private static PromptCreditsContent Credits()
    {
        const float WINDOW_HEIGHT = 1100;
        var content = Kit.Screen<PromptCreditsContent>("PromptCredits");
        var frame = content.Modal(940, 1600, night: true, dim: 1);
        frame.Frame(content);
        StorePage.Backdrop(frame.Background);
        // The lights and figures are added before the inset and the scroll view, and so stand
        // behind the roll. Grinwick comes last of the three and stands in front of the other two.
        frame.Panel.Glow(700, Palette.LAMP.Faded(0.3f)).Bottom(190).Size(860, 420);
        frame.Panel.Image(Cutout.Cheering(CharacterEnum.LUPIN, 340, -20)).Bottom(220, -210);
        frame.Panel.Image(Cutout.Cheering(CharacterEnum.CELESTA, 340, 20)).Bottom(220, 210);
        frame.Panel.Image(Cutout.Cheering(CharacterEnum.GRINWICK, 340, 0)).Bottom(210);
        frame.Panel.Bulbs(720).Bottom(Gap.M);
        frame.Panel.Panel("PanelInset", ROW_WIDTH + Gap.L, WINDOW_HEIGHT + Gap.S).At(0, 135);
        var scroll = content.CreditsScroll = frame.Panel.ScrollView(Gap.L).At(0, 135, ROW_WIDTH + Gap.L, WINDOW_HEIGHT);
        // With its hit area deaf to touches, the bare window can't be grabbed to drag the roll.
        scroll.RequireComponent<HitArea>().RaycastTarget = false;
        // While it is empty, the content's height is the blank stretch at each end of the roll.
        content.CreditsContent = scroll.Content;
        scroll.Content.Attach<LayoutElement>().MinHeight = WINDOW_HEIGHT;
        content.CreditsLayout = scroll.Content.RequireComponent<VerticalLayoutGroup>();
        return content;
    }

    private static CreditsHeaderCell CreditsHeader()
    {
        var cell = Kit.Cell<CreditsHeaderCell>("CreditsHeaderCell", ROW_WIDTH, 190);
        cell.HeaderText = cell.Title().At(0, 0, ROW_WIDTH, 120);
        cell.Divider().Bottom(Gap.S);
        return cell;
    }

    private static CreditsSubHeaderCell CreditsSubHeader()
    {
        // The height of 0 is a starting value: the cell hugs its contents, so it grows with
        // however many lines its two paragraphs wrap to.
        var cell = Kit.Cell<CreditsSubHeaderCell>("CreditsSubHeaderCell", ROW_WIDTH, 0).Hugging();
        cell.LaidOut<VerticalLayoutGroup>(Gap.XS, AlignmentEnum.UPPER_CENTER);
        cell.SubheaderText = cell.Label("", TextSize.LARGE, Palette.BRASS).Paragraph(ROW_WIDTH);
        cell.EntryText = cell.Label("", TextSize.SMALL).Paragraph(ROW_WIDTH);
        return cell;
    }

    private static PromptStatsContent Stats()
    {
        var content = Kit.Screen<PromptStatsContent>("PromptStats");
        var frame = content.Modal(940, 1300, night: true, dim: 1);
        frame.Frame(content);
        content.PromptContainer = frame.Panel.RectTransform;
        content.StatsContent = frame.Panel.ScrollView(Gap.S).Fill(Gap.XL, Gap.XL, 120, Gap.XL).Content;
        // The layout then sizes its children by their preferred heights, so a section whose
        // preferred height grows pushes the later ones down. StatsSection sets that height through
        // Prefers and keeps the LayoutElement for changing it.
        content.StatsContent.RequireComponent<VerticalLayoutGroup>().ControlChildHeight = true;
        return content;
    }

    private static StatsCell StatsRow()
    {
        // Both looks fill the whole cell, one over the other, so just one should be shown at a
        // time. They differ in text size, colour and indent.
        var cell = Kit.Cell<StatsCell>("StatsCell", ROW_WIDTH, StatsDropdown.STAT_CELL_HEIGHT)
            .Prefers(height: StatsDropdown.STAT_CELL_HEIGHT);
        (cell.UniqueContainer, cell.UniqueStatNameLbl, cell.UniqueStatValueLbl) = Look(
            TextSize.BODY,
            Palette.PARCHMENT,
            Gap.XS
        );
        (cell.ParentContainer, cell.ParentStatNameLbl, cell.ParentStatValueLbl) = Look(
            TextSize.SMALL,
            Palette.MIST,
            Gap.L
        );
        return cell;

        (SceneObject, TextLabel, TextLabel) Look(float size, Color color, float indent)
        {
            var look = cell.Box("Look").Fill(indent, indent, 0, 0);
            return (
                look.SceneObject,
                look.Label("", size, color).FlushLeft().Fill(),
                look.Label("", size, Palette.LAMP).FlushRight().Fill()
            );
        }
    }

    private static StatsDropdown StatsSection()
    {
        const float HEADER_HEIGHT = 100;
        var section = Kit.Cell<StatsDropdown>("StatsDropdown", ROW_WIDTH, HEADER_HEIGHT).Prefers(height: HEADER_HEIGHT);
        section.DropdownLayoutElement = section.RequireComponent<LayoutElement>();
        var header = section.DropdownButton = section
            .Panel("PanelPlum", ROW_WIDTH, HEADER_HEIGHT)
            .Top(HEADER_HEIGHT / 2)
            .Pressable();
        section.DropdownHeaderLbl = header.Title("", TextSize.LARGE).FlushLeft().Fill(Gap.L, 100, 0, 0);
        section.DropdownArrowImg = header.Icon("IconArrow", 56).Right(Gap.XL);
        // The pivot is the box's top edge, set at the header's lower edge, so the rows unroll
        // downwards as the height grows; a centred pivot would push them up over the header too.
        // The height of 0 with the mask keeps the section closed at first.
        section.DropdownContentRect = section
            .Box("Rows")
            .Pivoted(0.5f, 1)
            .Top(HEADER_HEIGHT)
            .Size(ROW_WIDTH, 0)
            .Masked();
        section.DropdownContentLayoutGroup = section.DropdownContentRect.LaidOut<VerticalLayoutGroup>(
            4,
            AlignmentEnum.UPPER_CENTER,
            new Padding(0, 10)
        );
        return section;
    }
}
