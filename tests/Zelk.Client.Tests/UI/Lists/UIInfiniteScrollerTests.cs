/*
 * Checks a scroller that makes rows as entries come near the view and destroys them as they leave.
 * NewList builds the scroller from a template and also sets the view field, so it has to run
 * before a test moves the view. Each change of the total is followed by Reposition, and moves need
 * some frames before the rows are read.
 */
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Widgets;
using Zelk.UI;

namespace Zelk.Tests.UI.Lists;

public sealed class UIInfiniteScrollerTests : ListTest
{
    private const int CELL = 100;

    private ScrollView view = null!;

    [Fact]
    public void A_list_at_rest_makes_and_destroys_no_rows()
    {
        var list = NewList("Vertical");
        List<string> events = [];
        list.onAddItemEventHandler = (_, index) => events.Add($"+{index}");
        list.onDragDelItemEventHandler = (_, index) => events.Add($"-{index}");
        list.Reposition();
        host.Step(2);
        view.MoveRelative(Vector3.Up * 1050);
        host.Step(10);

        // The first and the last entry get rows at once and keep them after the move, while 1 to 3
        // go. The move by 10.5 cells brings 9 to 13, and the frames after it add no event.
        Assert.Equal("+0 +99 +1 +2 +3 +9 +10 +11 +12 +13 -1 -2 -3", string.Join(' ', events));
    }

    [Theory]
    [InlineData("Vertical", 0, -1)]
    [InlineData("Horizontal", 1, 0)]
    public void Every_entry_in_view_has_one_row_in_its_place(string arrangement, int x, int y)
    {
        // The jumps reach from -2700 to below 2700, so the division gives ratios from -1 to nearly
        // 1, some of them before the start.
        var (list, onwards) = (NewList(arrangement), new Vector2(x, y));
        Torment(onwards, count =>
        {
            list.total = count;
            list.Reposition();
        }, distance => view.ScrollTo(distance / 2700, distance / 2700), () =>
        {
            Settle(view);
            host.Step(2);
            var rows = list.SceneObject.GetAllBelow<UIInfiniteItem>();
            Assert.Distinct(rows.Select(row => row.index));
            Assert.InRange(rows.Count, 0, list.bundle + 4);
            Assert.All(rows, row => Assert.Equal(
                ($"item_{row.index}", onwards * CELL * row.index), (row.Name, (Vector2)row.Transform.LocalPosition)));
            // The view is 300 long and a cell 100, so a cell is in view if its centre is less than
            // 150 + 50 = 200 from the middle. The 1 taken off leaves room for rounding.
            Assert.DoesNotContain(Through(0, list.total - 1).Except(rows.Select(row => row.index)), entry =>
                Vector2.Distance(onwards * CELL * entry, view.Panel.LocalRect.Center) < 2 * CELL - 1);
        });
    }

    /// <summary>Three cells long, with the first on its origin.</summary>
    private UIInfiniteScroller NewList(string arrangement)
    {
        // The region's centre is one cell onwards, so entries 0 to 2 fill it exactly.
        string region = arrangement == "Vertical" ? "[0, -100, 100, 300]" : "[100, 0, 300, 100]";
        var holder = Create($$"""
            { "position": [{{Place.x}}, {{Place.y}}], "children": [{
              "Panel": { "clipping": "Soft", "clipRegion": {{region}} },
              "ScrollView": { "movement": "{{arrangement}}" },
              "children": [{
                "BoxCollider": {},
                "UIInfiniteScroller": {
                  "panel": "..", "itemTemplate": "Sample", "arrangement": "{{arrangement}}",
                  "bundle": 4, "cellWidth": 100, "cellHeight": 100 },
                "children": [{ "name": "Sample", "active": false, "Widget": {}, "UIInfiniteItem": {} }] }] }] }
            """);
        view = holder.GetBelow<ScrollView>()!;
        return holder.GetBelow<UIInfiniteScroller>()!;
    }
}
