namespace Zelk.Login;

/// <summary>What the login flow does in one of its states.</summary>
public abstract class StateAction
{
    /// <summary>The state has been entered. A transition made from here runs to its end at once.</summary>
    public virtual void Active() { }

    /// <summary>Takes the arguments of the transition, before <see cref="Active"/>.</summary>
    public virtual void ResetData(object?[]? p) { }

    public virtual void End() { }

    public virtual void OnApplicationPause(bool pause) { }

    private protected static void Enter(LoginState state) => LoginMgr.Instance.UpdateState(state);
}
