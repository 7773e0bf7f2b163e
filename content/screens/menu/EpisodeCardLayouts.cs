/*
 * Builds three prefabs: the card for an episode, the card for one of its stages, and the details
 * laid over a stage card. Both cards start from Blank, which makes the shadow, the masked face and
 * the title root, and leaves the frame to its caller because the frame must be drawn last. What
 * belongs inside the rounded outline goes into the face; what lies over or around it goes into the
 * root. The builders keep in the card's fields whatever has to be filled, moved or toggled later.
 */
using static Corvane.Pallor.Content.Screens.MenuPieces;

namespace Corvane.Pallor.Content.Screens;

/// <summary>The episode card, the stage card and the details that open over a stage card.</summary>
public sealed class EpisodeCardLayouts : IContentSource
{
    private const float SHINE_REST_Y = 760;
    private const float BUTTON_Y = 108;

    public void AddTo(Catalogue catalogue)
    {
        catalogue.AddPrefab(Episode());
        catalogue.AddPrefab(Stage());
        catalogue.AddPrefab(Details());
    }

    /// <summary>A card with its shadow; returns the masked face, which its frame is still to be laid over.</summary>
    private static RectTransform Blank<T>(string name, out T card)
        where T : AbstractEpisodeCard, new()
    {
        card = Kit.Cell<T>(name, 0, CardSize.Y);
        var root = card.m_Root = card.Box("Root").At(0, 0, CardSize.X, CardSize.Y);
        root.Image("Shadow").Fill(-44, -44, -30, -70).Tinted(Color.White.Faded(0.7f));
        // Inset by a small gap so that its masked edge ends up under the frame, which fills the
        // whole root.
        var face = root.Box("Face").Fill(Gap.XS).Masked(CARD_CORNER);
        face.Wash(Palette.PLUM).Blocking();
        card.m_ParallaxRoot = face.Box("Picture");
        // A child of the root and not of the face, so the title is not cut off by the mask and is
        // drawn over whatever the face holds.
        card.m_TitleRoot = root.Box("Title").Top(150).Size(CardSize.X, 240);
        return face;
    }

    private static EpisodeCard Episode()
    {
        var face = Blank("EpisodeCard", out EpisodeCard card);
        var root = card.m_Root;
        // The whole card is pressed, so its states are kept subtle: white leaves a disabled card
        // undimmed, and the scales move it by about one percent.
        card.m_CardButton = root.Pressable();
        (card.m_CardButton.DisabledTint, card.m_CardButton.PressedScale, card.m_CardButton.HoveredScale) = (
            Color.White,
            0.985f,
            1.01f
        );
        card.m_StackRoot = root.Box("Stack");
        // Takes over the face's index, which pushes the face up by one. Shadow 0, face 1, title 2,
        // stack 3 becomes shadow 0, stack 1, face 2, title 3, so the stack shows behind the card
        // but over its shadow.
        card.m_StackRoot.SiblingIndex = face.SiblingIndex;

        (card.m_LoaderCanvasGroup, card.m_LoaderSpinner, card.m_LoaderLbl) = face.Loader();
        // The whole card is the button; this only says so, and the unlock button covers it.
        face.Panel("ButtonBrass", 380, Controls.BUTTON_HEIGHT).Bottom(BUTTON_Y).Label("PLAY", TextSize.LARGE).OnFace();

        var overlay = card.m_LockedOverlay = face.Wash(Palette.NIGHT.Faded(0.55f), "Locked");
        card.m_LockIcon = overlay.Icon("menu/Padlock", 200).Bottom(300).RectTransform;
        card.m_UnlockButton = overlay.PriceButton("UNLOCK", out card.m_UnlockCostText, 480).Bottom(BUTTON_Y);

        // Added after the locked overlay, so once shown it lies over the lock and the unlock
        // button as well.
        card.m_NoConnectionCanvasGroup = face.Group("Offline", 0).Hidden();
        card.m_NoConnectionLbl = card
            .m_NoConnectionCanvasGroup.Panel("PanelInset", 500, 260)
            .Top(300)
            .Label("", TextSize.SMALL)
            .Fill(Gap.M);
        card.m_Shine = face.Shine(CardSize.X, SHINE_REST_Y);
        card.m_Frame = root.Image("Frame").Fill().RectTransform;
        return card;
    }

    private static EpisodeStageCard Stage()
    {
        var face = Blank("EpisodeStageCard", out EpisodeStageCard card);
        card.m_RootGroup = card.m_Root.Attach<CanvasGroup>();
        card.m_Background = face.Slot("Background", EpisodePosters.PICTURE_WIDTH, CardSize.Y);

        // Everything seen before the details open sits in this box, so one switch clears it and
        // leaves the background picture in place.
        var front = face.Box("Front");
        card.m_InitialGO = front.SceneObject;
        front.EdgeShade(620, 0.95f);
        // Made before the ribbon, the goals and the play button, so it darkens the picture but not
        // them.
        var locked = front.Wash(Palette.NIGHT.Faded(0.6f), "Locked");
        locked.Icon("menu/Padlock", 220).Bottom(300);
        card.m_LockedOverlay = locked.SceneObject;

        var name = front.Ribbon("", 540);
        name.Holder().Top(92);

        card.m_StageNameText = name;
        var goals = front.Panel("PanelInset", 546, 308).Named("Goals").Bottom(336).Tinted(Color.White.Faded(0.88f));
        card.m_GoalsRoot = goals.LaidOut<VerticalLayoutGroup>(Gap.XS, AlignmentEnum.MIDDLE_CENTER).Transform;

        // Hidden at first. It is added after the name and the goals and so covers them when shown,
        // while the play button, made after it, stays on top.
        var dread = front.Box("DreadTitle").Hidden();
        dread.Wash(Color.Hex("#5A0018").Faded(0.42f));
        dread.Glow(620, Palette.CURTAIN).Bottom(370);
        dread.Label("ENCORE", TextSize.HEADING).Outlined().Top(84).Size(320, 90);
        dread.Icon("IconSkull", 130).Bottom(430);
        dread
            .Label(CopyConstants.DefaultCopy["CP_STAGE_DREAD"], TextSize.HERO, Palette.ALARM)
            .Outlined()
            .Bottom(306)
            .Size(540, 150);
        dread.Label("The show that never ends", TextSize.SMALL).Outlined().Bottom(216).Size(540, 50);
        card.m_DreadTitle = dread.SceneObject;

        card.m_PlayButton = front.Button("", ButtonStyleEnum.BRASS, 420).Bottom(BUTTON_Y);
        card.m_PlayText = card.m_PlayButton.Caption();
        // Fully clear to begin with and laid over the whole front, so giving it a colour covers
        // the play button too.
        card.m_RevealOverlay = face.Wash(Color.Clear, "Reveal");
        card.m_Shine = face.Shine(CardSize.X, SHINE_REST_Y);

        card.m_Root.Image("Frame").Fill();
        card.m_DreadFrame = card.m_Root.Image("menu/DreadFrame").Fill().SceneObject;
        // Comes last in the root, so the details cover both frames. The root reaches one small gap
        // further out than the face, so its corner radius is larger by the same gap and the two
        // curves run parallel.
        card.m_DetailsGO = card.m_Root.Box("Details").Masked(CARD_CORNER + Gap.XS).SceneObject;
        return card;
    }

    private static EpisodeStageDetailsCard Details()
    {
        var card = Kit.Cell<EpisodeStageDetailsCard>("EpisodeStageDetailsCard", CardSize.X, CardSize.Y);
        card.m_CanvasGroup = card.Attach<CanvasGroup>();
        card.Image("menu/Duel").Blocking();

        var boss = card.m_BossContainer = card.Box("Boss").Top(200, 22).Size(CardSize.X, 400);
        // A point without size, so a picture put under it is centred there whatever its own size.
        // It is made before the billing, which keeps the boss behind its name and figures.
        card.m_BossImgSpawn = boss.Box("Picture").At(116, -44, 0, 0);
        (card.m_BossNameText, card.m_BossStatsText) = Billing(boss, x: -156, y: 76, lines: 3);

        var character = card.m_CharacterContainer = card.Box("Character").Top(560, -22).Size(CardSize.X, 320);
        var medallion = character.Image("ButtonRound").At(-150, 0, 310, 310);
        // The mask's radius is half of the window's 212, which makes it a full circle; resize the
        // window, the radius and the portrait together.
        card.m_CharacterImg = medallion.Box("Window").At(0, 0, 212, 212).Masked(106).Slot("Portrait", 212, 212);
        (card.m_CharacterNameText, card.m_CharacterStatsText) = Billing(character, x: 134, y: 34, lines: 2);

        var badge = card.Image("menu/Versus").Top(404).Size(150);
        card.m_VSContainer = badge.RectTransform;
        card.m_VSText = badge.Label("", TextSize.LARGE, Palette.LAMP).Outlined().Fill().Turned(8);

        card.m_BoostHealthDescriptionText = card.Label("", 32).Bottom(204).Size(540, 84);
        // Spans -265 to -15, and the play button beside it -9 to 265, so there are 6 units between
        // them and neither can grow without moving the other.
        card.m_BoostHealthButton = card.Button("WATCH AD", ButtonStyleEnum.GOOD, 250, 116)
            .Named("BoostButton")
            .Bottom(100, -140);
        card.m_BoostHealthText = card.m_BoostHealthButton.Caption();
        card.m_BoostHealthText.FontSize = TextSize.SMALL;
        card.m_TallowSoupText = card.m_BoostHealthButton.SoupAmount(TextSize.BODY);
        card.m_TallowSoupHolder = card.m_TallowSoupText.Holder().OnFace().SceneObject;
        card.m_DetailsPlayNowButton = card.Button("", ButtonStyleEnum.BRASS, 274, 116)
            .Named("PlayNowButton")
            .Bottom(100, 128);
        card.m_DetailsPlayNowText = card.m_DetailsPlayNowButton.Caption();
        card.Image("Frame").Fill();
        // Added after the frame, or the frame would be drawn over it in the corner.
        card.m_CloseButton = card.CloseButton(84).TopRight(50, 50);
        return card;
    }

    /// <summary>A name over a dark plate of figures.</summary>
    private static (TextLabel Name, TextLabel Stats) Billing(Component side, float x, float y, int lines)
    {
        const float WIDTH = 264;
        // Allows 38 for each line of size 32 type, plus a gap: 3 lines give 114 and 2 give 76
        // before the gap.
        float height = lines * 38 + Gap.M;
        // Subtracting half the height pins the plate's top edge at 46 below the name's centre, so
        // further lines only extend it downward. For the boss, y is 76 and the top edge lies at 30
        // with any number of lines.
        var stats = side.Panel("PanelInset", WIDTH, height)
            .At(x, y - 46 - height / 2)
            .Label("", 32)
            .Fill(Gap.S, Gap.S, Gap.XS, Gap.XS);
        return (side.Title("", TextSize.HEADING).At(x, y, WIDTH + Gap.M, 90), stats);
    }
}
