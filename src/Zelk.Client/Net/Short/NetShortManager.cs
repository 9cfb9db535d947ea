namespace Zelk.Net;

/// <summary>Starts short connections. It does not track them: each one ends by itself.</summary>
internal abstract class NetShortManager : NetManager
{
    /// <summary>Sends the request, and answers its connection's callbacks for filling in.</summary>
    public NetHandler Connect(string host, int port, INetRequest request)
    {
        var handler = new NetHandler();
        var client = GetClient(handler, new NetShortParam(host, port, request));
        OnSend(request);
        client.Connect();
        return handler;
    }

    public override void Close()
    {
    }

    protected abstract NetShortClient GetClient(NetHandler handler, INetShortParam param);
}
