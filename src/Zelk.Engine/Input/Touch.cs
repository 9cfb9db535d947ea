using Zelk.Engine.Geometry;

namespace Zelk.Engine.Input;

/// <summary>A finger on the screen, or the mouse while its button is down. The delta covers this frame.</summary>
public readonly record struct Touch(int Id, TouchStage Stage, Vector2 Position, Vector2 Delta)
{
    public const int MOUSE = 0;
}
