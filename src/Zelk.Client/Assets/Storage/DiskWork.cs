using System;
using System.IO;
using Zelk.Foundation;

namespace Zelk.Assets;

/// <summary>Runs work on files for a task that has to go on when the disk refuses it.</summary>
internal static class DiskWork
{
    /// <summary>False, after a line in the log, when the disk, a name or a file's content was at fault.</summary>
    public static bool Try(Action work)
    {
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
            return false;
        }
    }
}
