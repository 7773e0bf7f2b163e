using System.Runtime.InteropServices;

namespace Corvane.Pallor.Server;

/// <summary>
/// Keeps the C library from holding on to memory that native code has freed, such as the pixels of textures that are
/// gone or of pictures that have been made. By default it takes large blocks from its heap once one has been freed,
/// and it keeps the freed middle of that heap for good.
/// </summary>
public static class NativeHeap
{
    private const int M_MMAP_THRESHOLD = -3;
    private const int LARGE_BLOCK_BYTES = 1024 * 1024;

    /// <summary>Has blocks of a megabyte and more come straight from the system, and go back to it when freed.</summary>
    public static void ReturnLargeBlocks() => Call(() => mallopt(M_MMAP_THRESHOLD, LARGE_BLOCK_BYTES));

    /// <summary>Returns the freed pages in the middle of the heap to the system.</summary>
    public static void GiveBackFreed() => Call(() => malloc_trim(0));

    /// <summary>What these calls return tells only whether they did anything; either way the program goes on.</summary>
    private static void Call(Func<int> function)
    {
        if (!OperatingSystem.IsLinux())
            return;
        try
        {
            _ = function();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            // Another C library manages its heap in its own way.
        }
    }

    [DllImport("libc.so.6")]
    private static extern int mallopt(int parameter, int value);

    [DllImport("libc.so.6")]
    private static extern int malloc_trim(nuint keep);
}
