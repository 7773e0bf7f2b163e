/*
 * Builds the start-up screen, with the title picture at the back and the splash over it. AddTo
 * stacks the picture, the hidden loading panel, a black wash, the splash and last the tap area, so
 * that a later one covers those before it. Picture assembles the title from four planes, from the
 * sky to the stage boards, with drapes, valance and logo in front of them. Bow puts a performer
 * and a shadow on the boards.
 */
namespace Corvane.Pallor.Content.Screens;

/// <summary>The splash and the title: the troupe takes its bow with the four bosses looming behind it.</summary>
public sealed class TitleLayout : IContentSource
{
    /// <summary>The bones of Slurpen's left arm, from the shoulder.</summary>
    internal static string[] CanArm => ["HandLLink0", "HandL"];

    public void AddTo(Catalogue catalogue)
    {
        var content = Kit.Screen<ViewPreloaderContent>("ViewPreloader");
        content.TitleScreenLayout = Picture(content);

        // The bar, the flavour text and the build number all sit in this box, so they appear
        // together once it is shown.
        var loading = content.Box("Loading").Hidden();
        content.LoadingParent = loading.SceneObject;
        var bottom = content.BottomCanvasGroup = loading.Group("Bottom");
        content.LoadingSlider = bottom.ProgressBar(720, 44).Bottom(100);
        content.FlavourText = bottom.Label("", TextSize.LARGE, Palette.LAMP).Outlined().Bottom(172);
        content.BuildNumberText = loading.Label("", TextSize.FINE, Palette.MIST).Bottom(44);
        content.FadeBlocker = content.Wash(Color.Black, "FadeBlocker");

        var splash = content.Wash(Palette.SHADE, "Splash");
        content.SplashScreens = splash.SceneObject;
        splash.Glow(1500, Palette.PLUM).At(0, 60);
        splash.Image("title/StudioMark").At(0, 60);
        content.FadeOverlay = splash.Wash(Color.Black, "FadeOverlay");
        // Added after the black overlay, the spinner stays visible over it; as a child of the
        // splash it goes when the splash does. Its alpha starts at 0 and must be raised for it to
        // show.
        content.LoadingSpinner = splash.Spinner().Bottom(300);
        content.LoadingSpinner.Spinner.Alpha = 0;

        // Outside the bottom panel, so that it can cut the splash short too.
        content.TapToBeginButton = content.TapArea("TapToBegin");
        KeyFinger.Add(content.TapToBeginButton.SceneObject, GestureEnum.TAP, KeyEnum.SPACE);
        catalogue.AddPrefab(content);
    }

    private static TitleScreenLayout Picture(Component parent)
    {
        const float SHIFT = 9;
        var title = parent.Box("TitlePicture").Attach<TitleScreenLayout>();
        title.m_ContentPanel = title.RectTransform;

        var sky = EpisodePosters.AddPlane(title, SHIFT);
        sky.Image("title/Sky");
        title.m_Lightning1 = sky.Image("title/Lightning").At(-430, 200).Turned(16);
        title.m_Lightning2 = sky.Image("title/Lightning").At(440, 260).Scaled(0.9f, mirrored: true).Turned(-14);

        var back = EpisodePosters.AddPlane(title, SHIFT);
        back.Image(Cutout.Boss(BossEnum.INKWELL, "Angry_Large", 0.4f, 660, 14).Body()).At(-215, 120).Turned(5);
        back.Image(Cutout.Boss(BossEnum.TAXI_CAB, "Angry_Large", 0.4f, 640, -14).Body()).At(205, 135).Turned(-5);

        // The clouds lie over the two bosses at the back and under the chest and the can, which
        // are on the next plane.
        back.Image("title/CloudBank").At(0, -50);

        var wings = EpisodePosters.AddPlane(title, SHIFT);
        // The tentacles come before the chest, so that they reach out from behind it.
        title.m_ChestTentacle1 = EpisodePosters.AddTentacle(wings, -410, -400, 1, 0, mirrored: true);
        title.m_ChestTentacle2 = EpisodePosters.AddTentacle(wings, -70, -470, 0.85f, -2, mirrored: false);
        wings.Image(Cutout.Boss(BossEnum.TREASURE_CHEST, "Angry_Large", 0.4f, 660, 20).Body()).At(-290, -200);
        var slurpen = Cutout.Boss(BossEnum.SOUP_CAN, "Angry_Large", 0.4f, 620, -16);
        // Body and AddLimb must be given the same bones: the arm is a piece of its own, hung on
        // the body's picture, so that it can move apart from it.
        title.m_CanArm = slurpen.AddLimb(wings.Image(slurpen.Body(CanArm)).At(290, -230), CanArm);

        var boards = EpisodePosters.AddPlane(title, SHIFT);
        boards.Image("title/Boards").Bottom(280);
        Bow(boards, CharacterEnum.LUPIN, -260, -490, 550, 14);
        Bow(boards, CharacterEnum.CELESTA, 260, -490, 550, -14);
        Bow(boards, CharacterEnum.GRINWICK, 0, -450, 670, 0);

        title.Image("title/Drape").Left(0);
        title.Image("title/Drape").Right(0).Scaled(1, mirrored: true);
        title.Valance();
        title.Title = title.m_Title = title.Image("title/Logo").Top(400).RectTransform;
        return title;
    }

    private static void Bow(Component stage, CharacterEnum character, float x, float y, float size, float yaw)
    {
        // The shadow is scaled from the figure: at size 550 and y -490 it is centred at -704.5,
        // 275 wide and about 61 high. It is added first, so the figure stands on it.
        stage.Glow(size / 2, Palette.SHADE.Faded(0.8f)).At(x, y - size * 0.39f, size / 2, size / 9);
        stage.Image(Cutout.Runner(character, "IdleSelect", 0.45f, size, yaw).Body()).At(x, y);
    }
}
