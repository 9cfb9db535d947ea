/*
 * One flag pairs the hooks: ToActive runs only from inactive and OnTerminate only from active, and
 * repeated calls do nothing.
 */
using System;

namespace Battle;

/// <summary>What a <see cref="StateMachine"/> does in one state; activation and termination alternate.</summary>
internal class StateAction
{
    public bool isActived { get; private set; }

    public void Active(params ReadOnlySpan<object?> param)
    {
        if (isActived)
            return;

        isActived = true;
        ToActive(param);
    }

    public void Terminate()
    {
        if (!isActived)
            return;

        // Cleared before the hook, so an ending action that switches the state again is not
        // terminated twice.
        isActived = false;
        OnTerminate();
    }

    public virtual void Process(float deltaTime) { }

    protected virtual void ToActive(ReadOnlySpan<object?> param) { }
    protected virtual void OnTerminate() { }
}
