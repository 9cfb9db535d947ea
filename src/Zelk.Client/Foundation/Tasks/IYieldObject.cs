namespace Zelk.Foundation;

/// <summary>Something that a task of <see cref="KQCoroutine"/> can yield to wait for it.</summary>
public interface IYieldObject
{
    bool IsDone();
}
