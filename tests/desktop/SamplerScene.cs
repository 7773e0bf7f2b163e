/*
 * Builds a small scene through the engine's public components, for tests that run it under a
 * headless or a desktop host. The constructor does all the work, so a host must exist before it is
 * called. The properties hand out the parts that a test reads or acts on afterwards, while the
 * private helpers nest boxes, panels and labels under one canvas.
 */
namespace Corvane.Pallor.Desktop.Tests;

/// <summary>A little of everything that the engine does: a lit, animated model, particles, a tone and an interface.</summary>
internal sealed class SamplerScene
{
    /// <summary>
    /// Loaded before the constructor's body runs, as the labels made there need it.
    /// </summary>
    private readonly Font m_Font = Font.FromFile(Path.Combine(AppContext.BaseDirectory, "TestFont.otf"));

    public SamplerScene()
    {
        new SceneObject("Events").AddComponent<EventSystem>();
        var camera = new SceneObject("Camera").AddComponent<Camera>();
        (camera.Transform.Position, camera.BackgroundColor) = (new Vector3(0, -2.5f, -9), Color.Hex("#1B1633"));

        Gem = AddGem();
        Sparks = new SceneObject("Sparks").AddComponent<ParticleSystem>();
        (Sparks.Transform.Position, Sparks.Rate, Sparks.Colors) = (
            new Vector3(-1.2f, 0, 0),
            40,
            [Color.Hex("#5CC98B")]
        );
        Sparks.Play();

        var voice = new SceneObject("Tone").AddComponent<AudioSource>();
        // One second of a sine wave at 0.4 of full volume, made in code so that no sound file is
        // needed.
        voice.Clip = AudioClip.FromSamples(
            "Tone",
            [.. Enumerable.Range(0, AudioClip.SAMPLE_RATE).Select(i => 0.4f * MathF.Sin(i * 0.06f))]
        );
        voice.Play();

        var canvas = RectTransform.Create("Canvas");
        canvas.SceneObject.AddComponent<CanvasScaler>();
        canvas.SceneObject.AddComponent<Canvas>();
        AddLabel(canvas, "Rich <color=#FF4400>text</color> <size=85%>here</size>", 800);

        Field = AddPanel(canvas, 120, 0).AddComponent<InputField>();
        Field.TextComponent = AddLabel(Field.Transform, "", 0);

        SceneObject window = AddPanel(canvas, 600, -500);
        window.AddComponent<RectMask>();
        // The content is 2000 high and the window 600. Lowered by 700, the content's top edge lies
        // at 1000 - 700 = 300, which is the window's own top, so the list starts at its first row.
        List = window.AddComponent<ScrollRect>();
        (List.Content, List.Horizontal) = (AddBox(window.Transform, 2000, -700), false);
        // Twenty rows of 100 fill the content exactly: the centres run from 950 down to -950.
        for (int row = 0; row < 20; row++)
            AddLabel(List.Content, $"Row {row + 1}", 950 - row * 100);
    }

    /// <summary>Stands at +X.</summary>
    public Transform Gem { get; }

    public ParticleSystem Sparks { get; }

    public InputField Field { get; }

    public ScrollRect List { get; }

    private static Transform AddGem()
    {
        var root = new SceneObject("Model");
        var gem = new SceneObject("Gem", root.Transform).AddComponent<SkinnedMeshRenderer>();
        gem.Mesh = GlStage.Gem();
        (gem.Bones, gem.SharedMaterial, gem.Transform.Position) = (
            [gem.Transform],
            new Material { Color = Color.Red },
            new Vector3(1.4f, 0, 0)
        );
        gem.SharedMaterial.SetFloat(Shader.OUTLINE, 0.04f);

        // A full turn in 3 s is 120 degrees a second. The track finds its target by name below the
        // object with the Animator, so "Gem" here must match the child's name.
        var spin = new AnimationClip
        {
            Length = 3,
            IsLooping = true,
            Tracks = [new("Gem", ChannelEnum.ROTATION, [new(0, Vector4.Zero), new(3, new Vector4(0, 360, 0, 0))])],
        };
        root.AddComponent<Animator>().Controller = new AnimatorController
        {
            Layers = [new() { States = [new() { Clip = spin }] }],
        };
        // The child is returned and not the root, since the clip turns the child.
        return gem.Transform;
    }

    private static RectTransform AddBox(Transform parent, float height, float y)
    {
        var box = RectTransform.Create("Box", parent);
        (box.SizeDelta, box.AnchoredPosition) = (new Vector2(800, height), new Vector2(0, y));
        return box;
    }

    private static SceneObject AddPanel(Transform parent, float height, float y)
    {
        SceneObject panel = AddBox(parent, height, y).SceneObject;
        panel.AddComponent<Image>().Color = Color.Hex("#3A2454");
        return panel;
    }

    private TextLabel AddLabel(Transform parent, string text, float y)
    {
        var label = AddBox(parent, 100, y).SceneObject.AddComponent<TextLabel>();
        (label.Font, label.FontSize, label.Text, label.Color) = (m_Font, 70, text, Color.White);
        return label;
    }
}
