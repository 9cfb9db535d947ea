using System;
using System.Collections.Generic;
using System.Globalization;
using Zelk.Engine.Geometry;

namespace Zelk.Foundation;

/// <summary>Smooths a polyline with a uniform Catmull-Rom spline.</summary>
public static class CatmullRomSpline
{
    private const int WINDOW = 4;
    private const int SAMPLE_POINTS_PER_SEGMENT = 100;

    /// <summary>The point between <paramref name="p1"/> (t = 0) and <paramref name="p2"/> (t = 1).</summary>
    public static Vector3 PointOnCurve(Vector3 p0, Vector3 p1, Vector3 p2, Vector3 p3, float t) =>
        0.5f * (2 * p1
            + (p2 - p0) * t
            + (2 * p0 - 5 * p1 + 4 * p2 - p3) * (t * t)
            + (3 * p1 - p0 - 3 * p2 + p3) * (t * t * t));

    /// <summary>The curve from the second point to the last but one; the outer two only shape it.</summary>
    /// <param name="numPoints">How many points each segment gets.</param>
    public static Vector3[] Generate(Vector3[] points, int numPoints)
    {
        if (points.Length < WINDOW)
            throw new ArgumentException("CatmullRomSpline requires at least 4 points", nameof(points));

        float step = 1f / numPoints;
        List<Vector3> curve = [];
        for (int i = 0; i + WINDOW <= points.Length; i++)
        {
            for (int j = 0; j < numPoints; j++)
                curve.Add(PointOnCurve(points[i], points[i + 1], points[i + 2], points[i + 3], step * j));
        }

        return [.. curve, points[^2]];
    }

    /// <summary>Logs a sample polyline and its curve, in columns that a spreadsheet can plot.</summary>
    public static void Test()
    {
        Vector3[] sample =
        [
            new(0, 0, 0), new(1, 2, 0), new(2, 3, 1), new(4, 1, 1),
            new(5, 0, 2), new(7, 2, 2), new(8, 4, 1), new(9, 3, 0),
        ];
        foreach (var point in sample)
            LogPoint("{0:0.000}\t{1:0.000}\t{2:0.000}", point);

        var curve = Generate(sample, SAMPLE_POINTS_PER_SEGMENT);
        ZelkDebug.Log("Size: " + curve.Length);
        foreach (var point in curve)
            LogPoint("\t\t{0:0.000}\t{1:0.000}\t{2:0.000}", point);
    }

    private static void LogPoint(string format, Vector3 point) =>
        ZelkDebug.Log(string.Format(CultureInfo.InvariantCulture, format, point.x, point.y, point.z));
}
