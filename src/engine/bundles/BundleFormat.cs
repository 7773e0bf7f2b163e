using System.IO.Compression;
using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using System.Security.Cryptography;

namespace Corvane.Engine.Bundles;

/// <summary>
/// A bundle's file: a signature, a digest, then a compressed list of paths and values. A type or an engine object
/// is written out where it first appears and is a number from then on.
/// </summary>
internal static class BundleFormat
{
    public enum ValueEnum : byte
    {
        NULL,
        KNOWN,
        BUILT_IN,
        TREE,
        NEW,
    }

    public enum TypeEnum : byte
    {
        KNOWN,
        NAMED,
        ARRAY,
        GENERIC,
    }

    private static ReadOnlySpan<byte> Signature => "CVBNDL01"u8;

    public static byte[] Pack(ReadOnlySpan<byte> payload)
    {
        using var packed = new MemoryStream();
        using (var compressor = new DeflateStream(packed, CompressionLevel.Fastest))
            compressor.Write(payload);
        byte[] body = packed.ToArray();
        return [.. Signature, .. SHA256.HashData(body), .. body];
    }

    public static MemoryStream Unpack(byte[] file)
    {
        int start = Signature.Length + SHA256.HashSizeInBytes;
        if (
            file.Length < start
            || !file.AsSpan().StartsWith(Signature)
            || !SHA256.HashData(file.AsSpan(start)).SequenceEqual(file.AsSpan()[Signature.Length..start])
        )
            throw new InvalidDataException("The file is damaged or is not a bundle.");

        var payload = new MemoryStream();
        using var decompressor = new DeflateStream(
            new MemoryStream(file, start, file.Length - start),
            CompressionMode.Decompress
        );
        decompressor.CopyTo(payload);
        payload.Position = 0;
        return payload;
    }

    /// <summary>The memory of an array whose elements hold no references.</summary>
    public static Span<byte> BytesOf(Array array) =>
        MemoryMarshal.CreateSpan(
            ref MemoryMarshal.GetArrayDataReference(array),
            array.Length * SizeOf(array.GetType().GetElementType()!)
        );

    public static int SizeOf(Type type) => RuntimeHelpers.SizeOf(type.TypeHandle);
}
