namespace Zelk.Engine.Input;

/// <summary>What a touch did in this frame.</summary>
public enum TouchStage
{
    Pressed,
    Moved,
    Held,
    Released,
}
