using System.IO;
using System.IO.Compression;

namespace Zelk.Tests.Assets.Update;

/// <summary>Archives of one file, as the update server serves them.</summary>
internal static class UpdateArchives
{
    public static byte[] Zip(string name, byte[] content)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry(name).Open())
            entry.Write(content);
        return bytes.ToArray();
    }

    public static byte[] Unzip(byte[] archive)
    {
        using var zip = new ZipArchive(new MemoryStream(archive));
        using var entry = zip.Entries[0].Open();
        using var bytes = new MemoryStream();
        entry.CopyTo(bytes);
        return bytes.ToArray();
    }
}
