using System;
using System.Collections.Generic;
using KeraLua;
using Zelk.Benchmarks.Harness;
using Zelk.Scripting;

namespace Zelk.Benchmarks;

/// <summary>
/// What a call across the script border costs, against the same call written by hand on KeraLua: both under the count
/// hook by which the environment limits a call's work, since that cost is the machine's and not the binding's, and both
/// without it.
/// </summary>
internal sealed class ScriptingBenchmark : IBenchmark
{
    private const int CALLS = 1000;
    private const double TIMES_RAW = 3;
    private const string ADD = "return function(a, b) return a + b end";
    private const string WITHOUT = ", without the hook";

    // The environment's own hook counts a call's work as often.
    private const string HOOK = """
        local spent = 0
        debug.sethook(function() spent = spent + 10000 end, "", 10000)
        """;

    private const string UNHOOK = "debug.sethook()";

    private static readonly KeraLua.LuaFunction RawAdd = state =>
    {
        var lua = Lua.FromIntPtr(state);
        lua.PushNumber(lua.ToNumber(1) + lua.ToNumber(2));
        return 1;
    };

    public IEnumerable<Figure> Run()
    {
        using Side hooked = new(HOOK, null), unhooked = new(null, UNHOOK);
        return
        [
            .. Figures("instance call from Lua", hooked.Loop, hooked.RawLoop),
            Timed("instance call from Lua" + WITHOUT, unhooked.Loop, unhooked.RawLoop),
            .. Figures("Lua function through a delegate", hooked.Function, hooked.RawFunction),
            Timed("Lua function through a delegate" + WITHOUT, unhooked.Function, unhooked.RawFunction),
        ];
    }

    private static Figure[] Figures(string name, Action calls, Action rawCalls) =>
    [
        Timed(name, calls, rawCalls) with { AtMost = TIMES_RAW },
        new($"{name}, allocated", Measure.Bytes(calls) / CALLS, Unit.Bytes) { AtMost = 0 },
    ];

    /// <summary>Without a target: the game's calls always run under the hook.</summary>
    private static Figure Timed(string name, Action calls, Action rawCalls) =>
        new(name, Measure.Seconds(calls) / CALLS, Unit.Seconds) { Floor = Measure.Seconds(rawCalls) / CALLS };

    private static Action Repeat(Action call) => () =>
    {
        for (int i = 0; i < CALLS; i++)
            call();
    };

    private static int Compile(Lua raw, string source)
    {
        raw.DoString(source);
        return raw.Ref(LuaRegistry.Index);
    }

    /// <summary>An environment and a bare machine, the hook set on the bare one or taken off the other.</summary>
    private sealed class Side : IDisposable
    {
        private readonly Lua raw = new();
        private readonly LuaEnvironment lua = new(new ScriptScope([typeof(Adder).Assembly], _ => false));

        public Side(string? rawHook, string? environmentHook)
        {
            raw.Register("add", RawAdd);
            if (rawHook is not null)
                raw.DoString(rawHook);
            if (environmentHook is not null)
                lua.Run(environmentHook);

            int rawLoop = Compile(raw, $"local add = add; return function() for i = 1, {CALLS} do add(i, 0.5) end end");
            lua.Globals.Set("adder", new Adder());
            Loop = lua.Evaluate<Action>(
                $"local adder = adder; return function() for i = 1, {CALLS} do adder:Add(i, 0.5) end end")!;
            RawLoop = () =>
            {
                raw.RawGetInteger(LuaRegistry.Index, rawLoop);
                raw.PCall(0, 0, 0);
            };

            int rawFunction = Compile(raw, ADD);
            var function = lua.Evaluate<Func<double, double, double>>(ADD)!;
            Function = Repeat(() => function(1, 0.5));
            RawFunction = Repeat(() =>
            {
                raw.RawGetInteger(LuaRegistry.Index, rawFunction);
                raw.PushNumber(1);
                raw.PushNumber(0.5);
                raw.PCall(2, 1, 0);
                raw.ToNumber(-1);
                raw.Pop(1);
            });
        }

        public Action Loop { get; }

        public Action RawLoop { get; }

        public Action Function { get; }

        public Action RawFunction { get; }

        public void Dispose()
        {
            lua.Dispose();
            raw.Dispose();
        }
    }
}
