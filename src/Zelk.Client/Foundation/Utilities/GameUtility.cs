using System;
using System.Runtime.CompilerServices;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Packages;
using Zelk.Engine.Scenes;

namespace Zelk.Foundation;

/// <summary>Names, arithmetic and rectangle tests for the client and its scripts. Edges count as inside.</summary>
public static class GameUtility
{
    private const long FIRST_SEQUENCE_NUMBER = 100000;
    private const float DESIGN_ASPECT = 1.7777778f;

    private static readonly HostLocal<StrongBox<long>> sSeqNum = new(() => new StrongBox<long>(FIRST_SEQUENCE_NUMBER));

    public static string GetUniqueName(string prefix) => $"{prefix}_{sSeqNum.Value.Value++}";
    public static string NewCookie(string prefix) => GetUniqueName(prefix);

    /// <summary>x / y in units of 1 / <paramref name="quantile"/>; 0 when any argument is 0.</summary>
    public static int Divided(int x, int y, int quantile) => Multiple(x, quantile, y);

    /// <summary>x * y / <paramref name="quantile"/>, cut toward zero; 0 when any argument is 0.</summary>
    public static int Multiple(int x, int y, int quantile) =>
        quantile == 0 ? 0 : checked((int)((long)x * y / quantile));

    public static bool FloatEqual(float a, float b, float tolerance) => MathF.Abs(b - a) <= tolerance;
    public static bool FloatGreat(float a, float b, float tolerance) => a - b > tolerance;

    /// <summary>Splits at every character of the separator, dropping empty pieces.</summary>
    public static string[] Explode(string path, string seperator) =>
        path.Split(seperator.ToCharArray(), StringSplitOptions.RemoveEmptyEntries);

    /// <summary>How much windows shrink on a screen wider than 16:9.</summary>
    public static float CalcWndScale() => Screen.Aspect > DESIGN_ASPECT ? DESIGN_ASPECT / Screen.Aspect : 1;

    public static bool IsOutOfScreen(Vector3 point) =>
        point.x < 0 || point.x > Screen.Width || point.y < 0 || point.y > Screen.Height;

    /// <summary>Where the data starts in the package file of this hash. Stored packages rely on the rule.</summary>
    public static int GetOffset(ContentHash hash, int min, int max) =>
        Math.Max(min, (int)(Math.Abs((long)hash.GetHashCode()) % max));

    /// <summary>Puts the object and all below it on a render layer.</summary>
    public static void ChangeLayer(Transform tran, int layer)
    {
        tran.SceneObject.Layer = layer;
        foreach (var child in tran.Children)
            ChangeLayer(child, layer);
    }

    public static float PointToRectSqrDistance(Vector2 point, float xMin, float yMin, float xMax, float yMax) =>
        (point - new Vector2(Scalar.Clamp(point.x, xMin, xMax), Scalar.Clamp(point.y, yMin, yMax))).LengthSquared;

    public static bool RectIntersect(Rect r1, Rect r2) => RectIntersect(r1.XMin, r1.YMin, r1.XMax, r1.YMax, r2);

    public static bool RectIntersect(float xMin, float yMin, float xMax, float yMax, Rect rect) =>
        Meet(xMin, xMax, rect.XMin, rect.XMax) && Meet(yMin, yMax, rect.YMin, rect.YMax);

    public static bool RectIntersect(RectInt r1, RectInt r2) =>
        Meet(r1.x, r1.XMax, r2.x, r2.XMax) && Meet(r1.y, r1.YMax, r2.y, r2.YMax);

    public static bool RectIntersect(AStarRect r1, AStarRect r2) =>
        Meet(r1.xMin, r1.xMax, r2.xMin, r2.xMax) && Meet(r1.yMin, r1.yMax, r2.yMin, r2.yMax);

    public static bool RectContains(float xMin, float yMin, float xMax, float yMax, Vector2 point) =>
        RectContains(xMin, yMin, xMax, yMax, point.x, point.y);

    public static bool RectContains(float xMin, float yMin, float xMax, float yMax, float x, float y) =>
        Meet(xMin, xMax, x, x) && Meet(yMin, yMax, y, y);

    private static bool Meet(double min1, double max1, double min2, double max2) =>
        Math.Max(min1, min2) <= Math.Min(max1, max2);
}
