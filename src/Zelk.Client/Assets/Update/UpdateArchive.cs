using System.IO;
using System.IO.Compression;
using Zelk.Engine;
using Zelk.Engine.Packages;
using Zelk.Foundation;

namespace Zelk.Assets;

/// <summary>Takes the one file out of a downloaded archive, and keeps it only if it is what was promised.</summary>
internal static class UpdateArchive
{
    /// <summary>The archive is deleted whatever the result. Only a verified file stays in the unzip folder.</summary>
    /// <remarks>Neither the archive nor its file may be larger than the record says.</remarks>
    public static UnpackResult Unpack(string archive, string unzipFolder, AssetVersionInfo info)
    {
        var result = UnpackResult.Damaged;
        if (!DiskWork.Try(() => result = Extract(archive, unzipFolder, info), out bool isFull) && isFull)
            result = UnpackResult.NoRoom;
        DiskWork.Try(() => FolderWay.Delete(archive));
        if (result == UnpackResult.Verified)
            return result;

        if (result != UnpackResult.NoRoom)
        {
            ZelkDebug.LogWarning(result == UnpackResult.Unsigned
                ? $"[VersionMgr] {info.File} is not signed with the game's key."
                : $"[VersionMgr] {info.File}: md5值不一致");
        }
        DiskWork.Try(() => FolderWay.Delete(unzipFolder + info.File));
        return result;
    }

    /// <summary>
    /// Whether the file lies unpacked in the unzip folder as listed, a plain file with the listed size and digest and,
    /// if it is a package, the publisher's signature: what passed before a retry need not be fetched again.
    /// </summary>
    public static bool IsUnpacked(string unzipFolder, AssetVersionInfo info)
    {
        string path = unzipFolder + info.File;
        return RegularFile.SizeOf(path, followsLink: false) == info.UnzipSize && Md5Sum.EncodeFile(path) == info.Md5
            && (Installation.IsRecord(info.File)
                || PackageSignature.Verify(path, info.File, GameSettings.Instance.packagePublicKey));
    }

    private static UnpackResult Extract(string archive, string unzipFolder, AssetVersionInfo info)
    {
        string path = unzipFolder + info.File;
        if (new FileInfo(archive).Length > info.ZipSize
            || FirstEntryOf(archive) != info.File
            || ZipUtility.UnzipFirstFileWithMD5(archive, unzipFolder, overWrite: true, info.UnzipSize) != info.Md5)
            return UnpackResult.Damaged;

        // The digest came over the same connection as the file, so it cannot vouch for code that will be run.
        if (!Installation.IsRecord(info.File)
            && !PackageSignature.Verify(path, info.File, GameSettings.Instance.packagePublicKey))
            return UnpackResult.Unsigned;

        return UnpackResult.Verified;
    }

    private static string? FirstEntryOf(string archive)
    {
        using var zip = ZipFile.OpenRead(archive);
        return zip.Entries is [var first, ..] ? first.FullName : null;
    }
}
