using System;
using System.Collections.Generic;
using System.IO;
using System.Net.Sockets;
using System.Text;

namespace Zelk.LocalServer;

/// <summary>As much HTTP as downloads need: one GET for each connection.</summary>
internal sealed class HttpProtocol(PackedFiles files)
{
    /// <summary>
    /// Far longer than the head of any download's request, which is some hundred bytes; no longer one is read.
    /// </summary>
    public const int MAX_HEAD_BYTES = 16 << 10;

    public void Serve(NetworkStream stream)
    {
        // Closing with unread headers would reset the connection and cut off the answer, so the head is read whole.
        var head = ReadHead(new BufferedStream(stream));
        if (head is null)
            Answer(stream, "431 Request Header Fields Too Large", Stream.Null);
        else if (head is not [var first, ..] || first.Split(' ') is not ["GET", var target, _])
            Answer(stream, "400 Bad Request", Stream.Null);
        else if (Find(target) is { } path)
            Answer(stream, "200 OK", File.OpenRead(path));
        else
            Answer(stream, "404 Not Found", Stream.Null);
    }

    /// <summary>The lines of the head, up to the empty one; null when it is longer than any download's.</summary>
    private static List<string>? ReadHead(Stream stream)
    {
        var (lines, line) = (new List<string>(), new StringBuilder());
        for (int count = 0; count < MAX_HEAD_BYTES; count++)
        {
            int next = stream.ReadByte();
            if (next < 0)
                throw new EndOfStreamException();
            if (next != '\n')
            {
                line.Append((char)next);
                continue;
            }

            string text = line.ToString().TrimEnd('\r');
            if (text == "")
                return lines;
            lines.Add(text);
            line.Clear();
        }
        return null;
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
