using System.Diagnostics.CodeAnalysis;
using System.Text;

namespace Zelk.Foundation;

/// <summary>Shorthands for texts.</summary>
public static class StringExtensions
{
    public static bool IsNullOrEmpty([NotNullWhen(false)] this string? selfStr) => string.IsNullOrEmpty(selfStr);

    public static StringBuilder Append(this string? selfStr, string? toAppend) =>
        new StringBuilder(selfStr).Append(toAppend);
}
