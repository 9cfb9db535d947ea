using System;
using System.Collections.Generic;
using Varl.Tools;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Varl.Battle;

/// <summary>Steps its drivers in fixed local steps: in time with numbered frames from a sender, or freely.</summary>
public abstract class Lockstep : Component
{
    private const float MILLISECONDS_PER_SECOND = 1000;

    /// <summary>How strongly a small lag speeds the clock up, by its square.</summary>
    public float frameSpeedScaleRate = 100;

    /// <summary>How strongly a large lag speeds the clock up, in proportion.</summary>
    public float frameSpeedScaleSmoothRate = 5;

    private readonly LinkedList<BaseStepMessage> _logicFrame = [];
    private readonly Queue<BaseStepMessage> _addCacheFrame = [];
    private readonly Queue<BaseStepMessage> _fixCacheFrame = [];
    private readonly List<IStepDriver> _driverList = [];
    private readonly HashSet<int> _missingFrameOperationSet = [];
    private int _logicFrameSpaceMilliseconds;
    private float _logicFrameSpace;
    private float _frameSpace;
    private float _mainTimeCounter;
    private float _freeTimeCounter;
    private int _currentFrame;
    private int _currentNetDelay;

    /// <summary>The real time at which the last frame came.</summary>
    private double? _netFixWatch;

    public event VarlUtility.VoidDelegate<int>? onMissingLogicFrame;

    /// <summary>While set, the drivers step on local time and the frames wait.</summary>
    public bool isFreeUpdate { get; set; }

    /// <summary>The number of the last frame applied.</summary>
    public int currentFrame => _currentFrame;

    /// <summary>How much later than one logic frame after its predecessor the last frame came.</summary>
    public int currentNetDelayMilliseconds => _currentNetDelay;

    /// <summary>The last frame that is buffered; those received since the last pass are not yet.</summary>
    public BaseStepMessage? newestMessage => _logicFrame.Last?.Value;

    private float AfterStep => _mainTimeCounter + _frameSpace;

    /// <summary>When the first unknown frame is due. A step that reached it would differ from a peer's.</summary>
    private float Horizon => _logicFrameSpace * ((newestMessage?.frame ?? _currentFrame) + 1);

    /// <summary>Starts the clock over and adds the drivers. Drivers and frames that are there already stay.</summary>
    public void Init(int logicFrameSpaceMilliseconds, params IStepDriver[] objects)
    {
        _logicFrameSpaceMilliseconds = logicFrameSpaceMilliseconds;
        _logicFrameSpace = logicFrameSpaceMilliseconds / MILLISECONDS_PER_SECOND;
        _frameSpace = Clock.FixedStep;
        _mainTimeCounter = 0;
        _currentFrame = -1;
        _driverList.AddRange(objects);
    }

    public void AddObject(IStepDriver obj) => _driverList.Add(obj);
    public bool RemoveObject(IStepDriver obj) => _driverList.Remove(obj);
    public void ClearObject() => _driverList.Clear();

    /// <summary>Takes a newly received frame.</summary>
    public void AddLogicFrame(BaseStepMessage message)
    {
        double now = Clock.RealTime;
        int elapsed = (int)Math.Round((now - (_netFixWatch ?? now)) * MILLISECONDS_PER_SECOND);
        _currentNetDelay = Math.Max(0, elapsed - _logicFrameSpaceMilliseconds);
        _netFixWatch = now;
        _addCacheFrame.Enqueue(message);
    }

    /// <summary>Takes a frame that was sent again to close a gap.</summary>
    public void FixLogicFrame(BaseStepMessage message) => _fixCacheFrame.Enqueue(message);

    /// <summary>Called once for each frame that the pass is stuck on.</summary>
    protected abstract void OnMissingLogicFrame(int missingFrameIndex);

    /// <summary>Called before each pass.</summary>
    protected virtual void OnFixedUpdate() { }

    protected sealed override void OnFixedStep()
    {
        OnFixedUpdate();

        // Before Init a step has no length, and no number of steps would use up a budget.
        if (_frameSpace == 0)
            return;

        if (isFreeUpdate)
            RunFreely();
        else
            RunInLockstep();
    }

    private void RunFreely()
    {
        _freeTimeCounter += Clock.Delta;
        while (_freeTimeCounter > 0)
        {
            // Paid first, or the steps in which a driver threw would pile up and come back all at once.
            _freeTimeCounter -= _frameSpace;
            StepDrivers(null);
        }
    }

    private void RunInLockstep()
    {
        while (_addCacheFrame.TryDequeue(out var received))
            _logicFrame.AddLast(received);
        while (_fixCacheFrame.TryDequeue(out var repair))
            InsertInOrder(repair);

        float end = _mainTimeCounter + _GetLocalFrameSpace();
        while (AfterStep <= end && AfterStep < Horizon && IsHeadInOrder())
            TakeStep();
    }

    private void InsertInOrder(BaseStepMessage repair)
    {
        var later = _logicFrame.First;
        while (later is not null && later.Value.frame < repair.frame)
            later = later.Next;

        if (later is null)
            _logicFrame.AddLast(repair);
        else
            _logicFrame.AddBefore(later, repair);
    }

    /// <summary>The local time that this pass may advance: more when it lags, less when it nears the unknown.</summary>
    private float _GetLocalFrameSpace()
    {
        var (afterStep, horizon) = (AfterStep, Horizon);
        if (afterStep >= horizon)
            return 0;
        if (newestMessage is null)
            return _frameSpace;

        float slowDownPoint = horizon - MathF.Min(_logicFrameSpace, _currentNetDelay / MILLISECONDS_PER_SECOND);
        if (afterStep > slowDownPoint)
            return (afterStep - horizon) / (slowDownPoint - horizon) * _frameSpace;
        if (afterStep == slowDownPoint)
            return _frameSpace;

        float lag = slowDownPoint - afterStep;
        float pace = 1 + MathF.Min(frameSpeedScaleRate * lag * lag, frameSpeedScaleSmoothRate * lag);
        return MathF.Min(slowDownPoint - _mainTimeCounter, _frameSpace * pace);
    }

    /// <summary>Drops a stale frame at the head, or reports a gap before it; either ends the pass.</summary>
    private bool IsHeadInOrder()
    {
        if (_logicFrame.First?.Value is not { } head)
            return true;

        if (head.frame == _currentFrame + 1)
        {
            _missingFrameOperationSet.Remove(head.frame);
            return true;
        }

        if (head.frame <= _currentFrame)
        {
            Log.Warning("Local frame faster than logic frame.");
            _logicFrame.RemoveFirst();
        }
        else
        {
            _OnMissingLogicFrame();
        }

        return false;
    }

    private void _OnMissingLogicFrame()
    {
        int missing = _currentFrame + 1;
        if (!_missingFrameOperationSet.Add(missing))
            return;

        OnMissingLogicFrame(missing);
        onMissingLogicFrame?.Invoke(missing);
    }

    private void TakeStep()
    {
        _mainTimeCounter = AfterStep;
        var head = _logicFrame.First?.Value;
        var due = _mainTimeCounter >= _logicFrameSpace * head?.frame ? head : null;
        StepDrivers(due);
        if (due is null)
            return;

        _logicFrame.RemoveFirst();
        _currentFrame = due.frame;
    }

    private void StepDrivers(BaseStepMessage? due)
    {
        // A copy, since a driver may add or remove drivers as it steps.
        foreach (var driver in _driverList.ToArray())
        {
            if (due is not null)
                driver.DoOperation(due);
            driver.StepUpdate(_frameSpace);
        }
    }
}
