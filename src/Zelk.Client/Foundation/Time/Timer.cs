using System;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Foundation;

/// <summary>An object's timer in game time: it calls back every period, and once more when it is due.</summary>
public sealed class Timer : Component
{
    private float _dueTimer;
    private float _periodTimer;
    private float _dueTime;
    private Action? _callback;
    private float _period;
    private Action? _periodCallback;

    /// <summary>Arms the object's one timer. A due time or period of 0 or less means none.</summary>
    public static Timer Begin(
        SceneObject go, float dueTime, Action? callback, float period = 0, Action? periodCallback = null)
    {
        var timer = go.GetOrAdd<Timer>();
        timer.Enabled = true;
        timer.Init(dueTime, callback, period, periodCallback);
        return timer;
    }

    public static Timer? Stop(SceneObject go)
    {
        var timer = go.Get<Timer>();
        timer?.Stop();
        return timer;
    }

    public void Init(float dueTime, Action? callback, float period, Action? periodCallback)
    {
        _dueTimer = _periodTimer = 0;
        (_dueTime, _callback, _period, _periodCallback) = (dueTime, callback, period, periodCallback);
    }

    public void Stop()
    {
        _callback = _periodCallback = null;
        Enabled = false;
    }

    protected override void OnFrame()
    {
        _dueTimer += Clock.Delta;
        _periodTimer += Clock.Delta;
        if (_period > 0 && _periodTimer >= _period)
        {
            _periodTimer = 0;
            _periodCallback?.Invoke();
        }

        if (_dueTime > 0 && _dueTimer >= _dueTime)
        {
            // Stopped first, so that the callback may arm it again.
            var callback = _callback;
            Stop();
            callback?.Invoke();
        }
    }
}
