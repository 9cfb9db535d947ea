using System;

namespace Battle.Logic.Unit;

/// <summary>The bounds of a skill unit, whose box may be turned about the unit's position.</summary>
/// <remarks>
/// The battle turns no box, and unturned these are plain bounds to the last bit. A turned box takes its sine and cosine
/// from the platform, which need not round them alike on every machine.
/// </remarks>
internal sealed class RotateBounds : Bounds
{
    private const float RADIANS_PER_DEGREE = MathF.PI / 180;

    private bool rotateExpired;
    private float sin;
    private float cos;

    public RotateBounds(Rect source, Position pos, float size, FaceTo faceTo, float rotation)
        : base(source, pos, size, faceTo) => SetRotation(rotation);

    /// <summary>Degrees, counter-clockwise, of the placed and mirrored box about the position.</summary>
    public float rotation { get; private set; }

    /// <summary>The smallest upright rectangle that holds the turned box.</summary>
    public Rect rotateRect
    {
        get
        {
            if (rotateExpired)
            {
                rotateExpired = false;
                field = Turned(rect, back: false);
            }
            return field;
        }
    }

    public void SetRotation(float value)
    {
        rotation = value;
        (sin, cos) = MathF.SinCos(value * RADIANS_PER_DEGREE);
        rotateExpired = true;
    }

    /// <summary>
    /// Two rectangles meet unless the axes of one of them separate them: the upright axes first, then the box's own,
    /// along which the other rectangle turned back lies as the box does upright.
    /// </summary>
    public override bool isIntersect(Rect other) => rotation == 0
        ? base.isIntersect(other)
        : rotateRect.isIntersect(other) && rect.isIntersect(Turned(other, back: true));

    protected override void OnExpired() => rotateExpired = true;

    /// <summary>The smallest upright rectangle that holds a rectangle turned about the position, or turned back.</summary>
    private Rect Turned(Rect box, bool back)
    {
        var (x1, x2, y1, y2) = (box.x1 - x, box.x2 - x, box.y1 - y, box.y2 - y);
        var turnSin = back ? -sin : sin;

        // A turned corner is (x cos - y sin, x sin + y cos): each sum is extreme where both of its terms are.
        var (xCos1, xCos2) = Ordered(x1 * cos, x2 * cos);
        var (xSin1, xSin2) = Ordered(x1 * turnSin, x2 * turnSin);
        var (ySin1, ySin2) = Ordered(y1 * turnSin, y2 * turnSin);
        var (yCos1, yCos2) = Ordered(y1 * cos, y2 * cos);
        return new Rect(x + (xCos1 - ySin2), y + (xSin1 + yCos1), x + (xCos2 - ySin1), y + (xSin2 + yCos2));
    }

    private static (float low, float high) Ordered(float a, float b) => a <= b ? (a, b) : (b, a);
}
