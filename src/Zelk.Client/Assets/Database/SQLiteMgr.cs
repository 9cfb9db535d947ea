using System.Collections.Generic;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Foundation;

namespace Zelk.Assets;

/// <summary>Keeps one open database per name, and closes them all when it is destroyed.</summary>
public sealed class SQLiteMgr : Component
{
    private static readonly CurrentComponent<SQLiteMgr> latest = new();

    private readonly Dictionary<string, SQLiteHelper> _sqlites = [];

    /// <summary>The manager created last. The static operations use it, and make one if there is none.</summary>
    public static SQLiteMgr? Current => latest.Value;

    private static Dictionary<string, SQLiteHelper> Databases =>
        (Current ?? new SceneObject(nameof(SQLiteMgr)) { SurvivesSceneLoads = true }.Add<SQLiteMgr>())._sqlites;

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
        FolderWay.Delete(SQLiteHelper.PathOf(dbName));
    }

    protected override void OnCreated() => latest.Value = this;

    protected override void OnDestroyed()
    {
        foreach (var database in _sqlites.Values)
            database.CloseConnection();
        _sqlites.Clear();
    }
}
