namespace Corvane.Engine.Text;

/// <summary>A typeface, as the bytes of its TrueType or OpenType file.</summary>
public sealed class Font : Asset
{
    public byte[] Data = [];

    private FontFace? m_Face;

    internal FontFace Face => m_Face ??= FontFace.For(Data);

    public static Font FromFile(string path) =>
        new() { Name = Path.GetFileNameWithoutExtension(path), Data = File.ReadAllBytes(path) };
}
