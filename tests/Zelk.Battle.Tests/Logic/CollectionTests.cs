/*
 * Checks the order in which a collection keeps its items and the moment at which changes made
 * during a walk take effect. xUnit builds a new instance for each test, so items 1 to 3 in
 * consecutive slots are the common start. Tests alter the collection, directly or from an item's
 * onProcess callback, and then compare the ids in slot order and the step counts.
 */
using System.Collections.Generic;
using Battle.Logic;

namespace Battle.Tests;

public sealed class CollectionTests
{
    private readonly Collection<Item> collection = new();

    public CollectionTests()
    {
        for (uint uid = 1; uid <= 3; uid++)
            Add(uid);
    }

    private List<uint> members => collection.Foreach(includeInactive: true).ToList().ConvertAll(item => item.uid);

    [Fact]
    public void A_new_item_takes_the_slot_freed_last()
    {
        // Frees slot 0, then slot 1. Item 4 takes slot 1, item 5 slot 0, and item 6, with no free
        // slot left, goes to the end.
        collection.Remove(1);
        collection.Remove(2);
        Add(4);
        Add(5);
        Add(6);

        Assert.Equal([5u, 4, 3, 6], members);
    }

    [Fact]
    public void Changes_during_a_step_wait_for_its_end_and_adds_come_first()
    {
        Item? added = null;
        var removed = collection[2]!;
        collection[1]!.onProcess = () =>
        {
            collection.Remove(removed);
            added = Add(4);
        };

        collection.Process(1);
        Add(5);

        Assert.Equal((0, 0), (removed.steps, added!.steps));
        // Item 4 was added before 2 gave up its slot, so it went to the end, and 5 then took the
        // freed slot.
        Assert.Equal([1u, 5, 3, 4], members);
    }

    [Fact]
    public void Changes_during_nested_walks_wait_for_the_next_step()
    {
        foreach (var item in collection.Foreach())
        {
            Assert.Equal(3, members.Count);
            collection.Remove(item);
            Add(4);
            break;
        }
        // Ending the walk applies nothing; the changes wait for Process.
        Assert.Equal([1u, 2, 3], members);

        collection.Process(1);

        Assert.Equal([2u, 3, 4], members);
    }

    [Fact]
    public void A_clear_during_a_step_lets_it_finish_and_drops_later_adds()
    {
        var last = collection[3]!;
        collection[1]!.onProcess = () =>
        {
            collection.Clear();
            Add(4);
        };

        collection.Process(1);

        // The step still reaches item 3, although the clear came while item 1 was running.
        Assert.Equal(1, last.steps);
        Assert.Empty(members);
    }

    [Fact]
    public void An_id_that_returns_in_the_step_it_left_keeps_its_slot()
    {
        Item? returned = null;
        collection[1]!.onProcess = () =>
        {
            collection.Remove(collection[2]);
            returned = Add(2);
        };

        collection.Process(1);

        Assert.Equal([1u, 2, 3], members);
        Assert.Same(returned, collection[2]);
        Assert.Equal(0, returned!.steps);
    }

    private Item Add(uint uid)
    {
        var item = new Item(uid);
        collection.Add(item, active: true);
        return item;
    }

    private sealed class Item(uint uid) : CollectionItem(uid)
    {
        public System.Action? onProcess;
        public int steps;

        public override void Process(float deltaTime)
        {
            steps++;
            onProcess?.Invoke();
        }
    }
}
