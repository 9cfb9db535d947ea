using System;
using System.IO;
using Zelk.Engine;

namespace Zelk.Assets;

/// <summary>Folder and file operations on paths.</summary>
public static class IOExtensions
{
    // The codes of a write to a disk that may only be read: on Linux, and on Windows.
    private const int READ_ONLY_DISK = 30;
    private const int WRITE_PROTECTED = unchecked((int)0x80070013);

    private const string READ_ONLY = "is on a disk that may only be read";

    /// <summary>
    /// Whether a plain file with something in it, and no more than the given size, stands there. Nothing else is to be
    /// opened: a pipe would wait for a writer that never comes.
    /// </summary>
    public static bool HoldsData(this string path, long largest = long.MaxValue) =>
        RegularFile.SizeOf(path) is > 0 and var size && size <= largest;

    /// <summary>Makes the folder and those above it that are missing, and none through a link in the way.</summary>
    public static string CreateDirIfNotExist(this string path)
    {
        FolderWay.Make(path);
        return path;
    }

    /// <summary>Makes the folder if it is missing, and a passing file in it, to see that it takes one.</summary>
    /// <returns>The full path of the folder.</returns>
    /// <exception cref="IOException">Names the folder and says why it cannot be used, a full disk too.</exception>
    public static string CreateWritableDir(this string path)
    {
        string folder = Path.TrimEndingDirectorySeparator(Path.GetFullPath(path));
        try
        {
            Directory.CreateDirectory(folder);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            throw DiskSpace.IsFull(error)
                ? FullDisk(folder, error)
                : new IOException($"The folder {folder} cannot be made: {WhyNot(folder, error)}", error);
        }

        try
        {
            DiskSpace.WriteTrial(folder);
            return folder;
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            // The runtime's reason would name the trial file, which means nothing to the reader.
            string why = IsReadOnly(error) ? $": it {READ_ONLY}" : "";
            throw DiskSpace.IsFull(error)
                ? FullDisk(folder, error)
                : new IOException($"The folder {folder} cannot be written to{why}.", error);
        }
    }

    /// <summary>
    /// What stands in the way of a folder, in the game's words: the runtime's speak of a part of the path that it could
    /// not find, or of a file that already exists.
    /// </summary>
    private static string WhyNot(string folder, Exception error)
    {
        string? place = folder;
        while (place is not null && !Path.Exists(place))
            place = Path.GetDirectoryName(place);
        return place is null ? error.Message
            : !Directory.Exists(place) ? $"{place} is a file, not a folder."
            : error is UnauthorizedAccessException ? $"{place} may not be written to."
            : IsReadOnly(error) ? $"{place} {READ_ONLY}."
            : error.Message;
    }

    private static bool IsReadOnly(Exception error) =>
        error is IOException { HResult: READ_ONLY_DISK or WRITE_PROTECTED };

    private static IOException FullDisk(string folder, Exception error) =>
        new($"The disk is full: nothing can be saved in {folder}. Make room, then start again.", error);
}
