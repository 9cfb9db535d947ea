using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;

namespace Zelk.Packer.Release;

/// <summary>Writes the folders that the packer owns, which a client or a server may be reading meanwhile.</summary>
internal static class OutputFolder
{
    /// <summary>Makes the folder hold exactly these files, written in this order. Equal ones stay.</summary>
    public static void Fill(string folder, IEnumerable<OutputFile> files)
    {
        var stale = Directory.CreateDirectory(folder).EnumerateFiles("*", SearchOption.AllDirectories)
            .Select(file => file.FullName).ToHashSet();
        foreach (var file in files)
        {
            string path = Path.GetFullPath(Path.Combine(folder, file.Name));
            if (!stale.Remove(path) || !File.ReadAllBytes(path).SequenceEqual(file.Bytes))
                Replace(path, file.Bytes);
        }

        foreach (string path in stale)
            File.Delete(path);
    }

    /// <summary>A reader sees the old file or the new one, never a part.</summary>
    public static void Replace(string path, byte[] bytes)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string draft = $"{path}.{Guid.NewGuid():N}";
        File.WriteAllBytes(draft, bytes);
        File.Move(draft, path, overwrite: true);
    }
}
