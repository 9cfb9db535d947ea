using System;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading;
using System.Threading.Tasks;

namespace Zelk.Engine.Tests.Http;

/// <summary>Answers every request on a loopback port with the same reply.</summary>
internal sealed class CannedServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private int requests;

    /// <param name="claimedLength">More than the body has makes a reply that is cut off.</param>
    public CannedServer(byte[] body, int status = 200, int? claimedLength = null)
    {
        int length = claimedLength ?? body.Length;
        string head = $"HTTP/1.1 {status} -\r\nConnection: close\r\nContent-Length: {length}\r\n\r\n";
        listener.Start();
        Url = $"http://{listener.LocalEndpoint}/file";
        Task.Run(() => Serve([.. Encoding.ASCII.GetBytes(head), .. body]));
    }

    public string Url { get; }

    public int Requests => Volatile.Read(ref requests);

    public void Dispose() => listener.Dispose();

    private async Task Serve(byte[] reply)
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var request = new StreamReader(client.GetStream());
            while (await request.ReadLineAsync() is not ("" or null)) { }
            Interlocked.Increment(ref requests);
            await client.GetStream().WriteAsync(reply);
        }
    }
}
