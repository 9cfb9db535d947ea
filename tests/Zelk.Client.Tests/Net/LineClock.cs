using System;
using System.Net.Sockets;
using System.Threading;

namespace Zelk.Tests.Net;

/// <summary>
/// The time of a line of a given speed, which passes only as a server sends over it. The server sends a piece only
/// once the client has looked at the clock since the piece before, so that the client sees no more time go by than its
/// bytes took, however busy the machine is and however far ahead of the client the server could write.
/// </summary>
internal sealed class LineClock : TimeProvider
{
    private const int PIECES_PER_SECOND = 10;

    /// <summary>How often a server that waits for the client looks whether the client has hung up.</summary>
    private static readonly TimeSpan glance = TimeSpan.FromMilliseconds(10);

    private readonly SemaphoreSlim looks = new(0);
    private long ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    /// <summary>The time that has gone by on the line, without counting as a look of the client.</summary>
    public TimeSpan Now => TimeSpan.FromTicks(Interlocked.Read(ref ticks));

    public override long GetTimestamp()
    {
        looks.Release();
        return Interlocked.Read(ref ticks);
    }

    /// <summary>Sends the bytes as a line of the speed would, until they are sent or the client hangs up.</summary>
    public void Send(NetworkStream stream, byte[] bytes, int bytesPerSecond)
    {
        int piece = Math.Max(1, bytesPerSecond / PIECES_PER_SECOND);
        for (int sent = 0; sent < bytes.Length && AwaitLook(stream.Socket); sent += piece)
        {
            int count = Math.Min(piece, bytes.Length - sent);
            Interlocked.Add(ref ticks, count * TimeSpan.TicksPerSecond / bytesPerSecond);
            stream.Write(bytes.AsSpan(sent, count));
        }
    }

    /// <summary>False once the client has hung up; a look taken then is left to the connection that made it.</summary>
    private bool AwaitLook(Socket socket)
    {
        while (!looks.Wait(glance))
        {
            if (HasHungUp(socket))
                return false;
        }

        if (!HasHungUp(socket))
            return true;
        looks.Release();
        return false;
    }

    private static bool HasHungUp(Socket socket) => socket.Poll(0, SelectMode.SelectRead) && socket.Available == 0;
}
