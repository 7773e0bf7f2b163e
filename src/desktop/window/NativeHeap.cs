using System.Runtime.InteropServices;

namespace Corvane.Pallor.Desktop;

/// <summary>
/// Has the C library take large blocks, such as the software driver's textures and frame buffers, straight from the
/// system, so that a freed one gives its memory back. By default the threshold rises each time such a block is freed,
/// and later ones come from the heap, whose freed middle the process keeps for good.
/// </summary>
internal static class NativeHeap
{
    private const int M_MMAP_THRESHOLD = -3;
    private const int LARGE_BLOCK_BYTES = 1024 * 1024;

    public static void ReturnLargeBlocks()
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            // It fails only for a parameter that this C library does not know, which changes nothing.
            _ = mallopt(M_MMAP_THRESHOLD, LARGE_BLOCK_BYTES);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library manages its heap in its own way.
        }
    }

    [DllImport("libc.so.6")]
    private static extern int mallopt(int parameter, int value);
}
