using System;
using System.IO;
using System.Net.Sockets;
using System.Text;

namespace Zelk.LocalServer;

/// <summary>As much HTTP as downloads need: one GET for each connection.</summary>
internal sealed class HttpProtocol(PackedFiles files)
{
    public void Serve(NetworkStream stream)
    {
        using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
        string[] request = (reader.ReadLine() ?? throw new EndOfStreamException()).Split(' ');
        // Closing with unread headers would reset the connection and cut off the answer.
        while (reader.ReadLine() is { Length: > 0 })
            continue;

        if (request is not ["GET", var target, _])
            Answer(stream, "400 Bad Request", Stream.Null);
        else if (Find(target) is { } path)
            Answer(stream, "200 OK", File.OpenRead(path));
        else
            Answer(stream, "404 Not Found", Stream.Null);
    }

    private static void Answer(Stream client, string status, Stream body)
    {
        using (body)
        {
            client.Write(Encoding.ASCII.GetBytes(
                $"HTTP/1.1 {status}\r\nContent-Length: {body.Length}\r\nConnection: close\r\n\r\n"));
            body.CopyTo(client);
        }
    }

    private string? Find(string target) => target.Split('?')[0].Split('/') is ["", var folder, var name]
        ? files.Find(folder, Uri.UnescapeDataString(name))
        : null;
}
