/*
 * Checks that Lua scripts can stand in for the C# side of the lockstep library: plain tables act
 * as driver, mover and blocker, and Lua functions act as end callbacks. Each test runs a script
 * against its own Lua environment, then reads the script's globals back with Evaluate. What a test
 * wants to read must therefore be global, not local, in the script.
 */
using System;
using Varl.Battle;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Scripting;

namespace Zelk.Tests.LockstepLibrary;

public sealed class ScriptedLockstepTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// The scripts name Vector3 directly under Api but Varl.Battle in full; the predicate picks out
    /// the Zelk.Engine namespaces.
    /// </summary>
    private readonly LuaEnvironment lua = new(new ScriptScope(
        [typeof(Lockstep).Assembly, typeof(Host).Assembly],
        space => space.StartsWith("Zelk.Engine", StringComparison.Ordinal)));

    public void Dispose()
    {
        lua.Dispose();
        host.Dispose();
    }

    [Fact]
    public void Tables_serve_as_driver_mover_and_blocker()
    {
        var lockstep = new SceneObject().Add<Peer>();
        lua.Globals.Set("lockstep", lockstep);
        // The driver passes the frame number on as the move state, so frame 0 leaves the walker in
        // state 0 and frame 1 puts it in state 1.
        lua.Run("""
            local MoveMachine = Api.Varl.Battle.MoveMachine
            MoveMachine.AddABlocker({ blockGroup = 7, blockRange = Api.Vector3(1, 2, 3) })

            walker = { speed = 50, currentPos = Api.Vector3(0, 0, 0) }
            function walker:OnMove(offset) self.currentPos = self.currentPos + offset end
            local machine = MoveMachine(walker)

            local driver = {}
            function driver:DoOperation(message) machine:ChangeMoveState(message.frame) end
            function driver:StepUpdate(deltaTime) machine:ActionUpdate(deltaTime) end
            lockstep:Init(85, driver)
            """);

        lockstep.Receive(0, 1);
        // The 0.4 s run well past the end of frame 1 at 0.17 s, so the walker also has to stop
        // there, since frame 2 has not come.
        host.Step(frames: 20, secondsEach: 0.02);

        // Frame 1 sets the walker off to the right, for the four steps from 0.10 s to 0.16 s.
        Assert.Empty(host.Errors);
        // Four steps of 0.02 s at speed 50 make 4 units.
        Assert.Equal(4, lua.Evaluate<float>("return walker.currentPos.x"), 0.001f);
        // Blockers belong to the type and not to a machine, so this also requires that no other
        // blocker is registered at this point.
        var blocker = Assert.Single(MoveMachine.Blockers);
        Assert.Equal((7, new Vector3(1, 2, 3)), (blocker.blockGroup, blocker.blockRange));
    }

    [Fact]
    public void A_mode_that_a_script_registers_from_an_end_callback_ends_with_the_move()
    {
        lua.Run("""
            local MoveMachine, BaseMoveMode = Api.Varl.Battle.MoveMachine, Api.Varl.Battle.BaseMoveMode
            local machine = MoveMachine({ speed = 50, currentPos = Api.Vector3(0, 0, 0) })
            ended = ""
            machine:RegistSpecialMoveMode(BaseMoveMode(), function()
                ended = ended .. "first "
                machine:RegistSpecialMoveMode(BaseMoveMode(), function() ended = ended .. "second " end)
            end)
            machine:ClearSpecialMoveMode(true)
            remaining = machine:GetCurrentSpecialMoveMode()
            machine:ClearSpecialMoveMode(true)
            """);

        // The second mode was registered while the first was ending, so it ends along with it and
        // its callback is dropped, even at the second clear.
        Assert.Equal("first ", lua.Evaluate<string>("return ended"));
        Assert.True(lua.Evaluate<bool>("return remaining == nil"));
    }
}
