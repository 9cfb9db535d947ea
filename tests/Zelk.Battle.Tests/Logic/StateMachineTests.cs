/*
 * Checks the order in which a state machine ends one action and starts the next. Recording actions
 * write their starts, steps and ends into one shared list, and the tests compare that list as
 * text. An end also notes the machine's state at that moment, which shows that the new state is
 * already set when the old action stops.
 */
using System;
using System.Collections.Generic;

namespace Battle.Tests;

public sealed class StateMachineTests
{
    private const int WALK = 1;
    private const int CAST = 2;
    private const int STUNNED = 3;

    private readonly StateMachine machine = new();
    private readonly List<string> log = [];

    [Fact]
    public void A_switch_ends_the_old_action_under_the_new_state_and_restarts_even_the_same_one()
    {
        var walk = Register(WALK, "walk");
        Register(CAST, "cast");

        machine.UpdateState(WALK, "home");
        machine.UpdateState(WALK, "target");
        // Leaves no trace in the expected log: walk is already active, so a second activation does
        // not start it again.
        walk.Active("twice");
        machine.UpdateState(CAST, "skill");
        walk.Terminate();

        Assert.Equal(
            ["walk on home", "walk off in 1", "walk on target", "walk off in 2", "cast on skill"], log);
    }

    [Fact]
    public void A_state_without_an_action_steps_nothing_and_a_late_registration_waits_for_the_next_switch()
    {
        Register(WALK, "walk");
        machine.UpdateState(WALK, "home");

        machine.UpdateState(STUNNED);
        Register(STUNNED, "stunned");
        machine.Process(1);

        // The last entry is still the end of walk, so neither the late registration nor the step
        // reached the stunned action.
        Assert.Equal((STUNNED, "walk off in 3"), (machine.state, log[^1]));
    }

    [Fact]
    public void A_switch_made_while_an_action_ends_is_the_one_that_stands()
    {
        // Ending walk switches again from inside the switch to CAST. The inner switch wins, and
        // cast never starts.
        Register(WALK, "walk", onEnd: () => machine.UpdateState(STUNNED, "stun"));
        Register(CAST, "cast");
        var stunned = Register(STUNNED, "stunned");
        machine.UpdateState(WALK, "home");

        machine.UpdateState(CAST, "skill");
        machine.Process(1);

        Assert.Equal(STUNNED, machine.state);
        Assert.True(stunned.isActived);
        Assert.Equal(["walk on home", "walk off in 2", "stunned on stun", "stunned steps"], log);
    }

    private RecordingAction Register(int state, string name, System.Action? onEnd = null)
    {
        var action = new RecordingAction(name, machine, log, onEnd);
        machine.AddAction(state, action);
        return action;
    }

    private sealed class RecordingAction(string name, StateMachine machine, List<string> log, System.Action? onEnd)
        : StateAction
    {
        public override void Process(float deltaTime) => log.Add($"{name} steps");

        protected override void ToActive(ReadOnlySpan<object?> param) => log.Add($"{name} on {param[0]}");

        protected override void OnTerminate()
        {
            // Logged before the callback, so entries of a nested switch follow this one.
            log.Add($"{name} off in {machine.state}");
            onEnd?.Invoke();
        }
    }
}
