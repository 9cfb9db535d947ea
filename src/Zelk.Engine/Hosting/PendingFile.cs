using System;
using System.IO;

namespace Zelk.Engine;

/// <summary>
/// A file that is written as a new one beside its place, and takes the place whole once it is complete. What stood in
/// the way is replaced and never opened, so that no write goes through a link that someone put there; the folders on
/// the way are looked at as the draft is made and again as it takes its place (<see cref="FolderWay"/>).
/// </summary>
public sealed class PendingFile : IDisposable
{
    /// <summary>Ends the name of the new file, beside the name of its place.</summary>
    public const string EXTENSION = ".tmp";

    private const int DEFAULT_BUFFER = 4096;

    private readonly string path;
    private readonly string? root;
    private readonly FileStream file;
    private bool isDone;

    /// <param name="path">Where the file belongs; its folder exists.</param>
    /// <param name="bufferSize">The runs in which the writes reach the system.</param>
    /// <param name="mode">
    /// Who may read and write the new file, where the system has modes; the usual by default.
    /// </param>
    /// <param name="root">The data folder that the file lies in; the host's writable folder by default.</param>
    public PendingFile(string path, int bufferSize = DEFAULT_BUFFER, UnixFileMode? mode = null, string? root = null)
    {
        this.path = path;
        this.root = root;
        Draft = path + EXTENSION;
        var options = new FileStreamOptions
        {
            Mode = FileMode.CreateNew,
            Access = FileAccess.Write,
            BufferSize = bufferSize,
        };
        if (mode is { } unixMode && !OperatingSystem.IsWindows())
            options.UnixCreateMode = unixMode;

        // Not even the draft is made, nor one deleted, through a link on the way; a folder that its writer made once
        // and a link has taken the place of since is made again, or every later write would find none.
        FolderWay.Mend(Path.GetDirectoryName(Path.GetFullPath(path))!, root);
        // A draft that an interruption left, or whatever stands under its name, goes: only a new file is written.
        File.Delete(Draft);
        file = new FileStream(Draft, options);
        Content = new KeptOpen(file);
    }

    public string Draft { get; }

    /// <summary>What the writer fills. Closing it, as a cipher does, leaves the file open to be committed.</summary>
    public Stream Content { get; }

    /// <summary>Moves the file into its place, over whatever stands there.</summary>
    /// <param name="isDurable">
    /// Flushes it to the disk first. A record needs it, or a power cut could keep the new name and lose the bytes
    /// behind it; a download that is checked before use does not.
    /// </param>
    public void Commit(bool isDurable = true)
    {
        file.Flush(isDurable);
        file.Dispose();
        // A link put on the way while the file was written is set aside, and the draft is not found behind it.
        FolderWay.Move(Draft, path, root: root);
        isDone = true;
    }

    /// <summary>Deletes the new file, unless it was committed.</summary>
    public void Dispose()
    {
        try
        {
            // It may fail to write what is left in its buffer, on a full disk, and still lets go of the file.
            file.Dispose();
        }
        finally
        {
            if (!isDone)
            {
                isDone = true;
                FolderWay.Delete(Draft, root);
            }
        }
    }

    private sealed class KeptOpen(FileStream file) : Stream
    {
        public override bool CanRead => false;

        public override bool CanSeek => file.CanSeek;

        public override bool CanWrite => true;

        public override long Length => file.Length;

        public override long Position
        {
            get => file.Position;
            set => file.Position = value;
        }

        public override void Flush() => file.Flush();

        public override int Read(byte[] buffer, int offset, int count) =>
            throw new NotSupportedException("The file is only written.");

        public override long Seek(long offset, SeekOrigin origin) => file.Seek(offset, origin);

        public override void SetLength(long value) => file.SetLength(value);

        public override void Write(byte[] buffer, int offset, int count) => file.Write(buffer, offset, count);

        public override void Write(ReadOnlySpan<byte> buffer) => file.Write(buffer);

        public override void WriteByte(byte value) => file.WriteByte(value);

        protected override void Dispose(bool disposing)
        {
            if (disposing && file.CanWrite)
                file.Flush();
            base.Dispose(disposing);
        }
    }
}
