using System.IO;

namespace Zelk.Assets;

/// <summary>Folder operations on paths.</summary>
public static class IOExtensions
{
    public static string CreateDirIfNotExist(this string path)
    {
        Directory.CreateDirectory(path);
        return path;
    }
}
