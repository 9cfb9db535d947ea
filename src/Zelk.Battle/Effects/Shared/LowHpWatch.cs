using System;

namespace Battle.Logic.Unit;

/// <summary>Reports when a figure's hp ratio falls below a threshold (true) and when it is back (false).</summary>
internal sealed class LowHpWatch(FigureUnit figure, float threshold, Action<bool> onChange)
{
    // An event that is under way still calls a handler that has just left it.
    private bool isWatching;

    public bool isSet { get; private set; }

    public void Begin()
    {
        isWatching = true;
        figure.events.onHpRatioChange.On(Check);
        Check();
    }

    /// <summary>Stops watching; a figure that is low counts as being back.</summary>
    public void End()
    {
        isWatching = false;
        figure.events.onHpRatioChange.OffAll(this);
        Check();
    }

    private void Check()
    {
        var isLow = isWatching && figure.hpRatio < threshold;
        if (isLow == isSet)
            return;
        isSet = isLow;
        onChange(isLow);
    }
}
