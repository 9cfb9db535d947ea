using System;
using Zelk.Foundation;

namespace Zelk.Net;

/// <summary>Sends each command over a short connection of its own, and shows what goes wrong.</summary>
public sealed class SocketPinponManager : Singleton<SocketPinponManager>
{
    private string defaultHost = "";
    private int defaultPort;

    public string GpId { get; set; } = "";

    /// <summary>Sets where commands without an address of their own go.</summary>
    public void SetAddress(string host, int port) => (defaultHost, defaultPort) = (host, port);

    public void Send(SocketPinponCommand command)
    {
        var (host, port) = command.HasAddress ? (command.Host, command.Port) : (defaultHost, defaultPort);
        var handler = NetShortSocketProtobufManager.Instance.Connect(host, port, command.GetRequest());
        handler.OnTimeout = OnTimeout;
        handler.OnResponseDone = OnResponseDone;
    }

    private static void OnTimeout(Action onReconnect) => NetDialogs.OfferRetry(onReconnect);

    private static void OnResponseDone(INetResponse response, bool requestDone)
    {
        if (!requestDone && response.Sc != 0)
            NetDialogs.ShowBuiltInStatus(response);
    }
}
