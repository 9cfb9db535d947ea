using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Zelk.Assets;

namespace Zelk.LocalServer;

/// <summary>
/// Finds where what a client states differs from what the server knows, as the battle's runner reads both.
/// </summary>
internal static class FirstDifference
{
    /// <summary>Enough of a value to recognise it; a client may state anything, of any length.</summary>
    private const int SHOWN_LENGTH = 60;

    /// <returns>Where and how the two differ, or null when they do not.</returns>
    public static string? Of(JsonValue stated, JsonValue known, string path) => Of(stated.Value, known.Value, path);

    private static string? Of(object? stated, object? known, string path) => (stated, known) switch
    {
        (IDictionary<string, object?> theirs, IDictionary<string, object?> ours) => theirs.Keys.Union(ours.Keys)
            .Select(key => Of(Member(theirs, key), Member(ours, key), $"{path}.{key}"))
            .FirstOrDefault(difference => difference is not null),
        (List<object?> theirs, List<object?> ours) when theirs.Count == ours.Count => theirs.Zip(ours)
            .Select((pair, i) => Of(pair.First, pair.Second, $"{path}[{i}]"))
            .FirstOrDefault(difference => difference is not null),
        (List<object?> theirs, List<object?> ours) =>
            $"\"{path}\" is a list of {theirs.Count}, where this server has a list of {ours.Count}.",
        _ when IsNumber(stated) && IsNumber(known) && ToNumber(stated) == ToNumber(known) => null,
        _ when Equals(stated, known) => null,
        _ => $"\"{path}\" is {Shown(stated)}, where this server has {Shown(known)}.",
    };

    // The runner reads a member that is null as one that is left out.
    private static object? Member(IDictionary<string, object?> members, string key) =>
        members.TryGetValue(key, out object? value) ? value : null;

    // The runner reads a whole number written with a fraction, or as an integer of any width, as the same number.
    private static bool IsNumber(object? value) => value is long or int or double;

    private static double ToNumber(object? value) => Convert.ToDouble(value, CultureInfo.InvariantCulture);

    private static string Shown(object? value)
    {
        string text = value is null ? "nothing" : JsonUtility.ToString(new JsonValue(value));
        return text.Length <= SHOWN_LENGTH ? text : text[..SHOWN_LENGTH] + "...";
    }
}
