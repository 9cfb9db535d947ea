namespace Zelk.Assets;

/// <summary>One downloadable file of a release.</summary>
public sealed partial class AssetVersionInfo
{
    /// <summary>
    /// Whether the sizes can bound the download, as a file and its archive may be no larger than listed. No archive is
    /// empty, but a file may be, as the mapping of a set without assets is.
    /// </summary>
    internal bool HasSizes => ZipSize > 0 && UnzipSize >= 0;
}
