namespace Zelk.Engine.Widgets;

/// <summary>The axes along which content can be dragged.</summary>
public enum Movement
{
    Horizontal,
    Vertical,
    Free,
}
