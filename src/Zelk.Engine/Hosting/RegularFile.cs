using System;
using System.IO;
using System.Runtime.InteropServices;

namespace Zelk.Engine;

/// <summary>
/// Tells, without opening it, whether a plain file of data stands at a path. Anything else in its place is best left
/// unopened: a pipe waits for a writer that never comes, and a device such as /dev/zero never ends.
/// </summary>
public static class RegularFile
{
    private const int AT_FDCWD = -100;
    private const int EPERM = 1;
    private const int ENOSYS = 38;
    private const int AT_SYMLINK_NOFOLLOW = 0x100;
    private const uint STATX_TYPE = 0x1;
    private const uint STATX_SIZE = 0x200;
    private const int S_IFMT = 0xF000;
    private const int S_IFREG = 0x8000;
    private const int STATX_BYTES = 256;
    private const int MODE_AT = 28;
    private const int SIZE_AT = 40;

    /// <summary>The size of the plain file at the path, or at the end of its link; null for anything else.</summary>
    /// <param name="followsLink">False: a link counts as no plain file, wherever it leads.</param>
    public static long? SizeOf(string path, bool followsLink = true)
    {
        // The flags and the record are the same on every processor that Linux runs on.
        if (!OperatingSystem.IsLinux())
            return AnyButAFolder(path, followsLink);

        try
        {
            int flags = followsLink ? 0 : AT_SYMLINK_NOFOLLOW;
            if (statx(AT_FDCWD, Path.GetFullPath(path), flags, STATX_TYPE | STATX_SIZE, out var status) == 0)
                return (status.Mode & S_IFMT) == S_IFREG ? (long)status.Size : null;
            // An old kernel, or a sandbox that bars the call, must not make every file look like none.
            return Marshal.GetLastPInvokeError() is ENOSYS or EPERM ? AnyButAFolder(path, followsLink) : null;
        }
        catch (EntryPointNotFoundException)
        {
            return AnyButAFolder(path, followsLink);
        }
    }

    /// <summary>Whether a plain file of no more than the given size stands at the path.</summary>
    public static bool IsWithin(string path, long largest) => SizeOf(path) is { } size && size <= largest;

    /// <summary>The runtime tells no kinds of file apart: without the system's word, all but a folder count.</summary>
    private static long? AnyButAFolder(string path, bool followsLink) =>
        new FileInfo(path) is { Exists: true } file && (followsLink || file.LinkTarget is null) ? file.Length : null;

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(
        int directory, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, out Status status);

    [StructLayout(LayoutKind.Explicit, Size = STATX_BYTES)]
    private struct Status
    {
        [FieldOffset(MODE_AT)] public ushort Mode;
        [FieldOffset(SIZE_AT)] public ulong Size;
    }
}
