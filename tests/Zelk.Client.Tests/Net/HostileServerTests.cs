/*
 * Puts the client in front of local servers that break off, fall silent, crawl or send nonsense,
 * and checks that a request outlives them. Each fault runs through Survive on the long and on a
 * short connection: three failed tries lead to the retry dialog, its action sends the request
 * again, and the mended server's reply completes it. The other tests cover slow lines, a refused
 * port, pushes without a reply and frames cut into pieces. Servers run beside the test, so
 * settings changed while one is running are passed through Volatile.
 */
using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Net;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Threading;
using Zelk.Assets;
using Zelk.Net;

namespace Zelk.Tests.Net;

public sealed class HostileServerTests : IDisposable
{
    /// <summary>Short enough for a test, and long beside the pauses of a server that trickles.</summary>
    private const int DATA_TIMEOUT = 200;
    /// <summary>
    /// A tenth of the time-out, so a limit on the silence between two bytes would not trip; the
    /// reply as a whole has to be limited.
    /// </summary>
    private const int TRICKLE_PAUSE = 20;

    /// <summary>Random, so that the reply stays as large on the wire: about 1 MB.</summary>
    private const int NOISE_BYTES = 730_000;

    /// <summary>The longest frame that a client takes.</summary>
    private static readonly byte[] longestLength = [0x80, 0x80, 0x80, 0x20];

    /// <summary>
    /// A frame opens with its length in groups of seven bits, lowest first, and a set top bit means
    /// that another group follows. So 0x10 promises 16 bytes, of which "stalls mid-frame" sends
    /// one; 0x80 four times and 0x08 gives 8 &lt;&lt; 28, or 2 GiB; and six times 0x80 never
    /// reaches a last group. The length 0x80 0x80 0x80 0x20 is 0x20 &lt;&lt; 21, or 64 MiB.
    /// </summary>
    private static readonly Dictionary<string, Action<Stream, TcpRequest>> faults = new()
    {
        ["hangs up"] = (_, _) => { },
        ["hangs up mid-frame"] = (stream, request) => stream.Write(Wire.ReplyTo(request, "{}").AsSpan(..^3)),
        ["stalls"] = (stream, _) => stream.Stall(),
        ["stalls mid-frame"] = Sends([0x10, 0x08]),
        ["sends garbage"] = Sends([0x03, 0xFF, 0xFF, 0xFF]),
        ["sends an endless length"] = Sends([0x80, 0x80, 0x80, 0x80, 0x80, 0x80]),
        ["announces 2 GiB"] = Sends([0x80, 0x80, 0x80, 0x80, 0x08]),
        ["sends no gzip"] = Sends(Wire.Frame(new TcpResponse { Data = "bm90IGd6aXAgYXQgYWxsLCBzb3JyeQ==" })),
        ["sends no json"] = Sends(Wire.Frame(new TcpResponse { Data = ZipUtility.Zip(new string('[', 100_000)) })),
        ["trickles its reply"] = (stream, request) =>
        {
            foreach (byte piece in Wire.ReplyTo(request))
            {
                stream.WriteByte(piece);
                Thread.Sleep(TRICKLE_PAUSE);
            }
        },
        // As fast as it can: a reply of the longest size is as good as any other until its last byte.
        ["sends a reply without end"] = (stream, _) =>
        {
            stream.Write(longestLength);
            while (true)
                stream.Write(new byte[1 << 16]);
        },
    };

    /// <summary>Faults that only the client's patience ends.</summary>
    private static readonly string[] slowFaults =
        ["stalls", "stalls mid-frame", "trickles its reply", "sends a reply without end"];

    private readonly NetRig rig = new();

    /// <summary>
    /// A new entry in the table is thereby run on both kinds of connection; one that only a
    /// time-out ends must be listed in slowFaults too.
    /// </summary>
    public static TheoryData<string> FaultNames => [.. faults.Keys];

    public void Dispose() => rig.Dispose();

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void A_fault_on_the_long_connection_ends_in_the_retry_dialog(string fault) => Survive(fault, isShort: false);

    [Theory]
    [MemberData(nameof(FaultNames))]
    public void A_fault_on_a_short_connection_ends_in_the_retry_dialog(string fault) => Survive(fault, isShort: true);

    /// <summary>
    /// At the defaults, a reply of 1 MB over a line of 50 KB/s takes 20 s and one over 10 KB/s 100 s, while the data
    /// time-out is 10 s; a server that sends a byte a second is given up after it. The time is the line's own.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_large_reply_arrives_over_a_slow_line_and_one_that_trickles_ends_in_the_retry_dialog(bool isShort)
    {
        var defaults = new NetLimits();
        var dataTimeout = TimeSpan.FromMilliseconds(defaults.DataTimeout);
        var line = new LineClock();
        // Time-outs are measured on the line's clock from here on, so minutes of transfer need not
        // really pass. It has to be in place before the first request.
        NetParam.Time = line;
        string noise = Convert.ToHexString(RandomNumberGenerator.GetBytes(NOISE_BYTES));
        Assert.InRange(Wire.ReplyTo(new TcpRequest(), $"\"{noise}\"").Length, 1_000_000, 1_100_000);
        int bytesPerSecond = 0;
        int tries = 0;
        int port = rig.Serve(stream =>
        {
            while (true)
            {
                byte[] reply = Wire.ReplyTo(stream.ReadRequest(), $"\"{noise}\"");
                Interlocked.Increment(ref tries);
                line.Send(stream, reply, Volatile.Read(ref bytesPerSecond));
            }
        });
        if (!isShort)
            SocketIOManager.Instance.Connect(NetRig.LOOPBACK, port);

        foreach (int lineRate in (int[])[50_000, 10_000])
        {
            Volatile.Write(ref bytesPerSecond, lineRate);
            TimeSpan start = line.Now;
            Assert.Equal(noise, rig.Await(rig.Send(1, isShort)).JsonData.GetString());
            // At least 1,000,000 bytes at 50,000 a second take 20 s, twice the time-out, so the
            // reply did outlast it.
            Assert.InRange(line.Now - start, 2 * dataTimeout, TimeSpan.MaxValue);
        }
        // One try per line rate: neither slow reply was given up and requested again.
        Assert.Equal(2, tries);

        Volatile.Write(ref bytesPerSecond, 1);
        TimeSpan trickle = line.Now;
        rig.Send(1, isShort);
        Assert.Equal("built-in net_connect_timeout", rig.AwaitDialog()[0]);
        Assert.Equal(2 + defaults.RetryCount, tries);
        // Each try may last between one and two time-outs: with three tries of 10 s, 30 to 60 s in
        // all.
        Assert.InRange(line.Now - trickle, defaults.RetryCount * dataTimeout, defaults.RetryCount * 2 * dataTimeout);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_refused_connection_is_tried_three_times_and_again_on_request(bool isShort)
    {
        int port;
        using (var reserved = new TcpListener(IPAddress.Loopback, 0))
        {
            // Port 0 lets the system pick a free port. Once the listener is disposed nobody
            // answers there, and the same number can be served later.
            reserved.Start();
            port = ((IPEndPoint)reserved.LocalEndpoint).Port;
        }
        SocketPinponManager.Instance.SetAddress(NetRig.LOOPBACK, port);
        if (!isShort)
            SocketIOManager.Instance.Connect(NetRig.LOOPBACK, port);
        var replies = rig.Send(1, isShort);

        object[] dialog = rig.AwaitDialog();
        Assert.Equal(3, rig.Host.Entries.Count(entry => entry.Message.Contains("Try-Connection")));

        rig.Serve(Wire.Answering(request => Wire.ReplyTo(request)), port);
        ((Action)dialog[1])();
        rig.Await(replies);
    }

    [Fact]
    public void A_server_that_only_pushes_does_not_hold_a_request_for_ever()
    {
        NetParam.Defaults = new NetLimits(DataTimeout: 50);
        rig.Connect(stream =>
        {
            // The request is never read, and the pushes leave no pause of 50 ms, so the wait for a
            // reply must end although data keeps coming.
            while (true)
                stream.Write(Wire.Push(5001));
        });

        rig.Send(1);

        Assert.Equal("built-in net_connect_timeout", rig.AwaitDialog()[0]);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(int.MaxValue)]
    public void Frames_arrive_whole_however_the_bytes_are_cut(int bytesAtATime)
    {
        string noise = Convert.ToHexString(RandomNumberGenerator.GetBytes(5000));
        List<int> pushes = [];
        // Notes how many requests are open at each push: one before the reply, none for the two
        // after it, which shows that frames are handled in the order sent.
        NetReceiveManager.Instance.AddHandler(5001, _ => pushes.Add(rig.Hub.PendingCount));
        rig.Connect(stream =>
        {
            byte[] reply = Wire.ReplyTo(stream.ReadRequest(), $"\"{noise}\"");
            byte[] all = [.. Wire.Push(5001), .. reply, .. Wire.Push(5001), .. Wire.Push(5001)];
            // With 1 each byte is written by itself; with int.MaxValue all four frames go out in a
            // single write.
            foreach (byte[] piece in all.Chunk(bytesAtATime))
                stream.Write(piece);
            stream.Stall();
        });

        Assert.Equal(noise, rig.Await(rig.Send(1)).JsonData.GetString());
        rig.Host.StepUntil(() => pushes.Count == 3);

        Assert.Equal([1, 0, 0], pushes);
    }

    /// <summary>
    /// Keeps the connection open after the bytes, so that the client has to judge what it got and
    /// is not helped by a hang-up.
    /// </summary>
    private static Action<Stream, TcpRequest> Sends(byte[] bytes) => (stream, _) =>
    {
        stream.Write(bytes);
        stream.Stall();
    };

    private void Survive(string fault, bool isShort)
    {
        // The other faults show themselves by a hang-up or by their content and need no shorter
        // time-out.
        if (slowFaults.Contains(fault))
            NetParam.Defaults = new NetLimits(DataTimeout: DATA_TIMEOUT);
        var opIds = new ConcurrentQueue<string>();
        bool isMended = false;
        int port = rig.Serve(stream =>
        {
            var request = stream.ReadRequest();
            // Queued before the fault strikes, so every try that delivers its request is counted.
            opIds.Enqueue(request.OpId);
            (Volatile.Read(ref isMended) ? Sends(Wire.ReplyTo(request)) : faults[fault])(stream, request);
        });
        if (!isShort)
            SocketIOManager.Instance.Connect(NetRig.LOOPBACK, port);
        var replies = rig.Send(1, isShort);

        object[] dialog = rig.AwaitDialog();
        // The dialog may open before the server has noted the last try, so the count is awaited
        // first and then compared exactly.
        rig.Host.StepUntil(() => opIds.Count >= 3);
        Assert.Equal(("built-in net_connect_timeout", "built-in retry", 3), (dialog[0], dialog[2], opIds.Count));
        // The block stays up while the dialog is open and is lifted only by the final reply.
        Assert.Equal([true], rig.Blocks);

        // Must be set before the retry action runs, or the next try could still meet the fault.
        Volatile.Write(ref isMended, true);
        ((Action)dialog[1])();
        // All tries, the mended one included, carry one OpId, and the reply reaches the list
        // returned by the first Send.
        Assert.Equal(Assert.Single(opIds.Distinct()), rig.Await(replies).OpId);
        Assert.Equal([true, false], rig.Blocks);
    }
}
