/*
 * Computes curve points one axis at a time: each GetPoint overload passes the matching coordinates
 * of its points to Quadratic or Cubic. CurveMover uses the quadratic form to place its object
 * during a move.
 */
using System;
using Zelk.Engine.Geometry;

namespace Zelk.Foundation;

/// <summary>Points on quadratic and cubic Bezier curves, for t from 0 to 1.</summary>
public static class Bezier
{
    public static Vector2 GetPoint(Vector2 p0, Vector2 p1, Vector2 p2, float t) =>
        new(Quadratic(p0.x, p1.x, p2.x, t), Quadratic(p0.y, p1.y, p2.y, t));

    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, float t) =>
        new(Quadratic(p0.x, p1.x, p2.x, t), Quadratic(p0.y, p1.y, p2.y, t), Quadratic(p0.z, p1.z, p2.z, t));

    public static Vector2 GetPoint(Vector2 p0, Vector2 p1, Vector2 p2, Vector2 p3, float t) =>
        new(Cubic(p0.x, p1.x, p2.x, p3.x, t), Cubic(p0.y, p1.y, p2.y, p3.y, t));

    public static Vector3 GetPoint(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        new(Cubic(p0.x, p1.x, p2.x, p3.x, t), Cubic(p0.y, p1.y, p2.y, p3.y, t), Cubic(p0.z, p1.z, p2.z, p3.z, t));

    /// <summary>
    /// The curve starts at p0 and ends at p2, and p1 only pulls it: 0, 10, 0 at t = 0.5 gives 5,
    /// not 10.
    /// </summary>
    private static float Quadratic(float p0, float p1, float p2, float t)
    {
        float u = 1 - t;
        return 2 * p1 * t * u + p0 * u * u + p2 * t * t;
    }

    /// <summary>
    /// The four weights add up to 1, and t is not clamped. For 0, 8, 8, 0 at t = 0.5 the inner
    /// points add 3 each, giving 6.
    /// </summary>
    private static float Cubic(float p0, float p1, float p2, float p3, float t)
    {
        float u = 1 - t;
        return MathF.Pow(u, 3) * p0 + 3 * t * u * u * p1 + 3 * t * t * u * p2 + MathF.Pow(t, 3) * p3;
    }
}
