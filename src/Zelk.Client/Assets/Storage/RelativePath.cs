using System.IO;
using System.Linq;

namespace Zelk.Assets;

/// <summary>Vets file names that come from a server or an archive.</summary>
internal static class RelativePath
{
    /// <summary>Whether the path is neither absolute nor climbs out of the folder that it is joined to.</summary>
    public static bool StaysInside(string path) => !Path.IsPathRooted(path) && !path.StartsWith('\\') && !Climbs(path);

    /// <summary>Whether it names a file directly in a folder, on every system.</summary>
    public static bool IsFileName(string name) =>
        name.Trim('.', ' ') != "" && !name.Any(letter => letter is '/' or '\\' or ':' || char.IsControl(letter));

    public static bool Climbs(string path) => path.Split('/', '\\').Contains("..");
}
