using System;
using System.Collections.Generic;
using System.IO;
using System.Text.Json;
using Battle.Server;
using Zelk.Engine;

namespace Zelk.Recheck;

/// <summary>Reads the tables of one folder and checks the references between them.</summary>
internal sealed class TableReader(string folder)
{
    private readonly HashSet<(string Table, object Key)> rows = [];
    private readonly List<(string Table, object Key, Field Source)> references = [];

    /// <summary>A table that is a single object.</summary>
    public T ReadObject<T>(string table, Func<Field, T> read) =>
        new Field(this, Parse(table), FileOf(table)).Read(read);

    public Dictionary<int, T> ReadRows<T>(string table, Func<Field, T> read) =>
        ReadRows(table, read, row => row["id"].Int(min: 1));

    public Dictionary<TKey, T> ReadRows<TKey, T>(string table, Func<Field, T> read, Func<Field, TKey> getKey)
        where TKey : notnull
    {
        var json = Parse(table);
        if (!json.IsArray())
            throw new InvalidDataException($"{FileOf(table)} must be a list of rows.");

        var result = new Dictionary<TKey, T>();
        for (int i = 0; i < json.GetLength(); i++)
        {
            var data = json.Get(i);
            string id = data.Get("id").IsInt() ? $" (id {data.Get("id")})" : "";
            var row = new Field(this, data, $"{FileOf(table)}, row {i + 1}{id}");
            var key = getKey(row);
            if (!result.TryAdd(key, row.Read(read)))
                throw row.Error($"repeats the key {key}");
            rows.Add((table, key));
        }

        return result;
    }

    public void Expect(string table, object key, Field source) => references.Add((table, key, source));

    public void CheckReferences()
    {
        foreach (var (table, key, source) in references)
        {
            if (!rows.Contains((table, key)))
                throw source.Error($"names {key}, which {FileOf(table)} lacks");
        }
    }

    private static string FileOf(string table) => $"{table}.json";

    private Json Parse(string table)
    {
        string path = Path.Join(folder, FileOf(table));
        if (RegularFile.SizeOf(path) is null)
        {
            throw new InvalidDataException(Path.Exists(path)
                ? $"{FileOf(table)} is not a plain file, which a table must be."
                : $"{FileOf(table)} is missing from {Path.GetFullPath(folder)}.");
        }

        try
        {
            return JsonText.Parse(File.ReadAllText(path));
        }
        catch (JsonException error)
        {
            throw new InvalidDataException($"{FileOf(table)}, line {error.LineNumber + 1} is not valid JSON.", error);
        }
    }
}
