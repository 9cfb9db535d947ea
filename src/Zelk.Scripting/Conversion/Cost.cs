namespace Zelk.Scripting.Conversion;

/// <summary>How well a Lua value fits a type. The overload with the lowest sum is called.</summary>
internal static class Cost
{
    public const int EXACT = 0;

    /// <summary>The same kind of value: a wider integer, one step to a base class, nil for null.</summary>
    public const int CLOSE = 1;

    /// <summary>The same kind of value, seen differently: an enum, an interface, a small integer.</summary>
    public const int RELATED = 8;

    /// <summary>Another kind of value: an integer as a float, a string as bytes.</summary>
    public const int CONVERTED = 16;

    public const int ANYTHING = 32;

    /// <summary>A number as text, when nothing else will take it.</summary>
    public const int LAST_RESORT = 64;

    public const int NO_MATCH = int.MaxValue;
}
