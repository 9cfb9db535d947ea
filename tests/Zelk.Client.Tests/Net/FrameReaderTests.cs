using System;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Threading.Tasks;
using Zelk.Net;

namespace Zelk.Tests.Net;

public sealed class FrameReaderTests
{
    private const int DATA_TIMEOUT_MS = 100;
    private const int MIN_RATE = 4096;

    /// <summary>At the rate bound, what came would allow a pause of 256 s.</summary>
    private const int SENT = 1 << 20;

    /// <summary>Far above the data time-out, and far below what the rate of the reply would allow.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);

    [Fact]
    public async Task A_pause_after_much_of_a_reply_is_still_bounded_by_the_data_timeout()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        using var client = new TcpClient();
        client.Connect((IPEndPoint)listener.LocalEndpoint);
        using var server = listener.AcceptTcpClient();
        var stream = client.GetStream();
        stream.ReadTimeout = DATA_TIMEOUT_MS;
        var reading = Task.Run(() => new FrameReader(stream, MIN_RATE).Read());

        // A length of twice what comes, then half the reply, then silence.
        await server.GetStream().WriteAsync(new byte[] { 0x80, 0x80, 0x80, 0x01 });
        await server.GetStream().WriteAsync(new byte[SENT]);
        await Task.WhenAny(reading, Task.Delay(Patience));

        Assert.True(reading.IsCompleted, "The reader waits on as long as the rate of what came allows.");
        Assert.IsAssignableFrom<IOException>(reading.Exception?.InnerException);
    }
}
