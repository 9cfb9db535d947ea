using System.IO;
using System.IO.Compression;
using Zelk.Engine.Packages;
using Zelk.Foundation;

namespace Zelk.Assets;

/// <summary>Takes the one file out of a downloaded archive, and keeps it only if it is what was promised.</summary>
internal static class UpdateArchive
{
    /// <summary>True when the verified file lies in the unzip folder. The archive is deleted either way.</summary>
    public static bool Unpack(string archive, string unzipFolder, AssetVersionInfo info)
    {
        bool isVerified = false;
        DiskWork.Try(() => isVerified = Extract(archive, unzipFolder, info));
        DiskWork.Try(() => File.Delete(archive));
        if (isVerified)
            return true;

        ZelkDebug.Log("md5值不一致");
        DiskWork.Try(() => File.Delete(unzipFolder + info.File));
        return false;
    }

    private static bool Extract(string archive, string unzipFolder, AssetVersionInfo info)
    {
        string path = unzipFolder + info.File;
        if (FirstEntryOf(archive) != info.File
            || ZipUtility.UnzipFirstFileWithMD5(archive, unzipFolder, overWrite: true) != info.Md5)
            return false;

        // The digest came over the same connection as the file, so it cannot vouch for code that will be run.
        if (!Installation.IsRecord(info.File)
            && !PackageSignature.Verify(path, info.File, GameSettings.Instance.packagePublicKey))
        {
            ZelkDebug.LogWarning($"[VersionMgr] {info.File} is not signed with the game's key.");
            return false;
        }

        AtomicFile.Flush(path);
        return true;
    }

    private static string? FirstEntryOf(string archive)
    {
        using var zip = ZipFile.OpenRead(archive);
        return zip.Entries is [var first, ..] ? first.FullName : null;
    }
}
