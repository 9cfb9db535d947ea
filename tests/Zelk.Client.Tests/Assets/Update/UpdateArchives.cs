using System.IO;
using System.IO.Compression;
using Zelk.Assets;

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

    /// <summary>The archive of the file, with the entry set to list it, as a server that lies in its record lists it.</summary>
    public static byte[] ZipListed(AssetVersionInfo info, byte[] content)
    {
        byte[] archive = Zip(info.File, content);
        (info.Md5, info.UnzipSize, info.ZipSize) = (Md5Sum.Encode(content), content.Length, archive.Length);
        return archive;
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
