/*
 * Checks a horizontal list whose rows scroll between a first and a last slot, and lie fanned out
 * in a stack on overlay panels beyond each. NewList builds the list and its panels, and NewRow
 * makes a row under the parent that the list names. Layout writes the live entries as text, such
 * as "3 4^0 5^1", where the number after ^ is the level in a stack; LevelOf finds it from the
 * row's parent. Most of the tests compare this text after moves, and one compares places as well
 * as levels under random handling.
 */
using System;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.UI;

namespace Zelk.Tests.UI.Lists;

public sealed class OverlapScrollViewTests : ListTest
{
    private const int CELL = 100;
    private const int LEVELS = 3;

    private OverlapScrollView list = null!;

    [Fact]
    public void Rows_pass_from_stack_to_stack_and_one_more_scrolls_at_the_end()
    {
        // At the start entry 0 scrolls although it is on the first slot, while entry 4 on the last
        // slot is already in the stack. The least move to the left turns both round.
        NewList(slots: 5).Init(10, NewRow);
        Assert.Equal("0 1 2 3 4^0 5^1 6^2", Layout());

        list.MoveRelative(Vector3.Right * -1);
        Assert.Equal("0^0 1 2 3 4 5^0 6^1 7^2", Layout());

        list.MoveRelative(Vector3.Right * (1 - CELL));
        Assert.Equal("0^1 1^0 2 3 4 5 6^0 7^1 8^2", Layout());

        // Ten entries on five slots scroll by 500 at most. The drag goes beyond that, and on the
        // way back entry 5 comes to the first slot without joining the stack.
        Drag(Place, Vector3.Right * -900, steps: 7);
        Settle(list);
        Assert.Equal("2^2 3^1 4^0 5 6 7 8 9", Layout());

        // As many entries as slots leave nothing to scroll, so the list is switched off. A
        // negative count is taken as an empty list.
        list.Init(5, NewRow);
        Assert.Equal(("0 1 2 3 4^0", false), (Layout(), list.Enabled));

        list.Init(-1, NewRow);
        Assert.Equal(("", false), (Layout(), list.Enabled));
    }

    [Fact]
    public void A_far_step_leaves_the_rows_where_short_steps_over_the_same_way_do()
    {
        NewList(slots: 5);
        Assert.Equal(Walk(steps: 10), Walk(steps: 1));

        string Walk(int steps)
        {
            list.Init(10, NewRow);
            // The moves happen while Join runs through the query, so the second way starts where
            // the first one ended: 300 to the left, then 200 back. Ten steps go by 30 and 20.
            return string.Join(" | ", new[] { -3 * CELL, 2 * CELL }.Select(way =>
            {
                for (int step = 0; step < steps; step++)
                    list.MoveRelative(Vector3.Right * way / steps);
                return $"{Layout()} at {string.Join(' ', Live.Select(row => Math.Round(PlaceOf(row.go).x)))}";
            }));
        }
    }

    // Steps that do not divide a slot width evenly bring a row onto its slot only to within rounding.
    [Theory]
    [InlineData(1, "0^1 1^0 2 3 4 5 6^0 7^1 8^2", "1^2 2^1 3^0 4 5 6 7 8^0 9^1")]
    [InlineData(2, "0^2 1^1 2^0 3 4 5 6 7^0 8^1 9^2", "0^2 1^1 2^0 3 4 5 6 7^0 8^1 9^2")]
    [InlineData(3, "1^2 2^1 3^0 4 5 6 7 8^0 9^1", "0^1 1^0 2 3 4 5 6^0 7^1 8^2")]
    public void A_row_brought_onto_a_slot_is_on_it_in_however_many_steps(int cells, string fromFirst, string fromLast)
    {
        NewList(slots: 5);
        // A row that arrives on an end slot joins the stack there, and the one on the opposite end
        // slot has left its own. One cell on from the start, entry 1 is at 1^0 and entry 5
        // scrolls; one cell back from the end, entry 8 is at 8^0 and entry 4 scrolls. Three steps
        // of 100 / 3 may add up to slightly less than 100 and must give the same.
        foreach (int steps in Enumerable.Range(1, 30))
            Assert.Equal((fromFirst, fromLast), (Walk(0, -cells, steps), Walk(-5, cells, steps)));

        string Walk(int start, int way, int steps)
        {
            list.Init(10, NewRow);
            list.MoveRelative(Vector3.Right * start * CELL);
            for (int step = 0; step < steps; step++)
                list.MoveRelative(Vector3.Right * way * CELL / steps);
            return Layout();
        }
    }

    [Fact]
    public void Being_put_back_from_beyond_the_first_slot_hands_no_row_to_a_stack()
    {
        NewList(slots: 5).Init(10, NewRow);

        Drag(Place, Vector3.Right * CELL);
        // The way back is a move to the left that ends with entry 0 on the first slot, yet it must
        // not be taken for an arrival there, which would show as 0^0.
        Settle(list);
        Assert.Equal("0 1 2 3 4^0 5^1 6^2", Layout());
        Near(Place + new Vector2(list.initPos, 0), PlaceOf(Live[0].go));
    }

    [Fact]
    public void Laying_out_again_keeps_each_row_on_its_slot_or_level_and_pools_only_the_first_stack()
    {
        NewList(slots: 5).Init(10, NewRow);
        list.MoveRelative(Vector3.Right * -1.5f * CELL);
        Assert.Equal("0^1 1^0 2 3 4 5 6^0 7^1 8^2", Layout());
        var before = Made.ToDictionary(row => row, row => row.Shown);
        // Counts from here on, so a row that is switched off and on again within Init is noticed,
        // though its final state would not tell.
        var switches = Made.ToDictionary(row => row, row => row.go.Add<Switches>());

        list.Init();
        Assert.Equal("0 1 2 3 4^0 5^1 6^2", Layout());
        // The row that showed entry 2 now shows 0, and the one at 6^0 is now at 4^0. Only entries
        // 0 and 1, in the first stack, have no counterpart in the new layout.
        Assert.Equal([2, 3, 4, 5, 6, 7, 8], Live.Select(row => before[row]));
        Assert.Equal([0, 1], Made.Where(row => switches[row].Offs > 0).Select(row => before[row]).Order());
    }

    [Theory]
    [InlineData(2)]
    [InlineData(5)]
    public void Every_entry_is_on_its_way_between_the_slots_or_in_its_stack(int slots)
    {
        NewList(slots);
        int count = 0;
        Torment(Vector3.Right, entries => list.Init(count = entries, NewRow), distance =>
        {
            // A list that fits its slots is switched off and is not to be scrolled.
            if (!list.Enabled)
                return;
            list.MoveRelative(Vector3.Right * distance);
            list.Restrict(atOnce: true);
        }, () =>
        {
            Settle(list);
            AssertGapless();
            // The distance scrolled, in cells: with the list at x = -20 it is (230 + 20) / 100 =
            // 2.5. With five slots, entries 2 to 6 then have to be shown.
            float scrolled = (Place.x - list.Transform.LocalPosition.x) / CELL;
            Assert.InRange(scrolled, -0.01, Math.Max(count - slots, 0) + 0.01);
            Assert.Empty(Through((int)scrolled, Math.Min((int)scrolled + slots, count) - 1).Except(Shown));
            foreach (var row in Live)
            {
                // Rows in a stack are held at the end slot, so the clamped slot also tells which
                // stack it is. Level 2 is shifted by 20 and 10, to the left in the first stack and
                // to the right in the last; a scrolling row has the level -1 and no shift.
                float slot = Math.Clamp(row.Shown - scrolled, 0, slots - 1);
                var fan = new Vector2(slot < 0.5f ? -10 : 10, 5) * Math.Max(LevelOf(row), 0);
                Near(Place + new Vector2(list.initPos + slot * CELL, 0) + fan, PlaceOf(row.go));
            }
        });
    }

    // With fewer than two slots no row scrolls, and without overlay panels a stack has no level to take a row.
    [Theory]
    [InlineData(3, 0, LEVELS, "cellWidth must not be 0")]
    [InlineData(1, CELL, LEVELS, "count must be at least 2")]
    [InlineData(0, CELL, LEVELS, "count must be at least 2")]
    [InlineData(3, CELL, 0, "overlayList must not be empty")]
    public void A_list_that_cannot_work_is_reported_by_name(int slots, float cell, int levels, string rule)
    {
        NewList(slots).cellWidth = cell;
        // With all three levels this removes nothing, with none it empties the list.
        list.overlayList.RemoveRange(levels, LEVELS - levels);
        var error = Assert.Throws<TemplateException>(() => list.Init(5, NewRow));
        Assert.Equal($"Root/View: OverlapScrollView.{rule}.", error.Message);
    }

    /// <summary>Counts the times that its row was switched off.</summary>
    private sealed class Switches : Component
    {
        public int Offs { get; private set; }

        protected override void OnDisabled() => Offs++;
    }

    private Row NewRow(SceneObject parent) => Keep(new Row(parent.Transform, Vector2.One * CELL));

    /// <summary>
    /// Gives -1 for a row that hangs under no overlay panel and so scrolls with the list.
    /// </summary>
    private int LevelOf(Row row) => list.overlayList.FindIndex(panel => panel.Transform == row.transform.Parent);

    /// <summary>The live entries, each in a stack with its level.</summary>
    private string Layout() =>
        string.Join(' ', Live.Select(row => LevelOf(row) < 0 ? $"{row.Shown}" : $"{row.Shown}^{LevelOf(row)}"));

    private OverlapScrollView NewList(int slots) => list = NewView<OverlapScrollView>(slots * CELL, CELL, view =>
    {
        (view.Movement, view.count, view.cellWidth) = (Movement.Horizontal, slots, CELL);
        (view.initPos, view.overlayOffset) = (-(slots - 1) * CELL / 2, new Vector2(10, 5));
        // The panels hang under the root and not under the list, so stacks stay where they are
        // while the list scrolls. For the same reason they have to be put at Place themselves.
        for (int level = 0; level < LEVELS; level++)
            view.overlayList.Add(new SceneObject("Level", root.Transform).Add<Panel>());
        view.overlayList.ForEach(panel => panel.Transform.LocalPosition = Place);
    });
}
