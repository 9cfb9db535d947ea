using Zelk.Accounts;
using Zelk.Device;
using Zelk.Engine;
using Zelk.Net;

namespace Zelk.Login;

/// <summary>Tells the player that there is no server to play on, or why it refused, and then starts over.</summary>
internal sealed class ServerMaintainAction : StateAction
{
    /// <summary>The server takes the remembered account no longer from this device: it must log in again.</summary>
    private const int LOGIN_LOST = -2;

    private INetResponse? refusal;
    private bool isMaintenance;

    /// <param name="p">
    /// The reply that refused, if one did; then true where a refusal without a text of its own means maintenance, as
    /// the version check's does.
    /// </param>
    public override void ResetData(object?[]? p) => (refusal, isMaintenance) = p switch
    {
        [INetResponse reply, true, ..] => (reply, true),
        [INetResponse reply, ..] => (reply, false),
        _ => (null, true),
    };

    public override void Active()
    {
        string maintenance = NativeMgr.Instance.GetText(App.IsOnline ? "server_maintain" : "net_connect_fail");
        string text = refusal is null ? maintenance
            : NetDialogs.BuiltInStatusText(refusal, isMaintenance ? maintenance : null);
        // Starting over would log the same account in again without asking, and be refused again for ever.
        NetDialogs.Show(
            text,
            refusal?.Sc == LOGIN_LOST ? AccountMgr.Instance.Logout : () => Enter(LoginState.VersionCheck));
    }
}
