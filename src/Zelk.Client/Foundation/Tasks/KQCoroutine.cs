using System;
using System.Collections;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Foundation;

/// <summary>Runs named tasks on the main thread: as engine routines, or in fixed mode on ticks of 10 ms.</summary>
public sealed class KQCoroutine : Component
{
    private static readonly CurrentComponent<KQCoroutine> mInstance = new();
    private static readonly HostLocal<TaskRegistry> engineTasks = new(() => new TaskRegistry());
    private static readonly HostLocal<FixedTicker> ticker = new(() => new FixedTicker());

    /// <summary>The driver, which start-up sets; without one nothing is dispatched.</summary>
    public static KQCoroutine? Instance { get => mInstance.Value; set => mInstance.Value = value; }

    /// <summary>True while a tick is stepping tasks.</summary>
    public static bool IsFixedModeInternal => ticker.Value.IsTicking;

    /// <summary>The fixed clock, in microseconds.</summary>
    public static long FixedTime => ticker.Value.Now;

    /// <summary>The length of a tick, in microseconds.</summary>
    public static int FixedDeltaTime => FixedTicker.TickLength;

    /// <summary>The seconds of this tick, or outside a tick those of this frame.</summary>
    public static float DeltaTime => IsFixedModeInternal ? FixedTimeToSecond(FixedDeltaTime) : Clock.Delta;

    /// <summary>Seconds since <see cref="SyncFixedTime"/>; inside a tick, by the fixed clock.</summary>
    public static float time => IsFixedModeInternal ? FixedTimeToSecond(FixedTime) : ticker.Value.EngineTimeSinceSync;

    public static Proxy? DispatchService(IEnumerator? i, bool fixedMode = false) =>
        DispatchService(i, name: null, fixedMode);

    public static Proxy? DispatchService(IEnumerator? i, string? name, bool fixedMode = false) =>
        DispatchService(i, Instance?.SceneObject, name, fixedMode);

    /// <summary>Starts a task and runs its first step inside this call. Null means that it was not started.</summary>
    /// <param name="owner">The task ends when this is destroyed.</param>
    /// <param name="name">Unique within the mode; without one the task gets a generated name.</param>
    public static Proxy? DispatchService(
        IEnumerator? i, EngineObject? owner, string? name = null, bool fixedMode = false)
    {
        if (Instance is not { } driver)
            return null;

        if (!owner.Exists())
        {
            KQDebug.LogWarning("owner 是空的，i = {0}, name = {1}", i, name);
            return null;
        }

        if (string.IsNullOrEmpty(name))
            name = GameUtility.GetUniqueName("AnonymousCoroutine");

        if (TasksOf(fixedMode).Find(name) is not null)
        {
            KQDebug.LogWarning("重名Coroutine {0}, 失败!", name);
            return null;
        }

        var task = new Proxy(name, i, owner, fixedMode);
        TasksOf(fixedMode).Add(name, task);
        if (fixedMode)
            task.StepFixed();
        else
            driver.StartRoutine(task.RunOnEngine());
        return task;
    }

    public static bool HasCoroutine(string name) => (TasksOf(false).Find(name) ?? TasksOf(true).Find(name)) is not null;

    public static void StopCoroutine(string name) => InBothModes(tasks => tasks.Find(name)?.Finish());
    public static void StopAllCoroutines() => InBothModes(tasks => tasks.FinishAll());

    /// <summary>Pauses the task until <see cref="Proxy.IsRunning"/> is set again.</summary>
    public static void SuspendCoroutine(string name) => InBothModes(tasks => tasks.Find(name)?.IsRunning = false);

    /// <summary>Runs one tick by hand; without fixed tasks the clock stays where it is.</summary>
    public static void StepFixedOnce() => ticker.Value.TickOnce();

    /// <summary>Starts the fixed clock over from 0.</summary>
    public static void SyncFixedTime() => ticker.Value.Sync();

    public static float FixedPrecision(float f) => FixedTicker.CutToThousandths(f);
    public static long SecondToFixedTime(float t) => FixedTicker.ToClockUnits(FixedPrecision(t));
    public static float FixedTimeToSecond(long t) => FixedTicker.ToSeconds(t);

    protected override void OnFirstFrame() => SyncFixedTime();
    protected override void OnFrame() => ticker.Value.CatchUp();

    private static TaskRegistry TasksOf(bool fixedMode) => fixedMode ? ticker.Value.Tasks : engineTasks.Value;

    private static void InBothModes(Action<TaskRegistry> work)
    {
        work(TasksOf(fixedMode: false));
        work(TasksOf(fixedMode: true));
    }

    /// <summary>One task. Another task yields it to wait for its end.</summary>
    public sealed class Proxy : IYieldObject
    {
        private readonly string mName;
        private readonly IEnumerator? mIEnumerator;
        private readonly EngineObject mOwner;
        private readonly bool mFixed;
        private bool mIsFinished;
        private bool mIsRunning = true;

        /// <summary>What the task yielded last.</summary>
        private object? awaited;

        internal Proxy(string name, IEnumerator? routine, EngineObject owner, bool fixedMode) =>
            (mName, mIEnumerator, mOwner, mFixed) = (name, routine, owner, fixedMode);

        public bool IsFinished { get => mIsFinished || mOwner.IsDestroyed; set => mIsFinished = value; }
        public bool IsRunning { get => mIsRunning; set => mIsRunning = value; }

        public bool IsDone() => IsFinished;

        public void Finish()
        {
            mIsFinished = true;
            TasksOf(mFixed).Remove(mName, this);
        }

        internal void StepFixed()
        {
            if (mIsRunning && !IsFinished && awaited is Wait { IsTimed: true } wait)
                KQDebug.Log("固定协程驱动类型非法, IEnumerator = {0}, Type = {1}", mIEnumerator, wait.GetType().Name);
            else if (!Step(mIEnumerator))
                Finish();
        }

        internal IEnumerator RunOnEngine()
        {
            yield return Follow(mIEnumerator);
            Finish();
        }

        /// <summary>Nested routines are followed too: a failure in one must not leave the task unfinished.</summary>
        private IEnumerator Follow(IEnumerator? routine)
        {
            while (Step(routine))
            {
                if (awaited is IEnumerator nested)
                {
                    awaited = null;
                    yield return Follow(nested);
                    awaited = null;
                }
                else
                {
                    yield return awaited;
                }
            }
        }

        /// <summary>Advances the routine unless the task is paused or waiting. False once it is over.</summary>
        private bool Step(IEnumerator? routine)
        {
            if (routine is null || IsFinished)
                return false;

            try
            {
                if (!mIsRunning || (awaited is IYieldObject wait && !wait.IsDone()))
                    return true;
                if (!routine.MoveNext())
                    return false;
                awaited = routine.Current;
            }
            catch (Exception exception)
            {
                mIsFinished = true;
                KQDebug.LogException(exception);
            }

            return !IsFinished;
        }
    }
}
