using System;
using System.Collections.Generic;
using System.IO;
using System.Runtime.CompilerServices;
using Zelk.Engine;
using Zelk.Engine.Scenes;

namespace Zelk.Assets;

/// <summary>Keeps one open database per name, and closes them all when it is destroyed.</summary>
public sealed class SQLiteMgr : Component
{
    private static readonly HostLocal<StrongBox<SQLiteMgr>> latest = new(() => new());

    private readonly Dictionary<string, SQLiteHelper> _sqlites = [];

    /// <summary>The manager created last. The static operations work on its databases.</summary>
    public static SQLiteMgr? Current => latest.Value.Value;

    private static Dictionary<string, SQLiteHelper> Databases =>
        Current?._sqlites ?? throw new InvalidOperationException("Add a SQLiteMgr to a scene object first.");

    public static SQLiteHelper GetSQLite(string dbName)
    {
        if (!Databases.TryGetValue(dbName, out var database))
            Databases[dbName] = database = new SQLiteHelper(dbName);
        return database;
    }

    public static void CloseSQLite(string dbName)
    {
        if (Databases.Remove(dbName, out var database))
            database.CloseConnection();
    }

    public static void DeleteSQLite(string dbName)
    {
        CloseSQLite(dbName);
        string path = SQLiteHelper.PathOf(dbName);
        if (File.Exists(path))
            File.Delete(path);
    }

    protected override void OnCreated() => latest.Value.Value = this;

    protected override void OnDestroyed()
    {
        foreach (var database in _sqlites.Values)
            database.CloseConnection();
        _sqlites.Clear();
    }
}
