using System;
using System.Collections;
using System.IO;
using Zelk.Engine;
using Zelk.Engine.Http;
using Zelk.Engine.Rendering;
using Zelk.Foundation;

namespace Zelk.Assets;

/// <summary>Gives scripts pictures from the web, downloaded once and kept in the writable folder.</summary>
public sealed class DownloadMgr : SingletonMB<DownloadMgr>
{
    private static readonly TimeSpan timeout = TimeSpan.FromSeconds(30);

    /// <summary>Delivers a texture that belongs to the caller, or null; a cached one within the call.</summary>
    /// <param name="outputPath">The file in the writable folder. It alone is the cache's key; the url is not.</param>
    public void DownloadTexture(string url, string outputPath, Action<ImageTexture?>? complete)
    {
        if (!RelativePath.StaysInside(outputPath))
        {
            ZelkDebug.LogWarning("[Download Mgr] The path leaves the writable folder: " + outputPath);
            complete?.Invoke(null);
        }
        else if (Decode(ZelkDataManager.Instance.LoadExteralAssetBytes(outputPath)) is { } cached)
        {
            complete?.Invoke(cached);
        }
        else
        {
            StartRoutine(Download(url, outputPath, complete));
        }
    }

    private static IEnumerator Download(string url, string outputPath, Action<ImageTexture?>? complete)
    {
        using var request = HttpRequest.Get(url, timeout: timeout);
        yield return request;

        if (request.Error is not null)
            ZelkDebug.LogWarning("[Download Mgr] Download Error:" + request.Error);

        byte[]? body = request.Error is null ? request.Body : null;
        var texture = Decode(body);
        // A picture that cannot be saved is still good for this once.
        if (texture is not null && !DiskWork.Try(() => Save(outputPath, body!), out bool isFull) && isFull)
            DiskSpace.Tell(Path.GetDirectoryName(Path.GetFullPath(ZelkDataManager.GetWritablePath(outputPath)))!);
        complete?.Invoke(texture);
    }

    private static void Save(string outputPath, byte[] data)
    {
        string path = ZelkDataManager.GetWritablePath(outputPath);
        FolderWay.Make(Path.GetDirectoryName(path)!);
        AtomicFile.Write(path, file => file.Write(data));
    }

    private static ImageTexture? Decode(byte[]? file)
    {
        try
        {
            return file is null ? null : ImageTexture.Decode(file);
        }
        catch (InvalidDataException)
        {
            return null;
        }
    }
}
