using System;

namespace Battle;

/// <summary>Runs one action per numbered state; a state may have none.</summary>
internal sealed class StateMachine
{
    private readonly SlotMap<int, StateAction> stateActions = new();
    private StateAction? curAction;

    public int state { get; private set; }

    public void AddAction(int state, StateAction action) => stateActions.Set(state, action);

    public void Process(float deltaTime) => curAction?.Process(deltaTime);

    /// <summary>Ends the current action and starts that of the state, which may be the same one.</summary>
    public void UpdateState(int newState, params ReadOnlySpan<object?> param)
    {
        state = newState;
        curAction?.Terminate();

        // An ending action may have switched again. That later switch stands, and its action is already active.
        curAction = stateActions.GetValueOrDefault(state);
        curAction?.Active(param);
    }
}
