using System;
using System.Collections.Generic;
using System.Globalization;

namespace Battle.Server;

/// <summary>Turns typed collections into nodes, and nodes into typed collections.</summary>
public static class JsonExtend
{
    public static Json ToJson<T>(this List<T> list)
    {
        var array = Json.Array();
        foreach (var item in list)
            array.Add(item);
        return array;
    }

    /// <summary>Reads an object of integers whose keys are decimal numbers; any other node gives no entry.</summary>
    internal static Dictionary<TKey, int> ToNumberMap<TKey>(this Json json) where TKey : IParsable<TKey>
    {
        var map = new Dictionary<TKey, int>();
        foreach (var key in json.GetKeys() ?? [])
            map[TKey.Parse(key, CultureInfo.InvariantCulture)] = json.Get(key).GetInt();
        return map;
    }
}
