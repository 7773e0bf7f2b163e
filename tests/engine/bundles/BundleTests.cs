/*
 * Writes templates and assets to a bundle in memory, loads them back and checks what survives.
 * WriteSample makes the bytes that the loading tests share, and Holder carries one field for each
 * kind of reference under test: into its own tree, to a separate asset, and to a type that bundles
 * refuse.
 */
namespace Corvane.Engine.Tests.Bundles;

public sealed class BundleTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();

    public void Dispose() => m_Host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_template_comes_back_with_its_references_and_outlasts_a_gentle_unload(bool destroyAssets)
    {
        var bundle = AssetBundle.LoadFromMemory(WriteSample())!;
        var copy = bundle.LoadAsset<Holder>("sample")!.Instantiate();
        // The copy points at the bundle's own note and not at a duplicate, as the note is also an
        // entry of its own.
        Assert.Same(bundle.LoadAsset<TextAsset>("note"), copy.Notes["first"]);

        // The instance survives either way; with true, the note that it refers to is destroyed.
        bundle.Unload(destroyAssets);

        Assert.Same(copy.Transform.Find("Child"), copy.Child);
        Assert.Equal((new Vector3(1, 2, 3), false), (copy.Child!.LocalPosition, copy.Child.SceneObject.ActiveSelf));
        Assert.Equal(destroyAssets, copy.Notes["first"].IsDestroyed);
    }

    [Fact]
    public void A_damaged_file_gives_no_bundle()
    {
        byte[] file = WriteSample();
        byte[] flipped = [.. file];
        // A single bit changed near the end, with the length intact, so a check of the size alone
        // would miss it.
        flipped[^5] ^= 1;

        Assert.All(
            [
                [],
                file[..^1],
                flipped,
            ],
            (byte[] bytes) => Assert.Null(AssetBundle.LoadFromMemory(bytes))
        );
    }

    [Fact]
    public void A_bundle_cannot_hold_a_type_that_is_not_registered()
    {
        StoredTypes.Register(typeof(Holder).Assembly);
        // The field is declared as object, so the type of its value comes to light when the bundle
        // is written.
        var holder = SceneObject.CreateTemplate("Root").Add(new Holder { Anything = new FileInfo("saves") });

        Assert.Throws<InvalidDataException>(() => BundleWriter.Write([new("root", holder)]));
    }

    private static byte[] WriteSample()
    {
        // Registration must come before writing, or Holder itself would be refused.
        StoredTypes.Register(typeof(Holder).Assembly);
        var root = SceneObject.CreateTemplate("Root");
        var child = new SceneObject("Child", root.Transform);
        child.Transform.LocalPosition = new(1, 2, 3);
        child.SetActive(false);
        var note = new TextAsset { Text = "hello" };
        root.Add(new Holder { Child = child.Transform, Notes = { ["first"] = note } });
        return BundleWriter.Write([new("sample", root), new("note", note)]);
    }

    private sealed class Holder : Component
    {
        public Transform? Child;
        public Dictionary<string, TextAsset> Notes = [];
        public object? Anything;
    }
}
