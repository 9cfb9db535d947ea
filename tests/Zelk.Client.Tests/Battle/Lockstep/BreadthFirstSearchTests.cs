/*
 * Tests the breadth-first search on small graphs whose nodes stand in a row, node i at i steps to
 * the right. Map builds such a graph from a list of edges and starts its searches at node 0.
 * Random graphs compare a search run in one go, one run in slices and a plain reference; fixed
 * graphs pin down when a search stops, reports its end and has a result.
 */
using System;
using System.Collections.Generic;
using System.Linq;
using CsCheck;
using Varl.Battle.Pathfinding;
using Zelk.Engine;
using Zelk.Engine.Geometry;

namespace Zelk.Tests.LockstepLibrary;

public sealed class BreadthFirstSearchTests
{
    private const int NODES = 20;

    [Fact]
    public void A_path_is_as_short_as_a_reference_finds_it_however_the_search_is_sliced()
    {
        var node = Gen.Int[0, NODES - 1];
        // Slices may be 0, while the goal is never 0, the start, for which ReferenceDistance has
        // no answer of 0.
        var cases = Gen.Select(Gen.Select(node, node).Array[0, 60], Gen.Int[1, NODES - 1], Gen.Int[0, 5]);
        cases.Sample((edges, goal, slice) =>
        {
            var map = new Map(edges);
            var (whole, sliced) = (map.Search(goal), map.Search(goal));
            int completions = 0;

            whole.CalculatePath();
            // The callback may run only in the MoveNext that returns false, so the count is still
            // 0 inside the loop.
            for (var task = sliced.CalculatePath(slice, () => completions++); task.MoveNext();)
                Assert.Equal(0, completions);

            Assert.Equal(ReferenceDistance(edges, goal), Distance(whole.GetResult()!, map[goal]));
            Assert.Equal(whole.GetResult(), sliced.GetResult());
            Assert.Equal(1, completions);
        }, iter: 500);
    }

    [Fact]
    public void The_search_stops_at_its_goal_and_has_no_result_before()
    {
        using var host = new HeadlessHost();
        var map = new Map([(0, 1), (1, 2), (2, 3)]);
        var search = map.Search(goal: 2);

        // The first step handles node 0 alone; the second reaches the goal, so node 3 is not in
        // the result. Asking for the result in between gives null and logs an error, which is why
        // a host is needed.
        Assert.False(search.CalculatePathStep(1));
        Assert.Null(search.GetResult());
        Assert.True(search.CalculatePathStep(1));

        Assert.Equal([map[0], map[1], map[2]], search.GetResult()!.Keys);
        Assert.Equal("Complete calculation first please.", Assert.Single(host.Errors).Message);
        Assert.False(search.CalculatePath(1, () => Assert.Fail("It had ended.")).MoveNext());
    }

    [Fact]
    public void A_slice_that_empties_the_frontier_reports_the_end_one_call_later()
    {
        // Without a goal the search covers the whole graph. A slice of 2 takes both nodes, but
        // only the next call finds nothing left and returns true.
        var search = new BreadthFirstSearch<Map, Spot>(new Map([(0, 1)]), Vector3.Zero);

        Assert.Equal([false, true], [search.CalculatePathStep(2), search.CalculatePathStep(2)]);
    }

    /// <summary>
    /// The nodes lie along Right, so there is none at Up to start from.
    /// </summary>
    [Fact]
    public void A_search_needs_a_start() =>
        Assert.Throws<ArgumentNullException>(() => new BreadthFirstSearch<Map, Spot>(new Map([]), Vector3.Up));

    /// <summary>
    /// Walks back to the start, whose previous node is null: with 2 from 1 and 1 from 0, node 2 is
    /// at distance 2. A spot that was not reached gives null.
    /// </summary>
    private static int? Distance(Dictionary<Spot, Spot?> cameFrom, Spot spot) =>
        !cameFrom.TryGetValue(spot, out var previous) ? null : previous is null ? 0 : Distance(cameFrom, previous) + 1;

    private static int? ReferenceDistance((int From, int To)[] edges, int goal)
    {
        HashSet<int> reached = [0];
        for (int distance = 1; distance < NODES; distance++)
        {
            // The set is replaced, not added to, so it holds the nodes at the end of exactly that
            // many edges and the first hit is the shortest path. Such a path visits no node twice,
            // so fewer than NODES edges are enough.
            reached = [.. edges.Where(edge => reached.Contains(edge.From)).Select(edge => edge.To)];
            if (reached.Contains(goal))
                return distance;
        }

        return null;
    }

    private sealed class Spot : Node
    {
        private readonly List<Node> neighbours = [];

        public override Vector3 vectorPosition => position;

        public override List<Node> GetNeighbors() => neighbours;
    }

    private sealed class Map : Graph
    {
        public Map((int From, int To)[] edges)
        {
            for (int i = 0; i < NODES; i++)
                _graphInfo[Vector3.Right * i] = new Spot { position = Vector3.Right * i };
            // Edges go one way, and may repeat or lead back to their own node. GetNeighbors
            // returns the spot's own list, so adding to it changes the graph.
            foreach (var (from, to) in edges)
                this[from].GetNeighbors().Add(this[to]);
        }

        public Spot this[int index] => (Spot)GetNode(Vector3.Right * index)!;

        public BreadthFirstSearch<Map, Spot> Search(int goal) => new(this, Vector3.Zero, Vector3.Right * goal);

        public override List<Node> GetNeighbors(Node node) => node.GetNeighbors();
    }
}
