using System;
using System.IO;

namespace Zelk.EndToEnd;

/// <summary>The built game with its packed content. All tests share it, so one that changes it takes a copy.</summary>
internal static class BuildOutput
{
    public static void CopyTo(string folder)
    {
        foreach (string file in Directory.GetFiles(AppContext.BaseDirectory, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(folder, Path.GetRelativePath(AppContext.BaseDirectory, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
    }
}
