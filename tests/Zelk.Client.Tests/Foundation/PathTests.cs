/*
 * Covers three ways of moving through space: grid search with AStar, curves from CatmullRomSpline,
 * and SimpleBezierMove, which moves an object over time. Route turns a search result into text
 * that starts at the goal and ends at the origin, or into null when there is no path, so whole
 * routes can be compared at once.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Zelk.Tests.Foundation;

public sealed class PathTests : IDisposable
{
    /// <summary>
    /// The order matters: between equally cheap routes the earlier move wins.
    /// </summary>
    private static readonly List<IntVector2> moves = [new(1, 0), new(-1, 0), new(0, 1), new(0, -1)];

    private readonly HeadlessHost host = new();

    public void Dispose() => host.Dispose();

    /// <summary>
    /// With every cell closed, (0, 1) is still reached since the move onto the goal is not checked,
    /// but (0, 2) would need a closed cell on the way and gives null.
    /// </summary>
    [Theory]
    [InlineData(3, 2, true, "(3, 2) (2, 2) (1, 2) (0, 2) (0, 1) (0, 0)")]
    [InlineData(0, 0, false, "(0, 0)")]
    [InlineData(0, 1, false, "(0, 1) (0, 0)")]
    [InlineData(0, 2, false, null)]
    public void A_route_runs_from_the_goal_back_and_its_last_move_is_free(int x, int y, bool isOpen, string? route) =>
        Assert.Equal(route, Route(Cell(x, y), (_, _) => isOpen));

    [Fact]
    public void Of_two_equal_detours_the_one_in_the_earlier_slot_wins_in_every_search()
    {
        var wall = new IntVector2(0, 1);
        // The detours through x = 1 and x = -1 cost the same, and (1, 0) stands first in the
        // moves. The second pass uses the same AStar instance, so leftovers of the first search
        // must not change the answer.
        for (int search = 0; search < 2; search++)
            Assert.Equal("(0, 2) (1, 2) (1, 1) (1, 0) (0, 0)", Route(Cell(0, 2), (_, to) => to.position != wall));
    }

    [Fact]
    public void A_route_goes_round_costly_cells() => Assert.Equal(
        "(2, 0) (2, 1) (1, 1) (0, 1) (0, 0)",
        Route(Cell(2, 0), (_, to) => to.y >= 0, (x, y) => (x, y) == (1, 0) ? 9 : 1));

    [Fact]
    public void A_spline_runs_through_all_but_its_outer_points()
    {
        Vector3[] points = [.. Enumerable.Range(0, 8).Select(i => new Vector3(i, i * i, 0))];

        var curve = CatmullRomSpline.Generate(points, 100);

        Assert.Equal(points[1..^1], curve.Where((_, i) => i % 100 == 0));
        // Eight points leave six on the curve, so five spans of 100 steps plus the end point make
        // 501. Index 50 is halfway from (1, 1) to (2, 4), and 1.5 squared is 2.25.
        Assert.Equal((501, new Vector3(1.5f, 2.25f, 0)), (curve.Length, curve[50]));
        Assert.Throws<ArgumentException>("points", () => CatmullRomSpline.Generate(points[..3], 100));
    }

    [Theory]
    [InlineData(true, 8)]
    [InlineData(false, 108)]
    public void A_mover_follows_its_curve_in_its_space_and_can_play_again(bool worldSpace, float endX)
    {
        var body = new SceneObject("", new SceneObject().Transform);
        int completions = 0;
        var mover = SimpleBezierMove.Begin(body, 4, 8, 8, 0, duration: 0.5f, worldSpace);
        mover.onComplete = () => completions++;
        // Moving the parent after Begin separates the two spaces: the body ends at x = 8 in world
        // space, but at 100 + 8 in local space.
        body.Transform.Parent!.LocalPosition = new Vector3(100, 0, 0);

        for (int play = 1; play <= 2; play++, mover.Play())
        {
            host.Step(secondsEach: 0.25);
            // Halfway through a quadratic curve from (0, 0) over (4, 8) to (8, 0), x is 2 + 2 and
            // y is 4. The second play gives the same value, so it starts from the old beginning
            // and not from where the body stands.
            Assert.Equal(new Vector3(4, 4, 0), mover.value);
            host.Step(frames: 3, secondsEach: 0.25);
            Assert.Equal((endX, play), (body.Transform.Position.x, completions));
        }
    }

    private static AStarRect Cell(int x, int y) => new(new(x, y), new(x, y), new(x, y));

    private static string? Route(AStarRect goal, AStar.OnCheckAccess access, AStar.OnGetG? cost = null) =>
        AStar.Instance.GetPath(Cell(0, 0), goal, access, moves, cost) is { } path ? string.Join(' ', path) : null;
}
