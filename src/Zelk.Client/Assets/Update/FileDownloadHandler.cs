using System.IO;
using Zelk.Engine;
using Zelk.Engine.Http;

namespace Zelk.Assets;

/// <summary>Streams a download into a file, and stops it once it has passed the size that it may have.</summary>
internal sealed class FileDownloadHandler : DownloadHandler
{
    /// <summary>The pieces are small; they reach the disk in runs of this size.</summary>
    private const int WRITE_SIZE = 64 << 10;

    private readonly string _filePath;
    private readonly PendingFile _archive;
    private readonly long _maxBytes;
    private long _written;
    private bool _isCancel;

    /// <param name="maxBytes">The piece that passes it is still written, so that the file shows it.</param>
    public FileDownloadHandler(byte[] buffer, string filePath, long maxBytes) : base(buffer)
    {
        _filePath = filePath;
        _maxBytes = maxBytes;
        FolderWay.Make(Path.GetDirectoryName(filePath)!);
        _archive = new PendingFile(filePath, WRITE_SIZE);
    }

    /// <summary>Whether the download was stopped for being longer than it may be.</summary>
    public bool IsOverrun { get; private set; }

    public override bool ReceiveData(byte[]? data, int length)
    {
        if (data is null || length == 0)
            return false;
        if (_isCancel)
            return true;

        _archive.Content.Write(data, 0, length);
        if ((_written += length) <= _maxBytes)
            return true;

        IsOverrun = true;
        _archive.Commit(isDurable: false);
        return false;
    }

    /// <summary>Puts the archive in its place, where it is checked before anything of it is used.</summary>
    public override void CompleteContent() => _archive.Commit(isDurable: false);

    /// <summary>Closes the file and deletes it.</summary>
    public void Cancel()
    {
        _isCancel = true;
        try
        {
            _archive.Dispose();
        }
        finally
        {
            FolderWay.Delete(_filePath);
        }
    }
}
