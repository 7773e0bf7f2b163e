namespace Corvane.Engine.Bundles;

/// <summary>A text kept in a bundle.</summary>
public sealed class TextAsset : Asset
{
    public string Text = "";
}
