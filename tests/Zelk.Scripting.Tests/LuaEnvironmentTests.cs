/*
 * Checks an environment as a whole: chunk tables, the report of failed calls, module loading, the
 * release of objects shared with Lua, and disposal. Most tests run scripts in the environment from
 * ScriptTest, while those on disposal also make one of their own. The memory tests depend on
 * order: they drop objects, let both collectors and Tick finish through Settle, and then compare
 * counts or heap size.
 */
using System;
using System.Collections.Generic;
using System.Runtime.CompilerServices;
using System.Text;
using Zelk.Scripting.Tests.Samples;

namespace Zelk.Scripting.Tests;

public sealed class LuaEnvironmentTests : ScriptTest
{
    [Fact]
    public void A_chunk_reads_the_globals_and_writes_to_its_own_table()
    {
        // The chunk reads shared from the globals and own from its table, and writes 2 * 3 = 6 to
        // the table, so the global stays 2. The function fail lands in the table too.
        Lua.Globals.Set("shared", 2);
        LuaTable table = Lua.NewChunkTable();
        table.Set("own", 3);

        Lua.Run("shared = shared * own; function fail() error('no') end", "UI/Shop", table);

        Assert.Equal((6, 2), (table.Get<int>("shared"), Lua.Globals.Get<int>("shared")));
        Assert.Equal("UI/Shop:1: no", Assert.Throws<LuaException>(table.Get<Action>("fail")!).Error);
    }

    [Fact]
    public void An_error_that_reaches_the_host_and_stays_is_told_once_and_one_that_a_script_catches_is_not()
    {
        List<string> told = [];
        Lua.CallFailed += error => told.Add(error.Error);

        Lua.Run("pcall(error, 'caught')");
        // Level 0 keeps Lua from putting a position before the message, so the list can be
        // compared with the bare text.
        Assert.Throws<LuaException>(() => Lua.Run("error('first', 0)"));
        // Through the host and back: a script that catches its own errors by design has not failed.
        Lua.Run("pcall(Api.Probe.Call, function() error('handed back', 0) end)");
        Lua.Run("pcall(Api.Probe.Call, function() Api.Probe.Call(function() error('deeper', 0) end) end)");
        // Entry 0 is 'first'. Anything after it would be an error that a script's own pcall had
        // caught, directly or after passing through C#.
        Assert.Empty(told[1..]);
        // The host keeps it, and the script goes on as if nothing failed.
        Assert.Equal("kept", Lua.Evaluate<string>("return Api.Probe.Try(function() error('kept', 0) end)"));
        Assert.Throws<LuaException>(() => Lua.Run("Api.Probe.Call(function() error('escapes', 0) end)"));

        Assert.Equal(["first", "kept", "escapes"], told);
    }

    [Fact]
    public void Modules_come_from_the_loaders_only()
    {
        // A loader answers null for a path it does not have, which lets require fail with "no
        // script". The chunk's ... holds the name given to require.
        Lua.AddLoader((ref string path) => path switch
        {
            "a.b/c" => Encoding.UTF8.GetBytes("return { name = ... }"),
            "broken" => Encoding.UTF8.GetBytes("return +"),
            _ => null,
        });

        Assert.Equal("a.b/c", Lua.Evaluate<string>("return require('a.b/c').name"));
        Assert.StartsWith("broken:1: ", Failure("require 'broken'").Error);
        Assert.Contains("no script 'absent'", Failure("require 'absent'").Error);
        // Lua's standard searchers list "no file" for the paths they try, so its absence shows
        // that the disk was not searched.
        Assert.DoesNotContain("no file", Failure("require 'absent'").Error);
    }

    [Fact]
    public void A_tick_releases_what_either_side_dropped()
    {
        Lua.Globals.Set("count", Count("ZELK_SCRIPT_OBJECTS", 20_000));
        // The kept hero and its handler refer to each other across both heaps and must survive, as
        // a global holds them. The churned heroes have a closure each but no holder, so both
        // halves must go.
        Action churn = Lua.Evaluate<Action>("""
            kept = Api.Hero("kept")
            kept.onHit = function(damage) kept.hp = damage end
            return function()
                for i = 1, count do Api.Hero().onHit = function() return i end end
            end
            """)!;
        churn();
        Settle();
        (int objects, int references) = (Lua.Objects.Count, Lua.References.Count);

        // The second round may still grow Lua's tables to the size that the churn needs; the third may not.
        churn();
        Settle();
        double kilobytes = LuaHeap();
        churn();
        Settle();

        // The counts must match those after the first churn; the range then shows that this level
        // is a handful and not some share of the 20,000.
        Assert.Equal((objects, references), (Lua.Objects.Count, Lua.References.Count));
        Assert.InRange(objects + references, 1, 10);

        // Each leaked pair would hold a userdata and a closure, some tens of bytes apiece.
        Assert.InRange(LuaHeap(), 0, kilobytes + 4);
        Assert.Equal(3, Lua.Evaluate<int>("kept:Hit(3); return kept.hp"));
        // Without this the delegate could be collected during Settle, and the reference it holds
        // would vanish from the later count.
        GC.KeepAlive(churn);
    }

    [Fact]
    public void An_object_that_crosses_again_while_it_awaits_its_finalizer_stays_usable()
    {
        // C# hands out the same hero throughout, while small collector steps stop at varying
        // phases. After hero = nil the old userdata may be dead but not yet finalized when the
        // next round fetches the hero again.
        var hero = new Hero();
        Lua.Globals.Set<Func<Hero>>("fetch", () => hero);

        Lua.Run("""
            for i = 1, 5000 do
                local hero = fetch()
                collectgarbage("step", 0)
                assert(hero.hp == 10 and rawequal(hero, fetch()))
                hero = nil
                collectgarbage("step", 0)
            end
            """);
    }

    [Fact]
    public void What_is_still_held_after_disposal_fails_clearly()
    {
        Action action = Lua.Evaluate<Action>("return function() end")!;
        INamed named = Lua.Evaluate<INamed>("return {}")!;
        Lua.Dispose();

        Assert.Throws<ObjectDisposedException>(action);
        Assert.Throws<ObjectDisposedException>(() => named.name);
        Assert.Throws<ObjectDisposedException>(Lua.Tick);

        using var next = new LuaEnvironment(Scope);
        // The new environment refuses a function of another one with InvalidOperationException,
        // whereas calling it gives ObjectDisposedException.
        Assert.Throws<InvalidOperationException>(() => next.Globals.Set("stale", action));
    }

    [Fact]
    public void A_script_that_ends_its_own_environment_runs_to_its_end()
    {
        // Dispose is called from inside the running script, which must still create a Hero and
        // return its name. ScriptTest disposes the environment again after the test, so a repeated
        // call must do no harm.
        Lua.Globals.Set<Action>("restart", Lua.Dispose);

        Assert.Equal("Ada", Lua.Evaluate<string>("restart(); return Api.Hero().Name"));
        Assert.Equal(0, Lua.Objects.Count);
    }

    [Fact]
    public void A_disposed_environment_leaves_nothing_behind()
    {
        WeakReference environment = UseAndDispose();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();

        Assert.False(environment.IsAlive);

        // Kept out of line so that no local or temporary of the caller still refers to the
        // environment. Tracking resurrection keeps the weak reference alive past finalization, so
        // it clears only when the object is really gone.
        [MethodImpl(MethodImplOptions.NoInlining)]
        static WeakReference UseAndDispose()
        {
            using var lua = new LuaEnvironment(Scope);
            lua.Run("hero = Api.Hero(); hero.onHit = function() return hero end; Api.Probe.Named({})");
            return new WeakReference(lua, trackResurrection: true);
        }
    }

    private double LuaHeap() => Lua.Evaluate<double>("collectgarbage(); return collectgarbage('count')");

    /// <summary>
    /// Releasing an object on one side can free its partner on the other, which takes another
    /// collection to notice. Hence the round of collecting, finalizing and ticking is repeated.
    /// </summary>
    private void Settle()
    {
        const int TICKS = 20;
        for (int tick = 0; tick < TICKS; tick++)
        {
            GC.Collect();
            GC.WaitForPendingFinalizers();
            Lua.Tick();
        }
    }
}
