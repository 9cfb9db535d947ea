using Google.Protobuf;
using Zelk.Engine.Scenes;
using static Zelk.Foundation.SystemDelegate;

namespace Zelk.Net;

/// <summary>A baked command: the message to write and the callbacks for its reply.</summary>
/// <param name="behaviour">An owner whose destruction cancels the callbacks.</param>
internal sealed class NetProtobufRequest(
    IMessage message, string opId, bool isBlock, NetDelegate? onSuccess, NetFailDelegate? onFail, Component? behaviour)
    : INetRequest
{
    public IMessage Message => message;

    public string OpId => opId;

    public bool IsBlock => isBlock;

    /// <summary>What the log shows of this request.</summary>
    public string Log { get; init; } = "";

    public bool Response(INetResponse response)
    {
        if (behaviour is { IsDestroyed: true })
            return false;

        var reply = (NetProtobufResponse)response;
        if (reply.Sc != 0)
            return onFail?.Invoke(reply) ?? false;

        onSuccess?.Invoke(reply);
        return onSuccess is not null;
    }

    public override string ToString() => Log;
}
