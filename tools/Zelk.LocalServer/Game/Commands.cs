using System.Threading;
using Zelk.Net;

namespace Zelk.LocalServer;

/// <summary>Every command that the server answers. A new one is a line here and a method.</summary>
internal sealed class Commands(AccountStore store, LastRun lastRun, PackedFiles files, int port)
{
    /// <summary>Asked by the sample main screen.</summary>
    public const int GET_PROFILE = 30001;

    /// <summary>Sent by the sample battle when a fight played by hand has ended.</summary>
    public const int RECHECK_BATTLE = 30002;

    /// <summary>Asked by the sample gallery.</summary>
    public const int GET_BANNER = 30003;

    private readonly EntryCommands entry = new(store, files, port);
    private readonly PlayerCommands players = new(store, lastRun);
    private readonly BattleCommands battles = new(files);

    // One request at a time, whatever its connection, so that no command has to think about threads.
    private readonly Lock gate = new();

    public Reply Execute(Request request, Connection connection)
    {
        lock (gate)
        {
            return request.Cmd switch
            {
                NetProtocol.GET_ASSET_VERSION => entry.GetVersion(),
                NetProtocol.ACCOUNT_LOGIN => entry.LogIn(request),
                NetProtocol.GET_SERVER => entry.GetServers(request),
                NetProtocol.GET_CONFIG_INFO => entry.GetConfigs(),
                NetProtocol.CREATE_GAME_PROFILE => players.Create(request),
                NetProtocol.GET_GAME_PROFILE => players.LogIn(request, connection),
                _ => players.FindLoggedIn(request, connection) is { } role
                    ? Execute(request, role)
                    : Status.NotLoggedIn,
            };
        }
    }

    private Reply Execute(Request request, Role role) => request.Cmd switch
    {
        NetProtocol.SYNC_TIME => Status.Success,
        NetProtocol.CLEAR_DAILY_INFO => PlayerCommands.StartNewDay(request),
        GET_PROFILE => players.GetProfile(request, role),
        RECHECK_BATTLE => battles.Recheck(request),
        GET_BANNER => entry.GetBanner(),
        _ => Status.UnknownCommand,
    };
}
