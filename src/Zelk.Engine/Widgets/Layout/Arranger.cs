using System;
using System.Collections.Generic;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>Places the active children of its object: before the first frame is drawn, and when asked.</summary>
public abstract class Arranger : Component
{
    private bool isDue = true;

    /// <summary>The way in which one child follows another, until a line is full.</summary>
    public Direction Direction { get; set; }

    /// <summary>How many children make a line; 0 is no limit.</summary>
    public int PerLine { get; set; }

    /// <summary>The point of the whole arrangement that lies at the object's position.</summary>
    public Pivot Pivot { get; set; }

    /// <summary>The active ones, in order.</summary>
    public List<Transform> Children => [.. Transform.Children.Where(child => child.SceneObject.Active)];

    public void Arrange()
    {
        isDue = false;
        ArrangeInnerOnes();
        if (Children is { Count: > 0 } children)
            Arrange(children);
        Transform.Parent?.Get<ScrollView>()?.FollowContent();
    }

    /// <summary>Arranges once before the next frame is drawn, however often it is asked.</summary>
    public void ArrangeSoon() => isDue = true;

    private protected abstract void Arrange(List<Transform> children);

    private protected (int Column, int Row) CellOf(int index)
    {
        var (line, place) = PerLine > 0 ? Math.DivRem(index, PerLine) : (0, index);
        return Direction == Direction.Horizontal ? (place, line) : (line, place);
    }

    private protected (int Columns, int Rows) CellsFor(int count)
    {
        var (last, widest) = (CellOf(count - 1), CellOf(PerLine > 0 ? Math.Min(count, PerLine) - 1 : 0));
        return (Math.Max(last.Column, widest.Column) + 1, Math.Max(last.Row, widest.Row) + 1);
    }

    /// <summary>Puts a child so far right of and below the top left corner of an arrangement of that size.</summary>
    private protected void Place(Transform child, Vector2 offset, Vector2 whole) => child.LocalPosition = new Vector3(
        offset.x - whole.x * Pivot.Fraction().x,
        whole.y * (1 - Pivot.Fraction().y) - offset.y,
        child.LocalPosition.z);

    protected override void OnLateFrame()
    {
        if (isDue)
            Arrange();
    }

    /// <summary>A child that arranges its own has no size to go by until it has done so.</summary>
    private void ArrangeInnerOnes()
    {
        foreach (var child in Transform.Children)
        {
            if (child.SceneObject.Active && child.Get<Arranger>() is { isDue: true, Enabled: true } inner)
                inner.Arrange();
        }
    }
}
