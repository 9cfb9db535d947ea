using System;
using Zelk.Engine;
using Zelk.Foundation;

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
        Bus.RegisterEvent("N", "E", null);
        Listen("Z");
        Bus.UnregisterEvent("B");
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

        Assert.Equal("A", Fire());
        Assert.Single(host.Errors);
        Assert.Equal("", Fire());
    }

    private void Listen(params string[] ids)
    {
        foreach (string id in ids)
            Bus.RegisterEvent(id, "E", (_, _) => heard += id);
    }

    private string Fire()
    {
        heard = "";
        Bus.FireEvent("E");
        return heard;
    }
}
