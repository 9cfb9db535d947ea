using System;
using System.Net;
using System.Net.Sockets;
using System.Threading;

namespace Zelk.Net;

/// <summary>The socket of a client, opened anew for each attempt. Any thread may release it.</summary>
internal sealed class TcpLink(INetParam param)
{
    private TcpClient? tcpClient;

    /// <summary>Connects to the first address of the host that answers, all within the connect time-out.</summary>
    public NetworkStream Open(CancellationToken closing = default)
    {
        long deadline = Environment.TickCount64 + param.ConnectTimeout;
        long TimeLeft() => Math.Max(deadline - Environment.TickCount64, 0);

        var addresses = Within(TimeLeft(), closing, limit => Dns.GetHostAddressesAsync(param.Host, limit)
            .WaitAsync(limit).GetAwaiter().GetResult());
        for (int i = 0; i < addresses.Length; i++)
        {
            int remaining = addresses.Length - i;
            try
            {
                // Each gets a share of the time, so that a silent address cannot starve a working one.
                return Within(TimeLeft() / remaining, closing, limit => Dial(addresses[i], limit));
            }
            catch (Exception error) when (remaining > 1 && error is SocketException or TimeoutException)
            {
                Release();
            }
        }
        throw new SocketException((int)SocketError.HostNotFound);
    }

    /// <summary>Closes stream and socket, which ends a read that another thread is waiting in.</summary>
    public void Release() => Interlocked.Exchange(ref tcpClient, null)?.Dispose();

    private T Within<T>(long milliseconds, CancellationToken closing, Func<CancellationToken, T> operation)
    {
        using var limit = CancellationTokenSource.CreateLinkedTokenSource(closing);
        limit.CancelAfter(TimeSpan.FromMilliseconds(milliseconds));
        try
        {
            return operation(limit.Token);
        }
        catch (OperationCanceledException) when (!closing.IsCancellationRequested)
        {
            throw new TimeoutException($"No connection to {param.Host}:{param.Port} in time.");
        }
    }

    private NetworkStream Dial(IPAddress address, CancellationToken limit)
    {
        var client = new TcpClient(address.AddressFamily)
        {
            SendTimeout = param.DataTimeout,
            ReceiveTimeout = param.DataTimeout,
            NoDelay = false,
        };
        Interlocked.Exchange(ref tcpClient, client)?.Dispose();
        client.ConnectAsync(address, param.Port, limit).AsTask().GetAwaiter().GetResult();
        return client.GetStream();
    }
}
