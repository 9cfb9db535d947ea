using System;
using System.Globalization;
using System.IO;
using System.Runtime.InteropServices;

namespace Zelk.Engine;

/// <summary>
/// Moves what cannot be used out of the way, beside its place and under a name that says when, so that what it holds
/// can still be brought back, and the place is free for what the game writes.
/// </summary>
public static class Damaged
{
    /// <summary>The place, the time in UTC, and a count where that name was taken within the same second.</summary>
    private const string NAME_FORMAT = "{0}.{1:yyyyMMdd'T'HHmmss}{2}.damaged";

    private const string COUNT_FORMAT = "-{0}";

    private const int EACCES = 13;

    /// <summary>Renames whatever stands at the path, a link as a link, wherever it leads.</summary>
    /// <returns>Where it is kept.</returns>
    /// <exception cref="IOException">It cannot be moved.</exception>
    /// <exception cref="UnauthorizedAccessException">It may not be moved.</exception>
    public static string SetAside(string path)
    {
        path = Path.TrimEndingDirectorySeparator(path);
        var now = DateTime.UtcNow;
        string kept = Name(path, now, "");
        for (int count = 2; Stands(kept); count++)
            kept = Name(path, now, string.Format(CultureInfo.InvariantCulture, COUNT_FORMAT, count));

        Rename(path, kept);
        return kept;
    }

    /// <summary>Whether anything stands there, a link that leads nowhere too.</summary>
    public static bool Stands(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    /// <summary>Renames the entry itself, a link as a link: the runtime's moves look at what a link leads to.</summary>
    private static void Rename(string from, string to)
    {
        if (OperatingSystem.IsWindows())
        {
            if (Directory.Exists(from))
                Directory.Move(from, to);
            else
                File.Move(from, to);
        }
        else if (rename(from, to) != 0)
        {
            int error = Marshal.GetLastPInvokeError();
            string why = Marshal.GetPInvokeErrorMessage(error);
            throw error == EACCES
                ? new UnauthorizedAccessException($"{from} may not be moved to {to}: {why}")
                : new IOException($"{from} cannot be moved to {to}: {why}", error);
        }
    }

    [DllImport("libc", SetLastError = true)]
    private static extern int rename(
        [MarshalAs(UnmanagedType.LPUTF8Str)] string from, [MarshalAs(UnmanagedType.LPUTF8Str)] string to);

    private static string Name(string path, DateTime time, string count) =>
        string.Format(CultureInfo.InvariantCulture, NAME_FORMAT, path, time, count);
}
