using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;

namespace Zelk.Packer.Sources;

/// <summary>Lists the sources of a content folder, always in the same order.</summary>
internal static class ContentTree
{
    /// <summary>Holds the areas once more, for the extra package set.</summary>
    public const string EXTRA_FOLDER = "extra";

    private const string NOTES_EXTENSION = ".md";

    public static List<Source> Scan(string folder) => Directory.Exists(folder)
        ? [.. Areas(folder, isExtra: false)]
        : throw new ContentException(folder, "there is no such folder");

    /// <summary>Leaves out hidden files, editors' backups and notes.</summary>
    public static IEnumerable<FileSystemInfo> EntriesOf(string folder) =>
        new DirectoryInfo(folder).EnumerateFileSystemInfos()
            .Where(entry => entry.Name is not (['.', ..] or [.., '~']) && entry.Extension != NOTES_EXTENSION)
            .OrderBy(entry => entry.Name, StringComparer.Ordinal);

    private static IEnumerable<Source> Areas(string folder, bool isExtra) =>
        EntriesOf(folder).OfType<DirectoryInfo>().SelectMany(area => area.Name == EXTRA_FOLDER && !isExtra
            ? Areas(area.FullName, isExtra: true)
            : Below(new Source(area.FullName, area.Name, "", isExtra)));

    private static IEnumerable<Source> Below(Source folder) => EntriesOf(folder.FullPath).SelectMany(entry =>
    {
        var source = folder with { FullPath = entry.FullName, InArea = $"{folder.InArea}/{entry.Name}".TrimStart('/') };
        return entry is DirectoryInfo { Extension: "" } ? Below(source) : [source];
    });
}
