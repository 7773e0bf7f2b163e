using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;

namespace Corvane.Pallor.Server;

/// <summary>Who owns a file, its group, and its kind and permissions, as the system tells them.</summary>
/// <param name="Owner">The owner's user id.</param>
/// <param name="Group">The group's id.</param>
/// <param name="Type">The kind of file, in the system's own bits.</param>
[UnsupportedOSPlatform("windows")]
internal readonly record struct FileOwner(uint Owner, uint Group, int Type, UnixFileMode Mode)
{
    private const int TYPE_MASK = 0xF000;
    private const int DIRECTORY = 0x4000;
    private const int LINK = 0xA000;
    private const int SOCKET = 0xC000;
    private const int PERMISSIONS_MASK = 0xFFF;
    private const uint ROOT = 0;

    /// <summary>What tells of files on this system, or null where nothing does.</summary>
    private static readonly Lazy<Func<string, bool, FileOwner?>> s_Look = new(() =>
        LookerFor(Statx.Works(), RuntimeStat.Works())
    );

    /// <summary>The user that this process runs as.</summary>
    public static uint Me => s_Me.Value;

    private static readonly Lazy<uint> s_Me = new(() =>
    {
        try
        {
            return geteuid();
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            return RuntimeStat.EffectiveUser();
        }
    });

    /// <summary>Whether it belongs to the user that this process runs as.</summary>
    public bool IsMine => Owner == Me;

    /// <summary>Whether it belongs to the system's own user, root, whom every user trusts anyway.</summary>
    public bool IsSystems => Owner == ROOT;

    public bool IsDirectory => (Type & TYPE_MASK) == DIRECTORY;

    public bool IsLink => (Type & TYPE_MASK) == LINK;

    public bool IsSocket => (Type & TYPE_MASK) == SOCKET;

    /// <summary>Null when there is nothing at the path.</summary>
    /// <param name="followLink">Whether to tell of what a link leads to, rather than of the link itself.</param>
    /// <exception cref="OwnerUnknownException">This system does not tell who owns a file.</exception>
    /// <exception cref="IOException">The path cannot be looked at.</exception>
    public static FileOwner? Of(string path, bool followLink) => s_Look.Value(path, followLink);

    /// <summary>
    /// How to look at a file on a system that has the kernel's own call, the runtime's, both or neither. Where neither
    /// tells who owns a file, nothing can be trusted, and every look says so.
    /// </summary>
    internal static Func<string, bool, FileOwner?> LookerFor(bool hasStatx, bool hasRuntime) =>
        hasStatx ? Statx.Look
        : hasRuntime ? RuntimeStat.Look
        : (path, _) => throw new OwnerUnknownException(path, "this system does not tell who owns a file");

    /// <summary>Which of the ways of looking at a file this system has.</summary>
    internal static (bool Statx, bool Runtime) Ways => (Statx.Works(), RuntimeStat.Works());

    private static FileOwner Made(uint owner, uint group, int mode) =>
        new(owner, group, mode & TYPE_MASK, (UnixFileMode)(mode & PERMISSIONS_MASK));

    private static IOException Failed(string path, int error) =>
        new($"{path} cannot be looked at: {Marshal.GetPInvokeErrorMessage(error)}");

    private static bool IsNothing(int error) => error is ENOENT or ENOTDIR;

    private const int ENOENT = 2;
    private const int ENOTDIR = 20;

    [DllImport("libc.so.6")]
    private static extern uint geteuid();

    /// <summary>The kernel's own call, whose layout is the same on every processor and says which fields it filled.</summary>
    private static class Statx
    {
        private const int SIZE = 256;
        private const int MASK_OFFSET = 0;
        private const int UID_OFFSET = 20;
        private const int GID_OFFSET = 24;
        private const int MODE_OFFSET = 28;
        private const uint TYPE_MODE_UID_GID = 0x1 | 0x2 | 0x8 | 0x10;
        private const int AT_FDCWD = -100;
        private const int AT_SYMLINK_NOFOLLOW = 0x100;
        private const int ENOSYS = 38;

        public static bool Works()
        {
            try
            {
                return statx(AT_FDCWD, Native("/"), 0, TYPE_MODE_UID_GID, new byte[SIZE]) == 0
                    || Marshal.GetLastPInvokeError() != ENOSYS;
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                return false;
            }
        }

        public static FileOwner? Look(string path, bool followLink)
        {
            byte[] found = new byte[SIZE];
            if (statx(AT_FDCWD, Native(path), followLink ? 0 : AT_SYMLINK_NOFOLLOW, TYPE_MODE_UID_GID, found) != 0)
            {
                int error = Marshal.GetLastPInvokeError();
                return IsNothing(error) ? null : throw Failed(path, error);
            }
            // A file system may leave out what it cannot tell, and says so in the mask.
            if ((BitConverter.ToUInt32(found, MASK_OFFSET) & TYPE_MODE_UID_GID) != TYPE_MODE_UID_GID)
                throw new OwnerUnknownException(path, "its file system does not tell who owns it");
            return Made(
                BitConverter.ToUInt32(found, UID_OFFSET),
                BitConverter.ToUInt32(found, GID_OFFSET),
                BitConverter.ToUInt16(found, MODE_OFFSET)
            );
        }

        /// <param name="path">The path's bytes, ended by a zero.</param>
        [DllImport("libc.so.6", SetLastError = true)]
        private static extern int statx(int directory, byte[] path, int flags, uint mask, [Out] byte[] buffer);
    }

    /// <summary>
    /// The runtime's own native library, which every Unix that it runs on has, for a C library without the kernel's
    /// call or a system that has none.
    /// </summary>
    private static class RuntimeStat
    {
        private const string LIBRARY = "libSystem.Native";
        private const int SIZE = 256;
        private const int MODE_OFFSET = 4;
        private const int UID_OFFSET = 8;
        private const int GID_OFFSET = 12;

        public static bool Works()
        {
            try
            {
                return SystemNative_LStat(Native("/"), new byte[SIZE]) == 0;
            }
            catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
            {
                return false;
            }
        }

        public static uint EffectiveUser() => SystemNative_GetEUid();

        public static FileOwner? Look(string path, bool followLink)
        {
            byte[] found = new byte[SIZE];
            byte[] native = Native(path);
            if ((followLink ? SystemNative_Stat(native, found) : SystemNative_LStat(native, found)) != 0)
            {
                // The library hands back the system's own error number.
                int error = Marshal.GetLastPInvokeError();
                return IsNothing(error) ? null : throw Failed(path, error);
            }
            return Made(
                BitConverter.ToUInt32(found, UID_OFFSET),
                BitConverter.ToUInt32(found, GID_OFFSET),
                BitConverter.ToInt32(found, MODE_OFFSET)
            );
        }

        [DllImport(LIBRARY, SetLastError = true)]
        private static extern int SystemNative_Stat(byte[] path, [Out] byte[] status);

        [DllImport(LIBRARY, SetLastError = true)]
        private static extern int SystemNative_LStat(byte[] path, [Out] byte[] status);

        [DllImport(LIBRARY)]
        private static extern uint SystemNative_GetEUid();
    }

    /// <summary>The path's bytes, ended by a zero.</summary>
    private static byte[] Native(string path) => Encoding.UTF8.GetBytes(path + '\0');
}

/// <summary>Who owns a file cannot be told here, so nothing of it can be trusted.</summary>
public sealed class OwnerUnknownException(string path, string why) : IOException($"{path}: {why}")
{
    public string Why { get; } = why;
}
