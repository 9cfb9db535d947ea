/*
 * Connects the game's network classes to a server in the same process and times a heartbeat
 * request until its callback has run. Sending clears a flag, the callback sets it, and the host is
 * stepped until it is set. The floor is a plain socket echo, and a second figure counts the frames
 * that pass once the reply has been logged.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using System.Net;
using System.Net.Sockets;
using System.Threading;
using Zelk.Benchmarks.Harness;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.LocalServer;
using Zelk.Net;

namespace Zelk.Benchmarks;

/// <summary>A blocking request from its send to its callback, beside a bare echo over loopback.</summary>
internal sealed class RoundTripBenchmark : IBenchmark
{
    private const int TRIPS = 5000;
    private const int FRAME_SAMPLES = 50;
    private const int MESSAGE_BYTES = 128;

    private bool isAnswered;

    public IEnumerable<Figure> Run()
    {
        using var host = new HeadlessHost();
        using var server = LoopbackServer.StartUnlessConfigured(host.Options)!;
        var holder = new SceneObject();
        holder.Add<SeekletManager>();
        holder.Add<NetCenter>().Shell = new SilentShell();
        SocketIOManager.Instance.Connect(LoopbackServer.Host, server.Port);

        double seconds = Measure.SecondsOfRuns(TRIPS, () =>
        {
            Send();
            FramesUntilAnswered(host);
        });
        yield return new Figure("Blocking request, round trip", seconds, Unit.Seconds) { Floor = EchoSeconds() };
        yield return new Figure("Frames from reply to callback", FramesAfterRead(host), Unit.Count) { AtMost = 1 };
    }

    /// <summary>
    /// Sends 128 bytes and reads as many back, with no frames or protocol in between. ReadExactly
    /// matters, since a single read may return only part of the message.
    /// </summary>
    private static double EchoSeconds()
    {
        using var listener = new Listener(port: 0, log: null);
        listener.Start(peer => peer.CopyTo(peer));
        using var client = new TcpClient();
        client.Connect(IPAddress.Loopback, listener.Port);
        var stream = client.GetStream();
        byte[] message = new byte[MESSAGE_BYTES];
        return Measure.SecondsOfRuns(TRIPS, () =>
        {
            stream.Write(message);
            stream.ReadExactly(message);
        });
    }

    /// <summary>
    /// Gives the worst of 50 samples, as a median would hide a late frame.
    /// </summary>
    private int FramesAfterRead(HeadlessHost host) => Enumerable.Range(0, FRAME_SAMPLES).Max(_ =>
    {
        // Cleared before sending, or the wait below would end at once on the log entry of an
        // earlier reply.
        host.ClearLog();
        Send();
        // Waits without stepping the host, so the frames counted afterwards all come after the
        // reply was logged.
        SpinWait.SpinUntil(() => host.Entries.Any(entry => entry.Message.Contains("Receive: ")));
        Thread.Sleep(TimeSpan.FromSeconds(HeadlessHost.FRAME_SECONDS));
        return FramesUntilAnswered(host);
    });

    private void Send()
    {
        // Must come before the send: cleared afterwards, it could wipe out an answer already
        // given, and the loop that waits for it would not end.
        isAnswered = false;
        SocketIOManager.Instance.Send(new SocketIOCommand(NetProtocol.HEART, _ => isAnswered = true));
    }

    /// <summary>
    /// Returns 0 if the answer is already there, else the number of steps it took.
    /// </summary>
    private int FramesUntilAnswered(HeadlessHost host)
    {
        int frames = 0;
        for (; !isAnswered; frames++)
            host.Step();
        return frames;
    }

    /// <summary>A game around the network in which nothing is expected to go wrong.</summary>
    private sealed class SilentShell : INetShell
    {
        public string DeviceId => "benchmark";

        public string Language => "en";

        public string GetBuiltInText(string key) => key;

        public string GetLocalizedText(string key) => key;

        /// <summary>
        /// Ends the process with the first argument as its message, since a measurement in which a
        /// window opens is worth nothing.
        /// </summary>
        public void OpenWindow(string name, params object[] arguments) => Environment.FailFast($"{arguments[0]}");

        public void Logout() => Environment.FailFast("Logged out.");
    }
}
