/*
 * Checks how HttpRequest ends, from whole bodies to time-outs and a refused certificate, mostly
 * against servers on loopback ports. A test makes a request and passes it to Run, which steps the
 * headless host until the request is over; the handler gets its data during those steps. The
 * servers work on tasks of their own. The idle time-out test ties its server to the client through
 * a SteppedClock, so that idle time passes only when the server moves it on.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using System.Threading;
using System.Threading.Tasks;
using Zelk.Engine.Http;
using Zelk.Engine.Timing;

namespace Zelk.Engine.Tests.Http;

public sealed class HttpRequestTests : IDisposable
{
    /// <summary>Only against a hang.</summary>
    private static readonly TimeSpan patience = TimeSpan.FromMinutes(1);

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    [Theory]
    [InlineData(0)]
    [InlineData(40 << 20)]
    public void A_handler_gets_the_whole_body_on_the_main_thread_many_buffers_a_frame(int size)
    {
        byte[] body = RandomNumberGenerator.GetBytes(size);
        using var server = new CannedServer(body);
        var handler = new Recorder();
        var request = Run(HttpRequest.Get(server.Url, handler));

        Assert.Equal((null, size, 1), (request.Error, request.BytesReceived, handler.completions));
        Assert.True(body.SequenceEqual(handler.received.ToArray()));
        Assert.DoesNotContain(handler.threads, thread => thread != Environment.CurrentManagedThreadId);
        // This asks for two or more full buffers a frame on average: 40 MiB in buffers of 1024
        // bytes makes 40960 deliveries, so at most 20480 different frames. With size 0 the range
        // is 0 to 0, so ReceiveData must not be called at all.
        Assert.InRange(handler.frames.Count, 0, size / Recorder.BUFFER_SIZE / 2);
    }

    [Theory]
    [InlineData(HttpRequest.MAX_BODY_BYTES, true)]
    [InlineData(HttpRequest.MAX_BODY_BYTES + 1, false)]
    public void A_body_held_in_memory_may_be_large_but_not_endless(int size, bool isTaken)
    {
        using var server = new CannedServer(new byte[size]);

        Assert.Equal(isTaken, Run(HttpRequest.Get(server.Url)).Error is null);
    }

    /// <summary>
    /// Each row fails for a single reason: the status 404, a claimed length of 9 for a body of 3
    /// bytes, or a handler whose ReceiveData returns false.
    /// </summary>
    [Theory]
    [InlineData(404, 3, true)]
    [InlineData(200, 9, true)]
    [InlineData(200, 3, false)]
    public void An_error_status_a_cut_off_body_or_a_refusal_fails_without_completing(
        int status, int length, bool accepts)
    {
        using var server = new CannedServer([1, 2, 3], status, length);
        var handler = new Recorder(accepts);

        Assert.NotNull(Run(HttpRequest.Get(server.Url, handler)).Error);
        Assert.Equal(0, handler.completions);
    }

    [Theory]
    [InlineData(null)]
    [InlineData("no address")]
    [InlineData("file:///etc/passwd")]
    [InlineData("http://127.0.0.1:1/")]
    public void An_unusable_address_is_an_error_of_the_request(string? url) =>
        Assert.NotNull(Run(HttpRequest.Get(url)).Error);

    [Fact]
    public void A_silent_server_runs_into_the_time_out()
    {
        // Nothing accepts the connection, but the system completes it from the listener's backlog,
        // so the client connects and then waits for a reply that never comes.
        using var silent = new TcpListener(IPAddress.Loopback, 0);
        silent.Start();
        var request = HttpRequest.Get($"http://{silent.LocalEndpoint}/", timeout: TimeSpan.FromMilliseconds(50));

        Assert.Equal("The request timed out.", Run(request).Error);
    }

    [Theory]
    [InlineData(0, false)]
    [InlineData(3, false)]
    [InlineData(10, true)]
    public void A_server_that_goes_quiet_runs_into_the_idle_time_out_however_long_a_slow_body_takes(
        int sent, bool isWhole)
    {
        const int LENGTH = 10;
        var pause = TimeSpan.FromMilliseconds(30);
        // 30 ms * 10 / 2 = 150 ms: one pause stays well below it, while the ten pauses of the
        // whole body add up to 300 ms.
        var idleTimeout = pause * LENGTH / 2;
        var clock = new SteppedClock();
        // This is set on the class, not on a request, so it has to come before Get for the
        // request's idle timer to be made by this clock.
        HttpRequest.IdleClock = clock;
        var handler = new Recorder();
        using var server = new TcpListener(IPAddress.Loopback, 0);
        server.Start();
        Task.Run(async () =>
        {
            using var client = await server.AcceptTcpClientAsync();
            var stream = client.GetStream();
            // With sent at 0 not even the head goes out, so the idle time-out must cover the wait
            // for the start of the reply as well.
            if (sent > 0)
                await stream.WriteAsync("HTTP/1.1 200 -\r\nContent-Length: 10\r\n\r\n"u8.ToArray());
            // Byte by byte, taking twice the idle time-out over the body, and then nothing until the client gives up.
            for (int i = 0; i < sent; i++)
            {
                await stream.WriteAsync(new byte[] { (byte)i });
                // Without this wait, several pauses could pass during one read of a slow client,
                // which would then time out although the server was not quiet.
                clock.AwaitRead();
                clock.Advance(pause);
            }
            if (sent < LENGTH)
            {
                // A request that has failed hands over no more of what came.
                SpinWait.SpinUntil(() => handler.Delivered == sent, patience);
                // If the time moved on before the client had set its timer, the timer would start
                // from the later time, and nothing would move the clock again to set it off.
                clock.AwaitWaiting();
                clock.Advance(idleTimeout);
            }
            // Leaving the task here would dispose the client's connection, and the request would
            // see it closed instead of silent.
            await stream.CopyToAsync(Stream.Null);
        });
        var request = HttpRequest.Get($"http://{server.LocalEndpoint}/", handler, idleTimeout: idleTimeout);

        Assert.Equal(
            isWhole ? (null, LENGTH) : ("The request timed out.", sent),
            (Run(request).Error, (int)handler.received.Length));
    }

    [Fact]
    public void A_certificate_that_nobody_vouches_for_is_refused()
    {
        using var key = ECDsa.Create();
        // It is valid from yesterday until tomorrow, so its dates give no reason to refuse it.
        using var certificate = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256)
            .CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        Task.Run(async () =>
        {
            using var client = await listener.AcceptTcpClientAsync();
            await using var secured = new SslStream(client.GetStream());
            await secured.AuthenticateAsServerAsync(certificate);
            // The reply is a complete one, so a client that took the certificate would end without
            // an error and the test would fail.
            await secured.WriteAsync("HTTP/1.1 200 -\r\nContent-Length: 0\r\n\r\n"u8.ToArray());
            await secured.CopyToAsync(Stream.Null);
        });

        Assert.Contains("SSL", Run(HttpRequest.Get($"https://{listener.LocalEndpoint}/")).Error);
    }

    private HttpRequest Run(HttpRequest request)
    {
        host.StepUntil(() => request.IsOver);
        return request;
    }

    /// <summary>
    /// ReceiveData runs on the thread that steps the host, so the stream and the sets need no lock.
    /// Only the count of delivered bytes is also read by a server's task, hence the interlocked add
    /// and the volatile read.
    /// </summary>
    private sealed class Recorder(bool accepts = true) : DownloadHandler(new byte[BUFFER_SIZE])
    {
        public const int BUFFER_SIZE = 1024;

        public readonly MemoryStream received = new();
        public readonly HashSet<int> threads = [];
        public readonly HashSet<long> frames = [];
        public int completions;
        private int delivered;

        /// <summary>The bytes received so far, to be read from any thread.</summary>
        public int Delivered => Volatile.Read(ref delivered);

        public override bool ReceiveData(byte[]? data, int length)
        {
            // Only the first length bytes of the buffer belong to this call. A null buffer passes
            // as an empty span if length is 0, and throws otherwise.
            received.Write(data.AsSpan(0, length));
            Interlocked.Add(ref delivered, length);
            threads.Add(Environment.CurrentManagedThreadId);
            frames.Add(Clock.Frame);
            return accepts;
        }

        public override void CompleteContent() => completions++;
    }
}
