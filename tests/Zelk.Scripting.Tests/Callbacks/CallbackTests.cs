/*
 * Checks how Lua functions and tables turn into C# delegates, interfaces and collections, and
 * back. A test evaluates a chunk in the environment that ScriptTest makes, asks for the result as
 * a C# type, then uses that object so that its calls and reads go back into Lua. Probe supplies
 * the unusual delegate shapes, and IRecord the interface that a table stands in for.
 */
using System;
using System.Collections.Generic;
using Zelk.Scripting.Tests.Samples;

namespace Zelk.Scripting.Tests.Callbacks;

public sealed class CallbackTests : ScriptTest
{
    [Fact]
    public void A_function_becomes_a_delegate_of_any_shape()
    {
        // Lua receives the text and the ref value but nothing for the out parameter. Its results
        // fill the return value, then ref, then out: true, 2 + 1 = 3, and "abc" from position 2,
        // "bc".
        var split = Lua.Evaluate<Probe.Splitter>("return function(text, n) return true, n + 1, text:sub(n) end")!;
        int count = 2;
        Assert.True(split("abc", ref count, out string rest));
        Assert.Equal((3, "bc"), (count, rest));

        Assert.Equal(3, Lua.Evaluate<Probe.Spreader>("return function(...) return select('#', ...) end")!(1, null, ""));
        // A function that returns nothing yields the default of the result type, here false.
        Assert.False(Lua.Evaluate<Func<bool>>("return function() end")!());
        Assert.Equal([2L, null, "a"], Lua.Globals.Get<LuaFunction>("assert")!.Call(2, null, "a"));
        Assert.Null(Lua.Globals.Get<Action>("missing"));
    }

    [Fact]
    public void Functions_and_tables_keep_their_identity_on_both_sides()
    {
        Lua.Run("f, t = function() end, {}");

        Assert.Same(Lua.Globals.Get<Action>("f"), Lua.Globals.Get<Action>("f"));
        Assert.Same(Lua.Globals.Get<IRecord>("t"), Lua.Globals.Get<INamed>("t"));
        Assert.True(Lua.Evaluate<bool>("return Api.Probe.Same(f) == f and Api.Probe.Named(t) == t"));
    }

    [Fact]
    public void A_table_implements_an_interface_and_its_bases()
    {
        IRecord record = Lua.Evaluate<IRecord>("""
            local class = { name = "inherited" }
            function class:Describe(id) return self.name .. id, self.index end
            t = setmetatable({ element = Api.Element.Frost, next = { name = "second" } }, { __index = class })
            return t
            """)!;

        record.index = 4;

        Assert.Equal(4, Lua.Evaluate<int>("return rawget(t, 'index')"));
        // Describe is found through __index, with the table as self. The id exceeds int.MaxValue,
        // so it must cross as unsigned; the second Lua result, index, fills length.
        Assert.Equal(("inherited4000000000", 4), (record.Describe(4_000_000_000, out int length), length));
        Assert.Equal((Element.Frost, "second"), (record.element, record.next!.name));
        Assert.Equal((false, 0f, null), (record.isValid, record.rate, record.levels));
    }

    [Fact]
    public void Collections_have_the_exact_length_and_sorted_keys()
    {
        // The key note stays out of levels, and the unkeyed {} in restraints gets key 1.
        IRecord record = Lua.Evaluate<IRecord>("""
            return { levels = { 3, 2, 1, note = "x" }, restraints = { [900] = { 1 }, [-4] = {}, [31] = { 2, 3 }, {} } }
            """)!;

        Assert.Equal([3, 2, 1], record.levels);
        Assert.Equal([-4, 1, 31, 900], record.restraints.Keys);
        Assert.Equal([2, 3], record.restraints[31]);
        Assert.Equal(["B", "a", "b"], Lua.Evaluate<Dictionary<string, int>>("return { b = 1, a = 2, B = 3 }")!.Keys);
        Assert.Equal([10, 20], Lua.Evaluate<int[]>("""
            return setmetatable({}, { __len = function() return 2 end, __index = function(_, i) return i * 10 end })
            """)!);
    }

    [Fact]
    public void A_number_narrows_to_float_once()
    {
        // By way of double this integer would round to the midpoint of two floats, and from there down.
        const long JUST_ABOVE_MIDPOINT = (1L << 60) + (1L << 36) + 1;
        // Near 2^60 floats lie 2^37 apart and doubles 256 apart, so a double would lose the final
        // 1 and leave an exact tie.
        Lua.Globals.Set("n", JUST_ABOVE_MIDPOINT);

        Assert.Equal(MathF.BitIncrement(1L << 60), Lua.Globals.Get<float>("n"));
        Assert.Equal(0.1f, Lua.Evaluate<float>("return 0.1"));
    }

    [Fact]
    public void A_table_that_breaks_its_contract_is_told_where()
    {
        // Evaluating succeeds, because a field is converted when it is read and not when the table
        // becomes an IRecord.
        IRecord record = Lua.Evaluate<IRecord>("return { rate = 'high' }")!;

        Assert.Equal("bad rate: expected Single, got string", Assert.Throws<LuaException>(() => record.rate).Error);
        Assert.Contains("no method 'Describe'", Assert.Throws<LuaException>(() => record.Describe(1, out _)).Error);
    }
}
