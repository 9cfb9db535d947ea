/*
 * Runs a table of writers against symbolic links planted where they write. The theory takes a name
 * from the table, calls its action with the running test, and the action plants links with Plant
 * or PlantToNowhere before it makes the game write. Both record what they made in links and
 * targets. Once the action has returned, the theory compares the targets with their recorded
 * content and checks that the links have given way.
 */
using System;
using System.Collections.Generic;
using System.IO;
using System.Linq;
using System.Text;
using SkiaSharp;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Tests.Http;
using Zelk.LocalServer;
using Zelk.Shell;
using Zelk.Tests.Assets.Config;
using Zelk.Tests.Assets.Update;

namespace Zelk.Tests.Assets.Storage;

/// <summary>
/// Links put where the game writes in its folder, each to a file outside it, as someone who may write there and not
/// elsewhere would put them. Whatever the game writes lands in its folder, and what the links lead to stays as it was.
/// </summary>
public sealed class LinkInTheWayTests : IDisposable
{
    private const string PRECIOUS = "precious";
    /// <summary>
    /// Used as an ending for Plant, so that a link waits both at the final name and at the name of
    /// the pending file beside it.
    /// </summary>
    private const string DRAFT = PendingFile.EXTENSION;

    /// <summary>
    /// The numbers 0 to 1999 joined by commas: 6890 digits and 1999 commas, 8889 bytes in all.
    /// </summary>
    private static readonly byte[] table = Encoding.UTF8.GetBytes(string.Join(',', Enumerable.Range(0, 2000)));

    /// <summary>
    /// Keyed by a readable name, which is what the theory receives. The table is static, so an
    /// action gets the test instance as an argument to reach its links and its outside folder.
    /// </summary>
    private static readonly Dictionary<string, Action<LinkInTheWayTests>> writers = new()
    {
        ["a table"] = test =>
        {
            using var rig = new ConfigRig(("Skill", table));
            string copy = test.Plant(ZelkDataManager.Instance.GetConfigWritablePath("Skill"), DRAFT);

            // The link leads to the word precious, so a load that took it for the table's copy
            // would return the wrong bytes.
            Assert.Equal(table, rig.Load("Skill"));
            Assert.Equal(table, ConfigFileMgr.Instance.Load("Skill").Data);
            // Set aside as a folder there is, and not followed when the copy is read.
            Assert.Single(Directory.GetFileSystemEntries(Path.GetDirectoryName(copy)!, "Skill.qvx.*.damaged"));
        },
        ["a record, the account's"] = test =>
        {
            using var host = new HeadlessHost();
            test.Plant(ZelkDataManager.GetWritablePath("Data/ZelkAccount.qvx"), DRAFT);

            ZelkDataManager.Instance.WriteData("ZelkAccount", "mine", ZelkDataManager.DATA_FORMAT, ZelkDataType.Text);

            Assert.Equal("mine", ZelkDataManager.Instance.LoadExteralData<string>(
                "ZelkAccount", ZelkDataManager.DATA_FORMAT, ZelkDataType.Text));
        },
        ["a picture"] = test =>
        {
            using var host = new HeadlessHost();
            byte[] picture = new SKBitmap(3, 2).Encode(SKEncodedImageFormat.Png, 100).ToArray();
            using var server = new CannedServer(picture);
            string cache = test.Plant(ZelkDataManager.GetWritablePath("Avatars/me.png"), DRAFT);

            bool isDone = false;
            DownloadMgr.Instance.DownloadTexture(server.Url, "Avatars/me.png", _ => isDone = true);
            // The download ends in a callback, so the host is stepped until that has run; only
            // then can the cached file be read.
            host.StepUntil(() => isDone);

            Assert.Equal(picture, File.ReadAllBytes(cache));
        },
        ["the preferences"] = test =>
        {
            using var host = new HeadlessHost();
            string file = test.Plant(Path.Combine(App.WritableFolder, "Preferences.json"), DRAFT);

            Preferences.SetString("volume", "3");

            Assert.Equal("""{"volume":"3"}""", File.ReadAllText(file));
        },
        ["a database"] = test =>
        {
            using var host = new HeadlessHost();
            // An empty file is a database that the engine would fill.
            string database = test.Plant(SQLiteHelper.PathOf("Save"), "", ["-journal", "-wal"]);

            var save = new SQLiteHelper("Save");
            Assert.NotNull(save.CreateTable("hero", ["name"], ["TEXT"]));
            Assert.NotNull(save.InsertValues("hero", ["knight"]));
            save.CloseConnection();

            // Measured without following a link, so the size is that of what stands in the game's
            // folder. The theory checks separately that the link's target is still empty.
            Assert.True(RegularFile.SizeOf(database, followsLink: false) > 0);
        },
        ["the device's storage"] = test =>
        {
            using var host = new HeadlessHost();
            // A single root, so the save has no other place to fall back to and must deal with the
            // link.
            AndroidFileUtility.persistentDataPaths = [App.WritableFolder];
            string file = test.Plant(Path.Combine(App.WritableFolder, "Saved/file.bin"), DRAFT);

            Assert.True(AndroidFileUtility.SaveData("Saved/file.bin", [1, 2, 3]));

            Assert.Equal([1, 2, 3], File.ReadAllBytes(file));
        },
        ["an update: its download, unzip and install"] = test =>
        {
            using var rig = new UpdateRig();
            // An update writes in four places, and a pair of links waits at each: the download,
            // the unzipped file, the installed file and the installation's journal.
            test.Plant(rig.Writable("Temp/Download/luasrc.zip"), DRAFT);
            test.Plant(rig.Writable("Temp/Unzip/luasrc"), DRAFT);
            test.Plant(rig.Writable("AssetBundle/luasrc"), DRAFT);
            test.Plant(rig.Writable(Installation.JOURNAL_FILE), DRAFT);

            rig.UpdateTo("2");

            Assert.Equal(("2", "2"), UpdateRig.Running);
        },
        ["an update's unzip, once its folder has been emptied"] = test =>
        {
            using var rig = new UpdateRig();
            rig.Publish("2");
            rig.Check();
            rig.AwaitQuestion();
            // The download task empties the unzip folder first, so the link comes as the first file begins.
            bool isPlanted = false;
            LuaModule.Instance.ENV!.Globals.Set("report", (Action<string>)(_ =>
            {
                // Only the first report plants; later ones must leave the game's own files alone.
                if (!isPlanted)
                    test.Plant(rig.Writable("Temp/Unzip/luasrc"), DRAFT);
                isPlanted = true;
            }));

            rig.ConfirmAndFinish();

            // The flag is part of the check, since without a report no link would have been
            // planted and the update would prove nothing.
            Assert.Equal((true, ("2", "2")), (isPlanted, UpdateRig.Running));
        },
        ["the local server's records"] = test =>
        {
            string folder = test.outside.CreateSubdirectory("server").FullName;
            string data = Path.Combine(folder, "LocalServer");
            string lastRun = test.Plant(Path.Combine(data, "lastRun.json"), DRAFT);

            // Starting the server and disposing it is enough to make it write lastRun.json.
            new LoopbackServer(new ServerOptions(folder, "key") { PackedFolder = folder }).Dispose();

            Assert.Contains("GamePort", File.ReadAllText(lastRun));
        },
        ["the claim of the folder"] = test =>
        {
            string folder = test.outside.CreateSubdirectory("game").FullName;
            test.PlantToNowhere(Path.Combine(folder, "Game.lock"));

            // Creating the lock through this link would make a file outside the folder. The claim
            // is refused instead, and the theory finds the target still missing.
            Assert.Throws<InvalidDataException>(() => FolderClaim.Take(folder, "Game.lock"));
        },
    };

    private readonly DirectoryInfo outside = Directory.CreateTempSubdirectory("zelk-outside-");
    private readonly List<string> links = [];
    /// <summary>
    /// A null content means that the target must not exist after the write.
    /// </summary>
    private readonly List<(string Target, string? Content)> targets = [];

    public static TheoryData<string> Writers => [.. writers.Keys];

    public void Dispose() => outside.Delete(recursive: true);

    [Theory]
    [MemberData(nameof(Writers))]
    public void What_a_link_in_the_way_of_a_write_leads_to_stays_as_it_was(string writer)
    {
        writers[writer](this);

        foreach (var (target, content) in targets)
            Assert.Equal(content, File.Exists(target) ? File.ReadAllText(target) : null);
        // LinkTarget is null for a plain file. The lock is left out because its claim is refused,
        // which leaves the link in place.
        Assert.DoesNotContain(links, link => new FileInfo(link).LinkTarget is not null && !link.EndsWith(".lock"));
    }

    /// <summary>Puts a link at the path and at the path with each ending, each to a precious file outside.</summary>
    /// <returns>The path.</returns>
    private string Plant(string path, params string[] endings) => Plant(path, PRECIOUS, endings);

    private string Plant(string path, string content, string[] endings)
    {
        // The empty ending comes first, so the path itself gets a link too: one ending gives two
        // links, two endings give three.
        foreach (string link in endings.Prepend("").Select(ending => path + ending))
        {
            // The count grows with each target, so the names never collide within a test:
            // precious0.txt, precious1.txt and so on.
            string target = Path.Combine(outside.FullName, $"precious{targets.Count}.txt");
            File.WriteAllText(target, content);
            Link(link, target);
            targets.Add((target, content));
        }
        return path;
    }

    /// <summary>Puts a link at the path that leads to no file, where nothing may be made.</summary>
    private void PlantToNowhere(string path)
    {
        string target = Path.Combine(outside.FullName, $"nowhere{targets.Count}");
        Link(path, target);
        targets.Add((target, null));
    }

    private void Link(string path, string target)
    {
        // CreateSymbolicLink needs the parent folder and throws if something already stands at the
        // path, so a link has to be planted before the game writes there.
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        File.CreateSymbolicLink(path, target);
        links.Add(path);
    }
}
