/*
 * Builds the prefabs of the screen shown when a run ends and adds them to the catalogue. AddTo
 * calls one builder for each prefab; the builders keep no state between them, so their order
 * carries no meaning. Most cards start from Card, which makes the panel and its heading ribbon,
 * and then place pictures, labels and buttons on it. Each builder stores the parts that change at
 * run time in the fields of its component, which is how the game reaches them, so a part left out
 * of those fields stays as drawn here.
 */
namespace Corvane.Pallor.Content.Screens;

/// <summary>The screen that closes a run, and its cards.</summary>
public sealed class GameOverLayouts : IContentSource
{
    /// <summary>
    /// The carousel spacing, the ribbon and the side margins of the stats list are worked out from
    /// this width. The offsets inside the cards are plain numbers and do not follow it.
    /// </summary>
    private const float CARD_WIDTH = 880;
    private const float CARD_HEIGHT = 1380;

    // Far enough apart that the cards either side stay off even the widest canvas, shadows and all.
    private const float CARD_SPACING = (Kit.MAX_SCREEN_WIDTH + CARD_WIDTH) / 2 + Gap.L;
    /// <summary>
    /// Taken from the result pictures, so that panels and text blocks on a card share the width of
    /// the art.
    /// </summary>
    private const float INNER_WIDTH = RunPictures.RESULT_WIDTH;
    private const float STAT_WIDTH = 800;
    private const float STAT_HEIGHT = 86;

    /// <summary>
    /// Marks experience in the enemy bounty and on the progress card, bar included. The total in
    /// Kills lies on paper and uses sepia instead.
    /// </summary>
    private static readonly Color s_Experience = Color.Hex("#7FE3FF");

    /// <summary>
    /// The whole array is built before the first prefab is added, so a builder that throws leaves
    /// none of these in the catalogue. A new card or row has to be listed here to be added.
    /// </summary>
    public void AddTo(Catalogue catalogue)
    {
        Component[] prefabs =
        [
            Prompt(),
            Win(),
            Lose(),
            Dread(),
            Kills(),
            Enemy<MinionDetailsControl>(190, Palette.PLUM),
            Enemy<BossDetailsControl>(240, Palette.CURTAIN),
            Progress(),
            SecondChance(),
            Unlock(),
            ModelView(),
            Stats(),
            Stat(),
            AbilityStat(),
            Merch(),
            LoginUpsell(),
        ];
        foreach (var prefab in prefabs)
            catalogue.AddPrefab(prefab);
    }

    /// <summary>
    /// The carousel starts without cards. The dimmer is made before the carousel, counter and
    /// buttons, so that they lie over it.
    /// </summary>
    private static PromptGameOverContent Prompt()
    {
        var prompt = Kit.Screen<PromptGameOverContent>("PromptGameOver");
        prompt.Backdrop = prompt.Dimmer(0.82f);
        prompt.Backdrop.Valance();
        prompt.CardScrollRect = prompt.Carousel(CARD_SPACING).At(0, 10).Wide(CARD_HEIGHT);

        var counter = prompt.TallowSoupControl = prompt.Group("Counter").Top(105).Size(380, 88);
        counter.Image("Pill").Fill();
        counter.Icon("IconSoup", 108).Left(34, 2);
        prompt.TallowSoupText = counter.Label("0", TextSize.LARGE).Fill(90, Gap.M, 0, 0);

        var buttons = prompt.ButtonsGroup = prompt.Group("Buttons").Bottom(140).Wide(Controls.BUTTON_HEIGHT);
        var row = buttons.Row(Gap.L);
        // A child of the group, not of the row, so it keeps its own place at the right and takes
        // no room among the three buttons that the row lays out.
        prompt.SkipCinematicButton = buttons.Button("", ButtonStyleEnum.BLACK, 240, 104).Right(150, -50);
        prompt.BackToMenuButton = row.Button("", ButtonStyleEnum.WHITE, 380);
        prompt.NextCardButton = row.Button("", ButtonStyleEnum.BRASS);
        prompt.ReplayButton = row.Button("", ButtonStyleEnum.BRASS);
        (prompt.SkipCinematicText, prompt.BackToMenuText, prompt.NextCardText, prompt.ReplayText) = (
            prompt.SkipCinematicButton.Caption(),
            prompt.BackToMenuButton.Caption(),
            prompt.NextCardButton.Caption(),
            prompt.ReplayButton.Caption()
        );
        return prompt;
    }

    /// <summary>
    /// The prefab is named after its component type, so renaming the type renames the prefab. The
    /// cell itself has no size; the panel brings the card's dimensions. The ribbon label is
    /// returned for cards that pass an empty heading and have it written later.
    /// </summary>
    private static (T Card, Image Panel, TextLabel Heading) Card<T>(string heading, bool night = false)
        where T : AbstractGameOverCard, new()
    {
        var card = Kit.Cell<CanvasGroup>(typeof(T).Name, 0, 0).Attach<T>();
        var panel = night ? card.NightPanel(CARD_WIDTH, CARD_HEIGHT) : card.Playbill(CARD_WIDTH, CARD_HEIGHT);
        var ribbon = panel.Ribbon(heading, CARD_WIDTH - 90);
        // Ribbon returns the label, so the holder has to be moved for the band to come along with
        // the words.
        ribbon.Holder().Top(14);
        return (card, panel, ribbon);
    }

    private static GameOverWinCard Win()
    {
        var (card, panel, _) = Card<GameOverWinCard>("BRAVO!");
        card.m_WinTitleImage = panel.FramedPicture(560);
        // The field holds the picture, to be swapped at run time, while Whole reaches the frame as
        // well, so that both move together. The other framed pictures and the medallions are
        // placed the same way.
        card.m_WinTitleImage.Whole().Top(390);
        card.m_StageNameText = panel.Label("", TextSize.TITLE, Palette.CURTAIN).Top(785).Size(INNER_WIDTH, 190);
        card.m_StageNameText.Capitals = true;
        // This list comes from RunDialogLayouts, so a change to its rows there shows on this card
        // too.
        card.m_GoalsRoot = RunDialogLayouts.GoalList(panel, 1.36f).Bottom(280);
        return card;
    }

    private static GameOverLoseCard Lose()
    {
        var (card, panel, _) = Card<GameOverLoseCard>("CURTAINS!");
        card.m_LoseTitleImage = panel.FramedPicture();
        card.m_LoseTitleImage.Whole().Top(430);
        // Offsets from the top run to the middle of a box: 900 with a height of 250 covers 775 to
        // 1025, which leaves 55 units above the divider at 1080.
        card.m_FailedText = panel.Label("", 96, Palette.CURTAIN).Top(900).Size(INNER_WIDTH, 250);
        panel.Divider(420).Top(1080);
        panel
            .Label("Your soup and experience\nare yours to keep.", TextSize.BODY, Palette.SEPIA)
            .Top(1195)
            .Size(INNER_WIDTH, 130);
        return card;
    }

    private static GameOverDreadCard Dread()
    {
        var (card, panel, _) = Card<GameOverDreadCard>("FINAL BOW", night: true);
        card.m_DreadImage = panel.FramedPicture(480);
        card.m_DreadImage.Whole().Top(345);
        // The two labels and the emblem between them stand 95 units apart, at 635, 730 and 825,
        // and read as one title.
        card.m_PreTitleText = panel.Label("THE", TextSize.BODY, Palette.MIST).Top(635);
        card.m_DreadTitle = panel.Image(RunPictures.DreadEmblem).Top(730);
        card.m_PostTitleText = panel.Label("NEVER ENDS", TextSize.BODY, Palette.MIST).Top(825);

        var score = panel.Panel("PanelPlum", INNER_WIDTH, 290).Top(1020);
        card.m_BossKillsLabel = score.Label("BOSSES\nDEFEATED", TextSize.LARGE).At(-140, 45, 360, 140);
        card.m_BossKillsText = score.Label("0", TextSize.HERO, Palette.LAMP).Outlined().At(170, 45, 260, 160);
        card.m_BestRunText = score.Label("", TextSize.BODY, Palette.MIST).At(-140, -85, 400, 60);
        // The field takes the group, so the ticket and its words are shown, hidden and tilted as
        // one.
        card.m_NewRecordBadge = score.Group("NewRecord").At(190, -85, 310, 76).Turned(4);
        card.m_NewRecordBadge.Image("Ticket")
            .Fill()
            .Label("NEW RECORD!", TextSize.SMALL, Palette.CURTAIN)
            .Fill(Gap.M, Gap.M, 0, 0);

        card.m_FooterRoot = panel.Group("Footer").Top(1245, -110).Size(480, 70);
        card.m_FooterRoot.Label("SOUP AND XP BONUS", TextSize.BODY).Fill();
        // Sits on the panel beside the footer, not inside it, so hiding the footer root leaves
        // this label alone. The footer spans -350 to 130 from the middle and the bonus 135 to 355,
        // which centres the pair to within a few units.
        card.m_BonusText = panel.Label("", TextSize.HEADING, Palette.GOOD).Top(1245, 245).Size(220, 90);
        return card;
    }

    private static GameOverKillsCard Kills()
    {
        var (card, panel, _) = Card<GameOverKillsCard>("THE TAKINGS", night: true);
        // Both rows are left empty, as parents for enemy cells. Their heights match what Enemy
        // builds: 300 takes a minion cell of 190 + 100 = 290, and the 340 below takes a boss cell
        // of 240 + 100 = 340.
        card.m_DetailsTopRow = panel.Row(Gap.S).Top(265).Size(INNER_WIDTH, 300).Transform;
        card.m_DetailsBottomRow = panel.Row().Top(608).Size(INNER_WIDTH, 340).Transform;

        // Returns the amount, the only part that changes. The icon, 64 wide and centred 56 from
        // the right edge, covers 24 to 88, so the amount's inset of 100 keeps 12 units clear of
        // it.
        TextLabel Line(string name, float down)
        {
            var line = panel.Panel("PanelPlum", INNER_WIDTH, 92).Top(down);
            line.Label(name).FlushLeft().Fill(Gap.L, 300, 0, 0);
            line.Icon("IconSoup", 64).Right(56);
            return line.Label("0", TextSize.LARGE).FlushRight().Fill(420, 100, 0, 0);
        }
        card.m_EnemyTallowSoupText = Line("From enemies", 840);
        card.m_CollectedTallowSoupText = Line("Collected", 942);

        var totals = panel.Panel("PanelPaper", INNER_WIDTH, 290).Top(1155);
        totals.Title("Total", TextSize.HEADING).Top(60).Size(300, 90);
        card.m_TotalTallowSoupText = totals.SoupAmount(TextSize.HEADING);
        card.m_TotalTallowSoupText.Holder().At(-175, -45, 340, 110);
        // Soup and experience each get a box 340 wide, centred 175 to either side, which leaves
        // ten units between them.
        var experience = totals.Row(Gap.S).At(175, -45, 340, 110);
        experience.Label("XP", TextSize.LARGE, Palette.SEPIA).Inline();
        card.m_TotalXPText = experience.Label("0", TextSize.HEADING).Inline();
        card.m_BonusText = totals.Label("", TextSize.BODY, Palette.CURTAIN).TopRight(120, 66).Size(200, 100).Turned(-6);
        return card;
    }

    /// <summary>
    /// A portrait with its kill count hung on its lower rim and the reward for each kill beneath, the same for every
    /// enemy, so that a row whose count is hidden leaves no gap.
    /// </summary>
    private static T Enemy<T>(float portraitSize, Color ground)
        where T : AbstractEnemyDetailsControl, new()
    {
        const float WIDTH = 236;
        const float BOUNTY_HEIGHT = 60;
        // The extra 100 holds the bounty panel and the overhang of the count. For a portrait of
        // 190 the cell is 290 high: the count covers 154 to 218 and the bounty 230 to 290. The gap
        // of 12 is the same for any portrait size.
        var row = Kit.Cell<T>(typeof(T).Name, WIDTH, portraitSize + 100);
        row.EnemyIcon = row.Medallion(portraitSize, ground);
        row.EnemyIcon.Whole().Top(portraitSize / 2);
        row.m_KillCountText = row.Label("", TextSize.LARGE, Palette.LAMP)
            .Outlined()
            .Top(portraitSize - 4)
            .Size(WIDTH, 64);

        var bounty = row.Panel("PanelInset", WIDTH, BOUNTY_HEIGHT).Bottom(BOUNTY_HEIGHT / 2);
        row.m_TallowSoupText = bounty.SoupAmount(TextSize.FINE);
        row.m_TallowSoupText.Holder().Fill(0, WIDTH * 0.54f, 0, 0);
        var experience = bounty.Row(Gap.XS / 2).Fill(WIDTH * 0.42f, 0, 0, 0);
        experience.Label("XP", TextSize.FINE, s_Experience).Inline();
        row.m_XPText = experience.Label("0", TextSize.FINE).Inline();
        return row;
    }

    private static GameOverProgressCard Progress()
    {
        var (card, panel, _) = Card<GameOverProgressCard>("RISING STAR", night: true);
        // Made before the medallion, so that the rays lie behind the portrait.
        panel.Rays(760, Palette.LAMP.Faded(0.3f)).Top(420);
        card.m_CharacterPortrait = panel.Medallion(520, Color.Hex("#2F6F8F"));
        card.m_CharacterPortrait.Whole().Top(400);

        var level = card.m_LevelRoot = panel.Group("Level").Top(690).Size(420, 130);
        level.Image("Ticket").Fill();
        level.Label("LEVEL", TextSize.LARGE, Palette.INK).At(-65, 0, 200, 80);
        card.m_LevelText = level.Label("1", TextSize.TITLE, Palette.CURTAIN).At(100, 0, 130, 110);

        var header = card.m_XPHeaderRoot = panel.Group("Experience").Top(860).Size(INNER_WIDTH, 80);
        // The three labels flow in one row, so the figures stay together as they grow. They start
        // as "XP 0/0"; the slash is part of the last label, so text written there must include it.
        var figures = header.Row(Gap.XS);
        figures.Label("XP ", TextSize.LARGE, s_Experience).Inline();
        card.m_XPText = figures.Label("0", TextSize.HEADING).Inline();
        card.m_NextLevelXPText = figures.Label("/0", TextSize.BODY, Palette.MIST).Inline();

        card.m_XPBarRoot = panel.Group("Bar").Top(950).Size(INNER_WIDTH, 70);
        var fill = card.m_XPBarRoot.Bar(INNER_WIDTH - Gap.L, s_Experience, 70);
        // A sliced image keeps its ends undistorted when its rectangle is resized. The bar is
        // therefore driven by its width, and the field below takes the rectangle, not the image.
        fill.Type = ImageTypeEnum.SLICED;
        card.m_XPBarFill = fill.RectTransform;

        card.m_NextUnlockLevelText = panel.Label("", TextSize.BODY, Palette.MIST).Top(1110).Size(INNER_WIDTH, 60);
        card.m_NextUnlockNameText = panel.Label("", TextSize.HEADING, Palette.LAMP).Top(1195).Size(INNER_WIDTH, 90);
        return card;
    }

    private static GameOverSecondChanceCard SecondChance()
    {
        var (card, panel, heading) = Card<GameOverSecondChanceCard>("");
        card.m_HeaderText = heading;
        card.m_LoseTitleImage = panel.FramedPicture(540);
        card.m_LoseTitleImage.Whole().Top(385);
        card.m_TitleText = panel.Label("", TextSize.HEADING, Palette.CURTAIN).Top(760).Size(620, 160);
        card.m_TitleText.Capitals = true;
        card.m_AdDescText = panel.Label().Top(910).Size(INNER_WIDTH, 120);

        var yes = card.m_YesButton = panel.Button("", ButtonStyleEnum.GOOD, 560).Named("Yes").Bottom(305);
        card.m_WatchAdBtnText = yes.Caption();
        var offer = yes.SoupAmount();
        // The label is made after the amount, so it is moved to the front of the row to be read
        // first. It lives in the same holder, so the scene object stored below switches the words
        // and the price together, apart from the button's caption.
        offer.Holder().OnFace().Label("GET UP  ", TextSize.LARGE).Inline().Transform.SetAsFirstSibling();
        (card.m_TallowSoupText, card.m_TallowSoupHolder) = (offer, offer.Holder().SceneObject);
        card.m_NoButton = panel.Button("NO THANKS", ButtonStyleEnum.BLACK).Named("No").Bottom(155);
        return card;
    }

    private static GameOverUnlockCard Unlock()
    {
        const float STAGE_SIZE = 720;
        var (card, panel, heading) = Card<GameOverUnlockCard>("", night: true);
        card.m_TitleText = heading;
        // Rays, glow and model share this group, so one switch covers them. The model's image is
        // made last to lie on top, and STAGE_SIZE keeps it as large as the group.
        var effect = card.m_EffectRoot = panel.Group("Effect").Top(520).Size(STAGE_SIZE);
        effect.Rays(820, Palette.LAMP.Faded(0.55f));
        effect.Glow(640, Palette.FLAME.Faded(0.6f));
        card.m_UIModelTarget = effect.Box("Model").At(0, 0, STAGE_SIZE, STAGE_SIZE).Attach<RawImage>();
        // The image is only for show and must not catch the pointer.
        card.m_UIModelTarget.RaycastTarget = false;
        // Starts hidden at the same height as the effect, but outside its group, so it can be
        // shown while the effect is switched off.
        card.m_PreviewUnavailable = panel.Label("", TextSize.BODY).Outlined().Top(520).Size(600, 300).Hidden();

        card.m_UnlockNameText = panel.Title().Top(1010).Size(INNER_WIDTH, 130);
        card.m_UnlockNameText.Wrap = false;
        card.m_DetailsText = panel.Label().Top(1175).Size(640, 150);
        return card;
    }

    /// <summary>
    /// Unlike the cards this is a small scene, not a panel: two places to hang a model and a camera
    /// to film it. The background is cleared to transparent, so that whatever lies behind the image
    /// shows around the model.
    /// </summary>
    private static GameOverUIModel ModelView()
    {
        var view = SceneObject.CreateTemplate(nameof(GameOverUIModel)).AddComponent<GameOverUIModel>();
        // The camera stays at the origin of the view, so the distance is simply how far in front
        // of it the model stands; it is negated because the camera looks along negative Z.
        Transform Mark(string name, float height, float distance)
        {
            var mark = new SceneObject(name, view.Transform).Transform;
            mark.LocalPosition = new Vector3(0, height, -distance);
            return mark;
        }
        // At 30 degrees the camera takes in about 2.5 units at a distance of 4.6, but only 0.9 at
        // 1.7, so the smaller weapon stands closer. Both distances must stay below the far plane
        // of 8.
        view.m_CharacterRoot = Mark("CharacterRoot", 1.05f, 4.6f);
        view.m_WeaponRoot = Mark("WeaponRoot", 0, 1.7f);

        // The far plane keeps the next card's model, five units to the side, out of view.
        var camera = view.m_Camera = new SceneObject("Camera", view.Transform).AddComponent<Camera>();
        (camera.Clear, camera.BackgroundColor, camera.FieldOfView, camera.FarClip) = (
            CameraClearEnum.SOLID_COLOR,
            Color.Clear,
            30,
            8
        );
        return view;
    }

    private static GameOverStatsCard Stats()
    {
        var (card, panel, _) = Card<GameOverStatsCard>("THE REVIEWS", night: true);
        // The side margins come to (880 - 800) / 2 = 40, exactly what the rows made by StatRow
        // leave free. The column is empty here and serves as their parent.
        card.m_StatsListRoot = panel
            .Column(6, AlignmentEnum.MIDDLE_CENTER)
            .Fill((CARD_WIDTH - STAT_WIDTH) / 2, (CARD_WIDTH - STAT_WIDTH) / 2, 100, Scenery.PANEL_MARGIN)
            .Transform;
        return card;
    }

    /// <summary>
    /// The value width is the space kept free at the right of the name. The name does not wrap, so
    /// a caller must leave enough room for the longest one.
    /// </summary>
    private static (T Row, TextLabel Name) StatRow<T>(string name, float valueWidth)
        where T : Component, new()
    {
        var row = Kit.Cell<T>(name, STAT_WIDTH, STAT_HEIGHT);
        row.Image("Rounded").Fill().Tinted(Palette.PLUM);
        var title = row.Label("", TextSize.SMALL).FlushLeft().Fill(Gap.M, valueWidth, 0, 0);
        title.Wrap = false;
        return (row, title);
    }

    private static StatControl Stat()
    {
        // Room for "300s (100%)" at full size, and a gap before it, beside the longest name at its own size.
        const float VALUE_WIDTH = 250;
        var (row, name) = StatRow<StatControl>("StatControl", VALUE_WIDTH + Gap.M);
        row.m_TitleText = name;
        // The value box starts at 800 - 250 = 550. The name ends one Gap.M before that, because
        // the gap was added to the width passed to StatRow.
        row.m_ValueText = row.Label("", TextSize.BODY, Palette.LAMP)
            .FlushRight()
            .Fill(STAT_WIDTH - VALUE_WIDTH, Gap.M, 0, 0);
        row.m_ValueText.Wrap = false;
        return row;
    }

    private static AbilityStatsControl AbilityStat()
    {
        // The name ends at 800 - 440 = 360. The slots are aligned to the right and have to fit in
        // the rest.
        var (row, name) = StatRow<AbilityStatsControl>("AbilityStatControl", 440);
        row.m_TitleText = name;
        var slots = row.Row(Gap.XS, AlignmentEnum.MIDDLE_RIGHT).Fill(Gap.M, Gap.M, 0, 0);
        // One entry for each ability slot, in order from left to right. The initialiser runs from
        // top to bottom, so each icon joins the row before its count.
        for (int i = 0; i < AbilityConstants.SLOT_COUNT; i++)
            row.m_AbilityStatSlots.Add(
                new()
                {
                    Icon = slots.Slot("Icon", 70, 70),
                    CountText = slots.Label("", TextSize.BODY, Palette.LAMP).Inline(),
                }
            );
        return row;
    }

    private static GameOverMerchCard Merch()
    {
        var (card, panel, heading) = Card<GameOverMerchCard>("", night: true);
        card.m_HeaderText = heading;
        panel.Rays(700, Palette.LAMP.Faded(0.3f)).Top(1000);
        panel.Image("menu/SoupPile").Top(930);
        // The cell is built by StoreCards, so the item looks here as it does there, and changes to
        // that layout reach this card.
        var cell = card.m_MerchStoreItemCell = StoreCards.Merch();
        cell.Transform.SetParent(panel.Transform, false);
        // Placed only after it has its parent, since the offset is measured from the panel. The
        // scale brings the cell to 800 wide whatever its own width: one of 400 would be doubled.
        cell.Top(410).Scaled(800 / cell.RectTransform.Rect.Width);
        card.m_TallowSoupText = panel.Label("", TextSize.LARGE, Palette.LAMP).Outlined().Top(1195).Size(680, 150);
        return card;
    }

    private static GameOverLoginUpsellCard LoginUpsell()
    {
        var (card, panel, heading) = Card<GameOverLoginUpsellCard>("SAVE YOUR SEAT");
        card.m_TitleText = heading;
        // The cloud and the three figures are composed into one picture. Their places are plain
        // numbers, 218 to either side of 368, so they do not follow a change to INNER_WIDTH. The
        // cloud's scale is 250 over its own width, which draws it 250 wide whatever the size of
        // the art.
        var troupe = Picture.Compose(
            "Troupe",
            INNER_WIDTH,
            640,
            Kit.Art("store/IconCloud").At(368, 130, 250 / Kit.Art("store/IconCloud").Width),
            Cutout.Cheering(CharacterEnum.LUPIN, 470, -20).At(150, 400),
            Cutout.Cheering(CharacterEnum.CELESTA, 470, 20).At(586, 400),
            Cutout.Cheering(CharacterEnum.GRINWICK, 470, 0).At(368, 440)
        );
        card.m_PreviewImage = panel.Image(troupe).Top(440);
        card.m_DescriptionText = panel.Label().Top(920).Size(680, 260);
        card.m_UpgradeBtn = panel.Button("CREATE ACCOUNT", ButtonStyleEnum.BRASS, 600).Bottom(190);
        card.m_UpgradeBtnLbl = card.m_UpgradeBtn.Caption();
        return card;
    }
}
