using System;
using System.Collections.Concurrent;
using System.IO;
using System.Net;
using System.Net.Sockets;
using System.Text;
using System.Threading.Tasks;

namespace Zelk.Engine.Tests.Http;

/// <summary>Answers requests on a loopback port with replies that the test has made up.</summary>
internal sealed class CannedServer : IDisposable
{
    private readonly TcpListener listener = new(IPAddress.Loopback, 0);
    private readonly ConcurrentQueue<string> asked = new();

    public CannedServer(byte[] body, int status = 200, int? claimedLength = null)
        : this(_ => new Reply(body, status, claimedLength))
    {
    }

    /// <param name="answer">Gets the name of the file, on the server's thread.</param>
    public CannedServer(Func<string, Reply> answer)
    {
        listener.Start();
        Root = $"http://{listener.LocalEndpoint}/";
        Task.Run(() => Serve(answer));
    }

    public string Root { get; }

    public string Url => Root + "file";

    /// <summary>The names of the files asked for, in order.</summary>
    public string[] Asked => [.. asked];

    public int Requests => asked.Count;

    /// <summary>Called as a reply is held, once the client has all that it will get.</summary>
    public Action? Holding { get; set; }

    public void Dispose() => listener.Dispose();

    private async Task Serve(Func<string, Reply> answer)
    {
        while (true)
        {
            using var client = await listener.AcceptTcpClientAsync();
            using var request = new StreamReader(client.GetStream());
            if ((await request.ReadLineAsync())?.Split(' ') is not [_, ['/', .. var file], _])
                continue;

            while (await request.ReadLineAsync() is not ("" or null)) { }
            asked.Enqueue(file);
            var reply = answer(file);
            await client.GetStream().WriteAsync(reply.ToBytes());
            if (!reply.IsHeld)
                continue;

            Holding?.Invoke();
            await Hold(client.GetStream());
        }
    }

    private static async Task Hold(NetworkStream stream)
    {
        try
        {
            await stream.CopyToAsync(Stream.Null);
        }
        catch (IOException)
        {
            // The client gave up on the reply, as it should.
        }
    }

    /// <param name="ClaimedLength">More than the body has makes a reply that is cut off.</param>
    /// <param name="IsHeld">
    /// Keeps the connection open after the reply, saying nothing more, until the client hangs up.
    /// </param>
    public sealed record Reply(byte[] Body, int Status = 200, int? ClaimedLength = null, bool IsHeld = false)
    {
        public static Reply NotFound { get; } = new([], 404);

        public byte[] ToBytes()
        {
            int length = ClaimedLength ?? Body.Length;
            string head = $"HTTP/1.1 {Status} -\r\nConnection: close\r\nContent-Length: {length}\r\n\r\n";
            return [.. Encoding.ASCII.GetBytes(head), .. Body];
        }
    }
}
