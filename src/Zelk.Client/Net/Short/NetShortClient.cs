using System;
using System.Globalization;
using System.Threading;

namespace Zelk.Net;

/// <summary>One request and its reply, over a fresh connection for each attempt.</summary>
internal abstract class NetShortClient(NetHandler handler, INetShortParam param) : NetClient(handler)
{
    private const string LOG_FORAMT = "[Net Short Client][{0}:{1}]{2}";

    private volatile bool isComplete;

    protected sealed override void DoConnect()
    {
        tryCount = 0;
        // The exchange may wait for half a minute, which would starve the shared pool.
        new Thread(Work) { IsBackground = true, Name = "Net short" }.Start();
    }

    // A complete exchange closes itself, and its reply must still be delivered.
    protected sealed override bool Validator() => !IsClosed || isComplete;

    protected sealed override void OnClose()
    {
        if (!isComplete)
            Hub.OnRevoke(param.Request.OpId);
        Dispose();
    }

    protected sealed override string Tag(string message) =>
        string.Format(CultureInfo.InvariantCulture, LOG_FORAMT, param.Host, param.Port, message);

    protected abstract void OnConnect();

    /// <summary>Writes the request and reads its reply.</summary>
    protected abstract INetResponse OnSend(INetRequest request);

    protected abstract void Dispose();

    private void Work()
    {
        while (!IsClosed && !TryExchange())
        {
            if (tryCount < param.RetryCount)
                continue;

            OnTimeout();
            return;
        }
    }

    private bool TryExchange()
    {
        try
        {
            CountAttempt();
            OnConnect();
            OnConnected();
            WriteLog($"Send: {param.Request}");
            OnReceive(OnSend(param.Request), param.Request.OpId, isShort: true);
            isComplete = true;
            Close();
            return true;
        }
        catch (Exception error)
        {
            WriteWarning(error);
            return false;
        }
        finally
        {
            Dispose();
        }
    }
}
