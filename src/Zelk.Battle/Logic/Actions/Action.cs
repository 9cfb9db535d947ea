using System;

namespace Battle.Logic.Unit;

/// <summary>What a unit does in one state. It is reused, so it resets itself on every activation.</summary>
internal abstract class Action : StateAction
{
    public sealed override void Process(float deltaTime) => OnProcess(deltaTime);

    protected sealed override void ToActive(ReadOnlySpan<object?> param) => OnActive(param);
    protected sealed override void OnTerminate() => OnEnd();

    protected abstract void OnActive(ReadOnlySpan<object?> param);
    protected virtual void OnProcess(float deltaTime) { }
    protected virtual void OnEnd() { }
}
