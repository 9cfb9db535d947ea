/*
 * Ties a command to the long connection, whose SocketIOManager sends it and supplies its role.
 */
using Zelk.Engine.Scenes;
using static Zelk.Foundation.SystemDelegate;

namespace Zelk.Net;

/// <summary>A command for the long connection.</summary>
public sealed class SocketIOCommand(
    Component? owner, int code, NetDelegate? successCallback, NetFailDelegate? failCallback)
    : SocketCommand(owner, code, successCallback, failCallback)
{
    public SocketIOCommand(int code, NetDelegate? successCallback = null, NetFailDelegate? failCallback = null)
        : this(null, code, successCallback, failCallback)
    {
    }

    /// <summary>
    /// Read at every send, not at construction, so a role set later still counts; null goes out as
    /// empty.
    /// </summary>
    protected override string? GetGpId() => SocketIOManager.Instance.GpId;
}
