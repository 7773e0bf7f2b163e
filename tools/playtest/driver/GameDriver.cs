using System.Runtime.CompilerServices;

namespace Corvane.Pallor.Playtest;

/// <summary>
/// A player's hands and eyes on one launch of the real game. It acts by pointer and key events only, and fails as
/// soon as the game logs an error that the script has not said it expects.
/// </summary>
public sealed class GameDriver
{
    private const double DEFAULT_PATIENCE_SECONDS = 30;
    private const float LEAST_VISIBLE_ALPHA = 0.05f;

    private readonly List<string> m_ExpectedErrors = [];
    private int m_JudgedErrors;
    private readonly SceneFollower m_Scenes = new();

    internal GameDriver(HeadlessHost host, GameWindow? window, List<string> openedLinks) =>
        (Host, Window, OpenedLinks) = (host, window, openedLinks);

    public HeadlessHost Host { get; }

    /// <summary>Null unless the launch draws.</summary>
    public GameWindow? Window { get; }

    /// <summary>Null unless the launch draws.</summary>
    public GlRenderer? Renderer => Window?.Renderer;

    public IReadOnlyList<string> OpenedLinks { get; }

    public PallorApplication App => PallorApplication.Instance;

    public UserVO User => App.UserVO;

    /// <summary>The texts that are on the screen, covered or not, in drawing order.</summary>
    public List<string> Texts => [.. VisibleLabels.Select(label => label.Text)];

    public IEnumerable<TextLabel> VisibleLabels =>
        FindAll<TextLabel>().Where(label => label.Text != "" && IsVisible(label));

    /// <summary>Lets errors that contain this text be logged from now on.</summary>
    public void ExpectError(string text) => m_ExpectedErrors.Add(text);

    /// <summary>Runs frames; a launch that draws also shows each one, as the window does.</summary>
    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            Host.Step();
            // As the window does: a run starts its picture and its interface at their sharpest, and its cards hold
            // the picture small behind them.
            if (Renderer != null)
                m_Scenes.Follow(Renderer);
            if (Window is { Renderer.WantsFrames: true })
                Window.Present();
            FailOnErrors();
        }
    }

    public void Wait(double seconds) => Step((int)Math.Round(seconds * Time.FRAMES_PER_SECOND));

    /// <summary>Steps until the condition holds, and tells whether it did in time.</summary>
    public bool TryWaitUntil(Func<bool> condition, double seconds = DEFAULT_PATIENCE_SECONDS)
    {
        for (double limit = Host.Clock.Seconds + seconds; !condition(); Step())
            if (Host.Clock.Seconds >= limit)
                return false;
        return true;
    }

    public void WaitUntil(
        Func<bool> condition,
        double seconds = DEFAULT_PATIENCE_SECONDS,
        [CallerArgumentExpression(nameof(condition))] string what = ""
    )
    {
        if (!TryWaitUntil(condition, seconds))
            throw Failure($"Waited {seconds} s in vain for {what}");
    }

    /// <summary>Waits for an active component, such as a screen's content.</summary>
    public T WaitFor<T>(double seconds = DEFAULT_PATIENCE_SECONDS)
        where T : class
    {
        WaitUntil(() => Find<T>() is not null, seconds, typeof(T).Name);
        return Find<T>()!;
    }

    public void WaitForText(string text, double seconds = DEFAULT_PATIENCE_SECONDS) =>
        WaitUntil(() => Sees(text), seconds, $"\"{text}\"");

    public T? Find<T>()
        where T : class => FindAll<T>().FirstOrDefault();

    public List<T> FindAll<T>()
        where T : class => SceneManager.FindActive<T>();

    /// <summary>Whether some text on the screen contains this one, in any case.</summary>
    public bool Sees(string text) =>
        VisibleLabels.Any(label => label.Text.Contains(text, StringComparison.OrdinalIgnoreCase));

    /// <summary>Whether a press at the element's centre would reach it and, if it is a control, count.</summary>
    public bool CanTap(Component element) =>
        element is { IsDestroyed: false, SceneObject.ActiveInHierarchy: true }
        && Screen.SafeArea.Contains(element.RectTransform.ScreenCenter)
        && element.GetComponentInChildren<Selectable>()?.IsInteractable() != false
        && HitTester.Reaches(element.RectTransform);

    /// <summary>The control that can be tapped now and has this label, or else this name.</summary>
    public Selectable? FindControl(string labelOrName)
    {
        var controls = FindAll<Selectable>();
        return controls.Find(control =>
                control
                    .GetComponentsInChildren<TextLabel>()
                    .Exists(label => label.Text.Equals(labelOrName, StringComparison.OrdinalIgnoreCase))
                && CanTap(control)
            ) ?? controls.Find(control => control.Name == labelOrName && CanTap(control));
    }

    /// <summary>Waits until a control with this label or name has come to rest within reach, and taps it.</summary>
    public void Tap(string labelOrName)
    {
        WaitUntil(() => FindControl(labelOrName) is not null, what: $"a control \"{labelOrName}\"");
        Tap(FindControl(labelOrName)!);
    }

    /// <summary>Waits until the element has come to rest within reach, and taps it.</summary>
    public void Tap(Component element)
    {
        var lastCentre = new Vector2(float.NaN);
        WaitUntil(
            () => CanTap(element) && Vector2.Distance(lastCentre, lastCentre = element.RectTransform.ScreenCenter) < 1,
            what: $"{element.Name} to take a tap"
        );
        TapAt(lastCentre);
    }

    /// <param name="position">In pixels from the bottom-left corner.</param>
    public void TapAt(Vector2 position)
    {
        InputQueue.PointerDown(position);
        InputQueue.PointerUp(position);
        Step();
    }

    public void Drag(Vector2 from, Vector2 to, double seconds = 0.2)
    {
        int frames = Math.Max(1, (int)(seconds * Time.FRAMES_PER_SECOND));
        InputQueue.PointerDown(from);
        for (int frame = 1; frame <= frames; frame++)
        {
            InputQueue.PointerMove(Vector2.Lerp(from, to, (float)frame / frames));
            Step();
        }

        InputQueue.PointerUp(to);
        Step();
    }

    public void Press(KeyEnum key)
    {
        InputQueue.KeyDown(key);
        InputQueue.KeyUp(key);
        Step();
    }

    public void Type(string text)
    {
        InputQueue.Text(text);
        Step();
    }

    public void Minimise(double seconds)
    {
        Runtime.SetPaused(true);
        Host.Clock.Seconds += seconds;
        Runtime.SetPaused(false);
        Step();
    }

    /// <summary>A launch that ends without this ends as if it had been killed.</summary>
    public void CloseWindow()
    {
        Runtime.QuitNow();
        FailOnErrors();
    }

    /// <summary>Draws the scene as it stands into a PNG file.</summary>
    public void SavePicture(string path)
    {
        var renderer = Renderer ?? throw new InvalidOperationException("Only a launch that draws can take pictures.");
        bool wantedFrames = renderer.WantsFrames;
        renderer.WantsFrames = true;
        Graphics.RenderFrame();
        renderer.WantsFrames = wantedFrames;
        Directory.CreateDirectory(Path.GetDirectoryName(Path.GetFullPath(path))!);
        File.WriteAllBytes(path, Graphics.CaptureScreen().EncodeToPng());
    }

    /// <summary>An exception that also tells what is on the screen and what was logged last.</summary>
    public PlaytestException Failure(string message) =>
        new(
            $"{message}\nAt {Host.Clock.Seconds:F1} s the screen reads: {string.Join(" | ", Texts)}\nThe log ends:\n  {string.Join("\n  ", Host.LogLines.TakeLast(6).Select(line => line.Split('\n')[0]))}"
        );

    private static bool IsVisible(Graphic graphic)
    {
        float alpha = graphic.Alpha;
        for (Transform? node = graphic.Transform; node is not null; node = node.Parent)
            alpha *= node.GetComponent<CanvasGroup>()?.Alpha ?? 1;
        return graphic.Enabled
            && alpha > LEAST_VISIBLE_ALPHA
            && graphic.Canvas is { Enabled: true }
            && graphic.Transform.LossyScale.X != 0
            && Screen.SafeArea.Contains(graphic.RectTransform.ScreenCenter);
    }

    private void FailOnErrors()
    {
        while (m_JudgedErrors < Host.ErrorCount)
        {
            string error = Host.Errors[m_JudgedErrors++];
            if (!m_ExpectedErrors.Exists(error.Contains))
                throw Failure($"The game logged an error: {error}");
        }
    }
}
