/*
 * Holds one client per channel in a dictionary. The longer Connect replaces a channel's client and
 * starts it, the shorter one only starts it again, as after a timeout, and Send hands requests to
 * a client that is still open. Subclasses supply the heartbeat and the kind of client.
 */
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine;

namespace Zelk.Net;

/// <summary>Keeps long connections by channel number.</summary>
internal abstract class NetKeepManager : NetManager
{
    private readonly Dictionary<int, NetKeepClient> clients = [];

    /// <summary>Replaces the channel's connection, and answers the new one's callbacks for filling in.</summary>
    public NetHandler Connect(string host, int port, int heartBeatCmd, int channel)
    {
        Close(channel);
        var handler = new NetHandler();
        clients[channel] = GetClient(channel, handler, new NetKeepParam(host, port, GetHeartBeatRequest(heartBeatCmd)));
        Connect(channel);
        return handler;
    }

    public void Connect(int channel) => clients.GetValueOrDefault(channel)?.Connect();

    public void Send(INetRequest request, int channel)
    {
        switch (clients.GetValueOrDefault(channel))
        {
            case null:
                Log.Info($"[NetKeepManager Send]No client [{channel}] ");
                break;
            case { IsClosed: true }:
                Log.Info($"[NetKeepManager Send] Client [{channel}] was closed ");
                break;
            case var client:
                OnSend(request);
                client.Send(request);
                break;
        }
    }

    public void Close(int channel)
    {
        // Taken out first, so that a Send made in the course of closing finds no client and is
        // only logged.
        if (clients.Remove(channel, out var client))
            client.Close();
    }

    public override void Close()
    {
        // Loops over a copy of the keys, since Close(channel) removes entries.
        foreach (int channel in clients.Keys.ToArray())
            Close(channel);
    }

    protected abstract INetRequest GetHeartBeatRequest(int cmd);

    protected abstract NetKeepClient GetClient(int channel, NetHandler handler, NetKeepParam param);
}
