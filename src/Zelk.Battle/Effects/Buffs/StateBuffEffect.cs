namespace Battle.Logic.Unit;

/// <summary>An effect that holds one state bit of the figure for as long as the buff lasts.</summary>
/// <remarks>
/// A stun cuts the figure's cast short, and this very buff may end with that cast. So whatever a stunning effect
/// does after taking the bit, it does only while it is still active.
/// </remarks>
internal abstract class StateBuffEffect(Buff buff, int state) : BuffEffect(buff)
{
    protected override void OnActive() => figure.AddState(state, buff.uid);
    protected override void OnEnd() => figure.RemoveState(state, buff.uid);
}
