using System;
using System.IO;

namespace Zelk.Engine;

/// <summary>
/// Replaces files whole, so that a failure or a crash leaves the old content or the new, never a part, and so that no
/// write follows a link that stands in a file's place.
/// </summary>
public static class AtomicFile
{
    /// <param name="write">Fills the stream, and may close it.</param>
    /// <param name="mode">Who may read and write the file, where the system has modes; the usual by default.</param>
    /// <param name="root">The data folder that the file lies in; the host's writable folder by default.</param>
    public static void Write(string path, Action<Stream> write, UnixFileMode? mode = null, string? root = null)
    {
        using var pending = new PendingFile(path, mode: mode, root: root);
        write(pending.Content);
        pending.Commit();
    }

    public static void Copy(string source, string path)
    {
        using var from = File.OpenRead(source);
        Write(path, from.CopyTo);
    }
}
