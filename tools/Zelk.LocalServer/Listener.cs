using System;
using System.Collections.Concurrent;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Threading;

namespace Zelk.LocalServer;

/// <summary>Accepts connections on a loopback port and serves each on a thread of its own.</summary>
internal sealed class Listener : IDisposable
{
    private readonly TcpListener listener;
    private readonly Action<string>? log;
    private readonly ConcurrentDictionary<NetworkStream, Thread> connections = [];
    private Thread? acceptor;
    private volatile bool isStopping;

    /// <param name="port">0 takes a free one.</param>
    public Listener(int port, Action<string>? log)
    {
        this.log = log;
        listener = new TcpListener(IPAddress.Loopback, port);
        try
        {
            listener.Start();
        }
        catch
        {
            listener.Dispose();
            throw;
        }
        Port = ((IPEndPoint)listener.LocalEndpoint).Port;
    }

    public int Port { get; }

    /// <summary>Listens on the port when it is free, and otherwise on a free one.</summary>
    public static Listener OnPortOrAny(int port, Action<string>? log)
    {
        if (port != 0)
        {
            try
            {
                return new Listener(port, log);
            }
            catch (SocketException)
            {
                // Taken by another program, or by another server in the same folder.
            }
        }
        return new Listener(port: 0, log);
    }

    public void Start(Action<NetworkStream> serve)
    {
        acceptor = NewThread(() =>
        {
            while (!isStopping)
                Guard(() => Accept(serve));
        });
        acceptor.Start();
    }

    public void DropConnections()
    {
        foreach (var stream in connections.Keys)
            stream.Dispose();
    }

    /// <summary>Waits for the requests under way, so that nothing is written to disk afterwards.</summary>
    public void Dispose()
    {
        isStopping = true;
        listener.Dispose();
        acceptor?.Join();
        DropConnections();
        foreach (var thread in connections.Values)
            thread.Join();
    }

    private static Thread NewThread(ThreadStart work) => new(work) { IsBackground = true, Name = "Local server" };

    private void Accept(Action<NetworkStream> serve)
    {
        var socket = listener.AcceptSocket();
        var stream = new NetworkStream(socket, ownsSocket: true);
        socket.NoDelay = true;
        var thread = NewThread(() =>
        {
            using (stream)
                Guard(() => serve(stream));
            connections.TryRemove(stream, out _);
        });
        connections[stream] = thread;
        thread.Start();
    }

    private void Guard(Action work)
    {
        try
        {
            work();
        }
        catch (Exception error)
        {
            bool isHangUp = error is SocketException or ObjectDisposedException or EndOfStreamException
                || error.InnerException is SocketException or ObjectDisposedException;
            if (!isHangUp && !isStopping)
                log?.Invoke($"Connection failed: {error.Message}");
        }
    }
}
