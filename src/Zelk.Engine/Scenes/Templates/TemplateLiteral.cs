/*
 * Turns JSON values into the plain values that templates may hold. Read asks TryRead, which picks
 * a parser by the kind of the JSON value: FromText for strings, FromDigits for primitive numbers
 * and FromNumbers for vectors and the like. A parser answers null for a value that does not fit,
 * and Read turns that into an error with its place.
 */
using System;
using System.Globalization;
using System.Linq;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zelk.Engine.Geometry;

namespace Zelk.Engine.Scenes;

/// <summary>Reads the plain values of a template: numbers, texts, enumerations, vectors and colours.</summary>
internal static class TemplateLiteral
{
    /// <summary>
    /// The reader asks this before its other cases; a struct that is no primitive or enumeration
    /// counts only if it shares Vector3's namespace.
    /// </summary>
    public static bool Covers(Type type) =>
        type.IsPrimitive || type.IsEnum || type == typeof(string)
        || type.IsValueType && type.Namespace == typeof(Vector3).Namespace;

    public static T Read<T>(JsonNode? json, TemplatePlace place) => (T)Read(typeof(T), json, place);

    public static object Read(Type type, JsonNode? json, TemplatePlace place) =>
        TryRead(type, json) ?? throw place.Error($"{json?.ToJsonString() ?? "null"} is not {Describe(type)}.");

    /// <summary>One number for all axes, or a list in which z may be left out.</summary>
    public static Vector3 ReadScale(JsonNode? json, TemplatePlace place) => Numbers(json) switch
    {
        [var all] => Vector3.One * all,
        [var x, var y] => new Vector3(x, y, 1),
        _ => Read<Vector3>(json, place),
    };

    /// <summary>
    /// A missing or null value has no kind to match and falls to the last case, where Numbers
    /// yields null and Read reports it.
    /// </summary>
    private static object? TryRead(Type type, JsonNode? json) => json?.GetValueKind() switch
    {
        JsonValueKind.True or JsonValueKind.False => type == typeof(bool) ? json.GetValue<bool>() : null,
        JsonValueKind.String => FromText(type, json.GetValue<string>()),
        JsonValueKind.Number when type.IsEnum => FromText(type, json.ToJsonString()),
        JsonValueKind.Number when type.IsPrimitive => FromDigits(type, json.ToJsonString()),
        _ => FromNumbers(type, Numbers(json)),
    };

    private static object? FromText(Type type, string text)
    {
        // Enum.TryParse takes digits as well as names, which is why TryRead can send a number for
        // an enumeration here as text.
        if (type.IsEnum)
            return Enum.TryParse(type, text, ignoreCase: true, out object? value) ? value : null;
        if (type == typeof(Color))
            return Color.TryParse(text, out var color) ? color : null;
        if (type == typeof(char))
            return text is [var letter] ? letter : null;
        return type == typeof(string) ? text : null;
    }

    private static object? FromDigits(Type type, string digits)
    {
        try
        {
            // Digits that do not fit throw: 1.5 for an int is a FormatException, 300 for a byte an
            // OverflowException. Both become null.
            return Convert.ChangeType(digits, type, CultureInfo.InvariantCulture);
        }
        catch (Exception error) when (error is FormatException or OverflowException)
        {
            return null;
        }
    }

    /// <summary>
    /// The count of numbers chooses the case. A rotation of 90 arrives as [90] and becomes
    /// FromAngles(0, 0, 90); an empty list matches nothing and so ends as an error.
    /// </summary>
    private static object? FromNumbers(Type type, float[]? numbers) => (type.Name, numbers) switch
    {
        (nameof(Vector2), [var x, var y]) => new Vector2(x, y),
        (nameof(Vector3), [var x, var y]) => new Vector3(x, y, 0),
        (nameof(Vector3), [var x, var y, var z]) => new Vector3(x, y, z),
        (nameof(Vector4), [var x, var y, var z, var w]) => new Vector4(x, y, z, w),
        (nameof(Rect), [var x, var y, var width, var height]) => new Rect(x, y, width, height),
        (nameof(Color), [var r, var g, var b, var a]) => new Color(r, g, b, a),
        (nameof(Interval), [var exact]) => new Interval(exact),
        (nameof(Interval), [var min, var max]) => new Interval(min, max),
        (nameof(Quaternion), [var z]) => Quaternion.FromAngles(0, 0, z),
        (nameof(Quaternion), [var x, var y, var z]) => Quaternion.FromAngles(x, y, z),
        _ => null,
    };

    private static float[]? Numbers(JsonNode? json)
    {
        // A lone number counts as a list of one, so 2 and [2] read alike; a single item of another
        // kind makes the whole result null.
        JsonNode?[] items = json is JsonArray list ? [.. list] : [json];
        return items.All(item => item?.GetValueKind() == JsonValueKind.Number)
            ? [.. items.Select(item => item!.GetValue<float>())]
            : null;
    }

    private static string Describe(Type type) =>
        type.IsEnum ? $"one of {string.Join(", ", Enum.GetNames(type))}" : $"a valid {type.Name}";
}
