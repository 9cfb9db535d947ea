/*
 * Carries actions between threads by two separate paths. Work for the main thread waits in locked
 * lists, which the frame hook copies and runs: first the actions without a delay, then the delayed
 * ones that are due. Background work goes through a bounded ring to one thread, which sleeps on an
 * event between batches. Init comes first, since the static methods do nothing while Current is
 * null. Destroying the component ends the worker.
 */
using System;
using System.Collections.Generic;
using System.Threading;
using Zelk.Collections;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Foundation;

/// <summary>Moves work from any thread to the main thread, or to one background worker.</summary>
public sealed class Loom : Component
{
    private const int WORKER_QUEUE_CAPACITY = 2048;

    private static readonly CurrentComponent<Loom> _current = new();
    private static readonly HostLocal<Loom> initialized = new(FindOrCreate);

    private readonly List<Action> _actions = [];
    private readonly List<DelayedQueueItem> _delayed = [];
    private readonly List<Action> _currentActions = [];
    private readonly List<DelayedQueueItem> _currentDelayed = [];
    /// <summary>
    /// The ring takes one producer and one consumer: producerGate lets callers in one at a time,
    /// and only the worker dequeues.
    /// </summary>
    private readonly RingBuffer<Action?> taskQueue = new(WORKER_QUEUE_CAPACITY);
    private readonly Lock producerGate = new();
    private readonly ManualResetEventSlim _asyncEvent = new();
    private volatile bool shutdown;

    public static Loom? Current => _current.Value;

    /// <summary>Creates the component, once. Work that is handed in without one is dropped.</summary>
    public static void Init() => _ = initialized.Value;

    /// <summary>Runs the action in the next frame, or after so many seconds of game time.</summary>
    public static void QueueOnMainThread(Action action, float time = 0) => Current?.Queue(action, time);

    /// <summary>Runs the action on the worker, in the order of arrival. Spins while the queue is full.</summary>
    public static void RunAsync(Action? a) => Current?.HandToWorker(a);

    /// <summary>Drops what is waiting for the main thread.</summary>
    public static void Clear()
    {
        if (Current is not { } loom)
            return;

        lock (loom._actions)
            loom._actions.Clear();
        lock (loom._delayed)
            loom._delayed.Clear();
    }

    protected override void OnCreated()
    {
        _current.Value = this;
        try
        {
            var workerThread = new Thread(Work) { Name = nameof(Loom), IsBackground = true };
            workerThread.Start();
        }
        catch (Exception exception)
        {
            ZelkDebug.LogWarning("[Loom] Create Async thread Error:" + exception.StackTrace);
        }
    }

    protected override void OnFrame()
    {
        RunQueued();
        RunDue();
    }

    protected override void OnDestroyed()
    {
        // The flag goes up before the event, so that a worker woken by it finds the flag set and
        // leaves instead of waiting again.
        shutdown = true;
        _asyncEvent.Set();
    }

    private static Loom FindOrCreate()
    {
        if (Current is { } placed)
        {
            Log.Warning("[Loom] A Loom component seems to stand on an object of the scene. Please remove it.");
            return placed;
        }

        Log.Info("[Loom] Creating the Loom object.");
        return new SceneObject(nameof(Loom)) { SurvivesSceneLoads = true }.Add<Loom>();
    }

    private static void RunGuarded(Action? action)
    {
        // An exception ends only its own action: the rest of the batch still runs, and the worker
        // thread survives.
        try
        {
            action?.Invoke();
        }
        catch (Exception exception)
        {
            ZelkDebug.LogError("[Loom] ERROR:" + exception.Message);
        }
    }

    private void Queue(Action action, float delay)
    {
        if (delay == 0)
        {
            lock (_actions)
                _actions.Add(action);
        }
        else
        {
            lock (_delayed)
                _delayed.Add(new DelayedQueueItem(Clock.Time + delay, action));
        }
    }

    private void RunQueued()
    {
        // The actions run outside the lock, so other threads need not wait for them. What an
        // action queues without a delay lands in the emptied list and runs next frame.
        lock (_actions)
        {
            _currentActions.AddRange(_actions);
            _actions.Clear();
        }

        _currentActions.ForEach(RunGuarded);
        _currentActions.Clear();
    }

    private void RunDue()
    {
        lock (_delayed)
        {
            // Due items run in the order of queueing, not of due time: at time 5, an item due at
            // 4.9 runs after one due at 5 that was queued earlier.
            foreach (var item in _delayed)
            {
                if (item.IsDue)
                    _currentDelayed.Add(item);
            }

            _delayed.RemoveAll(static item => item.IsDue);
        }

        _currentDelayed.ForEach(static item => RunGuarded(item.action));
        _currentDelayed.Clear();
    }

    private void HandToWorker(Action? action)
    {
        // The ring admits one producer at a time. Room is awaited outside the lock, which the worker may want too.
        for (var pause = new SpinWait(); !shutdown; pause.SpinOnce())
        {
            lock (producerGate)
            {
                // Only the worker takes items out, so room seen here cannot vanish before Enqueue,
                // which therefore never spins inside the lock.
                if (taskQueue.Count == taskQueue.Capacity)
                    continue;
                taskQueue.Enqueue(action);
            }

            _asyncEvent.Set();
            return;
        }
    }

    private void Work()
    {
        while (!shutdown)
        {
            _asyncEvent.Wait();
            // The reset precedes the drain, so an item added after the last TryDequeue sets the
            // event again and the next Wait returns at once. The other order could wipe out that
            // signal.
            _asyncEvent.Reset();
            while (taskQueue.TryDequeue(out var action))
                RunGuarded(action);
        }
    }

    private readonly record struct DelayedQueueItem(float time, Action action)
    {
        public bool IsDue => time <= Clock.Time;
    }
}
