using System.Threading;

namespace Zelk.Engine.Scenes;

/// <summary>
/// Anything with an identity that can be destroyed: a scene object, a component or an asset. A destroyed one stays
/// readable, so test with <see cref="EngineObjectExtensions.Exists"/> where a null test is not enough.
/// </summary>
public abstract class EngineObject
{
    private static int lastId;

    /// <summary>Unique in the process, and never 0.</summary>
    public int Id { get; } = Interlocked.Increment(ref lastId);

    [NotStored]
    public virtual string Name { get; set; } = "";

    public bool IsDestroyed { get; private set; }

    /// <summary>True from the first destruction hook on.</summary>
    internal bool IsBeingDestroyed { get; private set; }

    /// <summary>Destroys it at the end of this frame, or of the frame in which the delay (game time) ends.</summary>
    public void Destroy(float delay = 0)
    {
        if (!IsBeingDestroyed)
            Host.Current.World.Doom(this, delay);
    }

    public void DestroyNow()
    {
        if (IsBeingDestroyed)
            return;

        IsBeingDestroyed = true;
        TearDown();
        IsDestroyed = true;
    }

    public override string ToString() => $"{Name} ({GetType().Name})";

    private protected abstract void TearDown();
}
