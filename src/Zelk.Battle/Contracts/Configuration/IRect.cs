namespace Battle;

/// <summary>A rectangle relative to a unit of size 1 that faces right.</summary>
public interface IRect
{
    float x1 { get; }
    float y1 { get; }
    float x2 { get; }
    float y2 { get; }
}
