using System;
using System.Diagnostics;

namespace Zelk.Scripting.Tests.Interop;

public sealed class CallLimitTests : ScriptTest
{
    private static readonly TimeSpan Limit = TimeSpan.FromMilliseconds(200);

    /// <summary>Far above the limit, and far below for ever.</summary>
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(20);

    public CallLimitTests() => Lua.CallLimit = Limit;

    [Theory]
    [InlineData("while true do end", "Loop:1: ")]
    [InlineData("\nlocal n = 0\nwhile true do n = n + 1 end", "Loop:3: ")]
    [InlineData("while true do pcall(function() while true do end end) end", "Loop:1: ")]
    [InlineData("while true do pcall(Api.Probe.Call, function() while true do end end) end", "Loop:1: ")]
    [InlineData("coroutine.wrap(function() while true do end end)()", "Loop:1: ")]
    [InlineData("coroutine.resume(coroutine.create(function() while true do end end)) while true do end", "Loop:1: ")]
    [InlineData("Api.Probe.Call(function() while true do end end)", "Loop:1: ")]
    [InlineData("xpcall(function() while true do end end, function() while true do end end)", "Loop:1: ")]
    [InlineData("xpcall(error, function() while true do end end)", "Loop:1: ")]
    public void A_call_that_never_returns_fails_naming_the_script_and_the_environment_goes_on(
        string body, string position)
    {
        var watch = Stopwatch.StartNew();
        LuaException timeOut = Assert.Throws<LuaException>(() => Lua.Run(body, "Loop"));

        Assert.InRange(watch.Elapsed, Limit, Patience);
        Assert.StartsWith(position, timeOut.Error);
        Assert.Contains(": ran for more than 0.2 s without returning", timeOut.Error);
        Assert.Equal(0, Lua.Stack.Top);
        Assert.Equal(3, Lua.Evaluate<int>("return Api.Probe.Sum(1, 2)"));
    }

    [Fact]
    public void A_callback_of_the_host_has_a_limit_of_its_own_and_shares_it_with_the_calls_it_makes()
    {
        long start = Stopwatch.GetTimestamp();
        Lua.Globals.Set<Func<double>>("now", () => Stopwatch.GetElapsedTime(start).TotalSeconds);
        Lua.Run("function frame(n) local deadline = now() + n while now() < deadline do end end", "Frames");
        Action<double> frame = Lua.Globals.Get<Action<double>>("frame")!;

        // Together far longer than the limit, each well within it.
        var watch = Stopwatch.StartNew();
        while (watch.Elapsed < Limit * 3)
            frame(Limit.TotalSeconds / 10);

        Action<Action> nest = action => action();
        Lua.Globals.Set("nest", nest);
        Assert.StartsWith("Frames:1: ran for more than", Assert.Throws<LuaException>(() => Lua.Run(
            "for i = 1, 8 do nest(function() frame(0.05) end) end")).Error);
    }
}
