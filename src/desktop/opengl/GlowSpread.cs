using System.Runtime.Intrinsics;
using Silk.NET.OpenGL;

namespace Corvane.Pallor.Desktop;

/// <summary>
/// Spreads a bloom's glow on the processor where its first filter has landed on the size that it keeps: each texel
/// the mean of its four diagonal neighbours, as the spread's pass would paint it.
/// </summary>
/// <remarks>
/// In software a pass that reads a picture waits until the driver has painted all that was handed over before it,
/// and the painting threads stand idle while the main thread wakes and hands the next pass over. The glow is small:
/// read back once the first filter is painted, spread here and written into the spread's texture, it spares the
/// copy that reads it one such wait, since nothing that the copy reads is then still to be painted.
/// </remarks>
internal sealed class GlowSpread(GL gl, BatchMarkers batches)
{
    private const int CHANNELS = 4;

    /// <summary>The bytes that a wide vector holds.</summary>
    private const int LANES = 32;

    private byte[] m_Filtered = [];
    private byte[] m_Spread = [];

    /// <summary>A row below and a row above the one spread, each with its edge texels repeated once beyond either end.</summary>
    private byte[] m_Rows = [];

    /// <param name="filtered">The first filter's texture, drawn but perhaps not yet painted.</param>
    /// <param name="target">The spread's texture, of the same size.</param>
    public void Spread(GlTarget filtered, GlTarget target, int width, int height)
    {
        int stride = width * CHANNELS;
        if (m_Filtered.Length < stride * height)
            (m_Filtered, m_Spread) = (new byte[stride * height], new byte[stride * height]);
        if (m_Rows.Length < 2 * (stride + 2 * CHANNELS + LANES))
            m_Rows = new byte[2 * (stride + 2 * CHANNELS + LANES)];

        // The driver would hand the filter over itself, without a sync, as the read waits for it to be painted.
        batches.HandOver();
        filtered.Resolve();
        Span<byte> read = m_Filtered.AsSpan(0, stride * height);
        // In the order in which the targets keep their bytes, which the driver copies as they are.
        gl.ReadPixels(0, 0, (uint)width, (uint)height, PixelFormat.Bgra, PixelType.UnsignedByte, read);
        SpreadRows(read, m_Spread.AsSpan(0, stride * height), width, height, m_Rows);

        // Nothing has been drawn since the filter was handed over, so no batch still to be painted reads the target.
        target.Write(m_Spread.AsSpan(0, stride * height), width, height);
    }

    /// <summary>
    /// Each channel of each texel becomes the rounded mean of those of its four diagonal neighbours, the picture's
    /// edge texels standing in for what lies beyond it, as the spread's pass reads them clamped.
    /// </summary>
    private static void SpreadRows(ReadOnlySpan<byte> source, Span<byte> target, int width, int height, Span<byte> rows)
    {
        int stride = width * CHANNELS;
        int padded = stride + 2 * CHANNELS + LANES;
        Span<byte> below = rows[..padded];
        Span<byte> above = rows.Slice(padded, padded);
        var half = Vector256.Create((ushort)2);
        for (int y = 0; y < height; y++)
        {
            Pad(source.Slice(Math.Max(0, y - 1) * stride, stride), below);
            Pad(source.Slice(Math.Min(height - 1, y + 1) * stride, stride), above);
            Span<byte> row = target.Slice(y * stride, stride);
            // A texel's left neighbours start where it does in the padded rows, its right ones two texels on.
            int i = 0;
            for (; i + LANES <= stride; i += LANES)
            {
                (Vector256<ushort> a0, Vector256<ushort> a1) = Vector256.Widen(Vector256.Create<byte>(below[i..]));
                (Vector256<ushort> b0, Vector256<ushort> b1) = Vector256.Widen(
                    Vector256.Create<byte>(below[(i + 2 * CHANNELS)..])
                );
                (Vector256<ushort> c0, Vector256<ushort> c1) = Vector256.Widen(Vector256.Create<byte>(above[i..]));
                (Vector256<ushort> d0, Vector256<ushort> d1) = Vector256.Widen(
                    Vector256.Create<byte>(above[(i + 2 * CHANNELS)..])
                );
                Vector256<ushort> low = Vector256.ShiftRightLogical(a0 + b0 + c0 + d0 + half, 2);
                Vector256<ushort> high = Vector256.ShiftRightLogical(a1 + b1 + c1 + d1 + half, 2);
                Vector256.Narrow(low, high).CopyTo(row[i..]);
            }
            for (; i < stride; i++)
                row[i] = (byte)((below[i] + below[i + 2 * CHANNELS] + above[i] + above[i + 2 * CHANNELS] + 2) >> 2);
        }
    }

    private static void Pad(ReadOnlySpan<byte> row, Span<byte> padded)
    {
        row[..CHANNELS].CopyTo(padded);
        row.CopyTo(padded[CHANNELS..]);
        row[^CHANNELS..].CopyTo(padded[(CHANNELS + row.Length)..]);
    }
}
