/*
 * Checks that a script call is stopped once it has run too many instructions, and that the
 * environment still works afterwards. The constructor sets the limit on the environment from
 * ScriptTest; the tests then run loops, inside pcall, coroutines and C# callbacks too, and look at
 * the error. The count belongs to a call from C#: calls nested in it draw on the same count, while
 * separate ones start afresh.
 */
using System;
using System.Globalization;
using System.Threading;

namespace Zelk.Scripting.Tests.Interop;

public sealed class CallLimitTests : ScriptTest
{
    private const long LIMIT = 1_000_000;

    /// <summary>What the count may miss at either end of a call: a few of the hook's periods.</summary>
    private const long SLACK = 30_000;

    private const int PAUSES = 10;

    private static readonly TimeSpan Pause = TimeSpan.FromMilliseconds(30);

    /// <summary>
    /// xUnit builds a new instance for each case, so a case begins with a new environment and this
    /// limit.
    /// </summary>
    public CallLimitTests() => Lua.CallLimit = LIMIT;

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
        LuaException late = Assert.Throws<LuaException>(() => Lua.Run(body, "Loop"));

        Assert.StartsWith(position, late.Error);
        Assert.Contains(": ran for more than 1,000,000 instructions without returning", late.Error);
        Assert.Equal(0, Lua.Stack.Top);
        Assert.Equal(3, Lua.Evaluate<int>("return Api.Probe.Sum(1, 2)"));
    }

    /// <summary>An empty numeric loop runs one instruction a round, alone or shared among short coroutines.</summary>
    [Theory]
    [InlineData(LIMIT - SLACK, 0, true)]
    [InlineData(LIMIT + SLACK, 0, false)]
    [InlineData(LIMIT + SLACK, 300, false)]
    public void A_call_may_run_its_count_of_instructions_however_long_it_takes(
        long rounds, int coroutines, bool passes)
    {
        // The pauses in C# take far longer than a call of this many instructions, and count nothing.
        Lua.Globals.Set<Action>("pause", () => Thread.Sleep(Pause));
        // 1,030,000 rounds over 300 coroutines give 3,433 each, 1,029,900 in all: far below the
        // limit singly but above it together, so the count must carry across coroutines.
        long share = coroutines == 0 ? rounds : rounds / coroutines;
        string work = coroutines == 0
            ? $"for i = 1, {rounds} do end"
            : $"for n = 1, {coroutines} do coroutine.wrap(function() for i = 1, {share} do end end)() end";
        string body = string.Create(CultureInfo.InvariantCulture, $"for i = 1, {PAUSES} do pause() end {work}");

        Exception? failure = Record.Exception(() => Lua.Run(body, "Work"));

        if (passes)
            Assert.Null(failure);
        else
            Assert.Matches("^Work:1: .*ran for more than", Assert.IsType<LuaException>(failure).Error);
    }

    [Fact]
    public void A_callback_of_the_host_has_a_limit_of_its_own_and_shares_it_with_the_calls_it_makes()
    {
        Lua.Run("function frame(n) for i = 1, n do end end", "Frames");
        // Thirty calls of 100,000 rounds make 3,000,000, which passes as long as the count
        // restarts at each call from C#.
        Action<long> frame = Lua.Globals.Get<Action<long>>("frame")!;

        // Together far more than the limit, each well within it.
        for (int call = 0; call < 30; call++)
            frame(LIMIT / 10);

        Action<Action> nest = action => action();
        Lua.Globals.Set("nest", nest);
        // 150,000 rounds a call: six calls make 900,000 and the seventh passes 1,000,000, so the
        // error arises within frame although no single call is too long.
        Lua.Globals.Set("share", LIMIT * 15 / 100);
        Assert.StartsWith("Frames:1: ran for more than", Assert.Throws<LuaException>(() => Lua.Run(
            "for i = 1, 8 do nest(function() frame(share) end) end")).Error);
    }
}
