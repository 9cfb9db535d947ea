/*
 * Copies a list into a new JSON array; items that are JsonValue nodes are unwrapped, so nested
 * containers stay shared.
 */
using System.Collections;

namespace Zelk.Assets;

/// <summary>Turns lists into JSON arrays.</summary>
public static class JsonExtend
{
    public static JsonValue ToJson(this IList list)
    {
        var array = JsonValue.Array();
        foreach (object? item in list)
            array.Add(item);
        return array;
    }

    public static string ToJsonString(this IList list) => JsonUtility.ToString(list.ToJson());
}
