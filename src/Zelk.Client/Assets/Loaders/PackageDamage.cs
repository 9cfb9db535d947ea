using System.Collections.Generic;
using Zelk.Engine;

namespace Zelk.Assets;

/// <summary>
/// Tells, once for each, of the packages that fail to serve an asset while the game runs: the bytes of an open one were
/// harmed, or one that was still to be opened has gone. The check of the next start falls back from such downloads.
/// </summary>
internal static class PackageDamage
{
    private static readonly HostLocal<HashSet<string>> reported = new(() => []);

    /// <param name="damage">What the failed read found.</param>
    public static void Report(string package, string damage)
    {
        // Whatever the log switch says: a picture that stays black says nothing itself.
        if (reported.Value.Add(package))
            Log.Warning($"[AssetFileLoader] The package {package} is damaged, and its assets do not load: {damage}");
    }

    /// <summary>Every package is opened afresh after a reload, and may be another file.</summary>
    public static void Forget() => reported.Value.Clear();
}
