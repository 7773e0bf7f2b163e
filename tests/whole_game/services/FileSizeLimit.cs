using System.Runtime.InteropServices;

namespace Corvane.Pallor.WholeGame.Tests.Services;

/// <summary>
/// Stops each write of this process part-way once it would take a file past a size, as the kill of the game or a full
/// disk would stop it. Every test's writes would stop, so the tests that use it run by themselves. Not on Windows,
/// which has no such limit.
/// </summary>
[CollectionDefinition(nameof(FileSizeLimit), DisableParallelization = true)]
public sealed class FileSizeLimit : IDisposable
{
    private const int RLIMIT_FSIZE = 1;
    private const int SIGXFSZ = 25;
    private const nint SIG_IGN = 1;

    private readonly Limit m_Before;
    private readonly nint m_Handler;

    public FileSizeLimit(long bytes)
    {
        Check(getrlimit(RLIMIT_FSIZE, out m_Before));
        // The signal would end the test run at the first write past the limit; ignored, the write fails instead.
        m_Handler = signal(SIGXFSZ, SIG_IGN);
        Check(setrlimit(RLIMIT_FSIZE, m_Before with { Current = (ulong)bytes }));
    }

    public void Dispose()
    {
        Check(setrlimit(RLIMIT_FSIZE, m_Before));
        signal(SIGXFSZ, m_Handler);
    }

    private static void Check(int result) =>
        Assert.True(result == 0, $"The file size limit could not be set: error {Marshal.GetLastPInvokeError()}.");

    [StructLayout(LayoutKind.Sequential)]
    private readonly record struct Limit(ulong Current, ulong Maximum);

    [DllImport("libc", SetLastError = true)]
    private static extern int getrlimit(int resource, out Limit limit);

    [DllImport("libc", SetLastError = true)]
    private static extern int setrlimit(int resource, in Limit limit);

    [DllImport("libc")]
    private static extern nint signal(int number, nint handler);
}
