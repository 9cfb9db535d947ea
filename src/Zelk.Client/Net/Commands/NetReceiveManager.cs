using System.Collections.Generic;
using System.Linq;
using Zelk.Assets;
using Zelk.Foundation;
using static Zelk.Foundation.SystemDelegate;

namespace Zelk.Net;

/// <summary>Hands the pushes that ride in replies to the handlers of their command numbers.</summary>
public sealed class NetReceiveManager : Singleton<NetReceiveManager>
{
    private readonly Dictionary<int, JsonDelegate?> netDict = [];
    private IntDelegate? receiveCallback;

    /// <summary>Sets the handler of a command number, replacing any earlier one.</summary>
    public void AddHandler(int cmd, JsonDelegate netDel) => netDict[cmd] = netDel;

    /// <summary>Adds a handler that runs after those which the command number already has.</summary>
    public void AddHandlerOther(int cmd, JsonDelegate netDel) => netDict[cmd] = netDict.GetValueOrDefault(cmd) + netDel;

    public void RemoveHandler(int cmd) => netDict.Remove(cmd);

    /// <summary>Adds a listener that is told the command number of every handled push and of every reply.</summary>
    public void AddReceiveCallback(IntDelegate c) => receiveCallback += c;

    public void RemoveReceiveCallback(IntDelegate c) => receiveCallback -= c;

    public void Clear()
    {
        netDict.Clear();
        receiveCallback = null;
    }

    public void Handle(NetProtobufResponse? response)
    {
        if (response is null)
            return;

        foreach (var push in PushesOf(response.JsonData))
            Contained.Run(() => Dispatch(push));
        if (response.Cmd > 0)
            TellListeners(response.Cmd);
    }

    /// <summary>The whole first entry whose "cmd" matches. Dispatch goes by "resCmd" instead.</summary>
    public JsonValue? ExtractCommand(int resCommand, JsonValue? jsonData) => JsonUtility.IsNull(jsonData)
        ? null
        : PushesOf(jsonData).FirstOrDefault(push => JsonUtility.GetInt(push, "cmd") == resCommand);

    private static IEnumerable<JsonValue> PushesOf(JsonValue reply)
    {
        var list = reply.Get("notifyList");
        for (int i = 0; i < list.GetLength(); i++)
            yield return list.Get(i);
    }

    private void Dispatch(JsonValue push)
    {
        int cmd = JsonUtility.GetInt(push, "resCmd");
        if (cmd == 0 || netDict.GetValueOrDefault(cmd) is not { } handlers)
            return;

        Contained.RunEach(handlers, handler => handler(push.Get("data")));
        TellListeners(cmd);
    }

    private void TellListeners(int cmd) => Contained.RunEach(receiveCallback, listener => listener(cmd));
}
