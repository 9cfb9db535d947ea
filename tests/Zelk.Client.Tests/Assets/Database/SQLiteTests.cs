/*
 * Tests SQLiteMgr and its helpers on a small real database. The constructor unpacks the fixture to
 * Data/save.db, and the tests reach it through the Save property, by the name without folder or
 * extension. Calls that return a reader give null on many failures but raise others, and the tests
 * pin down which is which.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.IO.Compression;
using Microsoft.Data.Sqlite;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Scenes;

namespace Zelk.Tests.Assets;

public sealed class SQLiteTests : IDisposable
{
    // Made with sqlite3, then gzipped: the table hero(uid, name) with the row ('1', '龙').
    private const string DATABASE_FIXTURE = """
        H4sIAAAAAAACAwsO9MksSVVIyy/KTSxRMGZgYmBkZHBQUGBgADIhGAYYgZgFjU8IMDHoJTPyghQzHmEAolFAA2DFyCYuKsoYWZKY
        lJOakVqUD8JMzkGujiGuCiGOTj6uCiARjdLMFIWS1IoSHYW8xNxUMFMTEjffGYBoFIwcwM7IzC9s+HLfTADXiambAAQAAA==
        """;

    private readonly HeadlessHost host = new();
    /// <summary>
    /// Field initialisers run in the order written, so the host exists before this scene object is
    /// made.
    /// </summary>
    private readonly SQLiteMgr manager = new SceneObject().Add<SQLiteMgr>();

    public SQLiteTests()
    {
        ZelkDataManager.GetWritablePath("Data").CreateDirIfNotExist();
        using var fixture = new MemoryStream(Convert.FromBase64String(DATABASE_FIXTURE));
        using var file = File.Create(ZelkDataManager.GetWritablePath("Data/save.db"));
        new GZipStream(fixture, CompressionMode.Decompress).CopyTo(file);
    }

    /// <summary>
    /// Looked up at each use, so after a deletion it gives a new helper and not the old one.
    /// </summary>
    private static SQLiteHelper Save => SQLiteMgr.GetSQLite("save");

    public void Dispose() => host.Dispose();

    [Fact]
    public void Each_condition_has_its_own_operation_and_value()
    {
        foreach (string uid in (string[])["2", "3", "4", "5"])
            Save.InsertValues("hero", [uid, "O'Hara"]);

        // Rows 4 and 5 become Bo. Of the O'Hara rows 2 and 3, only 3 is above 2; the pattern o'%
        // matches the capital O because LIKE ignores the case of ASCII letters.
        Save.UpdateValues("hero", ["name"], ["Bo"], "uid", ">=", "4");
        Assert.Equal(["3"], Column(Save.ReadTable("hero", ["*"], ["name", "uid"], ["like", ">"], ["o'%", "2"])));

        // Takes row 4 alone, since row 5 is not below 5. The next call takes row 1 through its
        // second condition, although no row is named nobody.
        Save.DeleteValuesAND("hero", ["name", "uid"], ["=", "<"], ["Bo", "5"]);
        Save.DeleteValuesOR("hero", ["name", "uid"], ["=", "<="], ["nobody", "1"]);
        Assert.Equal(["2", "3", "5"], Column(Save.ReadFullTable("hero")));
    }

    [Fact]
    public void A_field_is_found_by_its_whole_name_in_any_case()
    {
        Assert.True(Save.HasField("hero", "UID"));
        // A search by substring would find id inside uid, and a search by pattern would let %
        // match any name.
        Assert.All(["id", "text", "%"], name => Assert.False(Save.HasField("hero", name)));
        Assert.False(Save.HasField("nothing", "uid"));
    }

    [Fact]
    public void Names_operations_and_types_cannot_smuggle_statements()
    {
        const string ODD = "a` (x); DROP TABLE hero; --\"";

        Assert.NotNull(Save.CreateTable(ODD, [ODD], ["VARCHAR(10)"]));
        Assert.Throws<SqliteException>(() => Save.CreateTable("b", ["x"], ["TEXT); DROP TABLE hero; --"]));
        // Pasted in as it stands, this operation would hold for every row and empty the table.
        Assert.Throws<SqliteException>(() => Save.DeleteValuesOR("hero", ["uid"], ["> 0 OR 1 ="], ["1"]));
        // No conditions must not come to mean all rows.
        Assert.Throws<SqliteException>(() => Save.DeleteValuesAND("hero", [], [], []));
        // SQLite can read an unknown name in double quotes as a string, and then this condition
        // would be true for every row. Null shows that the name was taken as a column.
        Assert.Null(Save.DeleteValuesAND("hero", ["misspelt"], ["!="], ["x"]));

        Assert.True(Save.HasTable(ODD) && Save.HasField(ODD, ODD));
        Assert.Equal("龙", Save.ExecuteScalar("SELECT name FROM hero"));
    }

    [Fact]
    public void A_query_logs_its_failure_and_a_scalar_raises_it()
    {
        Assert.NotNull(Save.ExecuteQuery("SELECT 1"));

        Assert.Null(Save.ExecuteQuery("NONSENSE"));
        Assert.Single(host.Errors);
        // The first statement is valid, but a failure in a later one still spoils the whole query.
        Assert.Null(Save.ExecuteQuery("SELECT 1; NONSENSE"));
        Assert.Throws<SqliteException>(() => Save.ExecuteScalar("NONSENSE"));
    }

    [Fact]
    public void A_reader_left_half_read_locks_nothing_and_outlives_later_queries()
    {
        Save.InsertValues("hero", ["2", "Bo"]);
        var reader = Save.ReadFullTable("hero")!;
        reader.Read();

        // Dropping the table works while a reader is on its first row, and that reader still
        // yields row 2 afterwards, so its rows cannot depend on the table.
        Assert.NotNull(Save.ExecuteQuery("DROP TABLE hero"));
        Assert.Equal(["2"], Column(reader));
    }

    [Fact]
    public void A_database_is_shared_until_it_is_deleted_and_opens_once_its_folder_exists()
    {
        var first = Save;
        Assert.Same(first, Save);
        Assert.True(first.ReadFullTable("hero")!.Read());

        SQLiteMgr.DeleteSQLite("save");
        // Deleting without recursion succeeds only on an empty folder, which also shows that the
        // database file is gone.
        Directory.Delete(ZelkDataManager.GetWritablePath("Data"));
        Assert.Null(Save.ExecuteQuery("SELECT 1"));

        ZelkDataManager.GetWritablePath("Data").CreateDirIfNotExist();
        var second = Save;
        // Zero entries in the schema table mean that a new, empty database was made.
        Assert.Equal(0L, second.ExecuteScalar("SELECT count(*) FROM sqlite_master"));

        manager.DestroyNow();
        Assert.Null(second.ExecuteQuery("SELECT 1"));
    }

    /// <summary>
    /// Gives the first column from the reader's current position on, so rows already read are left
    /// out.
    /// </summary>
    private static IEnumerable<string> Column(SQLiteReader? reader)
    {
        while (reader!.Read())
            yield return reader.GetString(0);
    }
}
