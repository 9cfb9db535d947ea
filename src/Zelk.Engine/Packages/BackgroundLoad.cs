using System;
using System.Threading.Tasks;
using Zelk.Engine.Timing;

namespace Zelk.Engine.Packages;

/// <summary>A load whose slow part runs on another thread. Yield it, then take its result.</summary>
public sealed class BackgroundLoad<T> : Wait where T : class
{
    private readonly Task work;
    private readonly Lazy<T?> result;

    /// <param name="finish">The part that must run on the main thread.</param>
    internal BackgroundLoad(Task work, Func<T?> finish) => (this.work, result) = (work, new Lazy<T?>(finish));

    public override bool IsOver => work.IsCompleted;

    /// <summary>Null until the load is over, and when it failed.</summary>
    public T? Result => IsOver ? result.Value : null;
}
