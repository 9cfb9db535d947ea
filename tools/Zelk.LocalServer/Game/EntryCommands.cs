using System.Linq;
using Zelk.Assets;
using static Zelk.LocalServer.Reply;

namespace Zelk.LocalServer;

/// <summary>What a client asks over short connections, before it has a player.</summary>
internal sealed class EntryCommands(AccountStore store, PackedFiles files, int port)
{
    private const int PASSWORD_ACCOUNT = 100;
    private const int QUICK_ACCOUNT = 101;
    private const int CHANNEL_ACCOUNT = 102;

    /// <summary>The identity check is the client's own affair.</summary>
    private const int IDENTITY_UNCHECKED = 0;

    public Reply GetVersion() => Json(("version", files.ReadVersion()), ("updateUrl", files.UpdateUrl));

    public Reply GetBanner() => Json(("url", files.WebUrl + "Banner.png"));

    public Reply GetConfigs() => Json(
        ("downloadUrl", files.ConfigUrl),
        ("configs", List(files.ReadConfigs().Select(file => Json(("configId", file.Id), ("configMD5", file.Md5))))));

    /// <summary>The first login of a name makes its account.</summary>
    public Reply LogIn(Request request)
    {
        var (name, password) = (request.Text("account"), request.Text("password"));
        int type = JsonUtility.GetInt(request.Fields, "accountType");
        bool isComplete = name != "" && type switch
        {
            PASSWORD_ACCOUNT => password != "",
            QUICK_ACCOUNT => true,
            // There is no channel to ask whether the token is good.
            CHANNEL_ACCOUNT => request.Text("token") != "",
            _ => false,
        };
        if (!isComplete)
            return Status.BadRequest;

        var account = store.Accounts.FirstOrDefault(known => known.Type == type && known.Name == name);
        if (account?.Password?.Matches(password) == false)
            return Status.WrongPassword;

        account ??= store.Add(new Account(
            AccountStore.NewId(),
            type,
            name,
            type == PASSWORD_ACCOUNT ? PasswordHash.Of(password) : null,
            request.Device));
        // The device that logged in last takes the account over: its roles answer to it alone from now on.
        if (account.Device != request.Device)
            store.Replace(account with { Device = request.Device });
        return Json(("uid", account.Uid), ("state", IDENTITY_UNCHECKED));
    }

    /// <summary>The roles of an account go only to the device that logged it in last.</summary>
    public Reply GetServers(Request request)
    {
        string loginId = request.Text("loginId");
        if (loginId != "" && !store.IsLoggedInOn(loginId, request.Device))
            return Status.NotLoggedIn;

        return Json(
            ("noticeList", List(Realm.Notices(request))),
            ("roleList", List(store.Roles.Where(role => role.LoginId == loginId).Select(Describe))),
            ("serverInfo", List([Realm.Zone(request, port)])));
    }

    private static JsonValue Describe(Role role) => Json(
        ("gp_id_", role.GpId),
        ("area_id_", role.AreaId),
        ("name_", role.Name),
        ("level_", Role.LEVEL),
        ("update_time_", role.UpdateTime));
}
