/*
 * Checks helpers for numbers, rectangles, text, scene objects and weighted draws, each at the
 * edges of its range. The arithmetic and geometry cases are plain calls. Those on scene objects
 * build a small tree on the test's own host, and step it where a destruction has to take effect.
 */
using System;
using System.Linq;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Packages;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Zelk.Tests.Foundation;

public sealed class UtilityTests : IDisposable
{
    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With a minimum of 16 and a length of 200, 300 leaves 100, and 205 leaves 5, which is raised
    /// to 16. The third case combines the four 32-bit words 0x20, 1, 2 and 4 into 0x27. The last
    /// holds 2147483648 as an unsigned number, which leaves 48.
    /// </summary>
    [Theory]
    [InlineData(300ul, 0ul, 100)]
    [InlineData(205ul, 0ul, 16)]
    [InlineData(0x1_0000_0020ul, 0x4_0000_0002ul, 0x27)]
    [InlineData(0x8000_0000ul, 0ul, 48)]
    public void A_package_offset_is_the_remainder_raised_to_the_minimum(ulong low, ulong high, int offset) =>
        Assert.Equal(offset, GameUtility.GetOffset(new ContentHash(low, high), 16, 200));

    [Fact]
    public void Scaled_arithmetic_is_wide_inside_and_checked_at_the_end()
    {
        // 7 * 1000 / 2 is 3500, and a divisor of zero gives 0 instead of an exception.
        Assert.Equal((3500, 0), (GameUtility.Divided(7, 2, 1000), GameUtility.Divided(7, 0, 1000)));
        // -15 / 2 is cut towards zero to -7. The product 2^33 is too large for an int, but divided
        // by 8 it fits again.
        Assert.Equal((-7, 1 << 30), (GameUtility.Multiple(-3, 5, 2), GameUtility.Multiple(1 << 30, 8, 8)));
        // Here the quotient itself, 2^32, does not fit.
        Assert.Throws<OverflowException>(() => GameUtility.Multiple(1 << 30, 8, 2));
    }

    [Fact]
    public void Edges_belong_to_a_rectangle()
    {
        // The first pair only touches at x = 3 and still meets. The second has a gap between y = 3
        // and y = 4.
        Assert.True(GameUtility.RectIntersect(new Rect(0, 0, 3, 3), new Rect(3, 1, 1, 1)));
        Assert.False(GameUtility.RectIntersect(new RectInt(0, 0, 3, 3), new RectInt(1, 4, 1, 1)));
        Assert.True(GameUtility.RectContains(0, 0, 3, 3, new Vector2(3, 0)));
        // The point is 2 to the right and 1 below, so 4 + 1 = 5.
        Assert.Equal(5, GameUtility.PointToRectSqrDistance(new Vector2(5, -1), 0, 0, 3, 3));
    }

    /// <summary>
    /// The text ends at the first end marker after the start and may run over a line break. Without
    /// a match the answer is empty.
    /// </summary>
    [Theory]
    [InlineData("<a>x\ny</a></a>", "<a>", "</a>", "x\ny")]
    [InlineData("id=12;", @"\w+=", @"\W", "12")]
    [InlineData("nothing", "<", ">", "")]
    public void Markers_are_patterns(string text, string start, string end, string between) =>
        Assert.Equal(between, text.Substring(start, end));

    [Fact]
    public void The_search_upwards_skips_a_disabled_start_but_not_an_inactive_ancestor()
    {
        var top = new SceneObject { Active = false }.Add<Coroutine_Runner>();
        // This object is active in itself, but its inactive ancestor disables it, so only a search
        // that includes inactive ones stops here.
        var own = new SceneObject("", new SceneObject("", top.Transform).Transform).Add<Coroutine_Runner>();

        Assert.Same(top, own.Transform.GetComponentInParent<Coroutine_Runner>(includeInactive: false));
        Assert.Same(own, own.Transform.GetComponentInParent<Coroutine_Runner>(includeInactive: true));
    }

    [Fact]
    public void A_destroyed_object_or_asset_is_absent_but_keeps_its_fields()
    {
        var runner = new SceneObject("runner").Add<Coroutine_Runner>();
        var text = new TextAsset("kept") { Name = "note" };
        Assert.False(runner.IsNull() || text.IsNull());
        Assert.True(((EngineObject?)null).IsNull());

        runner.SceneObject.Destroy();
        text.DestroyNow();
        // Destroy is given a frame to take effect.
        host.Step();

        Assert.True(runner.IsNull() && runner.SceneObject.IsNull() && text.IsNull());
        // ClassExtensions looks at the reference alone, so a destroyed object is not null to it,
        // unlike to IsNull when called on an engine object.
        Assert.True(ClassExtensions.IsNotNull(text) && !ClassExtensions.IsNull(runner));
        Assert.Equal(("runner", "note", "kept"), (runner.Name, text.Name, text.Text));
    }

    [Fact]
    public void Reparenting_at_a_point_takes_a_world_position_and_a_place_among_the_siblings()
    {
        var (parent, child) = (new SceneObject(), new SceneObject());
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        // This overload takes its two numbers as a scale, while the one below takes them as a
        // world position.
        new SceneObject().SetParent(parent.Transform, 2, 3);

        child.SetParent(parent, 4, 5, siblingIndex: 0);

        // The parent stands at x = 10, so the world's 4 is -6 locally. Index 0 pushes the earlier
        // child to place 1.
        Assert.Equal(new Vector3(-6, 5, 0), parent.Transform.Child(0).LocalPosition);
        Assert.Equal(new Vector3(2, 3, 0), parent.Transform.Child(1).LocalScale);
    }

    /// <summary>
    /// Weights 3 and 1 average 2, so column 1 is half its own and half an alias of 0: a draw of 1.5
    /// still picks 1, and 1.51 picks 0. The draw 2 belongs to the end of the last column, not to
    /// one beyond it. Without weights the pick is 0.
    /// </summary>
    [Theory]
    [InlineData(new[] { 3, 1 }, new[] { 0.9f, 1.5f, 1.51f, 2 }, new[] { 0, 1, 0, 0 })]
    [InlineData(new[] { 1, 3 }, new[] { 0.5f, 0.51f, 2 }, new[] { 0, 1, 1 })]
    [InlineData(new[] { 5, 0, 1 }, new[] { 1.1f, 2.5f, 2.6f }, new[] { 0, 2, 0 })]
    [InlineData(new int[0], new[] { 1f }, new[] { 0 })]
    public void A_draw_picks_by_the_alias_table_even_at_its_upper_end(int[] weights, float[] draws, int[] picks) =>
        Assert.Equal(picks, draws.Select(draw => new WeightRandomPool([.. weights], (_, _) => draw).Random()));
}
