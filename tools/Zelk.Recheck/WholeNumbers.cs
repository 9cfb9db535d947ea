using System;
using System.CommandLine.Parsing;
using System.Globalization;
using System.Numerics;

namespace Zelk.Recheck;

/// <summary>Reads the whole numbers of the tools' options, refusing in the tools' own words.</summary>
public static class WholeNumbers
{
    /// <summary>The parser's own refusal would name the runtime's type.</summary>
    /// <param name="refusal">What the tool says of a value that is no such number.</param>
    public static T Read<T>(ArgumentResult result, Func<string, string> refusal) where T : struct, INumber<T>
    {
        string text = result.Tokens[0].Value;
        if (T.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out T value))
            return value;
        result.AddError(refusal(text));
        return default;
    }
}
