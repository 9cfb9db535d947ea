using System;
using System.IO;

namespace Zelk.Assets;

/// <summary>Replaces files so that a failure or a crash leaves the old content or the new, never a part.</summary>
internal static class AtomicFile
{
    public const string PENDING_EXTENSION = ".tmp";

    /// <param name="write">Fills the stream, and may close it.</param>
    public static void Write(string path, Action<Stream> write)
    {
        string pending = path + PENDING_EXTENSION;
        var file = File.Create(pending);
        try
        {
            using (file)
                write(file);
            Flush(pending);
            File.Move(pending, path, overwrite: true);
        }
        catch
        {
            File.Delete(pending);
            throw;
        }
    }

    /// <summary>Do this before a rename, or a power cut could keep the new name and lose the bytes behind it.</summary>
    public static void Flush(string path)
    {
        using var written = File.OpenHandle(path, access: FileAccess.Write);
        RandomAccess.FlushToDisk(written);
    }
}
