using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using Battle.Server;

namespace Zelk.Recheck;

/// <summary>A value in a table that knows where it stands, and says so when it is not what is asked of it.</summary>
/// <remarks>A field that is left out reads as 0, as empty, or as the kind numbered 0.</remarks>
internal sealed class Field(TableReader reader, Json json, string row, string path = "")
{
    private readonly HashSet<string> known = [];

    public bool IsPresent => !json.IsNull();

    public Field this[string name]
    {
        get
        {
            if (IsPresent && !json.IsObject())
                throw Error("must be an object");

            known.Add(name);
            return new Field(reader, json.Get(name), row, path == "" ? name : $"{path}.{name}");
        }
    }

    public Field this[int index] => new(reader, json.Get(index), row, $"{path}[{index}]");

    public Field Required() => IsPresent ? this : throw Error("is missing");

    public int Int(int min = int.MinValue)
    {
        int value = json.Value is int or null ? json.GetInt() : throw Error("must be a whole number");
        return value >= min ? value : throw Error($"must be at least {min}");
    }

    // By way of a double, as in a script: a text parsed straight to a float may round differently.
    public float Float() =>
        json.Value is int or double or null && (float)json.GetDouble() is var value && float.IsFinite(value)
            ? value
            : throw Error("must be a number");

    /// <summary>A time, a speed or a length.</summary>
    public float Amount() => Float() >= 0 ? Float() : throw Error("must not be negative");

    public float Positive() => Float() > 0 ? Float() : throw Error("must be above 0");
    public bool Bool() => json.Value is bool or null ? json.GetBoolean() : throw Error("must be true or false");
    public string Text() => json.Value is string or null ? json.GetString() : throw Error("must be a text");

    public T Kind<T>() where T : struct, Enum => !IsPresent ? default
        : Enum.GetNames<T>().Contains(Text()) ? Enum.Parse<T>(Text())
        : throw Error($"is not a {typeof(T).Name}: \"{Text()}\"");

    /// <summary>The id of a row of another table, which is looked for once all tables are read.</summary>
    public int Id(string table)
    {
        reader.Expect(table, Required().Int(), this);
        return Int();
    }

    /// <summary>As <see cref="Id"/>, or 0 for none.</summary>
    public int OptionalId(string table) => Int() == 0 ? 0 : Id(table);

    public List<int> Ints() => List(item => item.Int());
    public List<int> Ids(string table) => List(item => item.Id(table));

    public List<T> List<T>(Func<Field, T> read) => json.IsArray() || !IsPresent
        ? [.. Enumerable.Range(0, Math.Max(0, json.GetLength())).Select(index => this[index].Required().Read(read))]
        : throw Error("must be a list");

    /// <summary>Reads an object, none of whose fields may be left unread: that would be a misspelling.</summary>
    public T Read<T>(Func<Field, T> read)
    {
        var result = read(this);
        return json.GetKeys()?.FirstOrDefault(name => !known.Contains(name)) is { } unknown
            ? throw this[unknown].Error("is unknown")
            : result;
    }

    /// <summary>Allows the fields that only the scripts and the view read.</summary>
    public void Shown(params string[] names) => known.UnionWith(names);

    public InvalidDataException Error(string problem) =>
        new(path == "" ? $"{row} {problem}." : $"{row}, field \"{path}\" {problem}.");
}
