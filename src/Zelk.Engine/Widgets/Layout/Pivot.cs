namespace Zelk.Engine.Widgets;

/// <summary>The point of a rectangle that lies at its object's position.</summary>
public enum Pivot
{
    TopLeft,
    Top,
    TopRight,
    Left,
    Center,
    Right,
    BottomLeft,
    Bottom,
    BottomRight,
}
