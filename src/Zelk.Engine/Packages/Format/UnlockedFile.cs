using System;
using System.IO;
using System.Runtime.InteropServices;
using Microsoft.Win32.SafeHandles;

namespace Zelk.Engine.Packages;

/// <summary>
/// Opens a file for reading without the advisory lock by which the runtime stands for file sharing on Linux. With
/// that lock, a program that merely has the file open for itself, such as one copying it, makes the open fail.
/// </summary>
internal static class UnlockedFile
{
    private const int O_RDONLY = 0;
    private const int O_CLOEXEC = 0x80000;

    /// <exception cref="IOException">The file cannot be opened.</exception>
    /// <exception cref="ArgumentException">The path is not one.</exception>
    public static SafeFileHandle OpenRead(string path)
    {
        // The flags' values are those of Linux; other systems keep the runtime's open and its rules of sharing.
        if (!OperatingSystem.IsLinux())
            return File.OpenHandle(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite | FileShare.Delete);

        var handle = new SafeFileHandle(open(Path.GetFullPath(path), O_RDONLY | O_CLOEXEC), ownsHandle: true);
        return handle.IsInvalid
            ? throw new IOException($"Cannot open {path}: {Marshal.GetLastPInvokeErrorMessage()}")
            : handle;
    }

    [DllImport("libc", SetLastError = true)]
    private static extern nint open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags);
}
