/*
 * Checks where anchors, bounds, grids and tables put their widgets. Each test builds a small tree,
 * lets a frame run or calls for the layout directly, and compares places measured from the root or
 * the frame. The expected numbers follow from sizes, margins and gaps, so a change to a layout
 * rule shows up as a shifted coordinate.
 */
using System;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Widgets;

namespace Zelk.Engine.Tests.Widgets;

public sealed class LayoutTests : WidgetTest
{
    [Fact]
    public void Anchors_stretch_and_move_in_one_frame_whatever_the_order_of_the_objects()
    {
        var frame = Create("""
            {
              "Widget": { "size": [400, 200] },
              "children": [
                { "name": "Tag", "Widget": { "size": [20, 20], "left": { "target": "#Body", "at": 1, "offset": 5 } } },
                { "name": "Body", "Widget": { "pivot": "TopLeft", "margin": [10, 40, 30, 20] } },
                { "name": "View", "Panel": { "clipping": "Soft", "margin": [0, 0, 100, 0], "clipOffset": [7, 7] } },
              ],
            }
            """);
        // The frame now spans -300 to 300. Margins count left, top, right, bottom, so Body starts
        // at -290 and is 600 - 10 - 30 = 560 wide. Tag sits 5 beyond Body's right edge, at 270 + 5
        // = 275. It comes before Body among the children, yet one step must settle both.
        frame.Get<Widget>()!.Width = 600;
        host.Step();

        Assert.Equal(new Rect(-290, -80, 560, 140), Sides("Body"));
        Assert.Equal(new Rect(275, -10, 20, 20), Sides("Tag"));
        Assert.Equal(new Rect(-300, -100, 500, 200), Sides("View"));

        Rect Sides(string name)
        {
            var (x, y, width, height) = Element.On(frame.Transform.Find(name)!.SceneObject)!.GetSides(frame.Transform);
            return new Rect(MathF.Round(x, 2), MathF.Round(y, 2), MathF.Round(width, 2), MathF.Round(height, 2));
        }
    }

    [Fact]
    public void Anchors_to_each_other_or_to_something_destroyed_do_no_harm()
    {
        var (a, b) = (Box(), Box());
        // The two anchors form a circle, so neither side can wait for the other to be laid out
        // first. The size must stay as it was, also once one target is gone.
        a.AnchorTo(b.Transform);
        b.AnchorTo(a.Transform);
        host.Step();
        b.SceneObject.DestroyNow();
        host.Step();
        Assert.Equal(new Vector2(100, 100), a.Size);
    }

    [Fact]
    public void Bounds_follow_a_change_at_once_and_skip_what_is_off_or_clipped()
    {
        var text = Box();
        Box(text).Margin = new Vector4(-10, -10, -10, -10);
        Box(text, x: 900).SceneObject.Active = false;
        Box(Clipped(50, 50, text), y: 900);

        // No step follows, so the child with margins of -10 must stretch at once: 100 + 20 wide
        // and 300 + 20 high. The inactive box and the one outside its clip region would otherwise
        // push the bounds out to 900.
        text.Height = 300;
        Near(new Vector2(120, 320), WidgetTree.BoundsOf(text.Transform, root.Transform).Size);
    }

    /// <summary>
    /// The fifth active child has index 4, and the inactive one takes no cell. With three per line
    /// it falls in the second line, second place: (10, -20) when filled downwards. For BottomRight
    /// the same place is moved by the grid's extent of two columns and one row, (-20, 20), which
    /// gives (-10, 0).
    /// </summary>
    [Theory]
    [InlineData(Direction.Horizontal, 0, Pivot.TopLeft, 40, 0)]
    [InlineData(Direction.Horizontal, 2, Pivot.TopLeft, 0, -40)]
    [InlineData(Direction.Vertical, 3, Pivot.TopLeft, 10, -20)]
    [InlineData(Direction.Vertical, 0, Pivot.Center, 0, -40)]
    [InlineData(Direction.Horizontal, 3, Pivot.BottomRight, -10, 0)]
    public void A_grid_places_its_fifth_active_child(Direction direction, int perLine, Pivot pivot, float x, float y)
    {
        var grid = Child().Add<Grid>();
        (grid.Direction, grid.PerLine, grid.Pivot, grid.CellSize) = (direction, perLine, pivot, new Vector2(10, 20));
        Box(grid).SceneObject.Active = false;
        var boxes = Enumerable.Range(0, 5).Select(_ => Box(grid)).ToList();
        host.Step();
        Near(new Vector2(x, y), PlaceOf(boxes[^1]));
    }

    [Fact]
    public void A_table_makes_each_column_and_row_as_large_as_its_largest_child()
    {
        var table = Child().Add<Table>();
        (table.PerLine, table.Gap) = (2, new Vector2(4, 6));
        // The columns become 80 and 30 wide, the rows 50 and 30 high. The last box is centred in
        // its cell, so x = 80 + 4 + 15 = 99 and y = -(50 + 6 + 15) = -71; its starting place does
        // not matter.
        Box(table, width: 20, height: 50);
        Box(table, width: 20, height: 10);
        Box(table, width: 80, height: 10);
        var last = Box(table, 123, 456, 30, 30);
        table.Arrange();
        Near(new Vector2(99, -71), PlaceOf(last));
    }
}
