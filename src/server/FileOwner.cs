using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;

namespace Corvane.Pallor.Server;

/// <summary>Who owns a file, and its kind and permissions, as the system tells them.</summary>
/// <param name="IsMine">Whether it belongs to the user that this process runs as; true where that cannot be told.</param>
/// <param name="IsSystems">
/// Whether it belongs to the system's own user, root, whom every user trusts anyway; true where that cannot be told.
/// </param>
[UnsupportedOSPlatform("windows")]
internal readonly record struct FileOwner(bool IsMine, bool IsSystems, bool IsDirectory, bool IsLink, UnixFileMode Mode)
{
    // The system's own layout of what it tells of a file: the same on every processor.
    private const int STATX_SIZE = 256;
    private const int UID_OFFSET = 20;
    private const int MODE_OFFSET = 28;
    private const uint STATX_TYPE_MODE_UID = 0x1 | 0x2 | 0x8;
    private const int AT_FDCWD = -100;
    private const int AT_SYMLINK_NOFOLLOW = 0x100;
    private const int TYPE_MASK = 0xF000;
    private const int DIRECTORY = 0x4000;
    private const int LINK = 0xA000;
    private const int PERMISSIONS_MASK = 0xFFF;
    private const int ENOENT = 2;
    private const int ENOTDIR = 20;
    private const uint ROOT = 0;

    private static readonly bool s_CanAsk = OperatingSystem.IsLinux();

    /// <summary>Null when there is nothing at the path.</summary>
    /// <param name="followLink">Whether to tell of what a link leads to, rather than of the link itself.</param>
    public static FileOwner? Of(string path, bool followLink)
    {
        if (s_CanAsk)
        {
            byte[] found = new byte[STATX_SIZE];
            try
            {
                if (
                    statx(
                        AT_FDCWD,
                        Encoding.UTF8.GetBytes(path + '\0'),
                        followLink ? 0 : AT_SYMLINK_NOFOLLOW,
                        STATX_TYPE_MODE_UID,
                        found
                    ) != 0
                    && Marshal.GetLastPInvokeError() is var error
                )
                    return error == ENOENT || error == ENOTDIR
                        ? null
                        : throw new IOException($"{path} cannot be looked at: {Marshal.GetPInvokeErrorMessage(error)}");
                int mode = BitConverter.ToUInt16(found, MODE_OFFSET);
                uint owner = BitConverter.ToUInt32(found, UID_OFFSET);
                return new(
                    owner == geteuid(),
                    owner == ROOT,
                    (mode & TYPE_MASK) == DIRECTORY,
                    (mode & TYPE_MASK) == LINK,
                    (UnixFileMode)(mode & PERMISSIONS_MASK)
                );
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                // A C library without it: what the runtime tells is all there is.
            }
        }

        var entry = new FileInfo(path);
        if ((int)entry.Attributes == -1)
            return null;
        bool isLink = entry.LinkTarget != null;
        return new(
            IsMine: true,
            IsSystems: true,
            IsDirectory: !isLink && entry.Attributes.HasFlag(FileAttributes.Directory),
            isLink,
            entry.UnixFileMode
        );
    }

    /// <param name="path">The path's bytes, ended by a zero.</param>
    [DllImport("libc.so.6", SetLastError = true)]
    private static extern int statx(int directory, byte[] path, int flags, uint mask, [Out] byte[] buffer);

    [DllImport("libc.so.6")]
    private static extern uint geteuid();
}
