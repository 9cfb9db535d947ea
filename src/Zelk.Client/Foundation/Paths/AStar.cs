using System;
using System.Collections.Generic;
using Battle;
using Zelk.Engine.Geometry;

namespace Zelk.Foundation;

/// <summary>Finds a route for a rectangular body on an unbounded grid, one search at a time.</summary>
public sealed class AStar : Singleton<AStar>
{
    // This weight and the slot order of the open set decide which of several equal routes the scripts get.
    private const float VERTICAL_WEIGHT = 1.01f;

    private readonly Dictionary<IntVector2, Point> _pointMap = [];
    private readonly SlotMap<Point, Point> _openSet = new();
    private readonly HashSet<Point> _closedSet = [];

    /// <summary>Tells whether the body may make a move. It must fence the grid in, or a search may never end.</summary>
    public delegate bool OnCheckAccess(AStarRect from, AStarRect to);

    /// <summary>The cost of entering a cell.</summary>
    public delegate int OnGetG(int x, int y);

    public float GetManhattanDis(int x, int y, IntVector2 p) => Math.Abs(x - p.x) + VERTICAL_WEIGHT * Math.Abs(y - p.y);

    /// <summary>The positions from the goal back to the start, or null when there is no route.</summary>
    /// <param name="dirList">The allowed moves. The one that reaches the destination is never checked.</param>
    /// <param name="onGetG">Without it moves are free, and the search heads straight for the destination.</param>
    public List<IntVector2>? GetPath(
        AStarRect start, AStarRect dest, OnCheckAccess onCheckAccess, List<IntVector2> dirList, OnGetG? onGetG = null)
    {
        _openSet.Clear();
        _closedSet.Clear();
        var origin = PointAt(start.position);
        origin.Reach(null, 0, 0);
        _openSet.Set(origin, origin);

        var current = new AStarRect(start);
        var candidate = new AStarRect(start);
        while (MostPromising() is { } point)
        {
            current.position = point.pos;
            _openSet.Remove(point);
            _closedSet.Add(point);
            if (GameUtility.RectIntersect(current, dest))
                return TraceBack(point);

            foreach (var direction in dirList)
            {
                candidate.position = point.pos + direction;
                var next = PointAt(candidate.position);
                if (_closedSet.Contains(next))
                    continue;
                if (GameUtility.RectIntersect(candidate, dest) || onCheckAccess(current, candidate))
                    Offer(next, point, point.g + (onGetG?.Invoke(next.pos.x, next.pos.y) ?? 0), dest.position);
            }
        }

        return null;
    }

    private static List<IntVector2> TraceBack(Point goal)
    {
        List<IntVector2> path = [];
        for (var point = goal; point != null; point = point.parent)
            path.Add(point.pos);
        return path;
    }

    private Point? MostPromising()
    {
        Point? best = null;
        foreach (var point in _openSet)
        {
            if (best is null || point.f < best.f)
                best = point;
        }

        return best;
    }

    private void Offer(Point next, Point parent, int cost, IntVector2 destination)
    {
        if (!_openSet.ContainsKey(next))
        {
            next.Reach(parent, cost, GetManhattanDis(next.pos.x, next.pos.y, destination));
            _openSet.Set(next, next);
        }
        else if (cost < next.g)
        {
            next.Reach(parent, cost, next.h);
        }
    }

    private Point PointAt(IntVector2 pos)
    {
        if (!_pointMap.TryGetValue(pos, out var point))
            _pointMap[pos] = point = new Point(pos);
        return point;
    }

    /// <summary>A cell with its cost so far (g), its estimate of the rest (h) and their sum (f).</summary>
    private sealed class Point(IntVector2 pos)
    {
        public readonly IntVector2 pos = pos;
        public Point? parent;
        public int g;
        public float h;

        public float f => g + h;

        public void Reach(Point? from, int cost, float estimate) => (parent, g, h) = (from, cost, estimate);
    }
}
