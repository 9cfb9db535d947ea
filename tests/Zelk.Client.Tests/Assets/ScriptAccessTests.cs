/*
 * Runs three Lua scripts against the database, the JSON tree and the data store, reached through
 * the Api table. Each script asserts its steps as it goes and returns its last check as a boolean,
 * so a failure shows either as a Lua error or as false.
 */
using Zelk.Assets;
using Zelk.Shell;

namespace Zelk.Tests.Assets;

/// <summary>Only scripts call these services, so only a script can show that they are usable.</summary>
public sealed class ScriptAccessTests
{
    /// <summary>
    /// Values go in as strings and come back typed by their column. The second row sets only uid,
    /// so its name reads as nil and its power as DBNull. Column names are found whatever their
    /// case, as "POWER" shows.
    /// </summary>
    private const string DATABASE = """
        local db = Api.SQLiteMgr.GetSQLite("save")
        db:CreateTable("hero", { "uid", "name", "power" }, { "INTEGER", "TEXT", "REAL" })
        assert(db:InsertValues("hero", { "7", "Bo", "1.5" }).RecordsAffected == 1)
        db:ExecuteQuery("INSERT INTO hero (uid) VALUES (8)")

        local rows = db:ReadTable("hero", { "*" }, { "uid" }, { ">" }, { "0" })
        assert(rows:Read() and rows.FieldCount == 3)
        assert(rows:GetInt32(0) == 7 and rows["name"] == "Bo" and rows:GetDouble(rows:GetOrdinal("POWER")) == 1.5)
        assert(rows:Read() and rows[0] == 8 and rows[1] == nil and rows:IsDBNull(2))
        assert(not rows:Read())
        return db:ExecuteScalar("SELECT name FROM hero WHERE uid = 8") == nil
        """;

    /// <summary>
    /// Indexes count from zero, so Get(1) is 2.5, which GetInt turns into 2. The key "0" and the
    /// index 0 are different things: Get("0") finds true, Get(0) gives null.
    /// </summary>
    private const string JSON = """
        local JsonValue, JsonUtility = Api.JsonValue, Api.JsonUtility
        local json = JsonValue():Add("list", JsonValue.Array():Add(1):Add(2.5):Add(nil)):Add("0", true)
        assert(JsonUtility.ToString(json) == '{"list":[1,2.5,null],"0":true}')
        assert(json:Get("list"):Get(1):GetInt() == 2 and json:Get("0"):GetBoolean() and json:Get(0):IsNull())
        assert(JsonValue.IsNull(nil) and not JsonValue.IsNull(json) and JsonValue(5):IsLong())
        assert(json:GetKeys()[1] == "0" and json:GetDictionary()["0"] and json:ToDictionary()["0"])
        return JsonValue.GetJsonByDictionary({ a = "b" }):Get("a"):GetString() == "b"
        """;

    /// <summary>
    /// LoadConfig returns two values, the MD5 of the content and the content itself. Reading
    /// CRYPT_KEY from a script must raise an error. "EAE=" is the bytes 10 01 in hex: protobuf
    /// field 2, a varint, set to true.
    /// </summary>
    private const string STORE = """
        local Store = Api.ZelkDataManager
        Store.Instance:WriteData("Notes", "abc", Store.CONFIG_FILE_FORMAT, Api.ZelkDataType.Text, false)
        local digest, bytes = Store.Instance:LoadConfig("Notes")
        assert(bytes == "abc" and digest == "900150983cd24fb0d6963f7d28e17f72")
        assert(not pcall(function() return Api.GameSettings.Instance.CRYPT_KEY end))

        local record = Api.GameDataEntity()
        record.MusicOff = true
        return Store.Instance:ProtobufToBase64String(record) == "EAE="
        """;

    [Fact]
    public void A_script_can_use_the_database_the_json_tree_and_the_store()
    {
        using var content = new TestContent(("scripts/main.lua", ""));
        using var host = content.Start();
        // SQLite does not create missing folders, so the data folder must exist before a script
        // opens a database.
        ZelkDataManager.GetWritablePath(ZelkDataManager.DATA_FOLDER).CreateDirIfNotExist();
        LuaModule.Instance.Init();

        Assert.All([DATABASE, JSON, STORE], script => Assert.True(LuaModule.Instance.ENV!.Evaluate<bool>(script)));
    }
}
