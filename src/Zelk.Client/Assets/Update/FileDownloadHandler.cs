using System.IO;
using Zelk.Engine.Http;

namespace Zelk.Assets;

/// <summary>Streams a download into a file.</summary>
internal sealed class FileDownloadHandler : DownloadHandler
{
    /// <summary>The pieces are small; they reach the disk in runs of this size.</summary>
    private const int WRITE_SIZE = 64 << 10;

    private readonly string _filePath;
    private readonly FileStream _fileStream;
    private bool _isCancel;

    public FileDownloadHandler(byte[] buffer, string filePath) : base(buffer)
    {
        _filePath = filePath;
        Directory.CreateDirectory(Path.GetDirectoryName(filePath)!);
        _fileStream = File.Create(filePath, WRITE_SIZE);
    }

    public override bool ReceiveData(byte[]? data, int length)
    {
        if (data is null || length == 0)
            return false;
        if (!_isCancel)
            _fileStream.Write(data, 0, length);
        return true;
    }

    public override void CompleteContent() => _fileStream.Dispose();

    /// <summary>Closes the file and deletes it.</summary>
    public void Cancel()
    {
        _isCancel = true;
        try
        {
            _fileStream.Dispose();
        }
        finally
        {
            File.Delete(_filePath);
        }
    }
}
