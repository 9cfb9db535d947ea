using System;
using System.Collections;
using System.Collections.Generic;
using Varl.Tools;
using Zelk.Engine.Geometry;
using Zelk.Foundation;

namespace Varl.Battle.Pathfinding;

/// <summary>One search that records where each node was reached from, run at once or in slices.</summary>
/// <param name="goalNode">The node to stop at; without one the search floods all that it can reach.</param>
public sealed class BreadthFirstSearch<TGraph, TNode>(TGraph searchArea, TNode? startNode, TNode? goalNode = null)
    where TGraph : Graph
    where TNode : Node
{
    private readonly TGraph _searchArea = searchArea;
    private readonly TNode _startNode =
        startNode ?? throw new ArgumentNullException(nameof(startNode), "The search has no start.");
    private readonly TNode? _goalNode = goalNode;
    private readonly Queue<TNode> _frontier = [];
    private readonly Dictionary<TNode, TNode?> _result = [];
    private bool _isStartCalculation;

    public BreadthFirstSearch(TGraph searchArea, Vector3 startPos)
        : this(searchArea, (TNode?)searchArea.GetNode(startPos))
    {
    }

    public BreadthFirstSearch(TGraph searchArea, Vector3 startPos, Vector3 goalPos)
        : this(searchArea, (TNode?)searchArea.GetNode(startPos), (TNode?)searchArea.GetNode(goalPos))
    {
    }

    public bool isCalculateEnd => _isStartCalculation && _frontier.Count == 0;

    public void CalculatePath() => CalculatePathStep(int.MaxValue);

    /// <summary>Expands up to so many nodes, at least one, and tells whether it came upon the end.</summary>
    public bool CalculatePathStep(int count)
    {
        Seed();
        for (int expanded = 0; expanded < Math.Max(count, 1); expanded++)
        {
            if (!_frontier.TryDequeue(out var head) || ExpandReachesGoal(head))
                return true;
        }

        return false;
    }

    /// <summary>A task that expands so many nodes a frame. On a search that has ended it does not call back.</summary>
    public IEnumerator CalculatePath(int countPreFrame, VarlUtility.VoidDelegate? completeFunc)
    {
        if (isCalculateEnd)
            yield break;

        while (!CalculatePathStep(countPreFrame))
            yield return null;
        completeFunc?.Invoke();
    }

    /// <summary>Each reached node's predecessor, null for the start; null altogether before the end.</summary>
    public Dictionary<TNode, TNode?>? GetResult()
    {
        if (isCalculateEnd)
            return _result;

        Debug.LogError("Complete calculation first please.");
        return null;
    }

    private void Seed()
    {
        if (_isStartCalculation)
            return;

        _isStartCalculation = true;
        _frontier.Enqueue(_startNode);
        _result[_startNode] = null;
    }

    private bool ExpandReachesGoal(TNode head)
    {
        foreach (TNode neighbour in _searchArea.GetNeighbors(head))
        {
            if (!_result.TryAdd(neighbour, head))
                continue;

            if (ReferenceEquals(neighbour, _goalNode))
            {
                _frontier.Clear();
                return true;
            }

            _frontier.Enqueue(neighbour);
        }

        return false;
    }
}
