namespace Zelk.Net;

/// <summary>An address and the one request that goes there.</summary>
internal sealed class NetShortParam(string host, int port, INetRequest request) : NetParam(host, port), INetShortParam
{
    public INetRequest Request => request;
}
