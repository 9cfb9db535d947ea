using System.Collections.Generic;
using Zelk.Engine.Geometry;

namespace Varl.Battle.Pathfinding;

/// <summary>Nodes at exact positions, and the ways between them.</summary>
public abstract class Graph
{
    protected readonly Dictionary<Vector3, Node> _graphInfo = [];

    public Node? GetNode(Vector3 graphPos) => _graphInfo.GetValueOrDefault(graphPos);

    /// <summary>The adjacent nodes, in the order in which a search visits them.</summary>
    public abstract List<Node> GetNeighbors(Node node);
}
