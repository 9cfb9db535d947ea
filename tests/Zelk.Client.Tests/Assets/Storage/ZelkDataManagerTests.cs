/*
 * Checks how ZelkDataManager saves and loads records, text, JSON, configurations and raw assets,
 * and what it does when a file is damaged, missing or no plain file. The host gets the builtIn
 * table at construction and tests add to it later, which stands for what ships with the app. Plant
 * writes straight to the writable folder, past the store, while Load, Save and LoadConfig go
 * through it, so a test can set up content that the store would not write itself.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using System.Threading.Tasks;
using Google.Protobuf;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Scenes;
using Zelk.Foundation;
using Zelk.Tests.Assets.Update;

namespace Zelk.Tests.Assets;

public sealed class ZelkDataManagerTests : IDisposable
{
    // Made with openssl enc -des-cbc: uniqueId "abc", musicOff, effectVolume 0.5 and an unknown field 15.
    private const string RECORD_FIXTURE = "Ge2IOZ/nbYaH8ydqDHmbCA==";
    private const string DATA = ZelkDataManager.DATA_FORMAT;
    /// <summary>
    /// Names a case of the theory below that the test makes itself; the other cases go to
    /// FileDamage.Apply.
    /// </summary>
    private const string LARGER_THAN_ANY_RECORD = "a sparse file larger than any record";

    // Takes no room on the disk.
    private const long SPARSE_LENGTH = 4L << 30;

    private static readonly TimeSpan patience = TimeSpan.FromSeconds(30);

    private readonly AssetTable builtIn = new();
    private readonly HeadlessHost host;

    public ZelkDataManagerTests() => host = new HeadlessHost(new HostOptions { BuiltIn = builtIn });

    private static ZelkDataManager Store => ZelkDataManager.Instance;

    public void Dispose() => host.Dispose();

    [Fact]
    public void A_record_agrees_with_openssl_and_keeps_its_unknown_fields()
    {
        // The line break inside the base64 text must be ignored on reading. The final comparison
        // shows that saving writes the text without it.
        string path = Plant("Data/GameData.qvx", RECORD_FIXTURE.Insert(10, "\r\n"));

        var record = Load()!;
        Save(record);

        Assert.Equal(("abc", true), (record.UniqueId, record.MusicOff));
        Assert.Equal((0f, 0.5f), (record.BgmVolume, record.EffectVolume));
        // The same 24 characters come back, which decode to 16 bytes or two DES blocks, so the
        // unknown field was kept through load and save.
        Assert.Equal(RECORD_FIXTURE, File.ReadAllText(path));
    }

    [Fact]
    public void A_record_of_defaults_is_still_a_record()
    {
        // Protobuf writes nothing for fields at their defaults, so the plain content has zero
        // bytes, and loading must still give a record rather than null.
        Save(new GameDataEntity());

        Assert.Equal(new GameDataEntity(), Load());
    }

    [Fact]
    public void Debug_mode_uses_plain_files_and_converts_nothing()
    {
        var record = new GameDataEntity { IsPlot = true };
        Save(record);
        // The file is encrypted, so reading it as plain yields null and not a garbled record.
        Assert.Null(Store.LoadExteralData("GameData", GameDataEntity.Parser, DATA, needDecrypt: false));

        GameSettings.Instance.isDebugMode = true;
        // Debug mode looks for the .txt file, which is not there yet; the encrypted .qvx beside it
        // is not taken in its place.
        Assert.Null(Load());
        Save(record);
        Assert.Equal(record.ToByteArray(), Store.LoadExteralAssetBytes("Data/GameData.txt"));

        Store.RemoveFile("GameData", DATA);
        // RemoveFile followed the mode too: it took the .txt and left the encrypted file.
        Assert.Equal([PathOf("Data/GameData.qvx")], Directory.GetFiles(PathOf("Data")));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Text_and_json_come_back(bool encrypt)
    {
        var map = new Dictionary<string, int> { ["龙"] = 1 };
        // The last arguments run opposite ways: WriteData is given true for plain, LoadData true
        // for encrypted.
        Store.WriteData("text", "龙\n", DATA, ZelkDataType.Text, !encrypt);
        Store.WriteData("json", map, DATA, ZelkDataType.JSON, !encrypt);

        Assert.Equal("龙\n", Store.LoadData<string>("text", DATA, ZelkDataType.Text, encrypt));
        Assert.Equal(map, Store.LoadData<Dictionary<string, int>>("json", DATA, ZelkDataType.JSON, encrypt));
    }

    [Fact]
    public void The_old_record_stands_while_a_save_is_under_way_and_after_it_fails()
    {
        string path = Plant("Data/GameData.qvx", RECORD_FIXTURE);
        string? midway = null;
        ZelkDebug.EnableDebug = true;
        IEnumerable<string> FailingData()
        {
            // The data is produced while it is being written, so the code after this item runs in
            // the middle of the save, with 100,000 characters already handed over.
            yield return new string('x', 100_000);
            midway = File.ReadAllText(path);
            throw new IOException("The disk is full.");
        }

        Store.WriteData("GameData", FailingData(), DATA, ZelkDataType.JSON);

        // midway stays null unless the writer came back for a second item, so this also proves
        // that the save was under way.
        Assert.Equal((RECORD_FIXTURE, RECORD_FIXTURE), (midway, File.ReadAllText(path)));
        // Nothing is left beside the old record, so the unfinished output has been removed.
        Assert.Equal([path], Directory.GetFiles(PathOf("Data")));
        Assert.Contains(host.Entries, entry => entry.Message == $"[ZelkDataManager] Write file fail: {path}");
    }

    [Fact]
    public void A_damaged_file_gives_way_to_the_built_in_record_and_never_throws()
    {
        var original = new GameDataEntity { UniqueId = "built in" };
        builtIn.Add("Data/GameData", new TextAsset(original.ToByteArray()));
        string path = Plant("Data/GameData.qvx", "");
        ZelkDebug.EnableDebug = true;

        foreach (byte[] damaged in Mutations.Of(Encoding.ASCII.GetBytes(RECORD_FIXTURE)))
        {
            File.WriteAllBytes(path, damaged);
            var record = Store.LoadData("GameData", GameDataEntity.Parser, DATA);

            Assert.NotNull(record);
            // A shortened text must give way to the built-in record. One of full length with
            // changed characters may still decode to some record, so for those only non-null is
            // asked.
            if (damaged.Length < RECORD_FIXTURE.Length)
                Assert.Equal(original, record);
        }
        // Each warning is one line that says what failed, without the frames of the code that found it.
        var warnings = host.Entries.Where(entry => entry.Level == LogLevel.Warning).ToList();
        Assert.Contains(warnings, warning => warning.Message.StartsWith("[ZelkDataManager] Load external data Error:"));
        Assert.All(warnings, warning => Assert.DoesNotContain('\n', warning.Message));
    }

    [Fact]
    public void A_configuration_comes_with_its_digest_from_the_writable_folder_or_else_the_app()
    {
        // An empty digest with no data means that the configuration is found nowhere.
        Assert.Equal(("", null), LoadConfig("hero"));

        builtIn.Add("Config/hero", new TextAsset("built in"));
        Assert.Equal((Md5Sum.Encode("built in"), "built in"), LoadConfig("hero"));

        string table = new('t', 3000);
        // The block closes the cipher stream before the load, which writes its last block; without
        // that the copy would be incomplete.
        using (var copy = Store.GetCryptic().Encrypt(File.Create(Store.GetConfigWritablePath("hero"))))
            copy.Write(Encoding.UTF8.GetBytes(table));
        Assert.Equal((Md5Sum.Encode(table), table), LoadConfig("hero"));

        Plant("Config/hero.qvx", "not a cipher text");
        // A copy that is there but cannot be decrypted gives null for both, with no fallback to
        // the built-in table and no empty digest as for a missing one.
        Assert.Equal((null, null), LoadConfig("hero"));
    }

    [Theory]
    [InlineData(FileDamage.PIPE)]
    [InlineData(FileDamage.FOLDER)]
    [InlineData(LARGER_THAN_ANY_RECORD)]
    public async Task What_stands_for_a_record_and_is_no_plain_file_of_its_size_is_set_aside_unopened(string damage)
    {
        builtIn.Add("Config/hero", new TextAsset("built in"));
        // One file for each of the three ways of loading tried below: a record, a configuration
        // and a raw asset.
        string[] records =
        [
            Plant("Data/GameData.qvx", RECORD_FIXTURE), Plant("Config/hero.qvx", RECORD_FIXTURE),
            Plant("ExternalAsset/picture", RECORD_FIXTURE),
        ];
        foreach (string record in records)
        {
            if (damage != LARGER_THAN_ANY_RECORD)
            {
                FileDamage.Apply(record, damage);
                continue;
            }
            using var file = File.OpenWrite(record);
            // 4 << 30 is 4,294,967,296 bytes, more than an int can count or a single byte array
            // can hold.
            file.SetLength(SPARSE_LENGTH);
        }
        ZelkDebug.EnableDebug = true;

        // Runs on another thread, since opening a pipe to read can block until a writer comes; the
        // delay then turns a hang into a failure.
        var loading = Task.Run(() =>
            (Load(), LoadConfig("hero"), Store.LoadExteralAssetBytes("ExternalAsset/picture")));
        if (await Task.WhenAny(loading, Task.Delay(patience)) != loading)
        {
            // Lets a reader that waits on a pipe go on, so that nothing outlives the test.
            foreach (string record in records.Where(Path.Exists))
                new FileStream(record, FileMode.Open, FileAccess.ReadWrite).Dispose();
            Assert.Fail("A load waits on what stands for its record.");
        }

        // Only the configuration has a built-in version to fall back on, so the other two loads
        // give null.
        Assert.Equal((null, (Md5Sum.Encode("built in"), "built in"), null), await loading);
        foreach (string record in records)
        {
            Assert.False(Path.Exists(record));
            // The damaged thing is renamed within its folder and not deleted, so exactly one such
            // entry stands beside the emptied name.
            Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(record)!, "*.damaged"));
            string warning = $"[ZelkDataManager] {record} cannot be read";
            Assert.Contains(host.Entries, entry =>
                entry.Level == LogLevel.Warning && entry.Message.StartsWith(warning, StringComparison.Ordinal));
        }
    }

    [Fact]
    public void A_name_cannot_climb_out_of_its_folder()
    {
        // Makes the file that the climbing name would reach, so the empty result below comes from
        // the name being refused and not from a missing file.
        Save(new GameDataEntity());

        Assert.Equal(("", null), LoadConfig("../Data/GameData"));
        Assert.Throws<ArgumentException>(() => Store.GetConfigWritablePath("../Data/GameData"));
        Assert.Throws<ArgumentException>(() => ZelkDataManager.GetWritableAssetBundlePath("../../x"));
    }

    private static string PathOf(string name) => ZelkDataManager.GetWritablePath(name);

    private static string Plant(string name, string content)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(PathOf(name))!);
        File.WriteAllText(PathOf(name), content);
        return PathOf(name);
    }

    private static GameDataEntity? Load() => Store.LoadExteralData("GameData", GameDataEntity.Parser, DATA);

    private static void Save(GameDataEntity record) => Store.WriteData("GameData", record, DATA, ZelkDataType.Protobuf);

    /// <summary>
    /// Turns the bytes into text so that the tuples compare by content, and keeps null apart from
    /// empty data.
    /// </summary>
    private static (string?, string?) LoadConfig(string id) =>
        (Store.LoadConfig(id, out byte[]? data), data is null ? null : Encoding.UTF8.GetString(data));
}
