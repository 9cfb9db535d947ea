using System.IO;
using System.Linq;
using Zelk.Assets;

namespace Zelk.Tests.Assets.Update;

/// <summary>What an update has put in place in a writable folder.</summary>
internal static class InstalledFiles
{
    /// <summary>The name and digest of every installed file, in order of name.</summary>
    public static string[] In(string writableFolder) =>
    [
        .. new[] { ZelkDataManager.VERSION_FOLDER, ZelkDataManager.ASSET_BUNDLE_FOLDER }
            .Select(folder => Path.Combine(writableFolder, folder)).Where(Directory.Exists)
            .SelectMany(Directory.GetFiles)
            .Select(file => $"{Path.GetFileName(file)} {Md5Sum.EncodeFile(file)}").Order(),
    ];
}
