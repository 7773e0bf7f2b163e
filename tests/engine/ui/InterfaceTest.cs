/*
 * Runs a headless engine for one test and gives derived classes helpers to build elements, feed
 * them input and draw. The building helpers nest, as in Control, which puts a HitArea and then the
 * control itself on a Box. The input helpers fill InputQueue and then step the host, which is when
 * the elements hear of it. Dispose shuts the host down and fails the test on errors it collected.
 */
namespace Corvane.Engine.Tests.UI;

/// <summary>Base of the interface tests: a 540 x 960 screen with an event system and a canvas of 1080 x 1920 units.</summary>
public abstract class InterfaceTest : IDisposable
{
    protected static readonly Font s_Font = Font.FromFile(Path.Combine(AppContext.BaseDirectory, "TestFont.otf"));

    protected InterfaceTest()
    {
        // The host already exists here, because property initialisers run before the constructor
        // body.
        new SceneObject("Events").AddComponent<EventSystem>();
        Root = AddCanvas(sortingOrder: 0);
    }

    protected HeadlessHost Host { get; } = new();

    protected RectTransform Root { get; }

    public void Dispose()
    {
        // Draw may have left its recording renderer in the static Graphics.Device, so a plain one
        // takes its place.
        Graphics.Device = new HeadlessRenderer();
        Host.Dispose();
        // Checked after the host is disposed, so that errors raised during shutdown count too and
        // a failure leaves no host running.
        Assert.Empty(Host.Errors);
        GC.SuppressFinalize(this);
    }

    protected static RectTransform AddCanvas(int sortingOrder)
    {
        var root = RectTransform.Create("Canvas");
        root.SceneObject.AddComponent<CanvasScaler>();
        root.SceneObject.AddComponent<Canvas>().SortingOrder = sortingOrder;
        return root;
    }

    protected static RectTransform Box(Component parent, float width, float height, float x = 0, float y = 0)
    {
        var box = RectTransform.Create("Box", parent.Transform);
        (box.SizeDelta, box.AnchoredPosition) = (new Vector2(width, height), new Vector2(x, y));
        return box;
    }

    protected static T Add<T>(Component element)
        where T : Component, new() => element.SceneObject.AddComponent<T>();

    /// <summary>A control of 400 x 100 units that takes hits.</summary>
    protected static T Control<T>(Component parent, float y = 0)
        where T : Component, new() => Add<T>(Add<HitArea>(Box(parent, 400, 100, 0, y)));

    protected static TextLabel Label(Component parent, string text, float width, float height)
    {
        var label = Add<TextLabel>(Box(parent, width, height));
        (label.Font, label.Text) = (s_Font, text);
        return label;
    }

    protected void Click(Component element)
    {
        // Press and release are queued together and so handled within one frame.
        InputQueue.PointerDown(element.RectTransform.ScreenCenter);
        InputQueue.PointerUp(element.RectTransform.ScreenCenter);
        Host.Step();
    }

    /// <summary>Drags from an element's centre by a number of pixels, and lets go after a pause.</summary>
    protected void Drag(Component element, Vector2 pixels, int frames = 10, int pauseFrames = 0)
    {
        Vector2 start = element.RectTransform.ScreenCenter;
        InputQueue.PointerDown(start);
        for (int frame = 1; frame <= frames; frame++)
        {
            // A pixel is two canvas units: 100 pixels over 10 frames move 10 pixels, or 20 units,
            // a frame.
            InputQueue.PointerMove(start + pixels * frame / frames);
            Host.Step();
        }
        Host.Step(pauseFrames);
        // The release repeats the last position, so it adds no motion of its own.
        InputQueue.PointerUp(start + pixels);
        Host.Step();
    }

    protected void Press(KeyEnum key, KeyModifiersEnum modifiers = KeyModifiersEnum.NONE)
    {
        InputQueue.KeyDown(key, modifiers);
        InputQueue.KeyUp(key);
        Host.Step();
    }

    protected void Type(string text)
    {
        InputQueue.Text(text);
        Host.Step();
    }

    /// <summary>The corners of all quads of the next frame.</summary>
    protected List<QuadVertex> Draw()
    {
        var renderer = new HeadlessRenderer { WantsFrames = true };
        Graphics.Device = renderer;
        Host.Step();
        return [.. renderer.LastList!.QuadVertices];
    }
}
