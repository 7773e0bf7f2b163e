/*
 * Draws the pictures of the four episodes and files them in the catalogue. For each one AddTo
 * builds a poster from parallax planes and passes it to Add, which lays shades and a title over
 * it, composes a still from the backdrop and the running boss, and stores both in the episode's
 * own library; the boss for the duel goes into the menu's library. Planes are added from back to
 * front, and that order sets both what covers what and how far each one shifts. Parts that the
 * poster's layout animates are kept in its fields.
 */
namespace Corvane.Pallor.Content.Screens;

/// <summary>Each episode's pictures: its layered moving poster, the still behind its stages, and its boss for the duel card.</summary>
public sealed class EpisodePosters : IContentSource
{
    /// <summary>Wider than a card, so that the tilt never uncovers an edge.</summary>
    public const float PICTURE_WIDTH = 720;

    private const float PICTURE_HEIGHT = 962;
    private const float SHIFT_PER_PLANE = 8;
    private const string RUN = "Running";
    private const string ROAR = "Angry_Large";

    public void AddTo(Catalogue catalogue)
    {
        // The number is shown on the poster and also picks the title from the copy, so each one
        // needs its own CP_EPISODE_TITLE_KEY entry.
        Add(catalogue, "Pirate", 1, BossEnum.TREASURE_CHEST, Pirate());
        Add(catalogue, "City", 2, BossEnum.TAXI_CAB, City());
        Add(catalogue, "Junkyard", 3, BossEnum.SOUP_CAN, Junkyard());
        Add(catalogue, "Library", 4, BossEnum.INKWELL, Library());
    }

    /// <summary>The place where a boss lives, with nobody in it.</summary>
    internal static Picture Backdrop(BossEnum boss) =>
        Picture.Compose(
            $"Backdrop{boss}",
            PICTURE_WIDTH,
            PICTURE_HEIGHT,
            boss switch
            {
                BossEnum.TREASURE_CHEST => [Art("pirate/Sky"), Art("pirate/Water").At(360, 800)],
                BossEnum.TAXI_CAB =>
                [
                    Art("city/Sky"),
                    Art("city/Skyline").At(360, 400),
                    Art("city/Street").At(360, 520),
                    Art("city/Street").At(360, 612),
                ],
                BossEnum.SOUP_CAN =>
                [
                    Art("junkyard/Sky"),
                    Art("junkyard/Heaps").At(360, 460),
                    Art("junkyard/Scrap").At(360, 792),
                ],
                _ =>
                [
                    Art("library/Hall").At(360, 440),
                    Art("library/ShelvesBack").At(360, 440),
                    Art("library/ShelvesFront").At(360, 480),
                ],
            }
        );

    /// <summary>Adds a plane that the tilt shifts one step more than the one behind it.</summary>
    internal static RectTransform AddPlane(ParallaxCardLayout layout, float step = SHIFT_PER_PLANE)
    {
        var root = layout.Box("Plane");
        // The length is read before the new array replaces the old one, so with the usual step of
        // 8 the planes get 8, 16, 24 and 32. The layout must already hold an array, even an empty
        // one, and inserting a plane raises the shift of those added after it.
        layout.m_ParallaxPlanes =
        [
            .. layout.m_ParallaxPlanes,
            new ParallaxPlane { m_PlaneRoot = root, m_MaxOffset = step * (layout.m_ParallaxPlanes.Length + 1) },
        ];
        return root;
    }

    /// <summary>A tentacle that turns about its root.</summary>
    internal static RectTransform AddTentacle(
        Component parent,
        float x,
        float y,
        float scale,
        float degrees,
        bool mirrored
    )
    {
        // The box has no size and sits at the tentacle's root, and the image's pivot is laid on
        // that point. Turning the returned box therefore swings the tentacle about its root and
        // leaves the image's scale and mirroring untouched.
        var root = parent.Box("Tentacle").At(x, y, 0, 0).Turned(degrees);
        root.Image(Art("Tentacle")).Pivoted(0.46f, 0.04f).At(0, 0).Scaled(scale, mirrored);
        return root;
    }

    private static Picture Art(string name) => Picture.Svg("episodes/" + name);

    private static void Add(Catalogue catalogue, string episode, int number, BossEnum boss, ParallaxCardLayout poster)
    {
        // The shades and the title are added straight to the poster after its planes, so they lie
        // over the whole picture and belong to no plane that tilts.
        poster.EdgeShade(330, 0.6f, atTop: true);
        poster.EdgeShade(240, 0.5f);
        poster.Title = poster.Box("Title").At(0, 0, 580, 240);
        poster
            .Title.Label($"EPISODE {number}", TextSize.FINE, Palette.PARCHMENT)
            .Outlined()
            .At(0, 82, 400, 44)
            .CharacterSpacing = 0.12f;
        var title = poster
            .Title.Title(CopyConstants.DefaultCopy[$"CP_EPISODE_TITLE_KEY_{number}"], 80)
            .At(0, 10, 540, 110);
        // Keeps the title on one line within its 540 by 110 box.
        title.Wrap = false;
        poster.Title.Divider(260, Palette.LAMP).At(0, -58);

        // A composed picture counts y downward, as the water at 800 of 962 shows, and 360 is the
        // middle of its 720 width. On the posters offsets start from the middle and y counts
        // upward, so positions cannot be copied from one to the other.
        var still = Picture.Compose(
            $"Still{episode}",
            PICTURE_WIDTH,
            PICTURE_HEIGHT,
            [Backdrop(boss), Cutout.Boss(boss, RUN, 0.2f, 440, 12).Body().At(360, 322)]
        );
        // The still has the same sprite name in every episode's library, so only the library tells
        // them apart. The poster is renamed here from the common name that it was created with.
        catalogue
            .Library($"LibraryPromo{episode}")
            .Add($"EpisodeCard{episode}.prefab", poster.Named($"EpisodeCard{episode}"))
            .AddSprite(EpisodeSelectControl.STAGE_CARD_BACKGROUND_NAME, still);

        // In a library that the menu always loads: a stage can be opened before its episode's pictures have arrived.
        var hero = Kit.Cell<CanvasGroup>($"BossHero{episode}", 0, 0);
        // The cell has no size, so the boss is centred on whatever point the prefab is placed at.
        hero.Image(Cutout.Boss(boss, ROAR, 0.4f, 380, -18).Body());
        catalogue.Library(MenuSprites.META_GAME_LIBRARY).Add($"{hero.SceneObject.Name}.prefab", hero);
    }

    private static T Poster<T>()
        where T : ParallaxCardLayout, new() => Kit.Cell<T>("Poster", PICTURE_WIDTH, PICTURE_HEIGHT);

    private static EpisodeCardLayoutPirate Pirate()
    {
        var poster = Poster<EpisodeCardLayoutPirate>();
        AddPlane(poster).Image(Art("pirate/Sky"));
        // The pivot lies near the foot of the picture, so a turn rocks the ship about its hull
        // instead of its middle.
        poster.m_Ship = AddPlane(poster)
            .Image(Art("pirate/Ship"))
            .Pivoted(0.5f, 0.1f)
            .At(-180, -110)
            .Scaled(0.7f)
            .Turned(5)
            .RectTransform;

        var monster = AddPlane(poster);
        // Both tentacles are made before the boss in the same plane, so they rise from behind it
        // and shift along with it.
        poster.m_Tentacle1 = AddTentacle(monster, 170, -290, 0.95f, -16, mirrored: true);
        poster.m_Tentacle2 = AddTentacle(monster, -150, -370, 0.62f, 30, mirrored: false);
        monster.Image(Cutout.Boss(BossEnum.TREASURE_CHEST, ROAR, 0.4f, 620, -14).Body()).At(80, -90);

        var sea = AddPlane(poster);
        // Belongs to the sea plane and not to the monster's: it comes in front of the boss, while
        // the water, added next, covers its root.
        poster.m_Tentacle3 = AddTentacle(sea, 290, -440, 0.6f, 14, mirrored: true);
        poster.m_Water = sea.Image(Art("pirate/Water")).At(0, -380).RectTransform;
        return poster;
    }

    private static EpisodeCardLayoutCity City()
    {
        var poster = Poster<EpisodeCardLayoutCity>();
        var sky = AddPlane(poster);
        sky.Image(Art("city/Sky"));
        poster.m_Clouds = sky.Image(Art("city/Clouds")).At(0, -240).RectTransform;
        // Pivoted at the foot, so each beam sweeps from its lamp. The two mirror each other at 130
        // either side and 22 degrees, and the skyline in the next plane is drawn over them.
        poster.m_SearchLight1 = sky.Image(Art("city/SearchLight"))
            .Pivoted(0.5f, 0)
            .At(-130, -220)
            .Turned(22)
            .RectTransform;
        poster.m_SearchLight2 = sky.Image(Art("city/SearchLight"))
            .Pivoted(0.5f, 0)
            .At(130, -220)
            .Turned(-22)
            .RectTransform;
        AddPlane(poster).Image(Art("city/Skyline")).At(0, -30);
        AddPlane(poster).Image(Art("city/Street")).Bottom(340);
        var road = AddPlane(poster);
        // Shares the road's plane with the taxi and is added first, so the glow stays behind it as
        // both shift.
        road.Glow(640, Palette.LAMP.Faded(0.45f)).At(0, -90);
        road.Image(Cutout.Boss(BossEnum.TAXI_CAB, ROAR, 0.4f, 660, 14).Body()).At(0, -95);
        return poster;
    }

    private static EpisodeCardLayoutJunkyard Junkyard()
    {
        var poster = Poster<EpisodeCardLayoutJunkyard>();
        var sky = AddPlane(poster);
        sky.Image(Art("junkyard/Sky"));
        // The strip repeats at the distance that it travels, so its return to the start is not seen.
        poster.m_Clouds = sky.Box("Clouds").At(0, 170, 0, 0);
        poster.m_Clouds.Image(Art("junkyard/Clouds")).At(-300, 0);
        AddPlane(poster).Image(Art("junkyard/Heaps")).Bottom(330);

        var slurpen = Cutout.Boss(BossEnum.SOUP_CAN, ROAR, 0.4f, 660);
        // The arm is left out of the body and laid back as its own image, so it can swing. Both
        // calls must get the same bones, or the arm would appear twice or leave a gap.
        var body = AddPlane(poster).Image(slurpen.Body(TitleLayout.CanArm)).At(-10, -70);
        poster.m_BossLeftArm = slurpen.AddLimb(body, TitleLayout.CanArm);
        AddPlane(poster).Image(Art("junkyard/Scrap")).Bottom(160);
        return poster;
    }

    private static EpisodeCardLayoutLibrary Library()
    {
        // The order matters: the limb turns about the first bone, which must match a bone's full
        // name, while the whole list selects bones by how their names begin.
        string[] leftArm = ["ArmL", "ForeL", "Prop"],
            rightArm = ["ArmR", "ForeR", "Grip"];
        var poster = Poster<EpisodeCardLayoutLibrary>();
        var hall = AddPlane(poster);
        poster.m_Background = hall.Image(Art("library/Hall")).RectTransform;
        poster.m_ShelvesBack = hall.Image(Art("library/ShelvesBack")).RectTransform;
        var aisle = AddPlane(poster);
        poster.m_ShelvesFront = aisle.Image(Art("library/ShelvesFront")).RectTransform;
        aisle.Image(Cutout.Boss(BossEnum.INKWELL, ROAR, 0.4f, 600, 18).Body()).At(-50, -30);

        var front = AddPlane(poster);
        poster.m_BulletTail = front.Image(Art("library/BulletTail")).At(-250, -180).RectTransform;
        poster.m_Bullet = front.Image(Art("library/Bullet")).At(-120, -180).RectTransform;
        // The third number is a scale and not a depth: the second drop sits at 250, 120 and is
        // drawn at 80 percent. Spreading the list creates the images at once, behind the runner
        // added below.
        poster.m_InkDrops =
        [
            .. new Vector3[]
            {
                new(-40, -250, 1),
                new(250, 120, 0.8f),
                new(230, 10, 0.6f),
                new(-190, -270, 0.7f),
                new(420, -60, 1),
            }.Select(drop => front.Image(Art("library/InkDrop")).At(drop.X, drop.Y).Scaled(drop.Z).RectTransform),
        ];

        var grinwick = Cutout.Runner(CharacterEnum.GRINWICK, "Jump", 0.3f, 460, face: Models.RunnerFaceEnum.HURT);
        // The body leaves out both arms in one picture. The arms are then added as children that
        // fill it, so they line up with it and take on its turn of -12 degrees.
        var body = front.Image(grinwick.Body([.. leftArm, .. rightArm])).At(170, -150).Turned(-12);
        poster.m_GrinwickLeftArm = grinwick.AddLimb(body, leftArm);
        poster.m_GrinwickRightArm = grinwick.AddLimb(body, rightArm);
        return poster;
    }
}
