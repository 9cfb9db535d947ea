/*
 * Wraps a plain value, such as a map, a list, a text or a number, and gives typed reads and
 * chained edits on it. Get makes a new node around the stored child, so an edit through that node
 * changes the same tree. The constructor and the Add methods unwrap nodes through Content, which
 * keeps the tree itself made of plain values. Reads of something absent end in the shared
 * JsonNull, while most unsuitable conversions throw.
 */
using System;
using System.Collections.Generic;
using System.Globalization;
using System.Linq;
using Zelk.Engine.Geometry;

namespace Zelk.Assets;

/// <summary>A thin node over one value of a JSON tree. Nodes over the same object or array share it.</summary>
public class JsonValue
{
    /// <summary>The length of anything that is neither object nor array.</summary>
    public const int INVOID_LENGTH = -1;

    private const int VECTOR_PARTS = 3;

    /// <summary>
    /// Never reassigned: edits change the map or list it refers to, and a scalar node cannot be
    /// edited.
    /// </summary>
    private readonly object? _value;

    /// <summary>
    /// An empty object, not a null value.
    /// </summary>
    public JsonValue() => _value = new OrderedDictionary<string, object?>();

    public JsonValue(object? value) => _value = Content(value);

    public object? Value => _value;

    private IDictionary<string, object?>? Members => _value as IDictionary<string, object?>;

    /// <summary>
    /// Only this exact list type counts as an array. A List&lt;int&gt; must first go through
    /// ToJson.
    /// </summary>
    private List<object?>? Elements => _value as List<object?>;

    /// <summary>
    /// Texts and booleans convert too: "12" reads as the integer 12 and true as 1. Null, maps and
    /// lists throw.
    /// </summary>
    private IConvertible Scalar => _value as IConvertible ?? throw NotA("number");

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public static JsonValue Object() => new();

    public static JsonValue Array() => new(new List<object?>());

    public static bool IsNull(JsonValue? json) => json is null || json.IsNull();

    /// <summary>
    /// Copies the top level only; nested maps and lists stay shared with the argument.
    /// </summary>
    public static JsonValue GetJsonByDictionary(IDictionary<string, object?> dictionary)
    {
        var json = Object();
        foreach (var (key, value) in dictionary)
            json.Add(key, value);
        return json;
    }

    /// <summary>The text form of the value. It is not JSON: <see cref="JsonUtility"/> writes that.</summary>
    public override string ToString() => TextOf(_value);

    public virtual Type? GetValueType() => _value?.GetType();

    public virtual bool HasKey(string key) => Members?.ContainsKey(key) ?? false;

    /// <summary>The member, or the null node when there is none, so that reads can be chained.</summary>
    public virtual JsonValue Get(string key) =>
        Members is { } members && members.TryGetValue(key, out object? member)
            ? new JsonValue(member)
            : JsonNull.GetInstance();

    /// <summary>
    /// An index past the end answers the null node. It must not be negative, as the list itself
    /// throws then.
    /// </summary>
    public virtual JsonValue Get(int index) =>
        Elements is { } elements && index < elements.Count
            ? new JsonValue(elements[index])
            : JsonNull.GetInstance();

    /// <summary>
    /// A copy, so members may be removed while walking it. Null for anything but an object.
    /// </summary>
    public virtual List<string>? GetKeys() => Members?.Keys.ToList();

    public virtual int GetLength() => Members?.Count ?? Elements?.Count ?? INVOID_LENGTH;

    public virtual ulong GetULong() => Scalar.ToUInt64(Invariant);

    public virtual long GetLong() => Scalar.ToInt64(Invariant);

    public virtual bool IsLong() => _value is long;

    public virtual int GetInt() => Scalar.ToInt32(Invariant);

    /// <summary>
    /// Tells the kind, not the range: parsed integers are long, and GetInt throws on one that does
    /// not fit 32 bits.
    /// </summary>
    public virtual bool IsInt() => _value is short or int or long;

    /// <summary>
    /// Texts are parsed without thousands separators, so "1,5" throws instead of reading as 15.
    /// </summary>
    public virtual float GetFloat() => _value is string text ? ParseFloat(text) : Scalar.ToSingle(Invariant);

    public virtual bool IsFloat() => _value is float;

    public virtual double GetDouble() =>
        _value is string text ? double.Parse(text, NumberStyles.Float, Invariant) : Scalar.ToDouble(Invariant);

    public virtual bool IsDouble() => _value is double;

    /// <summary>
    /// Accepts only a real boolean; the number 1 and the text "true" throw.
    /// </summary>
    public virtual bool GetBoolean() => _value as bool? ?? throw NotA("bool");

    public virtual string GetString() => TextOf(_value);

    public virtual bool IsString() => _value is string;

    public virtual Vector3 GetVector3()
    {
        if (_value is Vector3 vector)
            return vector;

        // Undoes the form that TextOf writes: "(1, 2, 3)" splits into "1", " 2" and " 3", and the
        // parser allows the blanks. Parts after the third are ignored.
        string[] parts = TextOf(_value).Replace("(", "").Replace(")", "").Split(',');
        return parts.Length >= VECTOR_PARTS
            ? new Vector3(ParseFloat(parts[0]), ParseFloat(parts[1]), ParseFloat(parts[2]))
            : throw NotA("vector");
    }

    public virtual bool IsVector3() => _value is Vector3;

    public virtual bool IsNull() => _value is null;

    public virtual bool IsObject() => Members is not null;

    public virtual bool IsArray() => Elements is not null;

    /// <summary>
    /// Does nothing unless the node is an array. This also keeps the shared JsonNull unchanged.
    /// </summary>
    public virtual JsonValue Add(object? value)
    {
        Elements?.Add(Content(value));
        return this;
    }

    public virtual JsonValue Remove(string key)
    {
        Members?.Remove(key);
        return this;
    }

    /// <summary>Sets a member. A key that is already there keeps its place.</summary>
    public virtual JsonValue Add(string key, object? value)
    {
        Members?[key] = Content(value);
        return this;
    }

    public HashSet<T?> GetHashSet<T>()
    {
        var set = new HashSet<T?>();
        // The cast unboxes and needs the stored type exactly: parsed integers need T to be long,
        // as int would throw. Null elements become the default of T, and duplicates collapse.
        for (int i = 0; i < GetLength(); i++)
            set.Add(Get(i).Value is { } element ? (T)element : default);
        return set;
    }

    /// <summary>The object's own map, not a copy.</summary>
    public IDictionary<string, object?>? GetDictionary() => _value is null ? null : Members ?? throw NotA("map");

    /// <summary>
    /// A map already keyed by object is returned itself; one keyed by text is copied. A null value
    /// throws here, unlike in GetDictionary.
    /// </summary>
    public IDictionary<object, object?> ToDictionary() =>
        _value as IDictionary<object, object?>
        ?? (Members ?? throw NotA("map")).ToDictionary(member => (object)member.Key, member => member.Value);

    /// <summary>
    /// Rounds a double to 15 significant digits, so 0.1 + 0.2 gives 0.3.
    /// </summary>
    internal static string TextOf(object? value) => value switch
    {
        null => "",
        double number => number.ToString("G15", Invariant),
        float number => number.ToString("G7", Invariant),
        Vector3 vector => string.Create(Invariant, $"({vector.x}, {vector.y}, {vector.z})"),
        IDictionary<string, object?> => "[object]",
        List<object?> => "[array]",
        _ => Convert.ToString(value, Invariant) ?? "",
    };

    /// <summary>
    /// One step is enough, since a node never holds another node.
    /// </summary>
    private static object? Content(object? value) => value is JsonValue node ? node._value : value;

    private static float ParseFloat(string text) => float.Parse(text, NumberStyles.Float, Invariant);

    private InvalidCastException NotA(string wanted) =>
        new($"A JSON value of kind {GetValueType()?.Name ?? "null"} is not a {wanted}.");
}
