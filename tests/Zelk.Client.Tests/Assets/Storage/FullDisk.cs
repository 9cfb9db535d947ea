using System;
using System.Diagnostics;
using System.IO;
using Zelk.Assets;

namespace Zelk.Tests.Assets;

/// <summary>
/// A small disk of its own, mounted over a folder with the folder's content copied onto it, which the test fills
/// to the last byte and empties again. Mounting takes root, as the tests have.
/// </summary>
internal sealed class FullDisk : IDisposable
{
    private const string SIZE = "size=16m";
    private const int BLOCK = 64 << 10;

    private readonly string filler;

    public FullDisk(string folder)
    {
        Folder = Path.GetFullPath(folder);
        Directory.CreateDirectory(Folder);
        var aside = Directory.CreateTempSubdirectory("zelk-aside-");
        Run("cp", "-a", Folder + "/.", aside.FullName);
        Run("mount", "-t", "tmpfs", "-o", SIZE, "tmpfs", Folder);
        Run("cp", "-a", aside.FullName + "/.", Folder);
        aside.Delete(recursive: true);
        filler = Path.Combine(Folder, "filler");
    }

    public string Folder { get; }

    /// <summary>Writes until not one more byte fits, and then gives back as much as asked.</summary>
    public void Fill(long leaving = 0)
    {
        using var file = new FileStream(filler, FileMode.Append, FileAccess.Write, FileShare.None, bufferSize: 0);
        Fill(file);
        file.SetLength(file.Length - leaving);
    }

    public void MakeRoom() => File.Delete(filler);

    /// <summary>Lazily, since a file that the game still holds would keep the disk busy.</summary>
    public void Dispose() => Run("umount", "--lazy", Folder);

    private static void Fill(FileStream file)
    {
        for (int size = BLOCK; size > 0; size /= 2)
        {
            try
            {
                while (true)
                    file.Write(new byte[size]);
            }
            catch (IOException error) when (DiskSpace.IsFull(error))
            {
            }
        }
    }

    /// <summary>Runs a tool of the system, such as mount, and fails with what it says if it fails.</summary>
    public static void Run(string tool, params string[] arguments)
    {
        using var process = Process.Start(new ProcessStartInfo(tool, arguments) { RedirectStandardError = true })!;
        string errors = process.StandardError.ReadToEnd();
        process.WaitForExit();
        if (process.ExitCode != 0)
            throw new InvalidOperationException($"{tool} {string.Join(' ', arguments)}: {errors}");
    }
}
