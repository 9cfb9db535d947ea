using Zelk.Engine.Scenes;
using Zelk.Foundation;
using static Zelk.Foundation.SystemDelegate;

namespace Zelk.Net;

/// <summary>A command that gets a short connection of its own.</summary>
public sealed class SocketPinponCommand(
    Component? owner, int code, NetDelegate? successCallback, NetFailDelegate? failCallback)
    : SocketCommand(owner, code, successCallback, failCallback)
{
    public SocketPinponCommand(int code, NetDelegate? successCallback = null, NetFailDelegate? failCallback = null)
        : this(null, code, successCallback, failCallback)
    {
    }

    public bool HasAddress { get; private set; }

    public string Host { get; private set; } = "";

    public int Port { get; private set; }

    /// <summary>Sends this command here instead of to the default address.</summary>
    public void AppointAddress(string host, int port) => (Host, Port, HasAddress) = (host, port, true);

    /// <summary>A command for the entry server of the settings, whichever server has been chosen since.</summary>
    internal static SocketPinponCommand ToEntryServer(int code, NetDelegate? onSuccess, NetFailDelegate? onFail)
    {
        var command = new SocketPinponCommand(code, onSuccess, onFail);
        command.AppointAddress(GameSettings.Instance.Host, GameSettings.Instance.Port);
        return command;
    }

    protected override string? GetGpId() => SocketPinponManager.Instance.GpId;
}
