using System.Collections.Generic;

namespace Zelk.Assets;

/// <summary>One release of the downloadable files.</summary>
public sealed partial class AssetVersion
{
    /// <summary>The entries by file name, built on first use. Add here what you add to the list.</summary>
    public Dictionary<string, AssetVersionInfo> InfoDic => field ??= IndexInfos();

    private Dictionary<string, AssetVersionInfo> IndexInfos()
    {
        var byFile = new Dictionary<string, AssetVersionInfo>();
        foreach (var info in Infos)
            byFile[info.File] = info;
        return byFile;
    }
}
