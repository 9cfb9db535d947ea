/*
 * Serves one client connection, one request at a time: Serve waits for a request, then Answer
 * reads it, has Execute run it and writes the response before the next is read. Execute checks the
 * signature before Commands sees a request, and turns exceptions into statuses, so a failed
 * command still gets its reply. Errors in reading or writing the stream are not caught here and
 * leave through Serve.
 */
using System;
using System.IO;
using System.Net.Sockets;
using System.Text.Json;
using Google.Protobuf;
using Zelk.Assets;
using Zelk.Net;

namespace Zelk.LocalServer;

/// <summary>The server's side of a game connection: frames, signatures and payloads.</summary>
internal sealed class GameProtocol(ServerOptions options, Commands commands)
{
    public void Serve(NetworkStream stream)
    {
        var connection = new Connection();
        Span<byte> next = stackalloc byte[1];
        // The peek waits for a byte and leaves it for RequestReader. Zero means that the client
        // closed between requests, which ends the loop without an exception.
        while (stream.Socket.Receive(next, SocketFlags.Peek) > 0)
            Answer(stream, connection);
    }

    private void Answer(NetworkStream stream, Connection connection)
    {
        var (request, isWhole) = RequestReader.Read(stream);
        // Taken after the read, which may block; the command and its reply share this one time.
        long now = options.Time.GetUtcNow().ToUnixTimeSeconds();
        var (status, data) = isWhole
            ? Execute(request, connection, now)
            : new Reply(Status.BadRequest, Reply.Json(
                ("error", $"A request may be no longer than {RequestReader.MAX_REQUEST_BYTES} bytes.")));
        options.Log?.Invoke($"{request.Cmd}: {status}");

        new TcpResponse
        {
            Cmd = request.Cmd,
            OpId = request.OpId,
            Sc = (int)status,
            Tc = now,
            Data = ZipUtility.Zip(JsonUtility.ToStringForJS(data ?? JsonValue.Object())),
        }.WriteDelimitedTo(stream);
    }

    private Reply Execute(TcpRequest request, Connection connection, long now)
    {
        // The one frame without a signature.
        if (request.Cmd == NetProtocol.HEART)
            return Status.Success;

        try
        {
            // The signature covers the unzipped JSON, so unzipping comes first, under a size
            // limit.
            string json = request.Data == "" ? "" : ZipUtility.UnZip(request.Data, RequestReader.MAX_JSON_BYTES);
            if (request.Sign != Md5Sum.Encode($"{json}&{options.SigningKey}"))
                return Status.BadSignature;

            var fields = json == "" ? JsonValue.Object() : JsonUtility.ToObject(json);
            return commands.Execute(
                new Request(request.Cmd, request.GpId, request.Mac, request.Lang, fields, now), connection);
        }
        catch (Exception error) when (error
            is FormatException or InvalidDataException or JsonException or InvalidCastException or OverflowException)
        {
            // These count as the request's fault. BattleCommands wraps an InvalidDataException
            // from its tables in UnusableTablesException, so that it ends as ServerError below
            // instead.
            return Status.BadRequest;
        }
        catch (Exception error) when (DiskSpace.IsFull(error))
        {
            // Nothing was kept, so the client may ask again once there is room.
            options.Log?.Invoke($"{request.Cmd} failed: the disk of {options.DataFolder} is full.");
            return new Reply(Status.DiskFull, Reply.Json(("folder", Path.GetFullPath(options.DataFolder))));
        }
        catch (UnusableTablesException error)
        {
            // Whoever mends the file needs its name, which the message gives, and not the code that found the fault.
            options.Log?.Invoke($"{request.Cmd} failed: {error.Message}");
            return Status.ServerError;
        }
        catch (Exception error)
        {
            options.Log?.Invoke($"{request.Cmd} failed: {error}");
            return Status.ServerError;
        }
    }
}
