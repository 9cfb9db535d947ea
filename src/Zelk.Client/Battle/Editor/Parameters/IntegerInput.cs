using System.Globalization;
using Zelk.Engine.Widgets;

namespace Battle.Editor;

/// <summary>Integers in text inputs.</summary>
internal static class IntegerInput
{
    public static void Show(this InputField input, int value) =>
        input.Value = value.ToString(CultureInfo.InvariantCulture);

    /// <summary>0 when the text is not a 32-bit integer.</summary>
    public static int ReadInt(this InputField input) =>
        int.TryParse(input.Value, CultureInfo.InvariantCulture, out int value) ? value : 0;
}
