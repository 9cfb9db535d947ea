using System;
using System.Collections.Generic;
using KeraLua;
using Zelk.Benchmarks.Harness;
using Zelk.Scripting;

namespace Zelk.Benchmarks;

/// <summary>What a call across the script border costs, against the same call written by hand on KeraLua.</summary>
internal sealed class ScriptingBenchmark : IBenchmark
{
    private const int CALLS = 1000;
    private const double TIMES_RAW = 3;
    private const string ADD = "return function(a, b) return a + b end";

    private static readonly KeraLua.LuaFunction RawAdd = state =>
    {
        var lua = Lua.FromIntPtr(state);
        lua.PushNumber(lua.ToNumber(1) + lua.ToNumber(2));
        return 1;
    };

    public IEnumerable<Figure> Run()
    {
        using var raw = new Lua();
        using var lua = new LuaEnvironment(new ScriptScope([typeof(Adder).Assembly], _ => false));

        raw.Register("add", RawAdd);
        int rawLoop = Compile(raw, $"local add = add; return function() for i = 1, {CALLS} do add(i, 0.5) end end");
        lua.Globals.Set("adder", new Adder());
        Action loop = lua.Evaluate<Action>(
            $"local adder = adder; return function() for i = 1, {CALLS} do adder:Add(i, 0.5) end end")!;

        int rawFunction = Compile(raw, ADD);
        var function = lua.Evaluate<Func<double, double, double>>(ADD)!;

        return
        [
            .. Figures("instance call from Lua", loop, () =>
            {
                raw.RawGetInteger(LuaRegistry.Index, rawLoop);
                raw.PCall(0, 0, 0);
            }),
            .. Figures("Lua function through a delegate", Repeat(() => function(1, 0.5)), Repeat(() =>
            {
                raw.RawGetInteger(LuaRegistry.Index, rawFunction);
                raw.PushNumber(1);
                raw.PushNumber(0.5);
                raw.PCall(2, 1, 0);
                raw.ToNumber(-1);
                raw.Pop(1);
            })),
        ];
    }

    private static Figure[] Figures(string name, Action calls, Action rawCalls) =>
    [
        new(name, Measure.Seconds(calls) / CALLS, Unit.Seconds)
        {
            Floor = Measure.Seconds(rawCalls) / CALLS,
            AtMost = TIMES_RAW,
        },
        new($"{name}, allocated", Measure.Bytes(calls) / CALLS, Unit.Bytes) { AtMost = 0 },
    ];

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
}
