using System.IO;
using System.Text;
using Zelk.Engine;
using static Zelk.Assets.ZelkDataManager;

namespace Zelk.Assets;

/// <summary>
/// The release whose scripts or windows could not start here, by its version and the digest of the record that the
/// server offered it with: downloading it again could only fail again, so it is not, until the server offers another.
/// </summary>
internal static class FailedRelease
{
    public const string FILE = "Data/FailedRelease.txt";

    /// <summary>The digest of the record that the installed downloads came with, saved beside it.</summary>
    public const string DIGEST_FILE = "VersionDigest.txt";

    /// <summary>A plain file of two short lines: anything larger is not one that the game wrote.</summary>
    private const long LARGEST = 1 << 10;

    private static string Location => GetWritablePath(FILE);

    public static void Remember(string version, string digest)
    {
        FolderWay.Make(GetWritablePath(DATA_FOLDER));
        AtomicFile.Write(Location, stream => stream.Write(Encoding.UTF8.GetBytes(version + "\n" + digest)));
    }

    public static bool IsOffered(string version, string digest)
    {
        if (!Location.HoldsData(LARGEST))
            return false;

        string[] lines = File.ReadAllText(Location, Encoding.UTF8).Split('\n');
        return lines.Length == 2 && lines[0] == version && lines[1] == digest;
    }

    /// <summary>
    /// The digest that the installed downloads came with; empty where an older client installed them.
    /// </summary>
    public static string InstalledDigest()
    {
        string path = GetWritablePath(VERSION_FOLDER + DIGEST_FILE);
        return path.HoldsData(LARGEST) ? File.ReadAllText(path, Encoding.ASCII).Trim() : "";
    }
}
