/*
 * Checks the order in which EventNotifyMgr calls its listeners, what happens when they change or
 * fail during a firing, and how Lua scripts use it. The listeners made by Listen append their id
 * to a shared string, which Fire empties, fills through one firing of event E and returns, so the
 * result spells the call order.
 */
using System;
using Zelk.Engine;
using Zelk.Foundation;
using Zelk.Scripting;
using Zelk.Shell;

namespace Zelk.Tests.Foundation;

public sealed class EventNotifyMgrTests : IDisposable
{
    private readonly HeadlessHost host = new();
    private string heard = "";

    private static EventNotifyMgr Bus => EventNotifyMgr.Instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_listener_keeps_its_place_and_a_new_one_takes_the_place_freed_last()
    {
        Listen("A", "B", "C");
        // N has no handler and adds nothing to the trace, yet it takes the place between C and Z,
        // where F turns up later.
        Bus.RegisterEvent("N", "E", null);
        Listen("Z");
        Bus.UnregisterEvent("B");
        // D fills the place B left, and registering A again neither moves it nor makes it sound
        // twice, hence ADCZ.
        Listen("D", "A");
        Assert.Equal("ADCZ", Fire());

        Listen("F");
        Assert.Equal("ADCFZ", Fire());
    }

    [Fact]
    public void A_firing_ignores_changes_made_during_it_and_ends_at_a_failure()
    {
        Bus.RegisterEvent("Remover", "E", (_, _) => Bus.UnregisterEvent("A"));
        Listen("A");
        Bus.RegisterEvent("Thrower", "E", (_, _) => throw new InvalidOperationException());
        Listen("B");

        // A is still heard although Remover has just unregistered it, and Thrower stops the firing
        // before B. On the second firing A is gone and B is again not reached.
        Assert.Equal("A", Fire());
        Assert.Single(host.Errors);
        Assert.Equal("", Fire());
    }

    [Fact]
    public void A_script_fires_with_an_array_of_its_own_or_none()
    {
        using var lua = new LuaEnvironment(ClientScope.Value);
        // The Lua table { 1, 2 } must arrive as an array of length 2 indexed from 0, and nil must
        // stay nil.
        lua.Run("""
            local bus = Api.EventNotifyMgr.Instance
            heard = {}
            bus:RegisterEvent("Script", "E", function(id, paras)
              heard[#heard + 1] = paras and ("%s %d: %d %d"):format(id, #paras, paras[0], paras[1]) or id .. " none"
            end)
            bus:FireEvent("E", { 1, 2 })
            bus:FireEvent("E", nil)
            """);

        Assert.Equal("E 2: 1 2, E none", lua.Evaluate<string>("return table.concat(heard, ', ')"));
    }

    private void Listen(params string[] ids)
    {
        foreach (string id in ids)
            Bus.RegisterEvent(id, "E", (_, _) => heard += id);
    }

    private string Fire()
    {
        heard = "";
        Bus.FireEvent("E", null);
        return heard;
    }
}
