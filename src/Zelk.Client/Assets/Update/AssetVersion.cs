using System.Collections.Generic;

namespace Zelk.Assets;

/// <summary>One release of the downloadable files.</summary>
public sealed partial class AssetVersion
{
    /// <summary>The entries by file name, built on first use. Add here what you add to the list.</summary>
    public Dictionary<string, AssetVersionInfo> InfoDic => field ??= IndexInfos();

    /// <summary>Whether this release has the file with the very same digest.</summary>
    internal bool Lists(AssetVersionInfo info) => InfoDic.GetValueOrDefault(info.File)?.Md5 == info.Md5;

    /// <summary>A copy with these files changed or added. The others stay listed.</summary>
    internal AssetVersion UpdatedTo(string version, IEnumerable<AssetVersionInfo> changes)
    {
        var record = Clone();
        record.Version = version;
        foreach (var change in changes)
        {
            if (record.InfoDic.TryGetValue(change.File, out var info))
                (info.Md5, info.UnzipSize, info.ZipSize) = (change.Md5, change.UnzipSize, change.ZipSize);
            else
                record.Infos.Add(record.InfoDic[change.File] = change.Clone());
        }
        return record;
    }

    private Dictionary<string, AssetVersionInfo> IndexInfos()
    {
        var byFile = new Dictionary<string, AssetVersionInfo>();
        foreach (var info in Infos)
            byFile[info.File] = info;
        return byFile;
    }
}
