using System.Collections.Generic;
using Zelk.Engine.Geometry;

namespace Varl.Battle.Pathfinding;

/// <summary>A place in a <see cref="Graph"/>.</summary>
public abstract class Node
{
    public Vector3 position;

    public abstract Vector3 vectorPosition { get; }

    public abstract List<Node> GetNeighbors();
}
