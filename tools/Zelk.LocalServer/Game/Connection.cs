namespace Zelk.LocalServer;

/// <summary>One client's connection, and the role that it has logged in.</summary>
internal sealed class Connection
{
    /// <summary>
    /// Empty until a player login on this connection, or a reconnect of the device that made the login.
    /// </summary>
    public string GpId { get; set; } = "";
}
