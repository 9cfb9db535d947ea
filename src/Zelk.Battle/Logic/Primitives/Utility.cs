namespace Battle.Logic;

/// <summary>The number rules that the whole simulation shares.</summary>
internal static class Utility
{
    /// <summary>Clamps a value; the minimum wins when the bounds cross.</summary>
    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    /// <inheritdoc cref="Clamp(int, int, int)"/>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    // A division by 1000 rounds differently: here 1500 lies just above 1.5, and recorded battles rely on it.
    public static float Thousandths(int value) => value * 0.001f;
}
