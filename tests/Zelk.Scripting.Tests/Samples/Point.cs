/*
 * Provides a value type with operators for scripts to use.
 */
namespace Zelk.Scripting.Tests.Samples;

public record struct Point(float x, float y)
{
    public static Point operator +(Point left, Point right) => new(left.x + right.x, left.y + right.y);

    public static Point operator *(float factor, Point point) => new(point.x * factor, point.y * factor);

    public static Point operator -(Point point) => -1 * point;

    /// <summary>
    /// Changes the instance it is called on, so on a copy the original keeps its order.
    /// </summary>
    public void Flip() => (x, y) = (y, x);
}
