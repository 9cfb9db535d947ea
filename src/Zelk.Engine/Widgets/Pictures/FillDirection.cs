namespace Zelk.Engine.Widgets;

/// <summary>The way in which a picture that is partly filled grows.</summary>
public enum FillDirection
{
    Right,
    Left,
    Up,
    Down,

    /// <summary>Round the middle from twelve o'clock, as is the next.</summary>
    Clockwise,
    Counterclockwise,
}
