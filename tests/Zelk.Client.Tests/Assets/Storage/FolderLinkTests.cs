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
using Zelk.Tests.Assets.Update;

namespace Zelk.Tests.Assets.Storage;

/// <summary>
/// Folders of the writable folder, each made a link to a folder of another program that holds files of the names that
/// the game writes there, before a start or while an update downloads. Nothing of that folder is written over, moved
/// or deleted, and nothing is added to it.
/// </summary>
public sealed class FolderLinkTests : IDisposable
{
    private const string PRECIOUS = "precious ";

    private static readonly string[] layout =
        ["Config", "Data", "Version", "AssetBundle", "Temp", "Temp/Download", "Temp/Unzip"];

    /// <summary>What the game writes in one folder of its layout or another, and the other program's file.</summary>
    private static readonly string[] names =
        ["precious.txt", "Skill.qvx", "GameData.qvx", "Version.txt", "luasrc.zip", "Installing.txt", "lastRun.json"];

    private static readonly byte[] table = Encoding.UTF8.GetBytes(string.Join(',', Enumerable.Range(0, 2000)));

    private static readonly Dictionary<string, Action<FolderLinkTests>> journeys = new()
    {
        ["LocalServer, before a server starts"] = test =>
        {
            string folder = test.outside.CreateSubdirectory("server").FullName;
            test.Link(Path.Combine(folder, "LocalServer"));

            new LoopbackServer(new ServerOptions(folder, "key") { PackedFolder = folder }).Dispose();

            Assert.True(File.Exists(Path.Combine(folder, "LocalServer", "lastRun.json")));
        },
        ["Avatars/big, a deeper folder of a picture"] = test =>
        {
            using var host = new HeadlessHost();
            byte[] picture = new SKBitmap(3, 2).Encode(SKEncodedImageFormat.Png, 100).ToArray();
            using var server = new CannedServer(picture);
            test.Link(ZelkDataManager.GetWritablePath("Avatars/big"));

            bool isDone = false;
            DownloadMgr.Instance.DownloadTexture(server.Url, "Avatars/big/precious.txt", _ => isDone = true);
            host.StepUntil(() => isDone);

            Assert.Equal(picture, File.ReadAllBytes(ZelkDataManager.GetWritablePath("Avatars/big/precious.txt")));
        },
        ["Data, before a database opens"] = test =>
        {
            using var host = new HeadlessHost();
            test.Link(ZelkDataManager.GetWritablePath("Data"));

            var save = new SQLiteHelper("Save");
            Assert.NotNull(save.CreateTable("hero", ["name"], ["TEXT"]));
            save.CloseConnection();

            Assert.True(File.Exists(SQLiteHelper.PathOf("Save")));
        },
        ["Temp/Unzip/luasrc/sub, a deeper folder of an archive's entry"] = test =>
        {
            using var host = new HeadlessHost();
            string unzip = ZelkDataManager.GetUnzipTempFolder();
            test.Link(unzip + "luasrc/sub");
            string archive = Path.Combine(test.outside.FullName, "deep.zip");
            File.WriteAllBytes(archive, UpdateArchives.Zip("luasrc/sub/precious.txt", [1, 2, 3]));

            ZipUtility.UnzipFile(archive, unzip, overWrite: true);

            Assert.Equal([1, 2, 3], File.ReadAllBytes(unzip + "luasrc/sub/precious.txt"));
        },
        ["ExternalAsset/Pictures, a folder copied there"] = test =>
        {
            using var host = new HeadlessHost();
            string pictures = ZelkDataManager.GetWritablePath("ExternalAsset/Pictures");
            test.Link(pictures);
            var source = test.outside.CreateSubdirectory("copied");
            File.WriteAllText(Path.Combine(source.CreateSubdirectory("inner").FullName, "copy.png"), "copied");

            Assert.True(DirectoryUtility.CopyDirectory(source.FullName, pictures, overwrite: false));

            Assert.Equal("copied", File.ReadAllText(Path.Combine(pictures, "inner", "copy.png")));
        },
        ["ExternalAsset/Made, a folder made there"] = test =>
        {
            using var host = new HeadlessHost();
            string made = ZelkDataManager.GetWritablePath("ExternalAsset/Made");
            test.Link(made);

            Path.Combine(made, "inner").CreateDirIfNotExist();

            Assert.True(Directory.Exists(Path.Combine(made, "inner")));
        },
    };

    private readonly DirectoryInfo outside = Directory.CreateTempSubdirectory("zelk-elsewhere-");
    private readonly List<string> targets = [];

    static FolderLinkTests()
    {
        foreach (string folder in layout)
        {
            journeys[$"{folder}, before a start"] = test => test.Play(folder, isDuringDownload: false);
            journeys[$"{folder}, while an update downloads"] = test => test.Play(folder, isDuringDownload: true);
        }
    }

    public static TheoryData<string> Journeys => [.. journeys.Keys];

    public void Dispose() => outside.Delete(recursive: true);

    [Theory]
    [MemberData(nameof(Journeys))]
    public void What_a_link_in_place_of_a_folder_leads_to_keeps_its_files_their_bytes_and_their_places(string journey)
    {
        journeys[journey](this);

        foreach (string target in targets)
        {
            Assert.Equal(names.Order(), Directory.GetFileSystemEntries(target).Select(Path.GetFileName).Order());
            Assert.All(names, name => Assert.Equal(PRECIOUS + name, File.ReadAllText(Path.Combine(target, name))));
        }
    }

    /// <summary>
    /// Starts a game that had downloaded an update, with a link in place of the folder, or puts the link there as the
    /// next update's archive has arrived; then the update, a table, a record, and the removal of the downloads.
    /// </summary>
    private void Play(string folder, bool isDuringDownload)
    {
        using var rig = new UpdateRig();
        rig.UpdateTo("2");
        if (!isDuringDownload)
            rig.Restart(() => Link(rig.Writable(folder)));

        rig.Publish("3");
        rig.Check();
        bool isPlanted = !isDuringDownload;
        LuaModule.Instance.ENV!.Globals.Set("report", (Action<string>)(line =>
        {
            // The archive is in its place, and the unzip and the install are to come.
            if (line.StartsWith("unzip", StringComparison.Ordinal) && !isPlanted)
            {
                isPlanted = true;
                Link(rig.Writable(folder));
            }
        }));
        AnswerYesUntilDone(rig);
        Assert.True(isPlanted);

        rig.Faults["Skill" + ConfigFileMgr.CONFIG_FILE_EXPAND] = new CannedServer.Reply(table);
        ConfigFileMgr.Instance.Init(JsonValue.Object().Add("downloadUrl", rig.Server.Root).Add("configs",
            new List<JsonValue> { JsonValue.Object().Add("configId", "Skill").Add("configMD5", Md5Sum.Encode(table)) }
                .ToJson()));
        var request = ConfigFileMgr.Instance.Load("Skill");
        rig.Host.StepUntil(() => !request.keepWaiting);
        Assert.Equal(table, request.Data);

        ZelkDataManager.Instance.WriteData("GameData", "mine", ZelkDataManager.DATA_FORMAT, ZelkDataType.Text);
        Assert.Equal("mine", ZelkDataManager.Instance.LoadExteralData<string>(
            "GameData", ZelkDataManager.DATA_FORMAT, ZelkDataType.Text));

        VersionMgr.Instance.FallBackToBuiltIn("the test asks it");
        Assert.False(VersionMgr.HasDownloads);
    }

    /// <summary>Says yes to the update, and to each try again that a link pulled away under it may need.</summary>
    private static void AnswerYesUntilDone(UpdateRig rig)
    {
        const int MOST_QUESTIONS = 5;
        for (int asked = 0; !rig.IsDone; asked++)
        {
            Assert.True(asked < MOST_QUESTIONS, "The update asks again and again.");
            rig.Answer(yes: true);
            rig.Host.StepUntil(() => rig.IsDone || LuaModule.Instance.Get<Action<bool>>("answer") is not null);
        }
    }

    /// <summary>
    /// Puts a link at the path to a new folder outside that holds a precious file of every name. A folder that stood
    /// there is moved away whole, as whoever puts the link there would.
    /// </summary>
    private void Link(string path)
    {
        path = Path.TrimEndingDirectorySeparator(path);
        string target = outside.CreateSubdirectory($"program{targets.Count}").FullName;
        foreach (string name in names)
            File.WriteAllText(Path.Combine(target, name), PRECIOUS + name);
        if (Directory.Exists(path))
            Directory.Move(path, path + ".moved");
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        Directory.CreateSymbolicLink(path, target);
        targets.Add(target);
    }
}
