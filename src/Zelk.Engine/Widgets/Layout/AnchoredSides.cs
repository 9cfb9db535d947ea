using Zelk.Engine.Geometry;

namespace Zelk.Engine.Widgets;

/// <summary>Where anchors put the sides of an element, in its parent's space; a side without one is null.</summary>
public readonly record struct AnchoredSides(float? Left, float? Bottom, float? Right, float? Top)
{
    /// <summary>Stretches the rectangle between two opposite anchors, and moves it to a single one.</summary>
    public Rect Place(Rect rect)
    {
        var (x, width) = Place(Left, Right, rect.x, rect.width);
        var (y, height) = Place(Bottom, Top, rect.y, rect.height);
        return new Rect(x, y, width, height);
    }

    private static (float Start, float Length) Place(float? from, float? to, float start, float length) =>
        (from ?? to - length ?? start, to - from ?? length);
}
