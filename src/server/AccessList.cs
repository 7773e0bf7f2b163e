using System.Buffers.Binary;
using System.Runtime.InteropServices;
using System.Runtime.Versioning;
using System.Text;

namespace Corvane.Pallor.Server;

/// <summary>
/// A file's access list, which may let named users and groups in beside its owner, its group and every user. Where a
/// file has one, the group's bits of its mode are the most that any of them may do, so only a file whose mode lets its
/// group write can have a list that lets someone else write.
/// </summary>
[UnsupportedOSPlatform("windows")]
internal static class AccessList
{
    private const string NAME = "system.posix_acl_access";
    private const uint VERSION = 2;
    private const int HEADER_BYTES = 4;
    private const int ENTRY_BYTES = 8;
    private const ushort GROUP_OWNER = 0x04;
    private const ushort USER = 0x02;
    private const ushort GROUP = 0x08;
    private const ushort WRITE = 0x02;
    private const uint ROOT = 0;
    private const int LARGEST = 64 * 1024;

    private const int ENODATA = 61;
    private const int ENOTSUP = 95;

    /// <summary>Whose the other writers that the file's list names are, in words; null when it names none.</summary>
    /// <exception cref="OwnerUnknownException">The list cannot be read, so nobody can tell who may write.</exception>
    public static string? OtherWriters(string path, FileOwner found)
    {
        if ((found.Mode & UnixFileMode.GroupWrite) == 0)
            return null;
        byte[]? list = Read(path);
        return list == null ? null : OtherWriters(list, found.Group, FileOwner.Me, GroupMembers.IsMineAlone);
    }

    /// <summary>Whose the other writers that the list names are, for a file of the group given.</summary>
    /// <param name="isMineAlone">Whether a group holds nobody but the user that this process runs as, and root.</param>
    internal static string? OtherWriters(ReadOnlySpan<byte> list, uint fileGroup, uint me, Func<uint, bool> isMineAlone)
    {
        if (list.Length < HEADER_BYTES || BinaryPrimitives.ReadUInt32LittleEndian(list) != VERSION)
            return "a list of users who may write to it that Pallor cannot read";
        for (int at = HEADER_BYTES; at + ENTRY_BYTES <= list.Length; at += ENTRY_BYTES)
        {
            ushort tag = BinaryPrimitives.ReadUInt16LittleEndian(list[at..]);
            ushort permissions = BinaryPrimitives.ReadUInt16LittleEndian(list[(at + 2)..]);
            uint id = BinaryPrimitives.ReadUInt32LittleEndian(list[(at + 4)..]);
            if ((permissions & WRITE) == 0)
                continue;
            if (tag == USER && id != me && id != ROOT)
                return $"a list that lets user {id} write to it";
            if ((tag == GROUP && !isMineAlone(id)) || (tag == GROUP_OWNER && !isMineAlone(fileGroup)))
                return $"a list that lets the other users of group {(tag == GROUP ? id : fileGroup)} write to it";
        }
        return null;
    }

    private static byte[]? Read(string path)
    {
        byte[] buffer = new byte[LARGEST];
        nint read;
        try
        {
            read = lgetxattr(Native(path), Native(NAME), buffer, buffer.Length);
        }
        catch (Exception exception) when (exception is DllNotFoundException or EntryPointNotFoundException)
        {
            throw new OwnerUnknownException(path, "this system does not tell which users a file's list lets write");
        }
        if (read >= 0)
            return buffer[..(int)read];
        int error = Marshal.GetLastPInvokeError();
        // No list, or a file system that keeps none.
        if (error is ENODATA or ENOTSUP)
            return null;
        throw new OwnerUnknownException(
            path,
            $"its list of users who may write to it cannot be read ({Marshal.GetPInvokeErrorMessage(error)})"
        );
    }

    /// <summary>The text's bytes, ended by a zero, as the system takes a path.</summary>
    private static byte[] Native(string text) => [.. Encoding.UTF8.GetBytes(text), 0];

    /// <param name="path">The path's bytes, ended by a zero.</param>
    /// <param name="name">The attribute's name's bytes, ended by a zero.</param>
    [DllImport("libc.so.6", SetLastError = true)]
    private static extern nint lgetxattr(byte[] path, byte[] name, [Out] byte[] value, nint size);
}
