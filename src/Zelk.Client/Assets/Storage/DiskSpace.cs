using System;
using System.Globalization;
using System.IO;
using LuaUI;
using Microsoft.Data.Sqlite;
using Zelk.Device;

namespace Zelk.Assets;

/// <summary>Tells a disk that has no room left from other failures, so that the player is sent to the disk.</summary>
internal static class DiskSpace
{
    /// <summary>The built-in text, with one placeholder for the folder.</summary>
    private const string FULL_TEXT = "disk_full";

    private const string TIP_WINDOW = "Base/WeakTipWnd";

    /// <summary>A trial write takes at least one block of the disk; an empty file takes none.</summary>
    private const int TRIAL_BYTES = 4096;

    // The codes that a write gets for want of space: no room or the user's quota spent on Linux, the two kinds of a
    // full disk on Windows, and the database engine's own.
    private const int NO_SPACE = 28;
    private const int QUOTA_EXCEEDED = 122;
    private const int DISK_FULL = unchecked((int)0x80070070);
    private const int HANDLE_DISK_FULL = unchecked((int)0x80070027);
    private const int DATABASE_FULL = 13;

    /// <summary>Whether the failure, or one that it wraps, is a write that found no room.</summary>
    public static bool IsFull(Exception? error)
    {
        for (; error is not null; error = error.InnerException)
        {
            if (error is IOException { HResult: NO_SPACE or QUOTA_EXCEEDED or DISK_FULL or HANDLE_DISK_FULL }
                or SqliteException { SqliteErrorCode: DATABASE_FULL })
                return true;
        }
        return false;
    }

    /// <summary>
    /// Whether a small file cannot be written in the folder for want of space. Asked after a write has failed, it
    /// tells whether the disk was the cause where the failure itself has been passed on as text.
    /// </summary>
    public static bool HasNoRoom(string folder)
    {
        try
        {
            WriteTrial(folder);
            return false;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            return IsFull(error);
        }
    }

    /// <summary>Writes a passing file of one block in the folder, which is gone again when this returns.</summary>
    public static void WriteTrial(string folder)
    {
        using var trial = new FileStream(
            Path.Combine(folder, Path.GetRandomFileName()), FileMode.CreateNew, FileAccess.Write, FileShare.None,
            TRIAL_BYTES, FileOptions.DeleteOnClose);
        trial.Write(new byte[TRIAL_BYTES]);
        trial.Flush();
    }

    /// <summary>The full path of a folder of the writable folder, as the player is shown it.</summary>
    public static string FolderOf(string relativeFolder) =>
        Path.TrimEndingDirectorySeparator(Path.GetFullPath(ZelkDataManager.GetWritablePath(relativeFolder)));

    /// <summary>
    /// Shows the player the text in a brief tip. The game goes on: what could not be saved stays in memory, and the
    /// next save writes it once there is room.
    /// </summary>
    public static void Tell(string folder)
    {
        // Before the script windows have a root, the log is all there is.
        if (LuaUIMgr.Instance.root is not null)
            LuaUIMgr.Instance.OpenWindow(TIP_WINDOW, Text(folder));
    }

    /// <summary>What the player is told: the disk is full, and where the game wanted to save.</summary>
    public static string Text(string folder, string key = FULL_TEXT) =>
        string.Format(CultureInfo.InvariantCulture, NativeMgr.Instance.GetText(key), folder);
}
