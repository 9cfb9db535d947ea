/*
 * Checks when a StateMachine calls the hooks of its actions. TracedAction writes a line for each
 * hook, led by the number of its state, into the list that Machine shares with both actions, so
 * one comparison covers order and count. StateActionInit must run before any switch, because it
 * fills in the actions.
 */
using System.Collections.Generic;
using Varl.Battle;

namespace Zelk.Tests.LockstepLibrary;

public sealed class StateMachineTests
{
    private readonly Machine machine = new();

    public StateMachineTests() => machine.StateActionInit();

    [Fact]
    public void An_action_gets_its_parameters_at_the_switch_and_activates_at_the_next_tick()
    {
        machine.UpdateState(1, "x");
        Assert.Equal(-99, machine.lastState);
        machine.FrameUpdate();
        // State 1 was never ticked by Update and so never activated; FrameUpdate does not count.
        // That is why the trace has no "1 off".
        machine.UpdateState(2, "y");
        machine.Update(0);
        machine.Update(0);
        // A switch to the current state restarts it: it ends first and then takes the new
        // parameters.
        machine.UpdateState(2, "z");

        Assert.Equal(["1 x", "1 frame", "2 y", "2 on", "2 tick", "2 tick", "2 off", "2 z"], machine.Trace);
    }

    [Fact]
    public void A_banned_or_unknown_switch_changes_nothing()
    {
        machine.UpdateState(1, "x");
        // No action is registered for 7, so state 1 has to stay current and still activate at the
        // tick.
        machine.UpdateState(7, "unknown");
        machine.banStateChange = true;
        machine.UpdateState(2, "banned");
        machine.Update(0);

        Assert.Equal(["1 x", "1 on", "1 tick"], machine.Trace);
    }

    private sealed class Machine : StateMachine
    {
        public List<string> Trace { get; } = [];

        public override void StateActionInit() =>
            (stateAction[1], stateAction[2]) = (new TracedAction(1, Trace), new TracedAction(2, Trace));
    }

    private sealed class TracedAction(int state, List<string> trace) : StateAction
    {
        /// <summary>
        /// Reads the first parameter, so each switch in these tests must pass at least one.
        /// </summary>
        protected override void ResetData(object?[]? param) => trace.Add($"{state} {param![0]}");
        protected override void Activate() => trace.Add($"{state} on");
        protected override void Process(float deltaTime) => trace.Add($"{state} tick");
        protected override void UpdateProcess() => trace.Add($"{state} frame");
        protected override void End() => trace.Add($"{state} off");
    }
}
