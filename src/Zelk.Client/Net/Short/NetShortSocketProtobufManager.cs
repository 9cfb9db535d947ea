using Zelk.Engine;

namespace Zelk.Net;

/// <summary>Starts the short connections of the game protocol.</summary>
internal sealed class NetShortSocketProtobufManager : NetShortSocketManager
{
    private static readonly HostLocal<NetShortSocketProtobufManager> instance = new(() => new());

    public static NetShortSocketProtobufManager Instance => instance.Value;

    protected override NetShortClient GetClient(NetHandler handler, INetShortParam param) =>
        new NetShortSocketProtobufClient(handler, param);
}
