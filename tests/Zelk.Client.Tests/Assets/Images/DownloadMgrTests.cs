/*
 * Tests how DownloadMgr fetches a picture, keeps it in a file and hands it to a callback. A local
 * server answers with a PNG of 3 by 2 pixels or with a fault, and its request count tells a
 * download from a read of the saved file. The Download helper turns the callback into a return
 * value by stepping the host.
 */
using System;
using System.IO;
using SkiaSharp;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Rendering;
using Zelk.Engine.Tests.Http;

namespace Zelk.Tests.Assets;

public sealed class DownloadMgrTests : IDisposable
{
    private const string OUTPUT = "Avatars/me.png";

    private readonly HeadlessHost host = new();
    private readonly byte[] picture = new SKBitmap(3, 2).Encode(SKEncodedImageFormat.Png, 100).ToArray();

    private static string CacheFile => ZelkDataManager.GetWritablePath(OUTPUT);

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_picture_is_downloaded_once_and_again_when_its_file_is_damaged()
    {
        using var server = new CannedServer(picture);
        Assert.Equal(3, Download(server.Url)!.Width);

        ImageTexture? atOnce = null;
        // The file is already there, so the callback runs before this call returns, and the
        // address, which could not be fetched, is not used.
        DownloadMgr.Instance.DownloadTexture("another address", OUTPUT, texture => atOnce = texture);
        Assert.Equal((2, 1), (atOnce!.Height, server.Requests));

        File.WriteAllText(CacheFile, "damaged");
        Assert.NotNull(Download(server.Url));
        Assert.Equal(picture, File.ReadAllBytes(CacheFile));
    }

    [Theory]
    [InlineData(404, true, OUTPUT)]
    [InlineData(200, false, OUTPUT)]
    [InlineData(200, true, "Avatars/../../escaped.png")]
    public void An_error_a_body_that_is_no_picture_or_an_escaping_path_gives_none_and_saves_nothing(
        int status, bool isPicture, string outputPath)
    {
        using var server = new CannedServer(isPicture ? picture : [.. "<html/>"u8], status);

        Assert.Null(Download(server.Url, outputPath));
        // An empty folder shows that no partial file or subfolder was left either.
        Assert.Empty(Directory.GetFileSystemEntries(App.WritableFolder));
    }

    [Fact]
    public void A_picture_that_cannot_be_saved_is_still_delivered()
    {
        using var server = new CannedServer(picture);
        // A folder in the place of the file makes the save fail.
        Directory.CreateDirectory(CacheFile);

        Assert.NotNull(Download(server.Url));
    }

    private ImageTexture? Download(string url, string outputPath = OUTPUT)
    {
        (bool IsDone, ImageTexture? Texture) result = default;
        // The flag is kept apart from the texture, because null is also the answer for a failed
        // download.
        DownloadMgr.Instance.DownloadTexture(url, outputPath, texture => result = (true, texture));
        host.StepUntil(() => result.IsDone);
        return result.Texture;
    }
}
