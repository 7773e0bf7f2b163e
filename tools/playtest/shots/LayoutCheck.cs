using System.Reflection;

namespace Corvane.Pallor.Playtest;

/// <summary>
/// Looks over the laid-out interface as it is drawn now, as a player would: text that runs past its box, that runs
/// into or over another text, or that a control covers; a card of a carousel cut by the screen's edge; and rows of one
/// kind whose parts sit differently from one row to the next.
/// </summary>
public static class LayoutCheck
{
    private const float LEAST_VISIBLE_ALPHA = 0.05f;
    private const float COVERING_ALPHA = 0.6f;
    private const float SMALLEST_TYPE = 30;

    // Two texts on one line read as one unless half a size apart; a word space is about a quarter.
    private const float LEAST_GAP_IN_SIZES = 0.5f;

    // The share of a line's height that two lines of text may overlap by, in the room above and below the letters.
    private const float LINE_ROOM = 0.2f;

    // The least share of a carousel's card that shows on purpose at the screen's edge, as a hint of what comes next.
    private const float LEAST_PEEK = 0.1f;

    // Pixels that two boxes may share before they are said to meet.
    private const float TOLERANCE = 1;

    /// <summary>What is wrong on the screen now, one line a fault; none when it reads well.</summary>
    public static List<string> Review()
    {
        var scene = new Scene();
        foreach (Canvas canvas in Canvas.Active)
        {
            if (canvas.WorldCamera is { IsActiveAndEnabled: false })
                continue;
            scene.Walk(canvas, canvas.Transform, 1, new Rect(0, 0, Screen.Width, Screen.Height), null);
        }

        List<string> faults = [];
        var texts = scene.Texts.Where(text => !scene.IsHidden(text)).ToList();
        foreach (var text in texts)
        {
            if (text.Label.IsOverflowing && text.Label.GetComponentInParent<InputField>() is null)
                faults.Add($"runs past its box: {text}");
            if (text.Label.Text.Contains("NO COPY"))
                faults.Add($"has no copy: {text}");
            if (MathF.Round(text.Label.RenderedFontSize * text.UnitScale) < SMALLEST_TYPE)
                faults.Add($"is too small to read: {text}");
        }

        for (int i = 0; i < texts.Count; i++)
        {
            for (int j = i + 1; j < texts.Count; j++)
            {
                if (RunTogether(texts[i], texts[j]) is { } how)
                    faults.Add($"{how}: {texts[i]} and {texts[j]}");
            }
        }

        foreach (var control in scene.Controls)
        {
            foreach (var text in texts)
            {
                if (
                    text.Order < control.Order
                    && !text.Label.Transform.IsChildOf(control.Selectable.Transform)
                    && Overlap(text.Box, control.Box)
                )
                    faults.Add($"is covered by {control}: {text}");
            }
        }

        faults.AddRange(scene.Carousels.SelectMany(CutCards));
        faults.AddRange(UnevenRows(scene));
        return faults;
    }

    private static string? RunTogether(Text first, Text second)
    {
        if (
            first.Label.Transform.IsChildOf(second.Label.Transform)
            || second.Label.Transform.IsChildOf(first.Label.Transform)
        )
            return null;
        if (Overlap(first.Corners, second.Corners))
            return "run over each other";

        var (a, b) = (first.Box, second.Box);
        float sharedHeight = MathF.Min(a.YMax, b.YMax) - MathF.Max(a.YMin, b.YMin);
        if (sharedHeight < 0.5f * MathF.Min(a.Height, b.Height) || IsOnePhrase(first.Label, second.Label))
            return null;
        float gap = MathF.Max(a.XMin, b.XMin) - MathF.Min(a.XMax, b.XMax);
        float leastGap = LEAST_GAP_IN_SIZES * MathF.Max(first.SizeInPixels, second.SizeInPixels);
        return gap < leastGap ? $"run into each other ({gap:F0} px apart, {leastGap:F0} needed)" : null;
    }

    /// <summary>Texts set side by side in one row are read together, as "XP" and its figure.</summary>
    private static bool IsOnePhrase(TextLabel first, TextLabel second) =>
        RowOf(first) is { } row && row == RowOf(second);

    private static HorizontalLayoutGroup? RowOf(TextLabel label)
    {
        for (Transform? node = label.Transform.Parent; node is not null; node = node.Parent)
        {
            if (node.GetComponent<HorizontalLayoutGroup>() is { } row)
                return row;
            if (node.GetComponent<LayoutGroup>() is not null)
                return null;
        }
        return null;
    }

    private static IEnumerable<string> CutCards(ScrollRect carousel)
    {
        var screen = new Rect(0, 0, Screen.Width, Screen.Height);
        for (int i = 0; i < carousel.Content.ChildCount; i++)
        {
            if (carousel.Content.GetChild(i) is not RectTransform cell || !cell.SceneObject.ActiveInHierarchy)
                continue;
            var drawn = cell.GetComponentsInChildren<Image>()
                .Where(image => image.Enabled && image.Sprite is not null)
                .Select(image => image.RectTransform.ScreenRect)
                .ToList();
            if (drawn.Count == 0)
                continue;
            // The card is its largest picture; glows and rays may hang well beyond it.
            var box = drawn.MaxBy(rect => rect.Width * rect.Height);
            float shown = box.Intersect(screen).Width;
            if (shown > TOLERANCE && shown < box.Width - TOLERANCE && shown < LEAST_PEEK * box.Width)
                yield return $"only a sliver of a card shows at the screen's edge: {cell.PathFrom(carousel.Transform)}";
        }
    }

    /// <summary>
    /// Rows of one kind, such as the enemies of a card, each hold the same parts; a part that lies beside another in
    /// one row and beneath it in the next reads as a mistake.
    /// </summary>
    private static IEnumerable<string> UnevenRows(Scene scene)
    {
        var kinds = scene
            .Rows.SelectMany(row => KindsOf(row.GetType()).Select(kind => (Kind: kind, Row: row)))
            .GroupBy(pair => pair.Kind, pair => pair.Row);
        foreach (var kind in kinds)
        {
            var rows = kind.Distinct().ToList();
            if (rows.Count < 2)
                continue;
            var parts = PartsOf(kind.Key);
            foreach (var part in parts.Where(IsText))
            {
                var sizes = rows.Select(row =>
                        part.GetValue(row) is TextLabel label ? SizeInRow(scene, label, row) : null
                    )
                    .OfType<float>()
                    .Select(size => MathF.Round(size))
                    .Distinct()
                    .ToList();
                if (sizes.Count > 1)
                    yield return $"rows of {kind.Key.Name} set {part.Name} at different sizes: {string.Join(", ", sizes)} units";
            }
            // Where one text lies from another shifts with their lengths; a picture holds still.
            for (int i = 0; i < parts.Count; i++)
            {
                for (int j = i + 1; j < parts.Count; j++)
                {
                    if (IsText(parts[i]) && IsText(parts[j]))
                        continue;
                    var placings = rows.Select(row => (Row: row, Placing: Placing(scene, row, parts[i], parts[j])))
                        .Where(each => each.Placing is not null)
                        .ToList();
                    var distinct = placings.Select(each => each.Placing).Distinct().ToList();
                    if (distinct.Count > 1)
                        yield return $"rows of {kind.Key.Name} place {parts[j].Name} differently from {parts[i].Name}: "
                            + string.Join(
                                "; ",
                                placings
                                    .GroupBy(each => each.Placing)
                                    .Select(group =>
                                        $"{group.Key} in {string.Join(", ", group.Select(each => each.Row.SceneObject.Name).Distinct())}"
                                    )
                            );
                }
            }
        }
    }

    /// <summary>The size of a drawn text in its row's own units, which a row that is shown larger or smaller keeps.</summary>
    private static float? SizeInRow(Scene scene, TextLabel label, Component row) =>
        scene.PixelsPerUnitOf(label) is { } textScale && row.Transform is RectTransform rowElement
            ? label.RenderedFontSize * textScale / PixelsPerUnit(rowElement)
            : null;

    private static float PixelsPerUnit(RectTransform element) =>
        Vector2.Distance(element.LocalToScreen(Vector2.UnitY), element.LocalToScreen(default));

    /// <summary>The game's own types that a row is, which declare at least two of its drawn parts.</summary>
    private static IEnumerable<Type> KindsOf(Type type)
    {
        for (Type? kind = type; kind is not null && kind.Assembly != typeof(Component).Assembly; kind = kind.BaseType)
        {
            if (kind.Assembly == typeof(VBehaviour).Assembly)
                yield break;
            if (PartsOf(kind).Count >= 2)
                yield return kind;
        }
    }

    private static bool IsText(FieldInfo part) => part.FieldType.IsAssignableTo(typeof(TextLabel));

    private static List<FieldInfo> PartsOf(Type kind) =>
        [
            .. kind.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic)
                .Where(field => field.FieldType.IsAssignableTo(typeof(Graphic)))
                .OrderBy(field => field.Name, StringComparer.Ordinal),
        ];

    /// <summary>Where the second part lies from the first, or null when either is not on the screen.</summary>
    private static string? Placing(Scene scene, Component row, FieldInfo first, FieldInfo second)
    {
        if (
            first.GetValue(row) is not Graphic a
            || second.GetValue(row) is not Graphic b
            || scene.BoxOf(a) is not { } from
            || scene.BoxOf(b) is not { } to
        )
            return null;
        Vector2 offset = to.Center - from.Center;
        Vector2 reach = Vector2.Max(from.Size, to.Size) / 2;
        string across =
            MathF.Abs(offset.X) <= reach.X ? ""
            : offset.X > 0 ? "right of"
            : "left of";
        string along =
            MathF.Abs(offset.Y) <= reach.Y ? ""
            : offset.Y > 0 ? "above"
            : "below";
        return (along, across) switch
        {
            ("", "") => "on",
            ("", _) => across,
            (_, "") => along,
            _ => $"{along} and {across}",
        };
    }

    private static bool Overlap(Rect a, Rect b)
    {
        Rect shared = a.Intersect(b);
        return shared.Width > TOLERANCE && shared.Height > TOLERANCE;
    }

    private static Rect Union(Rect a, Rect b) => Rect.FromMinMax(Vector2.Min(a.Min, b.Min), Vector2.Max(a.Max, b.Max));

    /// <summary>Lines less the room above and below their letters, which two lines may share.</summary>
    private static Rect Shrunk(Rect lines)
    {
        float room = lines.Height * LINE_ROOM / 2;
        return new Rect(lines.X, lines.Y + room, lines.Width, lines.Height - 2 * room);
    }

    private static Vector2[] Corners(RectTransform element, Rect local) =>
        [
            element.LocalToScreen(local.Min),
            element.LocalToScreen(new Vector2(local.XMax, local.YMin)),
            element.LocalToScreen(local.Max),
            element.LocalToScreen(new Vector2(local.XMin, local.YMax)),
        ];

    /// <summary>Whether two convex outlines share more than a sliver, by the axes that their edges give.</summary>
    private static bool Overlap(Vector2[] a, Vector2[] b)
    {
        foreach (var outline in new[] { a, b })
        {
            for (int i = 0; i < outline.Length; i++)
            {
                Vector2 edge = outline[(i + 1) % outline.Length] - outline[i];
                Vector2 axis = Vector2.Normalize(new Vector2(-edge.Y, edge.X));
                var (aMin, aMax) = (a.Min(point => Vector2.Dot(point, axis)), a.Max(point => Vector2.Dot(point, axis)));
                var (bMin, bMax) = (b.Min(point => Vector2.Dot(point, axis)), b.Max(point => Vector2.Dot(point, axis)));
                if (MathF.Min(aMax, bMax) - MathF.Max(aMin, bMin) <= TOLERANCE)
                    return false;
            }
        }
        return true;
    }

    private static Rect ScreenBox(RectTransform element, Rect local)
    {
        Vector2[] corners = Corners(element, local);
        return Rect.FromMinMax(corners.Aggregate(Vector2.Min), corners.Aggregate(Vector2.Max));
    }

    /// <summary>A drawn text: the upright box of its lines on the screen, and the corners of its lines as they turn.</summary>
    private sealed record Text(
        TextLabel Label,
        Rect Box,
        Vector2[] Corners,
        int Order,
        float UnitScale,
        float SizeInPixels
    )
    {
        public override string ToString() => $"\"{Label.Text}\" in {Label.Transform.PathFrom(Label.Canvas!.Transform)}";
    }

    /// <summary>A control and what of it is drawn: its own picture and all that it holds.</summary>
    private sealed class Control(Selectable selectable)
    {
        public Selectable Selectable { get; } = selectable;
        public Rect Box { get; private set; }
        public int Order { get; private set; } = int.MaxValue;

        public void Add(Rect drawn, int order)
        {
            Box = Box.Width > 0 ? Union(Box, drawn) : drawn;
            Order = Math.Min(Order, order);
        }

        public override string ToString() =>
            Selectable.Transform.PathFrom(Selectable.GetComponentInParent<Canvas>()!.Transform);
    }

    /// <summary>What is drawn, in the order of drawing, walked as the canvas painter walks it.</summary>
    private sealed class Scene
    {
        private readonly List<(Rect Box, int Order, Control? Control)> m_Covers = [];

        // Where each drawn graphic lies, the part that a mask cuts away included.
        private readonly Dictionary<Graphic, Rect> m_Boxes = [];
        private int m_Order;

        public List<Text> Texts { get; } = [];
        public List<Control> Controls { get; } = [];
        public List<ScrollRect> Carousels { get; } = [];
        public HashSet<Component> Rows { get; } = [];

        public Rect? BoxOf(Graphic graphic) => m_Boxes.TryGetValue(graphic, out var box) ? box : null;

        /// <summary>Screen pixels to a unit of a drawn text, or null when it is not drawn.</summary>
        public float? PixelsPerUnitOf(TextLabel label) =>
            Texts.Find(text => text.Label == label) is { } text
                ? text.SizeInPixels / text.Label.RenderedFontSize
                : null;

        /// <summary>
        /// Whether something nearly opaque is drawn over the whole of the text. Another control that does so hides
        /// nothing on purpose: it covers the text, and is told of as the worst of covers.
        /// </summary>
        public bool IsHidden(Text text) =>
            m_Covers.Exists(cover =>
                cover.Order > text.Order
                && cover.Box.Intersect(text.Box) == text.Box
                && (cover.Control is null || text.Label.Transform.IsChildOf(cover.Control.Selectable.Transform))
            );

        public void Walk(Canvas canvas, Transform node, float alpha, Rect clip, Control? control)
        {
            if (node.GetComponent<CanvasGroup>() is { Enabled: true } group)
                alpha *= group.Alpha;
            if (alpha <= LEAST_VISIBLE_ALPHA)
                return;

            if (node.GetComponent<VBehaviour>() is { } behaviour)
                Rows.Add(behaviour);
            if (node.GetComponent<ElementSnapScrollRect>() is { Enabled: true, Horizontal: true } carousel)
                Carousels.Add(carousel);

            if (node is RectTransform element)
            {
                if (node.GetComponent<Selectable>() is { Enabled: true } selectable && control is null)
                {
                    control = new Control(selectable);
                    Controls.Add(control);
                }
                if (
                    node.GetComponent<Graphic>() is { Enabled: true } graphic
                    && graphic.Color.A * alpha > LEAST_VISIBLE_ALPHA
                )
                    See(canvas, element, graphic, alpha * graphic.Color.A, clip, control);
                if (node.GetComponent<RectMask>() is { Enabled: true })
                    clip = clip.Intersect(element.ScreenRect);
                if (clip.Width <= 0 || clip.Height <= 0)
                    return;
            }

            for (int i = 0; i < node.ChildCount; i++)
            {
                Transform child = node.GetChild(i);
                if (child.SceneObject.ActiveSelf)
                    Walk(canvas, child, alpha, clip, control);
            }
        }

        private void See(
            Canvas canvas,
            RectTransform element,
            Graphic graphic,
            float alpha,
            Rect clip,
            Control? control
        )
        {
            int order = m_Order++;
            if (graphic is TextLabel label)
            {
                if (label.Text.Trim() == "")
                    return;
                Rect whole = ScreenBox(element, label.RenderedBounds);
                Rect box = whole.Intersect(clip);
                if (box.Width <= 0 || box.Height <= 0)
                    return;
                float pixelsPerUnit = PixelsPerUnit(element);
                float unitScale = pixelsPerUnit / canvas.ScaleFactor;
                Texts.Add(
                    new Text(
                        label,
                        box,
                        Corners(element, Shrunk(label.RenderedBounds)),
                        order,
                        unitScale,
                        label.RenderedFontSize * pixelsPerUnit
                    )
                );
                m_Boxes[graphic] = whole;
                return;
            }

            Rect drawn = element.ScreenRect.Intersect(clip);
            if (drawn.Width <= 0 || drawn.Height <= 0 || graphic is HitArea)
                return;
            m_Boxes[graphic] = element.ScreenRect;
            if (alpha >= COVERING_ALPHA && graphic is Image or RawImage)
                m_Covers.Add((drawn, order, control));
            control?.Add(drawn, order);
        }
    }
}
