namespace Zelk.Net;

/// <summary>The parameters of a long connection.</summary>
internal interface INetKeepParam : INetParam
{
    INetRequest? HeartBeatRequest { get; }

    /// <summary>The milliseconds of silence after which the heartbeat is sent.</summary>
    int HeartBeatInterval { get; }
}
