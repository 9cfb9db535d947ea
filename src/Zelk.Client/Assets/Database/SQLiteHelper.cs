/*
 * Builds and runs SQL against one SQLite file that the constructor opens. The table methods
 * compose their text with a SqlStatement, which quotes names and collects bound values, and pass
 * both to Query. Query runs the command from Prepare, copies the rows into an SQLiteReader and
 * closes the library's reader at once. Scalar takes the same way through Prepare, but logs no
 * failure itself. Connection, latest command and latest reader are shared state that
 * CloseConnection releases; after it, statements fail until a new helper is made.
 */
using System;
using Microsoft.Data.Sqlite;
using Zelk.Engine;
using Zelk.Foundation;
using static Zelk.Assets.SqlStatement;

namespace Zelk.Assets;

/// <summary>One database file of the scripts. Queries answer a reader, or null after logging their failure.</summary>
public sealed class SQLiteHelper
{
    public const string ROOT = "/Data";

    private const string COMMA = ", ";
    private const string AND = " AND ";
    private const string OR = " OR ";
    private const string ALL_COLUMNS = "*";

    /// <summary>The database's file and the files that the engine keeps beside it.</summary>
    private static readonly string[] companions = ["", "-journal", "-wal", "-shm"];

    /// <summary>
    /// Null when the constructor failed before creating it, and again after CloseConnection.
    /// Prepare reports both as a closed database.
    /// </summary>
    private SqliteConnection? dbConnection;
    private SqliteCommand? dbCommand;
    /// <summary>
    /// Only the latest reader is kept, so CloseConnection empties that one; readers handed out
    /// earlier keep their fetched rows.
    /// </summary>
    private SQLiteReader? dataReader;

    public SQLiteHelper(string dbName)
    {
        DBName = dbName;
        try
        {
            // The database is written where it stands, and so would be written through a link.
            foreach (string companion in companions)
                ZelkDataManager.ClearWay(PathOf(dbName) + companion);
            // A pooled connection would keep the file open after CloseConnection.
            var options = new SqliteConnectionStringBuilder { DataSource = PathOf(dbName), Pooling = false };
            dbConnection = new SqliteConnection(options.ConnectionString);
            // If this throws, dbConnection stays assigned, and Prepare tries to open it again for
            // the next statement.
            dbConnection.Open();
        }
        catch (Exception error)
        {
            // The failure stops here, so the caller still gets a helper and sees the problem only
            // when a statement fails.
            Log.Warning(error.Message);
        }
    }

    public string DBName { get; }

    public SQLiteReader? ExecuteQuery(string queryString) => Query(queryString, new SqlStatement());

    /// <summary>The first column of the first row, or null. A failure reaches the caller.</summary>
    public object? ExecuteScalar(string queryString) => Scalar(queryString, new SqlStatement());

    public void CloseConnection()
    {
        // The command goes before the connection it belongs to. The fields are then cleared, so a
        // second call finds nothing to do.
        dbCommand?.Dispose();
        dataReader?.Close();
        dbConnection?.Dispose();
        (dbCommand, dataReader, dbConnection) = (null, null, null);
    }

    public SQLiteReader? ReadFullTable(string tableName) => ExecuteQuery($"SELECT * FROM {Name(tableName)}");

    public bool HasField(string tableName, string fieldName)
    {
        var sql = new SqlStatement();
        string columns = $"pragma_table_xinfo({sql.Bind(tableName)})";
        return HasRow($"SELECT 1 FROM {columns} WHERE name = {sql.Bind(fieldName)} COLLATE NOCASE", sql);
    }

    /// <summary>
    /// The name must match in case. A failed query is logged and answers false, the default of
    /// bool.
    /// </summary>
    public bool HasTable(string tableName)
    {
        var sql = new SqlStatement();
        string text = $"SELECT 1 FROM sqlite_master WHERE type = 'table' AND name = {sql.Bind(tableName)}";
        return Logged(text, () => HasRow(text, sql));
    }

    /// <summary>
    /// Needs one value for each column that the table takes, in the table's order. Two values for
    /// table t give INSERT INTO `t` VALUES ($p0, $p1). An empty array throws to the caller, because
    /// the text is built before Query starts logging failures.
    /// </summary>
    public SQLiteReader? InsertValues(string tableName, string[] values)
    {
        var sql = new SqlStatement();
        return Query($"INSERT INTO {Name(tableName)} VALUES ({Join(COMMA, values, i => sql.Bind(values[i]))})", sql);
    }

    /// <summary>
    /// Sets the columns on the rows that meet one condition. Setting a to 1 where id = 5 gives
    /// UPDATE `t` SET `a` = $p0 WHERE `id` = $p1, with "1" and "5" bound.
    /// </summary>
    public SQLiteReader? UpdateValues(
        string tableName, string[] colNames, string[] colValues, string key, string operation, string value)
    {
        if (colNames.Length != colValues.Length)
            throw Error("colNames.Length!=colValues.Length");

        var sql = new SqlStatement();
        string changes = Join(COMMA, colNames, i => $"{Name(colNames[i])} = {sql.Bind(colValues[i])}");
        return Query($"UPDATE {Name(tableName)} SET {changes} WHERE {sql.Condition(key, operation, value)}", sql);
    }

    public SQLiteReader? DeleteValuesOR(
        string tableName, string[] colNames, string[] operations, string[] colValues) =>
        Delete(tableName, OR, colNames, operations, colValues);

    public SQLiteReader? DeleteValuesAND(
        string tableName, string[] colNames, string[] operations, string[] colValues) =>
        Delete(tableName, AND, colNames, operations, colValues);

    public SQLiteReader? CreateTable(string tableName, string[] colNames, string[] colTypes)
    {
        // Surplus types are ignored; only a missing one is refused.
        if (colTypes.Length < colNames.Length)
            throw Error("Every column needs a type.");

        // A type cannot be bound or quoted, so Type checks its form instead: VARCHAR(20) passes,
        // while a text with a semicolon throws.
        string columns = Join(COMMA, colNames, i => $"{Name(colNames[i])} {Type(colTypes[i])}");
        return ExecuteQuery($"CREATE TABLE {Name(tableName)} ({columns})");
    }

    /// <summary>Reads the items, which are columns or "*", of the rows where every condition holds.</summary>
    public SQLiteReader? ReadTable(
        string tableName, string[] items, string[] colNames, string[] operations, string[] colValues)
    {
        var sql = new SqlStatement();
        // Only an item that is exactly "*" stays unquoted; quoted, it would name a column called
        // *.
        string columns = Join(COMMA, items, i => items[i] == ALL_COLUMNS ? ALL_COLUMNS : Name(items[i]));
        string filter = sql.Conditions(AND, colNames, operations, colValues);
        return Query($"SELECT {columns} FROM {Name(tableName)} WHERE {filter}", sql);
    }

    /// <summary>
    /// The database "save" lies at Data/save.db, relative to the writable folder. SQLiteMgr deletes
    /// by this same path.
    /// </summary>
    internal static string PathOf(string dbName) =>
        ZelkDataManager.GetWritablePath($"{ROOT.TrimStart('/')}/{dbName}.db");

    /// <summary>
    /// Runs the work and turns an exception into a log entry and the default of T: null for a
    /// reader, false for a bool. A full disk is also reported through DiskSpace.
    /// </summary>
    private static T? Logged<T>(string text, Func<T> run)
    {
        try
        {
            return run();
        }
        catch (Exception error)
        {
            ZelkDebug.Log("[SQL] " + text);
            ZelkDebug.LogException(error);
            if (DiskSpace.IsFull(error))
                DiskSpace.Tell(DiskSpace.FolderOf(ROOT.TrimStart('/')));
            return default;
        }
    }

    private SQLiteReader? Delete(
        string tableName, string separator, string[] colNames, string[] operations, string[] colValues)
    {
        if (colNames.Length != colValues.Length || operations.Length != colNames.Length)
        {
            throw Error("colNames.Length!=colValues.Length || operations.Length!=colNames.Length || "
                + "operations.Length!=colValues.Length");
        }

        var sql = new SqlStatement();
        // Empty arrays pass the length check but make Join throw here, so a DELETE without
        // conditions is never built.
        string filter = sql.Conditions(separator, colNames, operations, colValues);
        return Query($"DELETE FROM {Name(tableName)} WHERE {filter}", sql);
    }

    /// <summary>
    /// The queries select the constant 1, so null can only mean that no row was found.
    /// </summary>
    private bool HasRow(string text, SqlStatement sql) => Scalar(text, sql) is not null;

    /// <summary>
    /// No row gives null and a stored NULL gives DBNull; both come out as null.
    /// </summary>
    private object? Scalar(string text, SqlStatement sql) => SQLiteReader.NullFor(Prepare(text, sql).ExecuteScalar());

    private SQLiteReader? Query(string text, SqlStatement sql) => Logged(text, () =>
    {
        // Disposing the source at the end of this block is possible because SQLiteReader has
        // fetched the rows by then.
        using var source = Prepare(text, sql).ExecuteReader();
        return dataReader = new SQLiteReader(source);
    });

    private SqliteCommand Prepare(string text, SqlStatement sql)
    {
        ZelkDebug.Log("[SQLite] " + text);
        var connection = dbConnection ?? throw new InvalidOperationException($"The database {DBName} is closed.");
        // Does nothing on an open connection; it matters when the open in the constructor failed.
        connection.Open();

        // One command lives at a time. The previous one has no reader open, since Query has closed
        // it.
        dbCommand?.Dispose();
        dbCommand = connection.CreateCommand();
        dbCommand.CommandText = text;
        dbCommand.Parameters.AddRange(sql.Parameters);
        return dbCommand;
    }
}
