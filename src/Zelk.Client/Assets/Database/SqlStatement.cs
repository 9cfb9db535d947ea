using System;
using System.Collections.Generic;
using System.Linq;
using System.Text.RegularExpressions;
using Microsoft.Data.Sqlite;

namespace Zelk.Assets;

/// <summary>Makes the pieces of one statement from untrusted text: values are bound, names quoted.</summary>
internal sealed partial class SqlStatement
{
    private const int SQL_ERROR = 1;

    private static readonly string[] comparisons =
        ["=", "==", "!=", "<>", "<", "<=", ">", ">=", "LIKE", "GLOB", "IS", "IS NOT"];

    private readonly List<SqliteParameter> parameters = [];

    public IEnumerable<SqliteParameter> Parameters => parameters;

    [GeneratedRegex(@"\A[A-Za-z0-9 ]+(\( *[0-9]+ *(, *[0-9]+ *)?\))?\z")]
    private static partial Regex TypeName { get; }

    public static SqliteException Error(string message) => new(message, SQL_ERROR);

    // Not double quotes: the engine may read a misspelt "column" as a text, and then match every row.
    public static string Name(string identifier) => string.IsNullOrEmpty(identifier) || identifier.Contains('\0')
        ? throw Error("A table or column name is empty or holds a null character.")
        : $"`{identifier.Replace("`", "``")}`";

    public static string Type(string name) => TypeName.IsMatch(name) ? name : throw Error($"Not a type name: {name}");

    /// <summary>Joins one piece for each position of a list, which must not be empty.</summary>
    public static string Join(string separator, string[] list, Func<int, string> piece) => list.Length > 0
        ? string.Join(separator, Enumerable.Range(0, list.Length).Select(piece))
        : throw Error("A list needs at least one entry.");

    /// <summary>Binds a value and answers its placeholder.</summary>
    public string Bind(string? value)
    {
        string placeholder = $"$p{parameters.Count}";
        parameters.Add(new SqliteParameter(placeholder, value ?? (object)DBNull.Value));
        return placeholder;
    }

    public string Condition(string column, string operation, string? value)
    {
        string comparison = operation.Trim().ToUpperInvariant();
        return comparisons.Contains(comparison)
            ? $"{Name(column)} {comparison} {Bind(value)}"
            : throw Error($"Not a comparison: {operation}");
    }

    public string Conditions(string separator, string[] columns, string[] operations, string[] values) =>
        operations.Length >= columns.Length && values.Length >= columns.Length
            ? Join(separator, columns, i => Condition(columns[i], operations[i], values[i]))
            : throw Error("Every column needs an operation and a value.");
}
