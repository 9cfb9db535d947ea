/*
 * Offers static helpers around JsonValue. Text becomes a tree through JsonParser and goes back
 * through JsonWriter; the JS variants add or strip one layer of backslash escapes around that. The
 * typed getters go through Member, which decides when the default applies, and the list copiers go
 * through CopyToList. No state is kept between calls.
 */
using System;
using System.Collections.Generic;
using System.Diagnostics.CodeAnalysis;
using System.Globalization;
using System.Text;

namespace Zelk.Assets;

/// <summary>Parses, writes and escapes JSON text, and reads members with a default.</summary>
public static class JsonUtility
{
    private const int CODE_DIGITS = 4;

    /// <summary>
    /// True for a null reference, a node holding null and the shared JsonNull node.
    /// </summary>
    public static bool IsNull([NotNullWhen(false)] JsonValue? jsonData) => JsonValue.IsNull(jsonData);

    /// <exception cref="System.Text.Json.JsonException">The text is missing, empty or not JSON.</exception>
    public static JsonValue ToObject(string? val) => new(JsonParser.Parse(val));

    /// <summary>Reads JSON that was escaped as the body of a script string literal.</summary>
    public static JsonValue ToObjectFromJS(string? val) => ToObject(UnEscapeJavascriptString(val));

    public static string ToString(JsonValue? json) => JsonWriter.Write(json);

    public static string ToStringForJS(JsonValue? json) => EscapeJavascriptString(JsonWriter.Write(json));

    /// <summary>
    /// Escapes only the characters that EscapeOf knows: {"a":1} becomes {\"a\":1}. Others, such as
    /// a single quote, pass unchanged.
    /// </summary>
    [return: NotNullIfNotNull(nameof(jsonString))]
    public static string? EscapeJavascriptString(string? jsonString)
    {
        if (string.IsNullOrEmpty(jsonString))
            return jsonString;

        var text = new StringBuilder(jsonString.Length);
        foreach (char character in jsonString)
        {
            if (EscapeOf(character) is { } escape)
                text.Append(escape);
            else
                text.Append(character);
        }
        return text.ToString();
    }

    [return: NotNullIfNotNull(nameof(jsonString))]
    public static string? UnEscapeJavascriptString(string? jsonString)
    {
        // Without a backslash there is nothing to undo, and the same string is returned.
        if (jsonString is null || !jsonString.Contains('\\'))
            return jsonString;

        var text = new StringBuilder(jsonString.Length);
        for (int i = 0; i < jsonString.Length; i++)
        {
            // A backslash makes the index step to the character after it. A lone backslash at the
            // very end has none and is dropped.
            if (jsonString[i] != '\\')
                text.Append(jsonString[i]);
            else if (++i < jsonString.Length)
                text.Append(ReadEscape(jsonString, ref i));
        }
        return text.ToString();
    }

    /// <summary>
    /// In this and the following getters the default replaces a missing or null member only. A
    /// stored 0 is returned as 0, and a value that cannot be converted throws.
    /// </summary>
    public static int GetInt(JsonValue? jsonData, string key, int defaultVal = 0) =>
        Member(jsonData, key)?.GetInt() ?? defaultVal;

    public static float GetFloat(JsonValue? jsonData, string key, float defaultVal = 0) =>
        Member(jsonData, key)?.GetFloat() ?? defaultVal;

    public static long GetLong(JsonValue? jsonData, string key, long defaultVal = 0) =>
        Member(jsonData, key)?.GetLong() ?? defaultVal;

    public static double GetDouble(JsonValue? jsonData, string key, double defaultVal = 0) =>
        Member(jsonData, key)?.GetDouble() ?? defaultVal;

    public static string GetString(JsonValue? jsonData, string key, string defaultVal = "") =>
        Member(jsonData, key)?.GetString() ?? defaultVal;

    public static bool GetBoolean(JsonValue? jsonData, string key, bool defaultVal = false) =>
        Member(jsonData, key)?.GetBoolean() ?? defaultVal;

    /// <summary>
    /// Replaces the list's content. A null element in the array throws here, whereas
    /// CopyJsonToStrList reads it as an empty text.
    /// </summary>
    public static void CopyJsonToIntList(JsonValue? jsonData, List<int> intList) =>
        CopyToList(jsonData, intList, element => element.GetInt());

    public static void CopyJsonToStrList(JsonValue? jsonData, List<string> strList) =>
        CopyToList(jsonData, strList, element => element.GetString());

    public static JsonValue? CreateJsonByIntList(List<int>? intList) => intList?.ToJson();

    public static JsonValue? CreateJsonByStrList(List<string>? intList) => intList?.ToJson();

    /// <summary>The two-character escape of a character, if it has one.</summary>
    internal static string? EscapeOf(char character) => character switch
    {
        '\b' => @"\b",
        '\t' => @"\t",
        '\n' => @"\n",
        '\f' => @"\f",
        '\r' => @"\r",
        '"' => "\\\"",
        '\\' => @"\\",
        _ => null,
    };

    /// <summary>
    /// Position stands on the character after the backslash. An unknown escape yields that
    /// character itself, so \/ gives /.
    /// </summary>
    private static char ReadEscape(string text, ref int position) => text[position] switch
    {
        'b' => '\b',
        't' => '\t',
        'n' => '\n',
        'f' => '\f',
        'r' => '\r',
        'u' => ReadCode(text, ref position),
        var other => other,
    };

    private static char ReadCode(string text, ref int position)
    {
        if (position + CODE_DIGITS >= text.Length)
            throw new FormatException("The text ends inside a \\u escape.");

        var digits = text.AsSpan(position + 1, CODE_DIGITS);
        // Leaves the position on the last digit, because the caller's loop steps past it.
        position += CODE_DIGITS;
        return (char)ushort.Parse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// A missing key, a null value and a json that is no object all answer null, which lets the
    /// getters fall back with ??.
    /// </summary>
    private static JsonValue? Member(JsonValue? json, string key) =>
        json?.Get(key) is { Value: not null } member ? member : null;

    private static void CopyToList<T>(JsonValue? json, List<T> list, Func<JsonValue, T> read)
    {
        list.Clear();
        // A null json makes the comparison false, and a scalar has length -1, so in both cases the
        // list just stays empty.
        for (int i = 0; i < json?.GetLength(); i++)
            list.Add(read(json.Get(i)));
    }
}
