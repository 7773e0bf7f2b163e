/*
 * Builds the prefabs that surround a run: the intro, a single goal row, the pause and cheat
 * dialogs, and a single cheat row. AddTo enters them in the catalogue as separate prefabs, so the
 * rows are not nested in the lists that they are meant for. GoalList gives the place for the goal
 * rows and takes its size from the same constants as a row. The builders store references in the
 * fields of the component they return and leave changing texts blank or at zero.
 */
namespace Corvane.Pallor.Content.Screens;

/// <summary>The intro of a run, its goal rows, and the dialogs that open over it.</summary>
public sealed class RunDialogLayouts : IContentSource
{
    public const float GOAL_WIDTH = 530;
    /// <summary>
    /// Three rows make 3 * 92 = 276, to which GoalList adds two gaps of Gap.XS; a change here
    /// resizes both the row and the list.
    /// </summary>
    public const float GOAL_HEIGHT = 92;

    public void AddTo(Catalogue catalogue)
    {
        catalogue.AddPrefab(Intro());
        catalogue.AddPrefab(Goal());
        catalogue.AddPrefab(Pause());
        catalogue.AddPrefab(Cheats());
        catalogue.AddPrefab(CheatRow());
    }

    /// <summary>The place of a stage's three goal rows.</summary>
    public static RectTransform GoalList(Component parent, float scale) =>
        parent
            .Column(Gap.XS)
            .Named("Goals")
            .At(0, 0, GOAL_WIDTH, 3 * GOAL_HEIGHT + 2 * Gap.XS)
            .Scaled(scale)
            .RectTransform;

    /// <summary>
    /// Builds two jaws, one hung from the top edge and one standing on the bottom edge, with their
    /// contents as children, so that moving a jaw carries its title or goals along.
    /// </summary>
    private static EpisodeIntroControl Intro()
    {
        var intro = Kit.Cell<EpisodeIntroControl>("EpisodeIntro", 0, 0).Fill();
        var footer = intro.m_FooterRoot = intro.Image("game/LowerJaw").Pivoted(0.5f, 0).Bottom(0).RectTransform;
        intro.m_GoalsRoot = GoalList(footer, 1.6f).Bottom(395);
        // Shares its place, 395 from the bottom, with the goals. The two are alternatives, and
        // neither is hidden in the prefab.
        var notice = footer.Panel("PanelPlum", 850, 340).Bottom(395);
        notice.Title("The show never ends").At(0, 75, 780, 120);
        notice
            .Label("Each time the boss falls it rises stronger,\nand your soup and XP bonus grows.")
            .At(0, -65, 780, 130);
        intro.m_DreadNotice = notice.SceneObject;

        var header = intro.m_HeaderRoot = intro.Image("game/UpperJaw").Pivoted(0.5f, 1).Top(0).RectTransform;
        header.Bulbs(Kit.MAX_SCREEN_WIDTH).Top(586);
        intro.m_TitleImage = header.Slot("Title", 960, 250).Top(215);
        // The difficulty text and the dread emblem below take the same spot, again as alternatives
        // for the control to choose between.
        intro.m_DifficultyText = header.Label("", TextSize.TITLE).Outlined().Top(450);
        intro.m_DreadImage = header.Image(RunPictures.DreadEmblem).Top(450);

        // Added last so that it covers both jaws.
        intro.m_BlackOverlay = intro.Wash(Color.Black);
        return intro;
    }

    private static GoalControl Goal()
    {
        const float STAR_SIZE = 64;
        var goal = Kit.Cell<GoalControl>("GoalControl", GOAL_WIDTH, GOAL_HEIGHT);
        goal.m_GoalBackground = goal.Image("PanelPlum").Fill();

        // The insets of 96 and 150 keep the wording clear of the star on the left and of the
        // reward or tick on the right.
        var wording = goal.Row(Gap.XS, AlignmentEnum.MIDDLE_LEFT).Fill(96, 150, 0, 0);
        goal.m_DescriptionText = wording.Label("", TextSize.FINE).FlushLeft().Size(0, GOAL_HEIGHT).Inline();
        var amount = goal.m_CollectAmountText = wording.Label("0", TextSize.SMALL, Palette.LAMP).Inline();
        goal.m_CollectAmountRoot = amount.SceneObject;

        // The open and finished states are whole groups, each with its own star, so a goal changes
        // state by switching two objects and no sprite has to be replaced.
        var open = goal.Box("Incomplete");
        open.Icon("IconStarEmpty", STAR_SIZE).Left(50);
        goal.m_RewardText = open.SoupAmount(TextSize.SMALL, Palette.LAMP);
        // SoupAmount returns the text, so the holder is what gets placed; moving the text alone
        // would part it from its icon.
        goal.m_RewardText.Holder().Right(88).Size(150, GOAL_HEIGHT);

        var done = goal.Box("Complete");
        done.Icon("IconStar", STAR_SIZE).Left(50);
        done.Icon("IconCheck", STAR_SIZE).Right(70);
        (goal.m_IncompleteRoot, goal.m_CompleteRoot) = (open.SceneObject, done.SceneObject);
        return goal;
    }

    /// <summary>
    /// Nests two groups, ModalRoot around the fading content, so that the dialog as a whole and its
    /// contents can be faded separately.
    /// </summary>
    private static ModalPauseContent Pause()
    {
        const float BUTTON_WIDTH = 680;
        var pause = Kit.Screen<ModalPauseContent>("ModalPause");
        pause.ModalRoot = pause.Group("ModalRoot");
        pause.ContentGroup = pause.ModalRoot.Group("Fading");
        var frame = pause.ContentGroup.Modal(880, 1260, night: true, dim: 0.7f);
        // The frame comes with a close button, which this dialog does without: it offers resume,
        // restart and quit instead.
        frame.Close.Hidden();
        pause.TitleText = frame.Header;

        var panel = frame.Panel;
        pause.EpisodeTitleImage = panel.Slot("Title", 740, 200).Top(230);
        pause.StageNameText = panel.Label("", TextSize.HEADING).Top(410).Size(700, 90);
        // Stands where the stage name does, at 410, as its alternative in a dread run.
        pause.DreadTitle = panel.Image(RunPictures.DreadEmblem).Top(410).Scaled(0.7f).SceneObject;
        pause.SFXToggleButton = Switch(panel, "IconSound", "SOUND", -130);
        pause.MusicToggleButton = Switch(panel, "IconMusic", "MUSIC", 130);

        // The three buttons stand 145 apart, at 440, 295 and 150. Their captions start empty and
        // are handed over below for the dialog to fill.
        pause.ResumeButton = panel.Button("", ButtonStyleEnum.BRASS, BUTTON_WIDTH).Bottom(440);
        // The key that paused the run takes it back.
        KeyFinger.Add(pause.ResumeButton.SceneObject, GestureEnum.TAP, KeyEnum.P);
        pause.RestartButton = panel.Button("", ButtonStyleEnum.WHITE, BUTTON_WIDTH).Bottom(295);
        pause.QuitButton = panel.Button("", ButtonStyleEnum.RED, BUTTON_WIDTH).Bottom(150);
        (pause.ResumeText, pause.RestartText, pause.QuitText) = (
            pause.ResumeButton.Caption(),
            pause.RestartButton.Caption(),
            pause.QuitButton.Caption()
        );
        return pause;
    }

    private static Button Switch(Component panel, string icon, string caption, float x)
    {
        var button = panel.IconButton(icon, 150).Top(570, x);
        // Puts the icon and the caption under one alpha, so that the switch can be dimmed as a
        // whole.
        button.Attach<CanvasGroup>();
        button.Label(caption, TextSize.SMALL).Bottom(-30).Size(220, 50);
        return button;
    }

    private static ModalCheatContent Cheats()
    {
        var cheats = Kit.Screen<ModalCheatContent>("ModalCheat");
        cheats.ContentGroup = cheats.Group("Fading");
        var frame = cheats.ContentGroup.Modal(880, 1400, "CHEATS", night: true);
        cheats.CloseBtn = frame.Close;
        // Keeps the scrolling content and not the view around it, since rows have to be added to
        // the content in order to scroll.
        cheats.CheatContent = frame
            .Panel.ScrollView(Gap.S)
            .Fill(Scenery.PANEL_MARGIN, Scenery.PANEL_MARGIN, 120, Scenery.PANEL_MARGIN)
            .Content;
        return cheats;
    }

    private static CheatCell CheatRow()
    {
        var cell = Kit.Cell<CheatCell>("CheatCell", 720, Controls.BUTTON_HEIGHT);
        cell.CheatBtn = cell.AsButton();
        // The inset of 250 on the right keeps a long name clear of the status label, which is 220
        // wide.
        cell.CheatNameLbl = cell.CheatBtn.Caption().FlushLeft().Fill(Gap.L, 250, 12, 28);
        cell.StatusLbl = cell.Label("", TextSize.SMALL).Outlined().Right(140, 8).Size(220, 60);
        return cell;
    }
}
