/*
 * Checks the lists that show many entries with a small set of reused rows, in both directions of
 * both movements. NewList builds a list at Place and keeps it in a field, under which NewRow hangs
 * the rows that the list asks for, so NewList has to come before Init. The sign given to NewList
 * goes into the cell size: with -1 the entries run upwards or to the left. The tests then scroll,
 * drag or jump, and read the outcome from the rows that the base class has kept.
 */
using System;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.UI;

namespace Zelk.Tests.UI.Lists;

public sealed class LoopScrollViewTests : ListTest
{
    private const int CELL = 100;
    private const int SIDE = 450;

    private BaseLoopScroll list = null!;

    [Fact]
    public void Rows_cover_the_view_and_a_group_to_either_side()
    {
        var view = NewList<LoopScrollView>(Movement.Vertical, 1);
        (view.arrayLimit, view.topArrow, view.bottomArrow) = (3, new SceneObject(), new SceneObject());
        int added = 0;
        view.onItemAdd = () => added++;

        // Three entries make a group of length 100. The view spans 250 to 700, from group 2 to the
        // start of group 7, and one more group to either side makes 1 to 8, which are entries 3 to
        // 26.
        view.Init(100, NewRow, moveAmount: -250);
        Assert.Equal(Through(3, 26), Shown);
        Assert.Equal((true, true), (view.topArrow.Active, view.bottomArrow.Active));

        view.SetMoveAmount(-3300);
        Assert.Equal(Through(81, 99), Shown);
        Assert.False(view.bottomArrow.Active);

        view.Init(100, NewRow, keepMoveAmount: true);
        Assert.Equal(Through(81, 99), Shown);

        view.Init(4, NewRow, keepMoveAmount: false);
        Assert.Equal(Through(0, 3), Shown);
        // Entries 3 to 26 are 24 rows, so neither the jump nor the two new starts have raised the
        // handler again.
        Assert.Equal((24, false), (added, view.topArrow.Active));
        Assert.All(Made, row => Assert.Equal(row.go.Active, row.isValid));
    }

    [Fact]
    public void Scrolling_allocates_nothing()
    {
        var view = NewList<LoopScrollView>(Movement.Vertical, 1);
        // The start and the jump come before the measurement, so that the rows and whatever else
        // is made on first use already exist.
        view.Init(1000, NewRow, moveAmount: -500);
        view.SetMoveAmount(-5000);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The moves add up to 7000, from 5000 to 12000 of a length of 100000, so no end is
        // reached. No frame is stepped, which keeps the host's own work out of the count.
        for (int i = 0; i < 100; i++)
            view.MoveRelative(Vector3.Up * 70);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());
    }

    /// <summary>
    /// At the ratio 0.5 an edge lies on the middle of the view, so the centre of the entry is half
    /// a cell, 50, away. In a horizontal list it is the edge nearer to entry 0, in a vertical one
    /// the edge further from it. An entry at an end stops at the border of the view instead: 450 /
    /// 2 - 100 / 2 = 175.
    /// </summary>
    [Theory]
    [InlineData(Movement.Horizontal, 1, 20, 50, 0)]
    [InlineData(Movement.Horizontal, -1, 20, -50, 0)]
    [InlineData(Movement.Vertical, 1, 20, 0, 50)]
    [InlineData(Movement.Vertical, -1, 20, 0, -50)]
    [InlineData(Movement.Horizontal, -1, 49, -175, 0)]
    [InlineData(Movement.Vertical, -1, 0, 0, -175)]
    public void Fitting_puts_an_edge_of_the_entry_at_the_ratio_as_far_as_the_ends_allow(
        Movement movement, int sign, int entry, float x, float y)
    {
        NewList<LoopScrollView>(movement, sign).Init(50, NewRow, entry, 0.5f);
        Near(Place + new Vector2(x, y), PlaceOf(Live.Single(row => row.Shown == entry).go));
    }

    [Fact]
    public void A_short_horizontal_list_fits_to_a_negative_amount()
    {
        var view = NewList<LoopScrollView>(Movement.Horizontal, 1);
        view.Init(2, NewRow, 1, 0);
        // Two cells in a view of 450 give 200 - 450 = -250, which is not cut off at 0.
        Assert.Equal(2 * CELL - SIDE, view.GetFitMoveAmount(0, 0));
    }

    [Theory]
    [InlineData(Movement.Vertical, 1, 3)]
    [InlineData(Movement.Vertical, -1, 1)]
    [InlineData(Movement.Horizontal, 1, 0)]
    [InlineData(Movement.Horizontal, -1, 2)]
    public void Every_entry_in_view_is_shown_once_and_in_its_place(Movement movement, int sign, int limit)
    {
        var view = NewList<LoopScrollView>(movement, sign);
        // The way from one group to the next, and from lane to lane within a group. A vertical
        // list with a positive cell height runs downwards, hence the minus.
        var (onwards, across) = movement == Movement.Horizontal
            ? (new Vector2(sign, 0), new Vector2(0, -1))
            : (new Vector2(0, -sign), new Vector2(1, 0));
        (view.arrayLimit, int lanes, int count) = (limit, Math.Max(limit, 1), 0);
        var first = view.GetFirstCorner();

        // An even count keeps the scrolled amount, even where the new list is too short for it; an
        // odd one starts afresh.
        Torment(onwards, entries => view.Init(count = entries, NewRow, keepMoveAmount: entries % 2 == 0),
            distance => view.MoveRelative(onwards * distance), () =>
            {
                // The list may still be gliding here, so the rows have to be right in each of
                // these frames and not only at rest.
                for (int frame = 0; frame < 5; frame++, host.Step())
                    Verify();
            });
        // A view of 450 overlaps at most 6 cells of 100, and a group to either side makes 8. More
        // rows than that would mean that rows are made anew instead of reused.
        Assert.InRange(Made.Count, 1, 8 * lanes);

        // With three lanes, entry 7 is in group 2 and lane 1: two cells onwards and one across
        // from the first.
        Vector2 CellOf(int entry) => first + (onwards * (entry / lanes) + across * (entry % lanes)) * CELL;

        void Verify()
        {
            AssertGapless();
            Assert.All(Live, row => Near(CellOf(row.Shown), row.transform.LocalPosition));
            Assert.All(Shown, entry => Assert.InRange(entry, 0, count - 1));
            // An entry without a row is allowed only if its cell lies wholly outside the panel's
            // region.
            Assert.DoesNotContain(Through(0, count - 1).Except(Shown), entry =>
                Rect.FromCorners(CellOf(entry) - Vector2.One * CELL / 2, CellOf(entry) + Vector2.One * CELL / 2)
                    .Overlaps(view.Panel.LocalRect));
            // Rows keep their local places while the list moves under them, so the region has to
            // move the other way to stay put on the screen.
            Near(Place, root.Transform.PointToLocal(view.Panel.worldCorners.Center));
        }
    }

    [Theory]
    [InlineData(Movement.Vertical, 1)]
    [InlineData(Movement.Horizontal, -1)]
    public void A_focus_list_always_rests_with_its_focused_row_on_the_focus_point(Movement movement, int sign)
    {
        var view = NewList<FocusScrollView>(movement, sign);
        view.IsRestricted = false;
        int count = 0;

        Torment(Vector2.One, entries =>
        {
            // A new start tells no row that it has lost the focus.
            Made.ForEach(row => row.onLose());
            // The focus index 5 lies beyond the end for the counts 1, 2 and 3, and still one row
            // has to get the focus. The remainder in the jump keeps its entry below the count, and
            // the 1 avoids a division by zero: -1233 with 30 entries gives entry 3.
            view.Init(count = entries, NewRow, focusIndex: 5);
        }, distance => view.FocusOn((int)Math.Abs(distance) % Math.Max(count, 1)), () =>
        {
            Settle(view);
            AssertGapless();
            if (count == 0)
                return;

            // Looks through the pooled rows too, so a row put away without being told that it lost
            // the focus is found.
            var focused = Assert.Single(Made, row => row.HasFocus);
            Near(Place, PlaceOf(focused.go));
            Assert.False(view.FocusOn(focused.index));
        });
    }

    [Theory]
    [InlineData(20, 6)]
    [InlineData(-20, 4)]
    public void A_slight_push_moves_the_focus_on_by_one(float push, int entry)
    {
        var view = NewList<FocusScrollView>(Movement.Vertical, 1);
        view.Init(10, NewRow, 5);
        // A fifth of a cell leaves the old row nearest to the focus point, so the direction of the
        // push has to decide. Upwards brings on the later entry.
        Drag(Place, new Vector2(0, push));
        Settle(view);
        Assert.Equal(entry, Made.Single(row => row.HasFocus).Shown);
    }

    [Fact]
    public void A_destroyed_list_lets_go_of_its_handler()
    {
        var view = NewList<LoopScrollView>(Movement.Vertical, 1);
        view.onItemAdd = () => { };
        view.Init(3, NewRow, false);

        view.SceneObject.Destroy();
        host.Step();
        Assert.Null(view.onItemAdd);
    }

    [Fact]
    public void A_cell_size_of_0_is_reported_by_name()
    {
        // The sign 0 makes only the cell height 0, as the width of a vertical list does not depend
        // on it.
        var view = NewList<LoopScrollView>(Movement.Vertical, 0);
        var error = Assert.Throws<TemplateException>(() => view.Init(3, NewRow, false));
        Assert.Equal("Root/View: LoopScrollView.cellHeight must not be 0.", error.Message);
    }

    private Row NewRow() => Keep(new Row(list.Transform, Vector2.One * CELL));

    /// <summary>A list of one lane has that lane in its middle.</summary>
    private T NewList<T>(Movement movement, int sign) where T : BaseLoopScroll, new() => NewView<T>(SIDE, SIDE, view =>
    {
        (list, view.Movement) = (view, movement);
        (view.cellWidth, view.cellHeight, view.contentOffset) = movement == Movement.Horizontal
            ? (sign * CELL, CELL, new Vector2(sign * CELL, -SIDE) / 2)
            : (CELL, sign * CELL, new Vector2(SIDE, -sign * CELL) / 2);
    });
}
