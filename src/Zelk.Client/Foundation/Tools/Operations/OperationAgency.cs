/*
 * Holds three independent queues, each emptied by its own engine hook on the component. The Add
 * overloads wrap a callback and its arguments in an operation and pass it to the overload that
 * enqueues it; the hook later runs the operation and then its completion callback. Within a queue,
 * operations start in the order they were added, while between queues only the order of the hooks
 * counts. The queues are concurrent, so adding needs no lock, but callbacks run on the thread that
 * calls the hooks.
 */
using System.Collections.Concurrent;
using Zelk.Engine.Scenes;
using Zelk.Foundation;
using static Varl.Tools.VarlUtility;

namespace Varl.Tools;

/// <summary>Defers calls to the next frame hook, fixed step or late hook. Any thread may add one.</summary>
public sealed class OperationAgency : Component
{
    private static readonly CurrentComponent<OperationAgency> current = new();

    /// <summary>
    /// Read only in OnCreated, so setting it later has no effect.
    /// </summary>
    public bool dontDestroyOnLoad;

    private readonly ConcurrentQueue<BaseOperationCache> _updateCache = [];
    private readonly ConcurrentQueue<BaseOperationCache> _fixedUpdateCache = [];
    private readonly ConcurrentQueue<BaseOperationCache> _lateUpdateCache = [];

    /// <summary>The agency that was created last.</summary>
    public static OperationAgency? instance => current.Value;

    public void AddUpdateAgency(BaseOperationCache operation) => _updateCache.Enqueue(operation);

    public void AddUpdateAgency(VoidDelegate callBack, VoidDelegate? onComplete = null) =>
        AddUpdateAgency(new OperationCache(callBack, onComplete));

    /// <summary>
    /// The argument is evaluated at this call, not when the hook runs the callback.
    /// </summary>
    public void AddUpdateAgency<T>(VoidDelegate<T> callBack, T p, VoidDelegate? onComplete = null) =>
        AddUpdateAgency(new OperationCache<T>(callBack, p, onComplete));

    public void AddUpdateAgency<T, U>(VoidDelegate<T, U> callBack, T p1, U p2, VoidDelegate? onComplete = null) =>
        AddUpdateAgency(new OperationCache<T, U>(callBack, p1, p2, onComplete));

    public void AddUpdateAgency<T, U, V>(
        VoidDelegate<T, U, V> callBack, T p1, U p2, V p3, VoidDelegate? onComplete = null) =>
        AddUpdateAgency(new OperationCache<T, U, V>(callBack, p1, p2, p3, onComplete));

    public void AddFixedUpdateAgency(BaseOperationCache operation) => _fixedUpdateCache.Enqueue(operation);

    public void AddFixedUpdateAgency(VoidDelegate callBack, VoidDelegate? onComplete = null) =>
        AddFixedUpdateAgency(new OperationCache(callBack, onComplete));

    public void AddFixedUpdateAgency<T>(VoidDelegate<T> callBack, T p, VoidDelegate? onComplete = null) =>
        AddFixedUpdateAgency(new OperationCache<T>(callBack, p, onComplete));

    public void AddFixedUpdateAgency<T, U>(VoidDelegate<T, U> callBack, T p1, U p2, VoidDelegate? onComplete = null) =>
        AddFixedUpdateAgency(new OperationCache<T, U>(callBack, p1, p2, onComplete));

    public void AddFixedUpdateAgency<T, U, V>(
        VoidDelegate<T, U, V> callBack, T p1, U p2, V p3, VoidDelegate? onComplete = null) =>
        AddFixedUpdateAgency(new OperationCache<T, U, V>(callBack, p1, p2, p3, onComplete));

    public void AddLateUpdateAgency(BaseOperationCache operation) => _lateUpdateCache.Enqueue(operation);

    public void AddLateUpdateAgency<T>(VoidDelegate<T> callBack, T p, VoidDelegate? onComplete = null) =>
        AddLateUpdateAgency(new OperationCache<T>(callBack, p, onComplete));

    public void AddLateUpdateAgency<T, U>(VoidDelegate<T, U> callBack, T p1, U p2, VoidDelegate? onComplete = null) =>
        AddLateUpdateAgency(new OperationCache<T, U>(callBack, p1, p2, onComplete));

    public void AddLateUpdateAgency<T, U, V>(
        VoidDelegate<T, U, V> callBack, T p1, U p2, V p3, VoidDelegate? onComplete = null) =>
        AddLateUpdateAgency(new OperationCache<T, U, V>(callBack, p1, p2, p3, onComplete));

    /// <summary>
    /// An operation that has already been dequeued still completes. Called from inside an
    /// operation, this also ends the running drain, unless more is added, because the next
    /// TryDequeue finds nothing.
    /// </summary>
    public void Clear()
    {
        _updateCache.Clear();
        _fixedUpdateCache.Clear();
        _lateUpdateCache.Clear();
    }

    protected override void OnCreated()
    {
        current.Value = this;
        // The |= only ever turns survival on: an object that already survives scene loads keeps
        // doing so when dontDestroyOnLoad is false.
        SceneObject.SurvivesSceneLoads |= dontDestroyOnLoad;
    }

    protected override void OnFrame() => Drain(_updateCache);
    protected override void OnFixedStep() => Drain(_fixedUpdateCache);
    protected override void OnLateFrame() => Drain(_lateUpdateCache);

    /// <summary>Also runs what is added meanwhile. One that throws leaves the rest for the next drain.</summary>
    private static void Drain(ConcurrentQueue<BaseOperationCache> queue)
    {
        // An operation leaves the queue before it runs, so one that throws is not tried again, and
        // its completion callback is skipped. One that must repeat every frame cannot simply add
        // itself to the same queue, as this loop would pick it up at once and not end.
        while (queue.TryDequeue(out var operation))
            operation.Run();
    }
}
