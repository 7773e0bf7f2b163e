/*
 * Builds three prompts and registers each as a prefab of its own. Letter lays its texts on a
 * tilted sheet of paper. DailyReward stacks three steps on one card, over a window that they
 * share, and uses LargeReward for the prize in the first and third; Sparkles makes the particles
 * in that window. Unlocks puts a carousel between a soup balance and a footer. Labels created with
 * an empty text are kept in fields, to be filled later.
 */
namespace Corvane.Pallor.Content.Screens;

/// <summary>The story letter, the daily reward and the unlocks prompt.</summary>
public sealed class PromptLayouts : IContentSource
{
    /// <summary>
    /// Distance from the card's top to the middle of the reward window. The window is 540 high and
    /// so covers 114 to 654; the bulbs, the prizes and the offer are placed from this value and
    /// move with it.
    /// </summary>
    private const float WINDOW_Y = 384;

    public void AddTo(Catalogue catalogue)
    {
        catalogue.AddPrefab(Letter());
        catalogue.AddPrefab(DailyReward());
        catalogue.AddPrefab(Unlocks());
    }

    private static PromptOsricMessageContent Letter()
    {
        var content = Kit.Screen<PromptOsricMessageContent>("PromptOsricMessage");
        var root = content.PromptCanvas = content.Group("Prompt");
        root.StageBackdrop();
        root.Wash(Palette.SHADE.Faded(0.45f));
        root.Glow(1900, Palette.FLAME.Faded(0.3f)).At(0, 110);
        // What hangs on the paper turns with it: the signature's own 3 degrees come to 5.5 in all,
        // and the stamp's -14 to -11.5.
        var paper = root.Image("menu/Letter").At(0, 110).Turned(2.5f);
        content.OsricMessageText = paper.Label("", 60).At(0, 110, 720, 300);
        content.OsricMessageText.LineSpacing = 1.3f;
        content.FromMessageText = paper.Label("", TextSize.BODY, Palette.SEPIA).FlushLeft().At(-70, -140, 500, 60);
        content.OsricFenwickText = paper.Title("", 88).FlushLeft().At(-20, -236, 600, 130).Turned(3);
        content.GrinwickStamp = paper.Image("menu/Stamp").At(240, -420).Turned(-14);
        content.ContinueButton = root.Button(style: ButtonStyleEnum.BRASS, width: 500).Bottom(290);
        content.ContinueText = content.ContinueButton.Caption();
        content.FadeBlocker = root.Wash(Color.Black, "FadeBlocker");
        return content;
    }

    private static PromptDailyRewardContent DailyReward()
    {
        var content = Kit.Screen<PromptDailyRewardContent>("PromptDailyReward");
        content.Dimmer(0.85f);
        var card = content.DailyReward = content.Playbill(920, 1200).Attach<DailyRewardCard>();
        card.m_HeaderText = card.Ribbon("", 900, 60);
        // The label's holder is the ribbon, so this moves both; moving the label alone would slide
        // the text off its band.
        card.m_HeaderText.Holder().Top(14);

        var window = card.Box("Window").Top(WINDOW_Y).Size(740, 540);
        // The mask cuts the rays, 1100 across, and the glow to the window's rounded shape. The
        // frame is added later, outside the mask, so it covers the cut edge.
        var sky = window.Box("Sky").Fill(Gap.XS).Masked(20);
        sky.Wash(Palette.PLUM);
        card.m_Rays = sky.Rays(1100, Palette.BRASS.Faded(0.6f)).SceneObject;
        sky.Glow(620, Palette.LAMP.Faded(0.7f));
        card.m_GlowParticles = Sparkles(sky);
        window.Image("FrameThin").Fill();
        card.Bulbs(684).Top(WINDOW_Y + 264);

        // The three steps are groups laid over one another, so that each can fade as a whole. None
        // is hidden here, so whatever runs the card has to choose which one shows.
        var one = card.m_StepOneCanvasGroup = card.Group("StepOne");
        card.m_StepOneRewardCardItem = LargeReward(one);
        card.m_StepOneDayText = one.Label("", TextSize.HERO, Palette.CURTAIN).Top(790).Size(700, 160);
        one.Divider(420, Palette.CURTAIN).Top(890);
        card.m_StepOneCollectBtn = one.Button(style: ButtonStyleEnum.GOOD, width: 520).Bottom(170);
        card.m_StepOneBtnText = card.m_StepOneCollectBtn.Caption();

        var two = card.m_StepTwoCanvasGroup = card.Group("StepTwo");
        var offer = card.m_StepTwoWatchAdRT = two.Box("Offer").Top(WINDOW_Y).Size(700, 500);
        offer.Icon("IconVideo", 170).At(0, 140);
        card.m_StepTwoWatchAdText = offer.Label("", TextSize.LARGE, Palette.PARCHMENT).Outlined().At(0, 10, 660, 70);
        card.m_StepTwoWatchAdBonusTallowSoupText = offer.SoupAmount(TextSize.HERO, Palette.PARCHMENT).Outlined();
        card.m_StepTwoWatchAdBonusTallowSoupText.Holder().At(0, -120, 660, 160);
        card.m_StepTwoWatchAdBtn = two.Button(style: ButtonStyleEnum.GOOD, width: 720).Top(756);
        card.m_StepTwoBtnText = card.m_StepTwoWatchAdBtn.Caption();
        card.m_StepTwoTomorrowText = two.Label("", TextSize.SMALL, Palette.SEPIA).Top(868).Size(700, 50);
        var tomorrow = card.m_StepTwoRewardCardItem = two.Box("Tomorrow")
            .Top(940)
            .Size(400, 90)
            .Attach<DailyRewardCardItem>();
        tomorrow.m_QuantityText = tomorrow.SoupAmount(TextSize.HEADING);
        // Takes the first Image below the box, which SoupAmount has just put there. This must come
        // after that call, since indexing an empty result throws, and an Image added earlier would
        // be taken for the icon.
        tomorrow.m_Icon = tomorrow.GetComponentsInChildren<Image>()[0];
        card.m_StepTwoDoneBtn = two.Button("", ButtonStyleEnum.BLACK, 380, 112).Bottom(136);
        card.m_StepTwoDoneBtnText = card.m_StepTwoDoneBtn.Caption();

        var three = card.m_StepThreeCanvasGroup = card.Group("StepThree");
        card.m_StepThreeTomorrowText = three
            .Label("", TextSize.BODY, Palette.PARCHMENT)
            .Outlined()
            .Top(WINDOW_Y - 204)
            .Size(700, 60);
        card.m_StepThreeRewardCardItem = LargeReward(three);
        three.Title("Same time, same stage!", TextSize.HEADING).Top(790).Size(740, 120);
        three.Divider(420, Palette.CURTAIN).Top(890);
        card.m_StepThreeDoneBtn = three.Button(style: ButtonStyleEnum.BRASS, width: 520).Bottom(170);
        card.m_StepThreeBtnText = card.m_StepThreeDoneBtn.Caption();
        return content;
    }

    private static DailyRewardCardItem LargeReward(Component step)
    {
        var item = step.Box("Reward").Top(WINDOW_Y + Gap.M).Size(500, 460).Attach<DailyRewardCardItem>();
        item.m_Icon = item.Image("menu/SoupPile").At(0, 40);
        item.m_QuantityText = item.Label("", TextSize.HERO, Palette.PARCHMENT).Outlined().At(0, -150, 500, 150);
        return item;
    }

    private static ParticleSystem Sparkles(Component parent)
    {
        // Size over life runs 0, 1, 0, so a sparkle swells and shrinks instead of popping in and
        // out.
        var sparkles = parent.Box("Sparkles").At(0, 0).Attach<ParticleSystem>();
        (sparkles.InCanvas, sparkles.Additive, sparkles.Texture) = (true, true, Kit.Art("Sparkle").ToTexture());
        (sparkles.Shape, sparkles.Radius, sparkles.Rate) = (ParticleShapeEnum.UPRIGHT_RING, 110, 14);
        (sparkles.Lifetime, sparkles.Speed, sparkles.Size) = (new(0.9f, 1.4f), new(50, 100), new(24, 60));
        (sparkles.Colors, sparkles.SizeOverLife) = ([Palette.LAMP], [0, 1, 0]);
        return sparkles;
    }

    private static PromptMainMenuUnlocksContent Unlocks()
    {
        var content = Kit.Screen<PromptMainMenuUnlocksContent>("PromptMainMenuUnlocks");
        var root = content.RootCanvasGroup = content.Group("Root");
        root.StageBackdrop();
        // The insets of 160 above and 240 below leave room for the balance and the button. The
        // valance is added afterwards, so the cards pass beneath it.
        content.CardScrollRect = root.Carousel(960).Fill(0, 0, 160, 240);
        root.Valance();

        content.TallowSoupControl = root.Group("Soup");
        content.TallowSoupText = content.TallowSoupControl.SoupBalance();
        // The same place as the main menu's soup button, at 228 and BAR_Y, so the balance doesn't
        // jump between the two screens; change both together.
        content.TallowSoupText.Holder().TopLeft(228, 84);

        content.ButtonCanvasGroup = root.Group("Footer").Bottom(150).Wide(Controls.BUTTON_HEIGHT);
        // One element, two handles: the group fades the footer, the scene object switches it off.
        content.FooterRoot = content.ButtonCanvasGroup.SceneObject;
        content.DoneButton = content.ButtonCanvasGroup.Button(style: ButtonStyleEnum.BRASS);
        content.DoneText = content.DoneButton.Caption();
        return content;
    }
}
