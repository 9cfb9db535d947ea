using System;
using System.Collections.Generic;
using System.Globalization;

namespace Battle.Server;

/// <summary>A node of the runner's input or results: an object, an array, a scalar or nothing.</summary>
/// <remarks>Reading what is missing never fails; reading a value as a type that it cannot become does.</remarks>
public class Json(object? value)
{
    /// <summary>The length of anything but an object or an array.</summary>
    public const int INVAID_LENGTH = -1;

    public Json() : this(new Dictionary<string, object?>()) { }

    /// <summary>What the node holds; containers hold their members unwrapped.</summary>
    public object? Value { get; } = value;

    // A plain dictionary gives a new entry the place of the one removed last, which is the order wanted here.
    private Dictionary<string, object?>? members => Value as Dictionary<string, object?>;
    private List<object?>? items => Value as List<object?>;

    private object? scalar => Value is null or IConvertible
        ? Value
        : throw new InvalidCastException($"{(IsArray() ? "A list" : "An object")} stands where a number belongs.");

    public static Json Object() => new();
    public static Json Array() => new(new List<object?>());
    public static bool IsNull(Json? json) => json is null || json.IsNull();

    public static Json GetJsonByDictionary(Dictionary<string, object?> para)
    {
        var json = Object();
        foreach (var (key, member) in para)
            json.Add(key, member);
        return json;
    }

    public override string ToString() => GetString();
    public Type? GetValueType() => Value?.GetType();
    public bool HasKey(string key) => members?.ContainsKey(key) ?? false;
    public string[]? GetKeys() => members is null ? null : [.. members.Keys];
    public virtual int GetLength() => members?.Count ?? items?.Count ?? INVAID_LENGTH;

    public Json Get(string key) =>
        members is not null && members.TryGetValue(key, out var member) ? new Json(member) : JsonNull.GetInstance();

    public Json Get(int index) =>
        items is not null && index >= 0 && index < items.Count ? new Json(items[index]) : JsonNull.GetInstance();

    // The integer getters round halves to the even neighbour.
    public ulong GetULong() => Convert.ToUInt64(scalar, CultureInfo.InvariantCulture);
    public long GetLong() => Convert.ToInt64(scalar, CultureInfo.InvariantCulture);
    public int GetInt() => Convert.ToInt32(scalar, CultureInfo.InvariantCulture);
    public float GetFloat() => Convert.ToSingle(scalar, CultureInfo.InvariantCulture);
    public double GetDouble() => Convert.ToDouble(scalar, CultureInfo.InvariantCulture);
    public bool GetBoolean() => (bool?)Value ?? false;
    public string GetString() => Convert.ToString(Value, CultureInfo.InvariantCulture) ?? "";

    public bool IsLong() => Value is long;
    public bool IsInt() => Value is short or int or long;
    public bool IsFloat() => Value is float;
    public bool IsDouble() => Value is double;
    public bool IsString() => Value is string;
    public bool IsNull() => Value is null;
    public bool IsObject() => members is not null;
    public bool IsArray() => items is not null;

    /// <summary>Appends to an array; any other node stays as it is.</summary>
    public Json Add(object? value)
    {
        items?.Add(Unwrap(value));
        return this;
    }

    /// <summary>Sets a member of an object, where a replaced key keeps its place; any other node stays.</summary>
    public Json Add(string key, object? value)
    {
        members?[key] = Unwrap(value);
        return this;
    }

    public Json Remove(string key)
    {
        members?.Remove(key);
        return this;
    }

    /// <summary>The map that the node holds, not a copy.</summary>
    public Dictionary<string, object?> GetDictionary() =>
        members ?? throw new InvalidCastException("The node does not hold an object.");

    public Dictionary<object, object?> ToDictionary()
    {
        if (Value is Dictionary<object, object?> held)
            return held;

        var copy = new Dictionary<object, object?>();
        foreach (var (key, member) in GetDictionary())
            copy.Add(key, member);
        return copy;
    }

    /// <summary>The items as a set; each must be exactly of this type.</summary>
    public HashSet<T> GetHashSet<T>() => [.. ConvertAll(item => (T)item.Value!)];

    /// <summary>Reads the node at every index up to its length.</summary>
    public List<T> ConvertAll<T>(Func<Json, T> read)
    {
        var list = new List<T>();
        for (var i = 0; i < GetLength(); i++)
            list.Add(read(Get(i)));
        return list;
    }

    private static object? Unwrap(object? value) => value is Json node and not JsonNull ? node.Value : value;
}
