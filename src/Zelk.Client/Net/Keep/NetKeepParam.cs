namespace Zelk.Net;

/// <summary>An address and the heartbeat that keeps a connection to it alive.</summary>
internal sealed class NetKeepParam(string host, int port, INetRequest? heartBeatRequest)
    : NetParam(host, port), INetKeepParam
{
    public INetRequest? HeartBeatRequest => heartBeatRequest;
}
