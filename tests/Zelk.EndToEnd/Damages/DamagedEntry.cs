/*
 * Damages a file or folder in place, with the entry's name joined to a root that the caller can
 * afford to spoil. Apply looks once whether a folder is there, and that picks the form the damage
 * takes. Damages that put something else in the entry's place first clear it with Delete, which
 * takes files and folders alike.
 */
using System;
using System.Diagnostics;
using System.IO;
using System.Linq;

namespace Zelk.EndToEnd.Damages;

/// <summary>A file or a folder of a writable folder, and the ways to damage it.</summary>
/// <param name="Name">The path below the writable folder, with "/" between its parts.</param>
internal sealed record DamagedEntry(string Name)
{
    private const byte FILLING = (byte)'x';
    /// <summary>
    /// The lower limit for random content, so that an empty file becomes 64 bytes of noise instead
    /// of staying empty.
    /// </summary>
    private const int FEWEST_RANDOM_BYTES = 64;

    public void Apply(Damage damage, string root, Random random)
    {
        string path = Path.Combine(root, Name);
        // Read before the switch because Delete removes the entry, and Swapped must still know
        // afterwards what it was.
        bool isFolder = Directory.Exists(path);
        switch (damage)
        {
            case Damage.Truncated when isFolder:
                string[] entries = [.. Directory.EnumerateFileSystemEntries(path).Order(StringComparer.Ordinal)];
                // The kept half is rounded down: of five entries in ordinal order the first two
                // stay, and a lone entry goes.
                foreach (string entry in entries.Skip(entries.Length / 2))
                    Delete(entry);
                break;
            case Damage.Truncated:
                using (var file = File.OpenWrite(path))
                    file.SetLength(file.Length / 2);
                break;
            case Damage.RandomBytes:
                foreach (string file in isFolder ? Directory.GetFiles(path, "*", SearchOption.AllDirectories) : [path])
                {
                    byte[] bytes = new byte[Math.Max(new FileInfo(file).Length, FEWEST_RANDOM_BYTES)];
                    random.NextBytes(bytes);
                    File.WriteAllBytes(file, bytes);
                }
                break;
            case Damage.Emptied when isFolder:
                foreach (string entry in Directory.EnumerateFileSystemEntries(path))
                    Delete(entry);
                break;
            case Damage.Emptied:
                File.WriteAllBytes(path, []);
                break;
            case Damage.Deleted:
                Delete(path);
                break;
            case Damage.Unreadable:
                Delete(path);
                // The target is the bare name, which is resolved from the link's own folder and so
                // leads back to the link.
                File.CreateSymbolicLink(path, Path.GetFileName(path));
                break;
            case Damage.Swapped:
                Delete(path);
                if (isFolder)
                    File.WriteAllBytes(path, [FILLING]);
                else
                    Directory.CreateDirectory(path);
                break;
            case Damage.Piped:
                Delete(path);
                Assert.Equal(0, Tool.Run(new ProcessStartInfo("mkfifo", [path])).ExitCode);
                break;
        }
    }

    private static void Delete(string path)
    {
        if (Directory.Exists(path))
            Directory.Delete(path, recursive: true);
        else
            File.Delete(path);
    }
}
