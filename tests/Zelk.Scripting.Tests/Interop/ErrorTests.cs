/*
 * Checks errors that cross between C# and Lua: their text, traceback and cause, and that the Lua
 * stack is empty after them. Scripts fail by themselves or through Probe, whose methods throw or
 * call back into Lua, and the error surfaces as a LuaException from Run or from a delegate.
 * Failure, from ScriptTest, runs a chunk and returns that exception.
 */
using System;
using Zelk.Scripting.Tests.Samples;

namespace Zelk.Scripting.Tests.Interop;

public sealed class ErrorTests : ScriptTest
{
    private static readonly int Rounds = Count("ZELK_SCRIPT_ERRORS", 500);

    [Fact]
    public void An_error_carries_the_traceback_and_the_cause()
    {
        LuaException error = Failure("""
            local function inner() Api.Probe.Throw("boom") end
            Api.Probe.Call(function() inner() end)
            """);

        Assert.Equal("chunk:1: InvalidOperationException: boom", error.Error);
        Assert.Contains("chunk:2: in main chunk", error.Traceback);
        Assert.Contains("'inner'", error.InnerException!.Message);
        Assert.IsType<InvalidOperationException>(error.GetBaseException());
    }

    [Fact]
    public void An_exception_that_a_script_caught_is_not_blamed_for_its_next_error() =>
        Assert.Null(Failure("assert(not pcall(Api.Probe.Throw, 'boom')); error('other')").InnerException);

    /// <summary>
    /// In the row where __tostring is error, turning the error value into text fails as well, so a
    /// substitute text is expected. In the __gc row the finalizer's 'late' must not displace
    /// 'boom'.
    /// </summary>
    [Theory]
    [InlineData("error('boom')", "boom")]
    [InlineData("error(setmetatable({}, { __tostring = error }))", "no text")]
    [InlineData("Probe.Call(function() Probe.Call(function() Probe.Throw('boom') end) end)", "boom")]
    [InlineData("coroutine.wrap(Probe.Call)(coroutine.wrap(function() Probe.Throw('boom') end))", "boom")]
    [InlineData("coroutine.wrap(function() Probe.Call(coroutine.yield) end)()", "yield")]
    [InlineData("local _ = setmetatable({}, { __add = function() Probe.Throw('boom') end }) + 1", "boom")]
    [InlineData("Probe.Sum(setmetatable({}, { __len = function() error('boom') end }))", "boom")]
    [InlineData("Probe.Pick(setmetatable({}, { __pairs = function() Probe.Throw('boom') end }))", "boom")]
    [InlineData("read(setmetatable({}, { __index = function() error('boom') end }))", "boom")]
    [InlineData("write(setmetatable({}, { __newindex = function() Probe.Throw('boom') end }))", "boom")]
    [InlineData("local _ <close> = setmetatable({}, { __close = function() Probe.Throw('boom') end })", "boom")]
    [InlineData("setmetatable({}, { __gc = function() Probe.Throw('late') end }); error('boom')", "boom")]
    public void Errors_in_either_direction_leave_the_stack_sound(string body, string expected)
    {
        Lua.Globals.Set<Func<INamed, string?>>("read", named => named.name);
        Lua.Globals.Set<Action<IRecord>>("write", record => record.index = 1);
        // The chunk is compiled once and its function called again in each round, so stack slots
        // left behind by a failure would pile up until Top is checked.
        Action fail = Lua.Evaluate<Action>($"local Probe = Api.Probe; return function() {body} end")!;

        for (int round = 0; round < Rounds; round++)
            Assert.Contains(expected, Assert.Throws<LuaException>(fail).Error);

        Assert.Equal(0, Lua.Stack.Top);
        Assert.Equal(3, Lua.Evaluate<int>("collectgarbage(); return Api.Probe.Sum(1, 2)"));
    }

    /// <summary>
    /// The dives nest through C# callbacks, through new coroutines, and on Lua's own stack. In the
    /// last, the addition after dive() prevents a tail call, which would not use up the stack.
    /// </summary>
    [Theory]
    [InlineData("local function dive() Api.Probe.Call(dive) end dive()")]
    [InlineData("local function dive() Api.Probe.Call(coroutine.wrap(dive)) end dive()")]
    [InlineData("local function dive() return Api.Probe.Sum(1) + dive() end dive()")]
    public void Endless_recursion_is_an_error_and_not_a_crash(string source)
    {
        Assert.Contains("overflow", Failure(source).Error);
        Assert.Equal(0, Lua.Stack.Top);
    }
}
