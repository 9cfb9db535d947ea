namespace Varl.Tools;

/// <summary>A queued call without arguments.</summary>
public sealed class OperationCache(VarlUtility.VoidDelegate function, VarlUtility.VoidDelegate? onComplete = null)
    : BaseOperationCache(onComplete)
{
    private readonly VarlUtility.VoidDelegate _function = function;

    protected override void DoOperation() => _function();
}

/// <summary>A queued call with one argument.</summary>
public sealed class OperationCache<T>(
    VarlUtility.VoidDelegate<T> function, T p, VarlUtility.VoidDelegate? onComplete = null)
    : BaseOperationCache(onComplete)
{
    private readonly VarlUtility.VoidDelegate<T> _function = function;
    private readonly T p1 = p;

    protected override void DoOperation() => _function(p1);
}

/// <summary>A queued call with two arguments.</summary>
public sealed class OperationCache<T, U>(
    VarlUtility.VoidDelegate<T, U> function, T p, U u, VarlUtility.VoidDelegate? onComplete = null)
    : BaseOperationCache(onComplete)
{
    private readonly VarlUtility.VoidDelegate<T, U> _function = function;
    private readonly T p1 = p;
    private readonly U p2 = u;

    protected override void DoOperation() => _function(p1, p2);
}

/// <summary>A queued call with three arguments.</summary>
public sealed class OperationCache<T, U, V>(
    VarlUtility.VoidDelegate<T, U, V> function, T p, U u, V v, VarlUtility.VoidDelegate? onComplete = null)
    : BaseOperationCache(onComplete)
{
    private readonly VarlUtility.VoidDelegate<T, U, V> _function = function;
    private readonly T p1 = p;
    private readonly U p2 = u;
    private readonly V p3 = v;

    protected override void DoOperation() => _function(p1, p2, p3);
}
