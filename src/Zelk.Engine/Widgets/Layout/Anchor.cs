using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>Ties one side of a widget or panel to another object.</summary>
public sealed class Anchor
{
    /// <summary>Without one, the side follows the nearest widget or panel above.</summary>
    public Transform? Target { get; set; }

    /// <summary>The place on the target: 0 is its left or bottom side, 1 its right or top side.</summary>
    public float At { get; set; }

    /// <summary>Added to that place; positive is right or up.</summary>
    public float Offset { get; set; }
}
