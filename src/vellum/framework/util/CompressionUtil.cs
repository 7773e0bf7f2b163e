/*
 * Text passes through UTF-8 on its way in and out, and the byte methods hold their whole input and
 * result in memory. CompressBytes and DecompressBytes are second names for the same two
 * operations.
 */
using System.IO.Compression;
using System.Text;

namespace Vellum.Framework;

/// <summary>GZip of bytes and of text.</summary>
public static class CompressionUtil
{
    private const int BUFFER_SIZE = 4096;

    public static byte[] Compress(string text) => Compress(Encoding.UTF8.GetBytes(text));

    public static byte[] Compress(byte[] bytes)
    {
        using var output = new MemoryStream();
        // Disposing the GZip stream writes out its last data and trailer, so this block must end
        // before the output is read. It closes the memory stream too, but ToArray still works on a
        // closed one.
        using (var zip = new GZipStream(output, CompressionMode.Compress))
            zip.Write(bytes);
        return output.ToArray();
    }

    public static byte[] UncompressToBytes(byte[] bytes)
    {
        using var zip = new GZipStream(new MemoryStream(bytes), CompressionMode.Decompress);
        using var output = new MemoryStream();
        CopyTo(zip, output);
        return output.ToArray();
    }

    public static string UncompressToString(byte[] bytes) => Encoding.UTF8.GetString(UncompressToBytes(bytes));

    public static byte[] CompressBytes(byte[] rawBytes) => Compress(rawBytes);

    public static byte[] DecompressBytes(byte[] zippedBytes) => UncompressToBytes(zippedBytes);

    public static void CopyTo(Stream source, Stream destination) => source.CopyTo(destination, BUFFER_SIZE);
}
