namespace Zelk.Assets;

/// <summary>One downloadable file of a release.</summary>
public sealed partial class AssetVersionInfo
{
    /// <summary>The most that its archive may hold. A record that lists no size sets no bound.</summary>
    internal long MostZipBytes => Bound(ZipSize);

    /// <summary>The most that the file may hold, unpacked.</summary>
    internal long MostUnzipBytes => Bound(UnzipSize);

    private static long Bound(long listed) => listed > 0 ? listed : long.MaxValue;
}
