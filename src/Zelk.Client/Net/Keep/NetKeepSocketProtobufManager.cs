using Zelk.Engine;

namespace Zelk.Net;

/// <summary>Keeps the long connections of the game protocol.</summary>
internal sealed class NetKeepSocketProtobufManager : NetKeepSocketManager
{
    private static readonly HostLocal<NetKeepSocketProtobufManager> instance = new(() => new());

    public static NetKeepSocketProtobufManager Instance => instance.Value;

    // Bare and unsigned. Though flagged as blocking it never blocks, since it has no id.
    protected override INetRequest GetHeartBeatRequest(int cmd) =>
        new NetProtobufRequest(new TcpRequest { Cmd = cmd }, opId: "", isBlock: true, null, null, null);

    protected override NetKeepClient GetClient(int channel, NetHandler handler, NetKeepParam param) =>
        new NetKeepSocketProtobufClient(channel, handler, param);
}
