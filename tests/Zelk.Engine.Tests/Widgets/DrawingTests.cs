/*
 * Builds widgets under panels, steps the host, and inspects the draw calls, geometry and batches
 * that result. Panels update these in a frame, so a test steps the host after a change and before
 * it looks. The WidgetTest base supplies the root, the backend and the helpers for boxes and
 * clipped panels.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Widgets;

namespace Zelk.Engine.Tests.Widgets;

public sealed class DrawingTests : WidgetTest
{
    [Fact]
    public void Widgets_are_drawn_by_depth_then_in_tree_order_and_neighbours_share_a_call()
    {
        var panel = NewPanel(5);
        var (top, first) = (Box(panel), Box(panel));
        var (second, inner) = (Box(panel), Box(first));
        var picture = Child(panel).Add<TextureWidget>(own => (own.mainTexture, own.Depth) = (Texture.White, 1));
        top.Depth = 2;
        Box(NewPanel(1));
        host.Step();

        // Depth decides first: 0 for first, inner and second, 1 for picture, 2 for top. Inner was
        // made after second but comes before it, as it is a child of first. The picture's other
        // texture keeps top apart from the rest; without it they join in one call.
        Assert.Equal([[first, inner, second], [picture], [top]], panel.DrawCalls.Select(call => call.Widgets));
        Assert.Equal([3001, 3002, 3003], panel.DrawCalls.Select(call => call.Queue));

        picture.Enabled = false;
        host.Step();
        Assert.Same(first.DrawCall, top.DrawCall);
        Assert.Null(picture.DrawCall);
    }

    [Fact]
    public void A_moved_widget_joins_its_new_panel_and_inherits_its_alpha()
    {
        var (from, to) = (NewPanel(1), NewPanel(2));
        var frame = Child(from).Add<Widget>(widget => widget.Alpha = 0.5f);
        var box = Box(frame);
        to.Alpha = 0.5f;
        host.Step();

        frame.Transform.SetParent(to.Transform);
        host.Step();
        Assert.Empty(from.DrawCalls);
        Assert.Same(to.DrawCalls[0], box.DrawCall);
        Assert.Equal(0.25f, box.Geometry.Colors[0].a);

        // Only the panel component goes; the box stays in the tree and falls to the next panel
        // above, the root's.
        to.DestroyNow();
        host.Step();
        Assert.Same(root.Get<Panel>()!.DrawCalls[0], box.DrawCall);
    }

    [Fact]
    public void Only_what_changed_is_filled_again_and_an_idle_frame_allocates_nothing()
    {
        var (moved, recoloured) = (Box(), Box(Clipped(300, 300).SceneObject.Add<ScrollView>()));
        moved.SceneObject.Add<Button>();
        recoloured.Margin = Vector4.Zero;
        host.Input.Move(OnScreen(0, 0));
        host.Step(20);
        List<Widget> filled = [];
        moved.Filled = recoloured.Filled = (widget, _, _) => filled.Add(widget);

        long before = GC.GetAllocatedBytesForCurrentThread();
        host.Step(10);
        Assert.Equal(before, GC.GetAllocatedBytesForCurrentThread());

        moved.Transform.LocalPosition = new Vector2(540, 0);
        recoloured.Color = Color.Black;
        host.Step();
        // Moving a widget leaves its own geometry as it was, so just the new colour causes a fill.
        Assert.Equal([recoloured], filled);
        // The box now reaches from 490 to 590, and half the view is 540 wide.
        Assert.Equal(490 / 540f, Backend.VerticesOf(Backend.Batches[0])[0].position.x, 4);
    }

    [Fact]
    public void Nested_clip_regions_intersect_and_what_lies_outside_is_not_sent()
    {
        var inner = Clipped(540, 2000, Clipped(2000, 540));
        (inner.ClipOffset, inner.ClipSoftness) = (new Vector2(270, 0), new Vector2(54, 0));
        Box(inner, x: 100);
        Box(inner, x: -100);
        host.Step();

        var batch = Assert.Single(Backend.Batches);
        var clip = batch.Batch.Clip!.Value;
        float[] sides = [clip.Left.Position, clip.Right.Position, clip.Top.Position, clip.Left.Softness];
        // In units of half the view, 540: inner spans x from 0 to 540, so 0 to 1; the outer region
        // cuts the top at 270, so 0.5; the softness is 54 / 540. The box at -100 ends at x = -50,
        // left of the region, and is dropped.
        Assert.Equal([0, 1, 0.5f, 0.1f], sides.Select(side => MathF.Round(side, 4)));
        Assert.Equal(1, batch.QuadCount);
    }

    /// <summary>
    /// The box is 200 x 100, so the area is 20000 times the fill. A quarter from one side is 50
    /// wide and takes in a border column and part of the middle, three pieces each, so 6. A fill of
    /// 0.05 downwards is 5 high, inside the border of 10, so 3.
    /// </summary>
    [Theory]
    [InlineData("plain", FillDirection.Right, 1, 1, 20000)]
    [InlineData("framed", FillDirection.Right, 1, 9, 20000)]
    [InlineData("framed", FillDirection.Left, 0.25f, 6, 5000)]
    [InlineData("framed", FillDirection.Down, 0.05f, 3, 1000)]
    [InlineData("plain", FillDirection.Clockwise, 0.375f, 2, 7500)]
    [InlineData("plain", FillDirection.Counterclockwise, 0, 0, 0)]
    public void A_sprite_covers_the_share_of_its_rectangle_that_is_filled(
        string sprite, FillDirection direction, float fill, int quads, float area)
    {
        var box = Box(width: 200);
        (box.Sprite, box.FillDirection, box.Fill) = (sprite, direction, fill);
        host.Step();

        var pieces = box.Geometry.Vertices.Chunk(4).ToList();
        Assert.Equal(quads, pieces.Count);
        // Half the cross product of the diagonals is the area of a quad, also when two corners
        // meet and it is a triangle.
        Assert.Equal(area, pieces.Sum(quad => Vector3.Cross(quad[2] - quad[0], quad[3] - quad[1]).Length / 2), 0.5f);
    }

    [Fact]
    public void Borders_keep_their_texels_and_shrink_together_when_they_do_not_fit()
    {
        var box = Box(width: 10, height: 200);
        box.Sprite = "framed";
        host.Step();

        // Two borders of 10 do not fit into a width of 10, so they shrink to 5 each and the middle
        // column vanishes. The u values still span the whole borders: they are squeezed, not cut.
        Assert.Equal([-5, 0, 5], box.Geometry.Vertices.Select(vertex => vertex.x).Distinct());
        Assert.Equal([-100, -90, 90, 100], box.Geometry.Vertices.Select(vertex => vertex.y).Distinct());
        Assert.Equal([0, 0.1f, 0.4f, 0.5f], box.Geometry.Uvs.Select(uv => MathF.Round(uv.x, 4)).Distinct());
    }

    [Fact]
    public void A_sprite_starts_at_its_natural_size_and_an_unknown_one_is_reported_once()
    {
        var box = Create("""{ "SpriteWidget": { "atlas": "ui", "sprite": "plain" } }""").Get<SpriteWidget>()!;
        Assert.Equal(new Vector2(40, 20), box.Size);

        box.Sprite = "absent";
        host.Step();
        // A new width forces another fill, which meets the missing sprite again but must not log
        // it again.
        box.Width = 50;
        host.Step();
        Assert.Contains("no sprite \"absent\"", Assert.Single(host.Entries).Message);
    }
}
