/*
 * Turns the look that a subclass describes into an episode's library of prefabs and materials, and
 * into the app data by which its segments are chained. AddTo is the way in: it sets the library
 * and the floor texture, which the later steps lean on, then builds both routes' segments, then
 * the hazards, and merges the app data last. Segments call for slots and slots for decoratives,
 * whose ids gather in a set shared by the whole episode. Segment and decorative meshes are shaped
 * in the background from dice seeded by id, so the order of that work does not change them.
 */
namespace Corvane.Pallor.Content.Models;

/// <summary>Builds an episode's place: its segments, decoratives, skies, obstacles and platforms, with their app data.</summary>
public abstract class EpisodeSet(EpisodeEnum episode) : IContentSource
{
    /// <summary>Three parts of the spline: the least that can curve, and little enough to be gone only once it has faded.</summary>
    public const float LENGTH = 30;

    public const float PLATFORM_WIDTH = 1.8f;

    /// <summary>
    /// LENGTH holds this period three whole times, so the floor's pattern runs on unbroken from one
    /// segment into the next.
    /// </summary>
    private const float FLOOR_PERIOD = 10;
    private const float FLOOR_PANEL = 16;
    private const float FLOOR_CUT = 2;
    private const int MOST_SHARES = 3;

    /// <summary>How far a decorative stirs for each unit of its height.</summary>
    private const float TEETER = 0.022f;

    private const float HEM_LIFT = 0.016f;

    /// <summary>Neighbouring floors overlap by this much, so that no crack shows between them.</summary>
    private const float SEAM = 0.02f;

    /// <summary>
    /// The order counts: SegmentIDs takes the first as the entry, the last as the exit and those
    /// between as the body. AddSegment also compares the names "entry" and "exit".
    /// </summary>
    private static readonly (string Name, SegmentTypeEnum Type)[] s_Segments =
    [
        ("entry", SegmentTypeEnum.LINE),
        ("straight", SegmentTypeEnum.LINE),
        ("bend", SegmentTypeEnum.SPLINE),
        ("sweep", SegmentTypeEnum.SPLINE),
        ("exit", SegmentTypeEnum.SPLINE),
    ];

    /// <summary>
    /// Ids use this lower-case word and file names use Title, which raises only its first letter:
    /// an episode named OldTown gives "oldtown" and "Oldtown".
    /// </summary>
    private readonly string m_Word = episode.ToString().ToLowerInvariant();
    private readonly Dictionary<string, Material> m_Materials = [];
    /// <summary>
    /// Ordinal order keeps the app data's list the same whatever order the slots ask in and
    /// whatever the machine's culture.
    /// </summary>
    private readonly SortedSet<string> m_Decoratives = new(StringComparer.Ordinal);
    /// <summary>
    /// This and m_Floors stay null until AddTo sets them, so MaterialNamed and AddVisual may only
    /// run after that.
    /// </summary>
    private Packing.Library m_Library = null!;
    private Texture m_Floors = null!;

    protected abstract Sky Sky { get; }

    protected abstract Stagelight Light { get; }

    /// <summary>Two, which follow one another by turns.</summary>
    protected abstract Route[] Routes { get; }

    /// <summary>The material of what stands on the lanes.</summary>
    protected virtual string HazardMaterial => Atlas;

    private string Title => Capitalised(m_Word);

    private string Atlas => $"{Title}_Atlas";

    public void AddTo(Catalogue catalogue)
    {
        Route[] routes = Routes;
        m_Library = catalogue.Library($"LibraryEnvironment{Title}");
        // Each route's floor is one panel, side by side, for x from -8 to 8 and one period of z. A
        // route's index is its panel number, which Floor needs to find it again.
        m_Floors = Painting.Make(
            $"{Title}_Floors",
            1024,
            512,
            new Rect(-FLOOR_PANEL / 2, 0, FLOOR_PANEL, FLOOR_PERIOD),
            new Vector2(0, FLOOR_PERIOD),
            [.. routes.Select(route => Stagelight.WithPools(route.Floor))]
        );
        m_Floors.Repeats = m_Floors.Mipmaps = true;
        m_Library.Add($"Skybox_{Title}.mat", Sky.ToMaterial($"Skybox_{Title}", PaintSky));
        m_Library.Add($"Skybox_{Title}_Dread.mat", Sky.Dread.ToMaterial($"Skybox_{Title}_Dread", PaintSky));

        // Spread into an array at once, because building the segments is what fills m_Decoratives,
        // which the entry below lists.
        object[] segments =
        [
            .. routes.SelectMany(
                (route, index) =>
                    s_Segments.Select(kind => AddSegment(route, index, routes[1 - index], kind.Name, kind.Type))
            ),
        ];
        AddHazards(catalogue);
        var entry = new
        {
            ID = EpisodeConstants.GetIDForType(episode),
            SkyboxAssetKey = $"Skybox_{Title}.mat",
            SkyboxDreadAssetKey = $"Skybox_{Title}_Dread.mat",
            Routes = routes.Select((route, index) => DescribeRoute(route, routes[1 - index])),
            Decoratives = m_Decoratives.Select(id => new { ID = id, VisualPrefabID = KeyOf(id) }),
        };
        catalogue.MergeAppData(
            System
                .Text.Json.JsonSerializer.SerializeToNode(
                    new { GameDefinition = new { SegmentDefinitions = segments, EpisodeDefinitions = new[] { entry } } }
                )!
                .AsObject()
        );
    }

    protected abstract void PaintSky(Painting canvas, Dice dice, Sky sky);

    /// <summary>Fills an obstacle's visual, which is 1.5 wide and 0.9, 1.7 or 3.2 high.</summary>
    protected abstract void BuildObstacle(SceneObject visual, ObstacleSizeEnum size, Material material);

    /// <summary>A platform, centred on the origin.</summary>
    protected abstract Shape Platform(float length);

    /// <summary>A ramp, centred on the origin and rising towards +Z.</summary>
    protected abstract Shape Ramp(float length);

    private static string Capitalised(string word) => char.ToUpperInvariant(word[0]) + word[1..];

    /// <summary>
    /// Raises each part between underscores: "segment_park_main_entry" gives
    /// "Visual_Segment_Park_Main_Entry.prefab". An empty part, as from a doubled underscore, would
    /// throw in Capitalised.
    /// </summary>
    private static string KeyOf(string id) => $"Visual_{string.Join('_', id.Split('_').Select(Capitalised))}.prefab";

    private string RouteID(Route route) => $"route_{m_Word}_{route.Name}";

    private string SegmentID(Route route, string kind) => $"segment_{m_Word}_{route.Name}_{kind}";

    private string[] SegmentIDs(Route route, Range kinds) =>
        [.. s_Segments[kinds].Select(kind => SegmentID(route, kind.Name))];

    private object DescribeRoute(Route route, Route next) =>
        new
        {
            ID = RouteID(route),
            EntrySegmentIDs = SegmentIDs(route, ..1),
            ExitSegmentIDs = SegmentIDs(route, ^1..),
            BodySegmentIDs = SegmentIDs(route, 1..^1),
            MinVirtualLength = route.Length.Shortest,
            MaxVirtualLength = route.Length.Longest,
            ValidNextRoutes = new[] { RouteID(next) },
        };

    /// <summary>A material whose name the game knows, with its fading twin put into the library.</summary>
    private Material MaterialNamed(string name)
    {
        if (m_Materials.TryGetValue(name, out Material? known))
            return known;

        // Kept by name, so that asking again gives the same material and adds its fading twin to
        // the library only once.
        Material material = m_Materials[name] = Materials.Toon(name, 0.03f);
        material.MainTexture = m_Floors;
        m_Library.Add(MaterialConstants.MATERIAL_SWAP_TABLE[name.ToLowerInvariant()], Materials.Fading(material));
        return material;
    }

    private SceneObject AddVisual<T>(string id)
        where T : Component, new()
    {
        var root = SceneObject.CreateTemplate(Path.GetFileNameWithoutExtension(KeyOf(id)));
        root.AddComponent<T>();
        m_Library.Add(KeyOf(id), root);
        return root;
    }

    /// <summary>Shapes a mesh on another core.</summary>
    private MeshRenderer AddMesh(SceneObject parent, string name, string material, Func<Shape> build)
    {
        // The renderer starts out empty and is returned before its mesh is sure to be there.
        // Callers may set its flags, but must not read the mesh; what the build captures must bear
        // use on another thread.
        MeshRenderer renderer = Shape.Empty.AddTo(parent, name, MaterialNamed(material));
        BuildCache.InBackground(parent.Name, () => renderer.Mesh = build().ToMesh(parent.Name));
        return renderer;
    }

    private object AddSegment(Route route, int panel, Route next, string kind, SegmentTypeEnum type)
    {
        string id = SegmentID(route, kind);
        SceneObject root = AddVisual<ActorVisual>(id);
        if (type == SegmentTypeEnum.SPLINE)
            root.AddComponent<GeometryBender>();

        AddMesh(
            root,
            "Floor",
            route.FloorMaterial ?? Atlas,
            () => Light.BakeFloor(Floor(route.HalfWidth, panel, hasHem: kind == "entry"))
        ).IsGround = true;
        foreach (bool isPlusX in new[] { true, false })
        {
            AddMesh(
                root,
                isPlusX ? "Left" : "Right",
                Atlas,
                () =>
                {
                    // The dice are made inside the build and not shared, since builds may run at
                    // the same time. The right side is turned over before baking, so that light
                    // falls on it where it will stand.
                    Shape side = route.Side(new Dice(id + isPlusX), isPlusX) + StageProps.Footlights();
                    return Light.Bake(isPlusX ? side : side.Mirror());
                }
            );
        }
        // This hem lies at 0.008, between the floor at 0 and the floor's own hem at 0.016, so that
        // no two of the surfaces share a height.
        if (kind == "entry")
            AddMesh(
                root,
                "Gate",
                Atlas,
                () =>
                    Light.Bake(
                        route.Gate
                            + StageProps
                                .Hem(route.HalfWidth, 1.06f)
                                .Paint(StageProps.Brass.Darker(0.25f))
                                .At(0, HEM_LIFT / 2, 0)
                    )
            );

        // An exit leads only to the other route's entry. From "bend" the way goes on to straight,
        // sweep or exit, and never back to the entry.
        return new
        {
            ID = id,
            VisualPrefabID = KeyOf(id),
            VirtualLength = LENGTH,
            // Never the same twice running, so that no repeat is seen side by side.
            ValidNextSegments = kind == "exit"
                ? SegmentIDs(next, ..1)
                : [.. SegmentIDs(route, 1..).Where(other => other != id)],
            Type = type.ToString(),
            ValidHorizontalOffsets = Array.Empty<float>(),
            DecorativeSlots = AddSlots(root, route, new Dice(id), kind == "entry"),
        };
    }

    /// <summary>
    /// The last row of points reaches z = 30.02 to make the overlap. Across, the texture shows the
    /// route's own half: for panel 0, x = 8 gives 0.0025 and x = -8 gives 0.4975. The 0.99 holds it
    /// just short of the neighbouring panel, so a half width much beyond 8 would show the other
    /// route's floor.
    /// </summary>
    private static Shape Floor(float halfWidth, int panel, bool hasHem) =>
        (
            Shapes.Sheet(
                (int)(2 * halfWidth / 1.6f),
                (int)(LENGTH / FLOOR_CUT),
                (u, v) => new Vector3(halfWidth * (1 - 2 * u), 0, v * LENGTH + (v == 1 ? SEAM : 0))
            ) + (hasHem ? StageProps.Hem(halfWidth, 1).At(0, HEM_LIFT, 0) : Shape.Empty)
        ).MapUv(p => new Vector2((panel + 0.5f - p.X / FLOOR_PANEL * 0.99f) / 2, -p.Z / FLOOR_PERIOD));

    /// <summary>
    /// Returns the slots by id, matching the scene objects put under the root. Ids leave out the
    /// segment's kind, so they are unique only within a segment, and a route's rows need different
    /// names or one would replace another here.
    /// </summary>
    private Dictionary<string, object> AddSlots(SceneObject root, Route route, Dice dice, bool hasGate)
    {
        Dictionary<string, object> slots = [];
        foreach (SlotRow row in route.Rows)
        {
            // Low quality leaves out every second slot: this order takes them from both sides by turns.
            for (int i = 0; i < row.Count; i++)
            {
                foreach (
                    float x in !row.OnBothSides ? [row.X]
                    : i % 2 == 0 ? [row.X, -row.X]
                    : new[] { -row.X, row.X }
                )
                {
                    // The two sides are staggered, and the chance part stays within the slot's own
                    // stretch. With five in a row, the first on the left falls between 1.38 and
                    // 2.82, and the last on the right ends before 29.
                    float z = (i + (x > 0 ? 0.35f : 0.7f) + dice.About(0.12f)) * LENGTH / row.Count;
                    // Keeps the gate's surroundings clear. The number in the id still counts a
                    // slot that is passed over.
                    if (hasGate && z < 5)
                        continue;

                    string id =
                        $"decorative_slot_{m_Word}_{route.Name}_{row.Name}_{(x > 0 ? "left" : "right")}_{i + 1}";
                    var slot = new SceneObject(id, root.Transform);
                    slot.AddComponent<DecorativeSlot>();
                    slot.Transform.LocalPosition = new Vector3(x, row.Y, z);

                    // Slots that follow or face one another draw from different shares of the row's props.
                    string[] choices =
                    [
                        .. row.Props.SelectMany(prop =>
                            Enumerable
                                .Range(1, prop.Variants)
                                .Select(variant => AddDecorative(prop, variant, x, row.Drift))
                        ),
                    ];
                    // A row is split only if each share keeps at least two choices: three choices
                    // make one share, four make two, and six or more make three.
                    int shares = row.Count < 2 ? 1 : Math.Clamp(choices.Length / 2, 1, MOST_SHARES);
                    // With six choices on both sides, the first left slot takes numbers 0 and 3,
                    // the one facing it 1 and 4, and the second left slot 2 and 5.
                    int share = (row.OnBothSides ? 2 * i + (x > 0 ? 0 : 1) : i) % shares;
                    slots[id] = new
                    {
                        ID = id,
                        ValidDecoratives = choices.Where((_, n) => n % shares == share).ToArray(),
                    };
                }
            }
        }
        return slots;
    }

    private string AddDecorative(Prop prop, int variant, float x, float drift)
    {
        string id = $"decorative_{m_Word}_{prop.Name}{(prop.Variants > 1 ? variant : "")}_{(x > 0 ? "left" : "right")}";
        // Many slots ask for the same decorative, but it is built only once. The first to ask
        // settles the x it is lit for and its drift.
        if (m_Decoratives.Add(id))
        {
            AddMesh(
                AddVisual<DecorativeVisual>(id),
                "Mesh",
                Atlas,
                () =>
                {
                    // Drops faces that point almost straight down at a height of 1 or less. Sway
                    // grows with height, by 0.066 at 3 units, and Max keeps points below the
                    // ground from lessening the drift.
                    Shape shape = prop.Build(new Dice(id))
                        .Where((centre, facing) => facing.Y > -0.9f || centre.Y > 1)
                        .Swaying(p => drift + TEETER * Math.Max(0, p.Y));
                    return Light.Bake(x > 0 ? shape : shape.Mirror(), x);
                }
            );
        }
        return id;
    }

    private void AddHazards(Catalogue catalogue)
    {
        Material material = MaterialNamed(HazardMaterial);
        foreach (ObstacleSizeEnum size in Enum.GetValues<ObstacleSizeEnum>())
            BuildObstacle(
                AddVisual<ActorVisual>($"obstacle_{m_Word}_{size.ToString().ToLowerInvariant()}"),
                size,
                material
            );

        // The app data must already hold these two settings when AddTo runs. Platforms are as long
        // as the way run between two grid depths: a speed of 10 and 0.5 seconds give 5.
        var setup = catalogue.AppData["GameDefinition"]!["InitialSetup"]!;
        float gridDepth = (float)setup["InitialCharacterSpeed"]! * (float)setup["SecondsBetweenGridDepths"]!;
        Platform(gridDepth).Grounded(1.2f).AddTo(AddVisual<ActorVisual>($"platform_{m_Word}"), "Mesh", material);
        Ramp(gridDepth).Grounded(0.8f, 0.2f).AddTo(AddVisual<ActorVisual>($"platform_{m_Word}_ramp"), "Mesh", material);
    }
}
