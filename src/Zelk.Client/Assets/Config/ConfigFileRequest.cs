using Zelk.Engine.Timing;
using Zelk.Foundation;

namespace Zelk.Assets;

/// <summary>One load of a configuration file. A task yields it to wait for the result.</summary>
public sealed class ConfigFileRequest : Wait, IYieldObject
{
    private bool isFinish;

    /// <summary>The plain content; null when the load failed.</summary>
    public byte[]? Data { get; private set; }

    public bool IsSuccess => Data is not null;

    public bool keepWaiting => !isFinish;

    public override bool IsOver => isFinish;

    public void Finish(byte[]? data) => (Data, isFinish) = (data, true);

    bool IYieldObject.IsDone() => isFinish;
}
