using System.Runtime.InteropServices;

namespace Corvane.Pallor.Server;

/// <summary>
/// Keeps the C library from holding on to memory that native code has freed, such as the pixels of textures that are
/// gone or of pictures that have been made. By default it takes large blocks from its heap once one has been freed,
/// and it keeps the freed middle of that heap for good.
/// </summary>
public static class NativeHeap
{
    private const int M_TRIM_THRESHOLD = -1;
    private const int M_MMAP_THRESHOLD = -3;

    /// <summary>
    /// A little over a megabyte: a software driver takes a block of a megabyte and a page every few dozen frames for
    /// what the frames hand it, and from the system each would be new pages, faulted in on the thread that draws.
    /// </summary>
    private const int LARGE_BLOCK_BYTES = 1024 * 1024 + 128 * 1024;

    /// <summary>
    /// How much freed memory the top of a heap keeps before it goes back to the system. Once the block size above is
    /// set, the library no longer raises this from its 128 KB, and a driver that takes and frees some hundreds of
    /// kilobytes for a large draw would have those pages given back and faulted in anew, frame after frame.
    /// </summary>
    private const int KEPT_TOP_BYTES = 4 * 1024 * 1024;

    /// <summary>
    /// Has blocks of a little over a megabyte and more come straight from the system, and go back to it when freed, and
    /// lets each heap keep a few megabytes that were freed at its top for the next blocks.
    /// </summary>
    public static void ReturnLargeBlocks()
    {
        Call(() => mallopt(M_MMAP_THRESHOLD, LARGE_BLOCK_BYTES));
        Call(() => mallopt(M_TRIM_THRESHOLD, KEPT_TOP_BYTES));
    }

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
