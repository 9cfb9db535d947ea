using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Threading;
using Zelk.Engine;
using Zelk.Engine.Scenes;

namespace Zelk.Net;

/// <summary>The one place where network results reach the main thread. It tracks requests until their reply.</summary>
internal sealed class NetCenter : Component
{
    private static readonly HostLocal<StrongBox<NetCenter>> current = new(() => new());

    private readonly Dictionary<string, INetRequest> requests = [];
    private readonly HashSet<string> blockSet = [];
    private readonly SharedQueue<NetCenterResponse> responses = new();
    private readonly SharedQueue<NetCenterHandler> handlers = new();
    private volatile bool isStopped;

    /// <summary>The server clock of a reply, and whether that came over a short connection.</summary>
    public event Action<long, bool>? OnSetTime;

    /// <summary>True when the first blocking request leaves, false when the last one is over.</summary>
    public event Action<bool>? OnSetBlock;

    public static NetCenter Instance => current.Value.Value
        ?? throw new InvalidOperationException("The network is used before NetCenter was created.");

    /// <summary>What the protocol needs of the game around it. Start-up supplies it.</summary>
    public INetShell Shell
    {
        get => field ?? throw new InvalidOperationException("NetCenter.Shell has not been set.");
        set;
    }

    /// <summary>The requests that are neither answered nor revoked.</summary>
    public int PendingCount => requests.Count;

    public void OnSend(INetRequest request)
    {
        if (string.IsNullOrEmpty(request.OpId))
            return;

        if (request.IsBlock && blockSet.Add(request.OpId) && blockSet.Count == 1)
            Contained.RunEach(OnSetBlock, listener => listener(true));
        requests[request.OpId] = request;
    }

    /// <summary>Forgets a request that will never be answered.</summary>
    public void OnRevoke(string? opId)
    {
        if (opId is null)
            return;

        RemoveBlock(opId);
        requests.Remove(opId);
    }

    public void RemoveBlock(string opId)
    {
        if (blockSet.Remove(opId) && blockSet.Count == 0)
            Contained.RunEach(OnSetBlock, listener => listener(false));
    }

    /// <summary>Queues a reply from any thread, waiting while the queue is full.</summary>
    public void OnReceive(NetCenterResponse response) => Enqueue(responses, response);

    /// <summary>Queues news of a connection from any thread, waiting while the queue is full.</summary>
    public void OnHandler(NetCenterHandler handle) => Enqueue(handlers, handle);

    protected override void OnCreated()
    {
        current.Value.Value = this;
        SceneObject.SurvivesSceneLoads = true;
    }

    protected override void OnFrame()
    {
        while (handlers.TryDequeue(out var handler))
            Contained.Run(handler.Execute);
        while (responses.TryDequeue(out var record))
            Deliver(record);
    }

    protected override void OnDestroyed()
    {
        isStopped = true;
        NetManager.Destroy();
    }

    private void Enqueue<T>(SharedQueue<T> queue, T record)
    {
        while (!isStopped && !queue.TryEnqueue(record))
            Thread.Sleep(1);
    }

    private void Deliver(NetCenterResponse record)
    {
        var (isValid, reply, hooks, opId, isShort) = record;
        RemoveBlock(opId);
        requests.Remove(opId, out var request);
        if (!isValid())
            return;

        if (reply.Tc > 0)
            Contained.RunEach(OnSetTime, listener => listener(reply.Tc, isShort));
        if (!Contained.Ask(() => hooks.OnResponseValidate?.Invoke(reply) ?? true))
            return;

        Contained.Run(() => hooks.OnResponsePre?.Invoke(reply));
        bool requestDone = request is not null && Contained.Ask(() => request.Response(reply));
        Contained.Run(() => hooks.OnResponseDone?.Invoke(reply, requestDone));
    }
}
