using Zelk.Accounts;
using Zelk.Device;
using Zelk.Engine;
using Zelk.Net;

namespace Zelk.Login;

/// <summary>Tells the player that there is no server to play on, and then starts over.</summary>
internal sealed class ServerMaintainAction : StateAction
{
    /// <summary>The server takes the remembered account no longer from this device: it must log in again.</summary>
    private const int LOGIN_LOST = -2;

    private int status;

    /// <param name="p">The status of the reply that failed, if one did.</param>
    public override void ResetData(object?[]? p) => status = p is [int sc, ..] ? sc : 0;

    public override void Active()
    {
        // A refusal that has a text of its own, such as a wrong signature, is no maintenance.
        string key = $"net_sc_{status}";
        if (status == 0 || !NativeMgr.Instance.HasText(key))
            key = App.IsOnline ? "server_maintain" : "net_connect_fail";
        // Starting over would log the same account in again without asking, and be refused again for ever.
        NetDialogs.Show(
            NativeMgr.Instance.GetText(key),
            status == LOGIN_LOST ? AccountMgr.Instance.Logout : () => Enter(LoginState.VersionCheck));
    }
}
