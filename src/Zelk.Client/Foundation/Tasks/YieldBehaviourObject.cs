namespace Zelk.Foundation;

/// <summary>The base of custom waits.</summary>
public abstract class YieldBehaviourObject : IYieldObject
{
    public abstract bool IsDone();
}
