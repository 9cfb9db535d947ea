namespace Varl.Tools;

/// <summary>A call that waits in a queue of the <see cref="OperationAgency"/>.</summary>
public abstract class BaseOperationCache(VarlUtility.VoidDelegate? onComplete = null)
{
    public VarlUtility.VoidDelegate? onOperationComplete = onComplete;

    public void Run()
    {
        DoOperation();
        onOperationComplete?.Invoke();
    }

    protected abstract void DoOperation();
}
