/*
 * Checks how PoolManager hands out, forgets and finally drops recycled objects. Items write each
 * ResetData, ClearData and DeleteData call into their history string, so a test can read both
 * which object came back and what was done to it in which order.
 */
using System;
using Varl.Tools;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Engine.Timing;

namespace Zelk.Tests.Foundation;

public sealed class PoolManagerTests : IDisposable
{
    private readonly HeadlessHost host = new();
    /// <summary>
    /// With the limit at one second and the check interval at one millisecond, expiry can be tested
    /// in a few steps.
    /// </summary>
    private readonly PoolManager pool = new SceneObject().Add<PoolManager>(pool =>
        (pool.collectFrequncyInMilliseconds, pool.collectCheckInSeconds) = (1, 1));

    public void Dispose() => host.Dispose();

    [Fact]
    public void The_newest_of_the_exact_type_comes_out_first_and_nothing_is_pooled_twice()
    {
        var (a, b) = (new Item(), new Item());
        // Recycling a twice counts once, and its history shows a single clear. The derived item is
        // not handed out as an Item, so the third request has to create one.
        foreach (var item in (Item[])[a, b, a, new DerivedItem()])
            pool.Recycle(item);

        Assert.Same(b, pool.GetOrCreateInstance<Item, string>("first"));
        Assert.Same(a, pool.GetOrCreateInstance<Item, string>("second"));
        Assert.Equal("clear second ", a.history);
        Assert.Equal("third ", pool.GetOrCreateInstance<Item, string>("third").history);
    }

    [Fact]
    public void Removing_and_clearing_forget_the_type_and_never_delete()
    {
        var (item, derived) = (new Item(), new DerivedItem());
        pool.Recycle(item);
        pool.Recycle(derived);

        pool.Clear<Item>(isDoClearFunc: true);
        // The pool has already forgotten this item, so no third clear is added: the two in its
        // history come from Recycle and from Clear.
        pool.Remove(item, isDoClearFunc: true);
        // derived is passed as an Item, yet poolCount must be 0 afterwards, so the pool of its own
        // type has to be gone as well.
        pool.Remove<Item>(derived, isDoClearFunc: false);

        Assert.Equal(("clear clear ", "clear ", 0), (item.history, derived.history, pool.poolCount));
    }

    [Fact]
    public void Idle_objects_are_dropped_once_there_is_an_agency()
    {
        var (old, young) = (new Item(), new Item());
        pool.Recycle(old);
        host.Step(frames: 4, secondsEach: 0.25);
        pool.Recycle(young);
        // Stopping game time keeps young from growing old during the wait below. old has already
        // been idle for a full second, but stays until an OperationAgency exists.
        Clock.Scale = 0;
        Assert.Equal("clear ", old.history);

        new SceneObject().Add<OperationAgency>();
        host.StepUntil(() => old.history == "clear delete ");

        Assert.Equal("clear ", young.history);
    }

    private class Item : ISoluble<string>
    {
        public string history = "";

        public void ResetData(string t) => history += t + " ";
        public void ClearData() => history += "clear ";
        public void DeleteData() => history += "delete ";
    }

    private sealed class DerivedItem : Item;
}
