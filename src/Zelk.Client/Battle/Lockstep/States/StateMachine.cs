using System.Collections.Generic;

namespace Varl.Battle;

/// <summary>Runs the action of one numbered state at a time.</summary>
public abstract class StateMachine
{
    private const int NO_STATE = -99;

    public bool banStateChange;

    protected readonly Dictionary<int, StateAction> stateAction = [];

    public int lastState => mLastState;

    protected int mLastState { get; set; }
    protected int mCurrentState { get; set; } = NO_STATE;

    private StateAction? CurrentAction => stateAction.GetValueOrDefault(mCurrentState);

    public virtual void Update(float deltaTime) => CurrentAction?.Update(deltaTime);
    public virtual void FrameUpdate() => CurrentAction?.FrameUpdate();

    /// <summary>Registers the actions; the derived machine or its owner calls it before the first switch.</summary>
    public abstract void StateActionInit();

    /// <summary>Switches, also to the current state, unless that is banned or the state has no action.</summary>
    public void UpdateState(int newState, params object?[]? param)
    {
        if (banStateChange || !stateAction.TryGetValue(newState, out var next))
            return;

        CurrentAction?.Terminate();
        mLastState = mCurrentState;
        next.Reset(param);
        mCurrentState = newState;
    }
}
