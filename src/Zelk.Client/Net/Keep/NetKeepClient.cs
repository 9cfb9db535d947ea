/*
 * Runs one connection as a state machine on its own thread: Work repeats Run, which carries out
 * the step of the current state and names the next. Connect leads to Send, then Send and Receive
 * alternate, with BlockReceive in between while a request waits for its own reply. An exception in
 * a step goes to Recover, which picks Connect again or, once the retries are used up, Timeout.
 * Callers queue requests and change state under gate, and their change overrides the step's
 * result. None and Timeout rest until DoConnect.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Threading;

namespace Zelk.Net;

/// <summary>A long connection: a worker thread that writes requests, reads replies and reconnects on errors.</summary>
internal abstract class NetKeepClient : NetClient
{
    private const string LOG_FORAMT = "[Net Keep Client][{0}]{1}";
    private const int POLL_MILLISECONDS = 1;
    private const int RECONNECT_PAUSE_MILLISECONDS = 250;

    private readonly int channel;
    private readonly INetKeepParam param;
    private readonly Thread thread;
    private readonly SharedQueue<INetRequest> requests = new();
    private readonly CancellationTokenSource closing = new();

    // Guards the changes of state and the unanswered ids, and wakes a resting worker.
    private readonly object gate = new();
    private readonly HashSet<string> unanswered = [];
    private volatile State state = State.None;

    // These belong to the worker.
    private INetRequest? curRequest;
    private int curFailures;
    /// <summary>
    /// When the connection was last made, written or read; the heartbeat's silence is measured from
    /// here.
    /// </summary>
    private long commTicks;
    private long blockTicks;

    protected NetKeepClient(int channel, NetHandler handler, INetKeepParam param) : base(handler)
    {
        this.channel = channel;
        this.param = param;
        thread = new Thread(Work) { IsBackground = true, Name = "Net keep" };
        // Started last, since the worker may use the fields above at once. State None keeps it
        // resting, so it neither connects nor sends before DoConnect.
        thread.Start();
    }

    internal enum State
    {
        None,
        Connect,
        Send,
        BlockReceive,
        Receive,
        Timeout,
        Closed,
    }

    public bool IsWorking => thread.IsAlive;

    protected CancellationToken Closing => closing.Token;

    private static long Now => Environment.TickCount64;

    private bool IsHeartBeatDue => Now - commTicks >= param.HeartBeatInterval;

    /// <summary>Queues a request. A full queue drops it: only this thread could get a stalled worker going.</summary>
    public void Send(INetRequest request)
    {
        // Queueing and noting the id share one lock, so that Report, which needs gate too, cannot
        // remove the id before it has been added.
        lock (gate)
        {
            if (requests.TryEnqueue(request))
            {
                unanswered.Add(request.OpId);
                Monitor.Pulse(gate);
                return;
            }
        }
        WriteWarning($"Queue is full, dropped: {request}");
        Hub.OnRevoke(request.OpId);
    }

    protected sealed override void DoConnect()
    {
        lock (gate)
        {
            if (state == State.Closed)
                return;

            tryCount = 0;
            state = State.Connect;
            Monitor.Pulse(gate);
        }
    }

    protected sealed override void OnClose()
    {
        string[] revoked;
        lock (gate)
        {
            state = State.Closed;
            revoked = [.. unanswered];
            unanswered.Clear();
            Monitor.Pulse(gate);
        }
        foreach (string opId in revoked)
            Hub.OnRevoke(opId);
        // Cancelling ends a connect under way, and Dispose a waiting read. State is Closed by now,
        // so Work discards whatever the interrupted step returns.
        closing.Cancel();
        Dispose();
    }

    protected sealed override string Tag(string message) =>
        string.Format(CultureInfo.InvariantCulture, LOG_FORAMT, channel, message);

    protected abstract void OnConnect();

    protected abstract void OnSend(INetRequest request);

    /// <summary>Reads one reply, waiting for it.</summary>
    protected abstract INetResponse OnBlockReceive();

    /// <summary>Reads one reply if one is waiting.</summary>
    protected abstract INetResponse? OnReceive();

    /// <summary>Releases the connection. Both threads call it, any number of times.</summary>
    protected abstract void Dispose();

    private void Work()
    {
        while (!IsClosed)
        {
            var current = state;
            var next = Run(current);
            // Closing or reconnecting from the main thread wins over the outcome of a step that was under way.
            lock (gate)
            {
                // For example, if DoConnect runs during a Receive step, state is already Connect
                // and the step's Send is dropped.
                if (state != current || next == current)
                    continue;
                state = next;
            }
            if (next == State.Timeout)
                OnTimeout();
        }
        // Releases a connection that the last step may have opened after OnClose had already
        // called Dispose.
        Dispose();
    }

    private State Run(State current)
    {
        try
        {
            return current switch
            {
                State.Connect => ConnectStep(),
                State.Send => SendStep(),
                State.BlockReceive => BlockReceiveStep(),
                State.Receive => ReceiveStep(),
                _ => RestWhile(current),
            };
        }
        catch (Exception error)
        {
            return IsClosed ? State.Closed : Recover(current, error);
        }
    }

    private State ConnectStep()
    {
        CountAttempt();
        WriteLog($"Connect {param.Host}:{param.Port} ...");
        OnConnect();
        commTicks = Now;
        OnConnected();
        tryCount = 0;
        return State.Send;
    }

    private State SendStep()
    {
        // A request left over from a broken connection goes out again before the queue is touched.
        if (curRequest is null && !requests.TryDequeue(out curRequest))
        {
            if (param.HeartBeatRequest is { } heartBeat && IsHeartBeatDue)
                requests.TryEnqueue(heartBeat);
            return State.Receive;
        }
        // A request queued just ahead of the heartbeat has renewed commTicks: with an interval of
        // 5000, a heartbeat taken up 20 ms after that request is dropped.
        if (curRequest == param.HeartBeatRequest && !IsHeartBeatDue)
            return Finish(State.Send);

        WriteLog($"Send: {curRequest}");
        OnSend(curRequest);
        commTicks = Now;
        if (!curRequest.IsBlock || string.IsNullOrEmpty(curRequest.OpId))
            return Finish(State.Receive);

        blockTicks = Now;
        return State.BlockReceive;
    }

    private State BlockReceiveStep()
    {
        var reply = OnBlockReceive();
        Report(reply);
        if (reply.OpId == curRequest?.OpId)
            return Finish(State.Send);
        // Replies to other requests do not extend the wait: with a DataTimeout of 10000, one that
        // comes 9999 ms after sending reads on, while one at 10000 throws and ends in Recover.
        return Now - blockTicks < param.DataTimeout
            ? State.BlockReceive
            : throw new TimeoutException("The server talks, but does not answer the blocking request.");
    }

    private State ReceiveStep()
    {
        if (OnReceive() is { } reply)
            Report(reply);
        else
            AwaitRequest(POLL_MILLISECONDS);
        return State.Send;
    }

    private State Recover(State failed, Exception error)
    {
        WriteWarning(error);
        Dispose();

        // Connects that succeed reset tryCount, so a request that always breaks the connection has its own count.
        if (failed != State.Connect && curRequest is not null)
            curFailures++;
        // With a RetryCount of 3, a request that breaks each new connection is tried three times:
        // curFailures 1 and 2 lead to Connect, 3 to Timeout. curRequest is kept, and goes out
        // first after the next connect.
        if (tryCount >= param.RetryCount || curFailures >= param.RetryCount)
        {
            curFailures = 0;
            return State.Timeout;
        }

        // A server that hangs up on every idle client would otherwise be dialled thousands of times a second.
        if (failed == State.Receive)
            AwaitRequest(RECONNECT_PAUSE_MILLISECONDS);
        return State.Connect;
    }

    private State Finish(State next)
    {
        curRequest = null;
        curFailures = 0;
        return next;
    }

    private void Report(INetResponse reply)
    {
        OnReceive(reply, reply.OpId, isShort: false);
        commTicks = Now;
        lock (gate)
            unanswered.Remove(reply.OpId);
    }

    private void AwaitRequest(int milliseconds)
    {
        lock (gate)
        {
            // Send queues and pulses under the same lock, so its request cannot slip in between
            // this check and the wait. A pulse from DoConnect or OnClose ends the wait early too.
            if (requests.IsEmpty && !IsClosed)
                Monitor.Wait(gate, milliseconds);
        }
    }

    private State RestWhile(State idle)
    {
        lock (gate)
        {
            if (state == idle && !IsClosed)
                Monitor.Wait(gate);
        }
        // The unchanged state makes Work loop and look again, so a pulse from Send in None or
        // Timeout only brings the worker back to resting.
        return idle;
    }
}
