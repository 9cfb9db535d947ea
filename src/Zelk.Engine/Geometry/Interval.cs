namespace Zelk.Engine.Geometry;

/// <summary>The numbers from one to another. A template writes it as a pair, or as a single number.</summary>
public readonly record struct Interval(float Min, float Max)
{
    public Interval(float exact) : this(exact, exact) { }

    public float At(float share) => Scalar.Lerp(Min, Max, share);
}
