using System;
using Zelk.Engine.Geometry;

namespace Zelk.Engine.Widgets;

/// <summary>How content is held to a view.</summary>
internal static class Limits
{
    /// <summary>
    /// The movement after which the content covers the view. Content too small for that goes to the rest place,
    /// given in fractions, or without one anywhere inside the view.
    /// </summary>
    public static Vector2 Overshoot(Bounds content, Rect view, Vector2? rest) => new(
        Overshoot(view.XMin - content.Min.x, view.XMax - content.Max.x, rest?.x),
        Overshoot(view.YMin - content.Min.y, view.YMax - content.Max.y, rest?.y));

    /// <summary>The two arguments are the movements that align the near sides and the far sides.</summary>
    private static float Overshoot(float near, float far, float? rest) => near < far && rest is { } fraction
        ? Scalar.Lerp(near, far, fraction)
        : Math.Clamp(0, Math.Min(near, far), Math.Max(near, far));
}
