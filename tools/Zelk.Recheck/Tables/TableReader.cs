/*
 * Loads JSON tables and checks that the rows they name exist. ReadRows records each row's key and
 * builds its value through the given reader, while Expect collects the references to other rows.
 * CheckReferences compares the two, so it must run after every table that is referred to has been
 * read. A fault stops the load, unless the table was read with a setAside dictionary, which then
 * takes the row's fault instead.
 */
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
    /// <summary>
    /// Keys are compared as boxed values, so a reference must use the same key type as its table:
    /// an int 5 does not match a long 5.
    /// </summary>
    private readonly HashSet<(string Table, object Key)> rows = [];
    private readonly List<Reference> references = [];

    /// <summary>A table that is a single object.</summary>
    public T ReadObject<T>(string table, Func<Field, T> read) =>
        new Field(this, Parse(table), FileOf(table)).Read(read);

    public Dictionary<int, T> ReadRows<T>(string table, Func<Field, T> read) =>
        ReadRows(table, read, row => row["id"].Int(min: 1));

    /// <param name="setAside">
    /// When given, a row whose fields, or the rows that it names, are at fault is left out and its fault kept here
    /// under its key, where it would otherwise fail the whole load. Only for a table that no other table names.
    /// </param>
    public Dictionary<TKey, T> ReadRows<TKey, T>(
        string table, Func<Field, T> read, Func<Field, TKey> getKey, Dictionary<TKey, string>? setAside = null)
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
            // Read outside TryRead, so a row with a faulty key fails the load even when setAside
            // is given.
            var key = getKey(row);
            // Marks where this row's references begin: if 10 are listed and reading adds 2, the
            // row owns entries 10 and 11.
            int firstReference = references.Count;
            var (value, fault) = setAside is null ? (row.Read(read), null) : TryRead(row, read);
            // A repeated key is an error even if the earlier row was set aside.
            if (result.ContainsKey(key) || setAside?.ContainsKey(key) == true)
                throw row.Error($"repeats the key {key}");

            rows.Add((table, key));
            if (fault is not null)
            {
                // The row may have added references before it failed; they go with it, or a second
                // fault could be raised for a row already left out.
                references.RemoveRange(firstReference, references.Count - firstReference);
                setAside!.Add(key, fault);
                continue;
            }

            result.Add(key, value!);
            // Gives each of this row's references a way to withdraw the row later, because the
            // tables it names may not be read yet. Without setAside the loop does nothing, and a
            // missing row then fails the load.
            for (int r = firstReference; setAside is not null && r < references.Count; r++)
            {
                references[r] = references[r] with
                {
                    SetAside = reason =>
                    {
                        // A row with several broken references is removed once and keeps the first
                        // reason.
                        if (setAside.TryAdd(key, reason))
                            result.Remove(key);
                    },
                };
            }
        }

        return result;
    }

    /// <summary>
    /// Only notes the reference, so tables may be read in any order and may refer to each other.
    /// </summary>
    public void Expect(string table, object key, Field source) => references.Add(new(table, key, source));

    public void CheckReferences()
    {
        foreach (var reference in references)
        {
            if (rows.Contains((reference.Table, reference.Key)))
                continue;

            var fault = reference.Source.Error($"names {reference.Key}, which {FileOf(reference.Table)} lacks");
            if (reference.SetAside is null)
                throw fault;
            // Changes the dictionaries of the naming table but not the references list, which is
            // still being looped over.
            reference.SetAside(fault.Message);
        }
    }

    private static (T? Value, string? Fault) TryRead<T>(Field row, Func<Field, T> read)
    {
        try
        {
            return (row.Read(read), null);
        }
        catch (InvalidDataException fault)
        {
            // Only InvalidDataException counts as the row's fault; any other exception passes
            // through and ends the load.
            return (default, fault.Message);
        }
    }

    private static string FileOf(string table) => $"{table}.json";

    /// <param name="SetAside">Takes the fault in place of a failed load; it is the naming row's own.</param>
    private sealed record Reference(string Table, object Key, Field Source, Action<string>? SetAside = null);

    private Json Parse(string table)
    {
        string path = Path.Join(folder, FileOf(table));
        if (RegularFile.SizeOf(path) is null)
        {
            // No size means that there is no regular file here; the message tells a missing path
            // from one that is something else, such as a folder.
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
