namespace Zelk.Net;

/// <summary>The command numbers that the client itself knows. Scripts choose all others.</summary>
public static class NetProtocol
{
    public const short ACCOUNT_LOGIN = 101;
    public const short GET_SERVER = 200;
    public const short GET_ASSET_VERSION = 203;
    public const short GET_CONFIG_INFO = 20001;
    public const short SEARCH_GAME_PROFILEID = 20002;
    public const short GET_GAME_PROFILE = 20003;
    public const short CREATE_GAME_PROFILE = 20004;
    public const short SYNC_TIME = 20006;
    public const short HEART = 20007;
    public const short CLEAR_DAILY_INFO = 20013;
}
