namespace Zelk.Benchmarks;

/// <summary>The least that a script can call: what remains is the cost of the binding.</summary>
public sealed class Adder
{
    public double Add(double left, double right) => left + right;
}
