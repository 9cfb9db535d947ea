using System;
using System.Collections.Generic;
using System.Linq;
using static Zelk.LocalServer.Reply;

namespace Zelk.LocalServer;

/// <summary>What a client asks over its long connection.</summary>
internal sealed class PlayerCommands(AccountStore store, LastRun lastRun)
{
    /// <summary>A greeting with the member "text". It rides on the first profile after each login.</summary>
    public const int WELCOME_PUSH = 50001;

    private const int MAX_NAME_LENGTH = 24;

    private readonly HashSet<string> awaitingWelcome = [];

    public static Reply StartNewDay(Request request) => Json(("nextResetTime", NextMidnight(request)));

    /// <summary>The role that logged in on the connection, when the request speaks for it.</summary>
    public Role? FindLoggedIn(Request request, Connection connection)
    {
        if (request.GpId == "")
            return null;

        // A client does not log in again when it reconnects, after a lost connection or a restart of the server; so a
        // fresh connection goes on with the login of the device that made it, and with no other.
        if (connection.GpId == "" && lastRun.HasLoggedIn(request.GpId, request.Device))
            connection.GpId = request.GpId;
        return connection.GpId == request.GpId ? FindOwn(request) : null;
    }

    public Reply Create(Request request)
    {
        var (loginId, areaId, name) = (request.Text("loginId"), request.Number("areaId"), request.Text("name").Trim());
        if (loginId == "" || !Realm.HasArea(areaId))
            return Status.BadRequest;
        if (!store.IsLoggedInOn(loginId, request.Device))
            return Status.NotLoggedIn;

        // A request that lost its reply is sent again, and must find the role that it made.
        var neighbours = store.Roles.Where(role => role.AreaId == areaId).ToList();
        if (neighbours.Find(role => role.LoginId == loginId) is { } existing)
            return Json(("gpId", existing.GpId));

        if (name.Length is 0 or > MAX_NAME_LENGTH || name.Any(char.IsControl))
            return Status.BadName;
        if (neighbours.Exists(role => role.Name.Equals(name, StringComparison.OrdinalIgnoreCase)))
            return Status.NameTaken;

        return Json(("gpId", store.Put(new Role(AccountStore.NewId(), loginId, (int)areaId, name, request.Now)).GpId));
    }

    public Reply LogIn(Request request, Connection connection)
    {
        if (Find(request) is not { } role)
            return Status.UnknownRole;
        if (!IsOwn(role, request))
            return Status.NotLoggedIn;

        store.Put(role with { UpdateTime = request.Now });
        lastRun.RememberLogin(role.GpId, request.Device);
        connection.GpId = role.GpId;
        awaitingWelcome.Add(role.GpId);
        return Status.Success;
    }

    public Reply GetProfile(Request request, Role role)
    {
        var profile = Json(
            ("name", role.Name),
            ("level", Role.LEVEL),
            ("areaName", Realm.AreaName(request, role.AreaId)),
            ("nextResetTime", NextMidnight(request)));
        if (!awaitingWelcome.Remove(role.GpId))
            return profile;

        string text = request.InLanguage($"Welcome, {role.Name}!", $"欢迎你，{role.Name}！");
        return profile.Add("notifyList", List([Json(("resCmd", WELCOME_PUSH), ("data", Json(("text", text))))]));
    }

    /// <summary>The next midnight in UTC, also before 1970, where a division of the clock rounds toward zero.</summary>
    private static long NextMidnight(Request request) => new DateTimeOffset(
        DateTimeOffset.FromUnixTimeSeconds(request.Now).UtcDateTime.Date.AddDays(1)).ToUnixTimeSeconds();

    private Role? Find(Request request) => store.Roles.FirstOrDefault(role => role.GpId == request.GpId);

    /// <summary>The role, while its account's last login is the request's device.</summary>
    private Role? FindOwn(Request request) => Find(request) is { } role && IsOwn(role, request) ? role : null;

    // Another device that logs in to the account takes it over, and a connection of the one before is let go.
    private bool IsOwn(Role role, Request request) => store.IsLoggedInOn(role.LoginId, request.Device);
}
