using System;
using System.IO;
using System.Security.Cryptography;
using Zelk.Engine;
using Zelk.Engine.Http;
using Zelk.Foundation;

namespace Zelk.Assets;

/// <summary>Digests, keeps and stores a configuration file in one pass, as it arrives.</summary>
internal sealed class ConfigDownloadHandler : DownloadHandler
{
    /// <summary>The largest table: it is held in memory whole, and a server may send without end.</summary>
    internal const int MAX_TABLE_BYTES = 64 << 20;

    private readonly string _filePath;
    private readonly MemoryStream _memoryStream = new();
    private readonly IncrementalHash _hasher;

    /// <summary>The new local copy, which takes the place of the old once it is complete.</summary>
    private readonly PendingFile _copy;

    /// <summary>Takes plain bytes, and outside debug mode encrypts them on their way to the local copy.</summary>
    private readonly Stream _fileStream;

    private bool isFinish;

    public ConfigDownloadHandler(byte[] buffer, string configId) : base(buffer)
    {
        var store = ZelkDataManager.Instance;
        _filePath = store.GetConfigWritablePath(configId);
        _copy = new PendingFile(_filePath);
        _fileStream = GameSettings.Instance.isDebugMode ? _copy.Content : store.GetCryptic().Encrypt(_copy.Content);
        _hasher = IncrementalHash.CreateHash(HashAlgorithmName.MD5);
    }

    /// <summary>Null until the content is complete.</summary>
    public byte[]? ConfigData { get; private set; }

    /// <summary>Null until the content is complete.</summary>
    public string? MD5 { get; private set; }

    public override bool ReceiveData(byte[]? data, int dataLength)
    {
        if (data is null || dataLength == 0)
            return false;
        if (isFinish)
            return true;

        // The digest could only tell once all is written, to memory and to the disk.
        if (_memoryStream.Length + dataLength > MAX_TABLE_BYTES)
            return false;

        var piece = data.AsSpan(0, dataLength);
        _hasher.AppendData(piece);
        _memoryStream.Write(piece);
        _fileStream.Write(piece);
        return true;
    }

    public override void CompleteContent()
    {
        if (isFinish)
            return;

        ConfigData = _memoryStream.ToArray();
        MD5 = Md5Sum.ConvertBase16(_hasher.GetHashAndReset());
        Clear();
        // Its digest is checked before it is used, so a copy that a power cut damaged is only fetched again.
        _copy.Commit(isDurable: false);
    }

    public void Clear()
    {
        isFinish = true;
        _hasher.Dispose();
        _memoryStream.Dispose();
        _fileStream.Dispose();
    }

    /// <summary>Closes the local copy and deletes it, and the one before it.</summary>
    public void Cancel()
    {
        try
        {
            if (!isFinish)
                Clear();
        }
        finally
        {
            _copy.Dispose();
            FolderWay.Delete(_filePath);
        }
    }
}
