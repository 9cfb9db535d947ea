using System;

namespace Zelk.Engine.Http;

/// <summary>Takes the body of a successful reply piece by piece, on the main thread.</summary>
/// <param name="buffer">Each piece is handed over in this array. Handlers may share one.</param>
public abstract class DownloadHandler(byte[] buffer)
{
    internal byte[] Buffer { get; } =
        buffer.Length > 0 ? buffer : throw new ArgumentException("The buffer is empty.", nameof(buffer));

    /// <summary>Takes the first <paramref name="length"/> bytes. Answering false fails the request.</summary>
    public abstract bool ReceiveData(byte[]? data, int length);

    /// <summary>Called once the whole body has been received, and not at all when the request fails.</summary>
    public abstract void CompleteContent();
}
