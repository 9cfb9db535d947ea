/*
 * Describes the body and the destination of an AStar search by a reference position and two
 * corners in absolute grid coordinates. AStar copies the start rectangle and assigns position on
 * the copies for each step, so the caller's rectangle stays where it was.
 */
using Zelk.Engine.Geometry;

namespace Zelk.Foundation;

/// <summary>A movable rectangle of grid cells; both corners belong to it.</summary>
public sealed class AStarRect(IntVector2 position, IntVector2 min, IntVector2 max)
{
    private IntVector2 _position = position;
    private IntVector2 _min = min;
    private IntVector2 _max = max;

    public AStarRect(AStarRect other) : this(other._position, other._min, other._max)
    {
    }

    /// <summary>Setting it moves the corners along.</summary>
    public IntVector2 position
    {
        get => _position;
        set
        {
            // Taken before _position changes, or it would be zero. Moving from (2, 3) to (5, 3)
            // gives (3, 0), so corners (1, 2) and (3, 4) become (4, 2) and (6, 4).
            var offset = value - _position;
            _position = value;
            _min += offset;
            _max += offset;
        }
    }

    public IntVector2 min => _min;
    public IntVector2 max => _max;
    public int x => _position.x;
    public int y => _position.y;
    public int xMin => _min.x;
    public int yMin => _min.y;
    public int xMax => _max.x;
    public int yMax => _max.y;

    /// <summary>Sets the position alone, leaving the corners where they are.</summary>
    public void SetPosition(int x, int y) => _position = new IntVector2(x, y);

    /// <summary>
    /// Callers keep min at or below max on both axes; otherwise Contains finds no cell.
    /// </summary>
    public void SetMin(int x, int y) => _min = new IntVector2(x, y);
    public void SetMax(int x, int y) => _max = new IntVector2(x, y);

    public bool Contains(IntVector2 pos) => pos.x >= xMin && pos.x <= xMax && pos.y >= yMin && pos.y <= yMax;

    public override string ToString() => $"Position: {_position} Min: {_min} Max: {_max}";
}
