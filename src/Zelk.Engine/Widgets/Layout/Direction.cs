namespace Zelk.Engine.Widgets;

/// <summary>The axis along which something runs: to the right, or vertically.</summary>
public enum Direction
{
    Horizontal,
    Vertical,
}
