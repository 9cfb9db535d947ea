using System;
using System.Buffers.Binary;
using System.IO;
using System.IO.Compression;
using System.Security.Cryptography;
using System.Text;
using Zelk.Engine;

namespace Zelk.Assets;

/// <summary>The payload codec of the game protocol (gzip, then Base64), and zip archives.</summary>
public static class ZipUtility
{
    public const string EXTENSION = ".zip";

    /// <summary>The most that <see cref="UnZip(string)"/> inflates: its input comes from the network.</summary>
    internal const int MAX_TEXT_BYTES = 64 << 20;

    private const int TEXT_CHUNK = 4096;
    private const int ENTRY_CHUNK = 2048;
    private const int WRITE_SIZE = 64 << 10;
    private const int GZIP_OVERHEAD = 18;

    // Given no bytes, the compressor writes nothing at all, which is not gzip.
    private const string ZIPPED_EMPTY_TEXT = "H4sIAAAAAAAAAwMAAAAAAAAAAAA=";

    public static string Zip(string value)
    {
        if (value == "")
            return ZIPPED_EMPTY_TEXT;

        using var buffer = new MemoryStream();
        using (var gzip = new GZipStream(buffer, CompressionMode.Compress))
            gzip.Write(Encoding.UTF8.GetBytes(value));
        return Convert.ToBase64String(buffer.ToArray());
    }

    public static string UnZip(string value) => UnZip(value, MAX_TEXT_BYTES);

    /// <param name="maxTextBytes">The most that is inflated; data that holds more is refused.</param>
    internal static string UnZip(string value, int maxTextBytes)
    {
        byte[] zipped = Convert.FromBase64String(value);
        if (zipped.Length < GZIP_OVERHEAD)
            throw new InvalidDataException("The data is not gzip.");

        // The size in the trailer refuses most oversized data early, but it may lie: the loop counts as well.
        uint announced = BinaryPrimitives.ReadUInt32LittleEndian(zipped.AsSpan(^sizeof(uint)));
        CheckTextSize(announced, maxTextBytes);

        using var gzip = new GZipStream(new MemoryStream(zipped), CompressionMode.Decompress);
        using var text = new MemoryStream();
        Span<byte> chunk = stackalloc byte[TEXT_CHUNK];
        for (int count; (count = gzip.Read(chunk)) > 0;)
        {
            CheckTextSize(text.Length + count, maxTextBytes);
            text.Write(chunk[..count]);
        }
        if (text.Length < announced)
            throw new InvalidDataException("The gzip data is cut short.");
        return Encoding.UTF8.GetString(text.GetBuffer(), 0, (int)text.Length);
    }

    /// <summary>Extracts the first entry and answers its digest, or "" when nothing was written.</summary>
    public static string UnzipFirstFileWithMD5(string filePath, string outputDirectory, bool overWrite) =>
        UnzipFirstFileWithMD5(filePath, outputDirectory, overWrite, long.MaxValue);

    /// <exception cref="InvalidDataException">The entry unpacks to more than <paramref name="maxBytes"/>.</exception>
    internal static string UnzipFirstFileWithMD5(string filePath, string outputDirectory, bool overWrite, long maxBytes)
    {
        if (!File.Exists(filePath))
            return "";

        using var archive = ZipFile.Open(filePath, ZipArchiveMode.Read, Encoding.UTF8);
        return archive.Entries is [var first, ..] ? Extract(first, outputDirectory, overWrite, maxBytes) : "";
    }

    public static void UnzipFile(string filePath, string outputDirectory, bool overWrite)
    {
        if (!File.Exists(filePath))
            return;

        using var archive = ZipFile.Open(filePath, ZipArchiveMode.Read, Encoding.UTF8);
        foreach (var entry in archive.Entries)
            Extract(entry, outputDirectory, overWrite, long.MaxValue);
    }

    /// <summary>Writes an archive that holds the one file, under its bare name.</summary>
    public static void CreateZipFile(string filePath, string outputPath)
    {
        using var file = File.OpenRead(filePath);
        AtomicFile.Write(outputPath, output =>
        {
            using var archive = new ZipArchive(output, ZipArchiveMode.Create, false, Encoding.UTF8);
            using var entry = archive.CreateEntry(Path.GetFileName(filePath), CompressionLevel.Optimal).Open();
            file.CopyTo(entry);
        });
    }

    private static void CheckTextSize(long size, int maxTextBytes)
    {
        if (size > maxTextBytes)
            throw new InvalidDataException($"The unzipped text is larger than {maxTextBytes} bytes.");
    }

    private static string Extract(ZipArchiveEntry entry, string outputDirectory, bool overWrite, long maxBytes)
    {
        if (!RelativePath.StaysInside(entry.FullName))
            return "";

        string target = Path.Join(outputDirectory, entry.FullName);
        // An entry's folders below the output folder are on the way too.
        FolderWay.Make(Path.GetDirectoryName(target)!);
        if (entry.Name == "" || (!overWrite && File.Exists(target)))
            return "";

        using var source = entry.Open();
        using var file = new PendingFile(target, WRITE_SIZE);
        using var digest = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
        uint checksum = 0;
        long written = 0;
        Span<byte> chunk = stackalloc byte[ENTRY_CHUNK];
        for (int count; (count = source.Read(chunk)) > 0;)
        {
            // The size in the archive may lie, and the digest could only tell once all is written.
            if ((written += count) > maxBytes)
                throw new InvalidDataException($"The archive entry \"{entry.FullName}\" passes {maxBytes} bytes.");
            file.Content.Write(chunk[..count]);
            digest.AppendData(chunk[..count]);
            checksum = Crc32.Append(checksum, chunk[..count]);
        }
        if (checksum != entry.Crc32)
            throw new InvalidDataException($"The archive entry \"{entry.FullName}\" is damaged.");
        // On the disk before it is installed, or a power cut could install its name without its bytes.
        file.Commit();
        return Md5Sum.ConvertBase16(digest.GetHashAndReset());
    }
}
