using System;
using System.IO;
using Zelk.Foundation;

namespace Zelk.Assets;

/// <summary>Runs work on files for a task that has to go on when the disk refuses it.</summary>
internal static class DiskWork
{
    /// <summary>False, after a line in the log, when the disk, a name or a file's content was at fault.</summary>
    public static bool Try(Action work) => Try(work, out _);

    /// <param name="isDiskFull">Whether the disk had no room for what the work wrote.</param>
    public static bool Try(Action work, out bool isDiskFull)
    {
        isDiskFull = false;
        try
        {
            work();
            return true;
        }
        catch (Exception error) when (error
            is IOException or UnauthorizedAccessException or ArgumentException
            or InvalidDataException or NotSupportedException)
        {
            ZelkDebug.LogWarning("[DiskWork] " + error.Message);
            isDiskFull = DiskSpace.IsFull(error);
            return false;
        }
    }
}
