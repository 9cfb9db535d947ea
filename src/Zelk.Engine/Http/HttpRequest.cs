using System;
using System.Buffers;
using System.IO;
using System.IO.Pipelines;
using System.Net.Http;
using System.Runtime.CompilerServices;
using System.Threading;
using System.Threading.Tasks;
using Zelk.Engine.Timing;

namespace Zelk.Engine.Http;

/// <summary>A GET request that runs in the background. Yield it, then look at <see cref="Error"/>.</summary>
public sealed class HttpRequest : Wait, IDisposable
{
    /// <summary>The most that waits for the next frame, however large the download is.</summary>
    private const int BACKLOG_BYTES = 16 << 20;
    private const int SEGMENT_BYTES = 64 << 10;

    /// <summary>The most that a request without a handler holds, against a server that never ends a body.</summary>
    internal const int MAX_BODY_BYTES = 64 << 20;

    private static readonly HostLocal<HttpService> Service = new(() => new HttpService());
    private static readonly HostLocal<StrongBox<TimeProvider>> idleClock = new(() => new(TimeProvider.System));

    private readonly Pipe arrived = new(new PipeOptions(
        pauseWriterThreshold: BACKLOG_BYTES,
        resumeWriterThreshold: BACKLOG_BYTES / 2,
        minimumSegmentSize: SEGMENT_BYTES,
        useSynchronizationContext: false));
    private readonly CancellationTokenSource cancellation;
    private readonly DownloadHandler? handler;
    private readonly MemoryStream body = new();
    private bool isOver;

    private HttpRequest(DownloadHandler? handler, TimeSpan timeout) =>
        (this.handler, cancellation) = (handler, new CancellationTokenSource(timeout));

    public override bool IsOver => isOver;

    /// <summary>Why it failed, if it did: the network, the time-out, an error status or the handler.</summary>
    public string? Error { get; private set; }

    /// <summary>The bytes of the body that have been delivered so far.</summary>
    public long BytesReceived { get; private set; }

    /// <summary>The body of a request without a handler.</summary>
    public byte[] Body => body.ToArray();

    /// <summary>The clock of the idle time-outs of new requests. Only tests change it.</summary>
    internal static TimeProvider IdleClock
    {
        get => idleClock.Value.Value!;
        set => idleClock.Value.Value = value;
    }

    /// <param name="timeout">For the whole request, in real time. Without one it waits for ever.</param>
    /// <param name="idleTimeout">
    /// How long the server may send nothing, in real time, before the request times out: for the head of the reply,
    /// and then for each piece of its body. Without one it waits for ever.
    /// </param>
    public static HttpRequest Get(
        string? url, DownloadHandler? handler = null, TimeSpan? timeout = null, TimeSpan? idleTimeout = null)
    {
        var request = new HttpRequest(handler, timeout ?? Timeout.InfiniteTimeSpan);
        var service = Service.Value;
        var token = request.cancellation.Token;
        var idle = idleTimeout ?? Timeout.InfiniteTimeSpan;
        var clock = IdleClock;
        service.Add(request);
        Task.Run(() => Fetch(service, url, request.arrived.Writer, idle, clock, token), CancellationToken.None);
        return request;
    }

    /// <summary>Aborts the request if it is still running. Its handler is not called again.</summary>
    public void Dispose() => Finish("The request was aborted.");

    internal void Deliver()
    {
        try
        {
            if (isOver || !arrived.Reader.TryRead(out var read))
                return;

            Hand(read.Buffer);
            if (isOver)
                return;

            arrived.Reader.AdvanceTo(read.Buffer.End);
            if (!read.IsCompleted)
                return;

            handler?.CompleteContent();
            Finish(null);
        }
        catch (Exception error)
        {
            Finish(error is OperationCanceledException ? "The request timed out." : error.Message);
        }
    }

    private static async Task Fetch(
        HttpService service, string? url, PipeWriter writer, TimeSpan idleTimeout, TimeProvider clock,
        CancellationToken token)
    {
        using var heard = new CancellationTokenSource(Timeout.InfiniteTimeSpan, clock);
        using var linked = token.Register(static silence => ((CancellationTokenSource)silence!).Cancel(), heard);
        try
        {
            var address = new Uri(url ?? "");
            heard.CancelAfter(idleTimeout);
            using var reply = await service.ClientFor(address)
                .GetAsync(address, HttpCompletionOption.ResponseHeadersRead, heard.Token);
            await using var content = await reply.EnsureSuccessStatusCode().Content.ReadAsStreamAsync(heard.Token);
            while (true)
            {
                heard.CancelAfter(idleTimeout);
                int length = await content.ReadAsync(writer.GetMemory(SEGMENT_BYTES), heard.Token);
                // A wait for the frames to take up what came is no silence of the server's.
                heard.CancelAfter(Timeout.InfiniteTimeSpan);
                if (length == 0)
                    break;

                writer.Advance(length);
                if ((await writer.FlushAsync(token)).IsCompleted)
                    break;
            }
            await writer.CompleteAsync();
        }
        catch (Exception error)
        {
            await writer.CompleteAsync(error);
        }
    }

    private void Hand(ReadOnlySequence<byte> bytes)
    {
        foreach (var segment in bytes)
        {
            for (var rest = segment.Span; !rest.IsEmpty;)
            {
                int taken = Take(rest);
                BytesReceived += taken;
                rest = rest[taken..];
                if (isOver)
                    return;
            }
        }
    }

    private int Take(ReadOnlySpan<byte> bytes)
    {
        if (handler is null)
        {
            if (body.Length + bytes.Length > MAX_BODY_BYTES)
                throw new IOException($"The body is larger than {MAX_BODY_BYTES} bytes.");
            body.Write(bytes);
            return bytes.Length;
        }

        int length = Math.Min(bytes.Length, handler.Buffer.Length);
        bytes[..length].CopyTo(handler.Buffer);
        return handler.ReceiveData(handler.Buffer, length) ? length : throw new IOException("The data was refused.");
    }

    private void Finish(string? error)
    {
        if (isOver)
            return;

        (isOver, Error) = (true, error);
        cancellation.Cancel();
        cancellation.Dispose();
        arrived.Reader.Complete();
    }
}
