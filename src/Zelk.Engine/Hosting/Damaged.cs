using System;
using System.Globalization;
using System.IO;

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

        // A folder of its own is moved whole; anything else, a link to a folder too, is renamed as it stands.
        if (Directory.Exists(path) && new FileInfo(path).LinkTarget is null)
            Directory.Move(path, kept);
        else
            File.Move(path, kept);
        return kept;
    }

    /// <summary>Whether anything stands there, a link that leads nowhere too.</summary>
    public static bool Stands(string path) => Path.Exists(path) || new FileInfo(path).LinkTarget is not null;

    private static string Name(string path, DateTime time, string count) =>
        string.Format(CultureInfo.InvariantCulture, NAME_FORMAT, path, time, count);
}
