using System;
using Zelk.Engine;

namespace Zelk.Net;

/// <summary>One connection. Its thread never calls game code: it only reports to the hub.</summary>
internal abstract class NetClient(NetHandler handler)
{
    /// <summary>Connection attempts since the last success or the last explicit connect.</summary>
    protected volatile int tryCount;

    private volatile bool isClosed;

    public bool IsClosed => isClosed;

    protected NetCenter Hub { get; } = NetCenter.Instance;

    public void Connect()
    {
        if (!IsClosed)
            DoConnect();
    }

    public void Close()
    {
        if (IsClosed)
            return;

        isClosed = true;
        OnClose();
    }

    protected abstract void DoConnect();

    /// <summary>Whether this client's reports still count. The hub asks when it gets to them.</summary>
    protected virtual bool Validator() => !IsClosed;

    protected virtual void OnClose()
    {
    }

    /// <summary>Puts the name of this connection before a log message.</summary>
    protected abstract string Tag(string message);

    protected void OnTimeout() => Hub.OnHandler(new NetCenterTimeoutHandler(Validator, handler, Connect));

    protected void OnConnected() => Hub.OnHandler(new NetCenterConnectedHandler(Validator, handler));

    protected void OnReceive(INetResponse response, string opId, bool isShort)
    {
        // Described here and now: once queued, the reply belongs to the main thread.
        WriteLog($"Receive: {response}");
        Hub.OnReceive(new NetCenterResponse(Validator, response, handler, opId, isShort));
    }

    protected void CountAttempt() => WriteLog($"Try-Connection count: {++tryCount}");

    protected void WriteLog(string message) => Log.Info(Tag(message));

    protected void WriteWarning(string message) => Log.Warning(Tag(message));

    protected void WriteWarning(Exception error) =>
        WriteWarning($"Messages Handler Error {error.Message}\n{error.StackTrace}");
}
