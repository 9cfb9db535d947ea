using System;
using Zelk.Foundation;

namespace Zelk.Net;

/// <summary>The long connection as the game sees it: commands in, pushes and error dialogs out.</summary>
public sealed class SocketIOManager : Singleton<SocketIOManager>
{
    private const int CHANNEL = 0;

    /// <summary>The role that every request carries. Player login sets it.</summary>
    public string? GpId { get; set; }

    private static NetKeepManager Transport => NetKeepSocketProtobufManager.Instance;

    /// <param name="onConnected">Runs after the first connect and after every reconnect.</param>
    public void Connect(string host, int port, Action? onConnected = null)
    {
        var handler = Transport.Connect(host, port, NetProtocol.HEART, CHANNEL);
        handler.OnTimeout = OnTimeout;
        handler.OnConnected = onConnected;
        handler.OnResponseValidate = OnResponseValidate;
        handler.OnResponsePre = OnResponsePre;
        handler.OnResponseDone = OnResponseDone;
    }

    public void Send(SocketIOCommand cmd) => Transport.Send(cmd.GetRequest(), CHANNEL);

    /// <summary>Closes the connection. Requests without a reply so far get no callback.</summary>
    public void Close() => Transport.Close();

    private static void OnTimeout(Action onReconnect) => NetDialogs.OfferRetry(onReconnect);

    private static void OnResponsePre(INetResponse response) =>
        NetReceiveManager.Instance.Handle(response as NetProtobufResponse);

    private static void OnResponseDone(INetResponse response, bool requestDone)
    {
        if (!requestDone && response.Sc > 0)
            NetDialogs.ShowLocalizedStatus(response);
    }

    private bool OnResponseValidate(INetResponse response)
    {
        if (response.Sc >= 0)
            return true;

        Close();
        NetDialogs.OfferLogout(response);
        return false;
    }
}
