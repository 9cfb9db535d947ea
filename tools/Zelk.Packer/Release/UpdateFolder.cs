/*
 * Zips each download and builds the record of names, sizes and checksums. The archives come first
 * because the record needs their sizes, and everything is done in memory, leaving the writing to
 * the caller.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using System.Linq;
using Zelk.Assets;
using Zelk.Packer.Sources;

namespace Zelk.Packer.Release;

/// <summary>What the update server offers: an archive of each file, and the record that lists them.</summary>
internal sealed class UpdateFolder
{
    /// <summary>The time of packing must not show in the bytes.</summary>
    private static readonly DateTimeOffset EntryTime = new(2000, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public UpdateFolder(string version, IReadOnlyList<OutputFile> downloads)
    {
        Archives = Batch.Map(downloads, Zip);
        // Pairs files with archives by position, so Batch.Map must keep the order of its input.
        Record = new AssetVersion { Version = version, Infos = { downloads.Zip(Archives, Describe) } };
    }

    public IReadOnlyList<OutputFile> Archives { get; }

    public AssetVersion Record { get; }

    /// <summary>
    /// The name, checksum and UnzipSize describe the unpacked file; only ZipSize is taken from the
    /// archive.
    /// </summary>
    private static AssetVersionInfo Describe(OutputFile file, OutputFile archive) => new()
    {
        File = file.Name,
        Md5 = Md5Sum.Encode(file.Bytes),
        UnzipSize = file.Bytes.Length,
        ZipSize = archive.Bytes.Length,
    };

    private static OutputFile Zip(OutputFile file)
    {
        using var bytes = new MemoryStream();
        // Disposing of the archive writes the zip's central directory, so the bytes are taken
        // after this block. ToArray still works on the stream that this closes.
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        {
            var entry = archive.CreateEntry(file.Name, CompressionLevel.Fastest);
            // Must be set before Open, as an entry being created refuses a new time once it has
            // been opened.
            entry.LastWriteTime = EntryTime;
            using var content = entry.Open();
            content.Write(file.Bytes);
        }
        return new OutputFile(file.Name + ZipUtility.EXTENSION, bytes.ToArray());
    }
}
