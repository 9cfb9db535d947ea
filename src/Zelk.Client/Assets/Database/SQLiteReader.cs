using System;
using System.Collections.Generic;
using System.Data;
using System.Globalization;
using System.Linq;

namespace Zelk.Assets;

/// <summary>The rows that a query found, for a script to step through. Columns count from 0.</summary>
/// <remarks>
/// They are all fetched at once. Scripts drop readers half read, and a statement left open would lock its table.
/// </remarks>
public sealed class SQLiteReader
{
    private readonly string[] names;
    private readonly Queue<object?[]> rows = [];
    private object?[]? row;

    internal SQLiteReader(IDataReader source)
    {
        names = [.. Enumerable.Range(0, source.FieldCount).Select(source.GetName)];
        while (source.Read())
            rows.Enqueue([.. names.Select((_, column) => NullFor(source.GetValue(column)))]);
        HasRows = rows.Count > 0;

        // The statements that follow run here, so that their failures are seen.
        while (source.NextResult()) { }
        RecordsAffected = source.RecordsAffected;
    }

    public int FieldCount => names.Length;

    public bool HasRows { get; }

    /// <summary>The rows that were inserted, changed or deleted; -1 for a query that only reads.</summary>
    public int RecordsAffected { get; }

    private static CultureInfo Invariant => CultureInfo.InvariantCulture;

    public object? this[int column] => GetValue(column);

    public object? this[string column] => GetValue(GetOrdinal(column));

    /// <summary>Goes to the next row, at first to the first. False when there is none.</summary>
    public bool Read() => rows.TryDequeue(out row);

    public void Close()
    {
        rows.Clear();
        row = null;
    }

    public string GetName(int column) => names[column];

    /// <summary>The position of the column of that name, in any case.</summary>
    public int GetOrdinal(string name) =>
        Array.FindIndex(names, column => column.Equals(name, StringComparison.OrdinalIgnoreCase)) is >= 0 and var found
            ? found
            : throw new ArgumentException($"The result has no column \"{name}\".", nameof(name));

    /// <summary>A 64-bit integer, a double, a text, bytes or null.</summary>
    public object? GetValue(int column) =>
        (row ?? throw new InvalidOperationException("The reader stands on no row: call Read first."))[column];

    public bool IsDBNull(int column) => GetValue(column) is null;

    public string GetString(int column) => Scalar(column).ToString(Invariant);

    public int GetInt32(int column) => Scalar(column).ToInt32(Invariant);

    public long GetInt64(int column) => Scalar(column).ToInt64(Invariant);

    public float GetFloat(int column) => Scalar(column).ToSingle(Invariant);

    public double GetDouble(int column) => Scalar(column).ToDouble(Invariant);

    public bool GetBoolean(int column) => GetInt64(column) != 0;

    /// <summary>The library's stand-in for NULL would be true in a script.</summary>
    internal static object? NullFor(object? value) => value is DBNull ? null : value;

    private IConvertible Scalar(int column) => GetValue(column) as IConvertible
        ?? throw new InvalidCastException($"The column \"{names[column]}\" holds neither a number nor a text.");
}
