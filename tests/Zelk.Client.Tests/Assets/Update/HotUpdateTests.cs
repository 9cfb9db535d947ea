using System;
using System.IO;
using System.IO.Compression;
using System.Linq;
using System.Security.Cryptography;
using Google.Protobuf;
using LuaUI;
using Zelk.Assets;
using Zelk.Engine.Packages;
using Zelk.Shell;
using static Zelk.Engine.Tests.Http.CannedServer;

namespace Zelk.Tests.Assets.Update;

public sealed class HotUpdateTests : IDisposable
{
    private const string SCRIPTS = "luasrc";
    private const string SCRIPT_ARCHIVE = "luasrc.zip";
    private const string RECORD = "Version.txt";
    private const string RECORD_RETRY = "version_file_get_retry_tip";
    private const string DOWNLOAD_RETRY = "version_file_download_retry_tip";
    private const string UNSIGNED_RETRY = "version_file_unsigned_retry_tip";
    private const string MISFIT_RETRY = "version_files_misfit_retry_tip";
    private const string ROLLBACK = "version_rollback_confirm_tip";

    /// <summary>Less than the unpacked scripts take.</summary>
    private const int ROOM_BESIDE = 16 << 10;

    private readonly UpdateRig rig = new();

    [Fact]
    public void Only_what_changed_is_downloaded_and_it_takes_effect_in_the_same_process()
    {
        Assert.Equal(("1", "1"), UpdateRig.Running);
        rig.Content.Write("art/Fresh/Added.txt", "new");
        rig.Content.Write("patch/Zelk.Patch.csproj", "");
        rig.Publish("2");

        rig.Check();
        Assert.Equal("Download 0.0 MB?", rig.AwaitQuestion());
        Assert.Equal([RECORD], rig.Server.Asked);
        rig.ConfirmAndFinish();

        Assert.Equal(("2", "2"), UpdateRig.Running);
        Assert.Equal(("new", "sample"), (UpdateRig.ReadAsset("Fresh/Added.txt"), HotPatchMgr.Instance.PatchName));
        Assert.Equal(
            ["art_fresh", "art_notes", "AssetBundles", SCRIPTS, "patch", "ResourceMappings.txt"],
            rig.Server.Asked.Skip(1).Select(Path.GetFileNameWithoutExtension).Order(StringComparer.OrdinalIgnoreCase));
        Assert.Equal(["1/6", "6/6", "unzip at 100", "close"], [rig.Reports[0], .. rig.Reports[^3..]]);
        Assert.Empty(LuaUIMgr.Instance.OpenWindows);

        rig.Restart();
        rig.Check();

        Assert.Equal((true, 7, ("2", "2")), (rig.IsDone, rig.Server.Requests, UpdateRig.Running));
        Assert.Equal(rig.Offered.InfoDic, VersionMgr.LoadCurVersion().InfoDic);
    }

    [Fact]
    public void A_server_may_roll_back_and_a_new_name_for_the_same_files_changes_nothing()
    {
        rig.UpdateTo("3");
        rig.Publish("2");
        rig.Check();
        Assert.Equal(ROLLBACK, rig.AwaitQuestion());
        rig.ConfirmAndFinish();
        Assert.Equal(("2", "2"), UpdateRig.Running);

        rig.Content.PackUpdate("4");
        rig.Check();
        rig.Host.StepUntil(() => rig.IsDone);

        Assert.Equal("2", VersionMgr.Instance.version);
        Assert.Empty(LuaUIMgr.Instance.OpenWindows);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("cut off")]
    [InlineData("not an archive")]
    [InlineData("wrong digest")]
    [InlineData("other entry")]
    [InlineData("unwritable archive")]
    [InlineData("unwritable target")]
    [InlineData("full disk")]
    [InlineData("full disk at unzip")]
    public void A_failed_download_offers_a_retry_and_leaves_the_installed_version(string fault)
    {
        rig.UpdateTo("2");
        byte[] outdated = rig.Published(SCRIPT_ARCHIVE);
        rig.Content.Write("art/Fresh/Added.txt", "new");
        rig.Publish("3");
        byte[] archive = rig.Published(SCRIPT_ARCHIVE);
        rig.Faults[SCRIPT_ARCHIVE] = fault switch
        {
            "missing" => Reply.NotFound,
            "cut off" => new(archive[..^50], ClaimedLength: archive.Length),
            "not an archive" => new(archive[..^50]),
            "wrong digest" => new(outdated),
            "other entry" => new(Zip("art_notes", [1, 2, 3])),
            _ => new(archive),
        };
        var obstacle = Directory.CreateDirectory(rig.Writable(fault switch
        {
            "unwritable archive" => "Temp/Download/" + SCRIPT_ARCHIVE,
            "unwritable target" => "Version/ResourceMappings.txt",
            _ => "Elsewhere",
        }));
        string[] before = rig.Installed();
        using var disk = fault.StartsWith("full", StringComparison.Ordinal) ? new FullDisk(rig.Writable("")) : null;
        // Room for the archive, but not for what it holds.
        disk?.Fill(leaving: fault == "full disk at unzip" ? archive.Length + ROOM_BESIDE : 0);

        rig.Check();
        rig.Answer(yes: true);

        Assert.Equal(
            fault switch
            {
                "full disk" => $"No room in {Path.GetFullPath(rig.Writable("Temp/Download"))}.",
                "full disk at unzip" => $"No room in {Path.GetFullPath(rig.Writable("Temp/Unzip"))}.",
                _ => DOWNLOAD_RETRY,
            },
            rig.AwaitQuestion());
        Assert.Equal(before, rig.Installed());
        Assert.Equal("2", VersionMgr.Instance.version);
        Assert.Empty(Directory.GetFiles(rig.Writable("Temp/Download")));

        obstacle.Delete();
        disk?.MakeRoom();
        rig.ConfirmAndFinish();
        Assert.Equal(("3", "3"), UpdateRig.Running);
        Assert.Empty(Directory.GetFiles(rig.Writable("Temp"), "*", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_package_with_the_listed_digest_is_refused_without_the_right_signature(bool isOursRenamed)
    {
        rig.Publish("2");
        using var strangersKey = RSA.Create(1024);
        byte[] forged = isOursRenamed
            ? File.ReadAllBytes(rig.Content.Output(BuiltInPackage.FOLDER + "art_notes"))
            : PackageSignature.Sign(SCRIPTS, [1, 2, 3], strangersKey);
        var record = rig.Offered;
        record.InfoDic[SCRIPTS].Md5 = Md5Sum.Encode(forged);
        rig.Faults[RECORD] = new(record.ToByteArray());
        rig.Faults[SCRIPT_ARCHIVE] = new(Zip(SCRIPTS, forged));

        rig.Check();
        rig.Answer(yes: true);

        Assert.Equal(UNSIGNED_RETRY, rig.AwaitQuestion());
        Assert.Empty(rig.Installed());
        Assert.False(File.Exists(rig.Writable("Temp/Unzip/" + SCRIPTS)));
    }

    [Fact]
    public void Signed_files_of_two_releases_are_not_installed_together()
    {
        var installed = rig.Offered;
        rig.Publish("2");
        var mixture = rig.Offered;
        // The installed scripts beside the new manifest, which names other ones.
        mixture.InfoDic[SCRIPTS].Md5 = installed.InfoDic[SCRIPTS].Md5;
        rig.Faults[RECORD] = new(mixture.ToByteArray());

        rig.Check();
        rig.Answer(yes: true);

        Assert.Equal(MISFIT_RETRY, rig.AwaitQuestion());
        Assert.Empty(rig.Installed());
        Assert.Equal(("1", "1"), UpdateRig.Running);
        rig.Answer(yes: true);
        rig.ConfirmAndFinish();
        Assert.Equal(("2", "2"), UpdateRig.Running);
    }

    [Fact]
    public void A_missing_unreadable_or_hostile_record_is_asked_for_again()
    {
        rig.Publish("2");
        string[] hostileNames = ["../../Data/ZelkAccount", "/etc/x", "sub/luasrc", @"..\x", "C:x", "..", "", "a\nb"];
        Reply[] faults =
        [
            Reply.NotFound,
            new([0xFF, 0xFF]),
            .. hostileNames.Select(name =>
                new Reply(new AssetVersion { Infos = { new AssetVersionInfo { File = name } } }.ToByteArray())),
        ];

        foreach (var fault in faults)
        {
            rig.Faults[RECORD] = fault;
            if (fault == faults[0])
                rig.Check();
            else
                rig.Answer(yes: true);
            Assert.Equal(RECORD_RETRY, rig.AwaitQuestion());
        }

        Assert.Empty(Directory.GetFileSystemEntries(rig.Writable("")));
        rig.Answer(yes: true);
        rig.ConfirmAndFinish();
        Assert.Equal(("2", "2"), UpdateRig.Running);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Giving_up_leaves_the_game_with_a_record_of_the_files_in_place(bool isHalfway)
    {
        rig.UpdateTo("2");
        string[] before = rig.Installed();
        rig.Publish("3");

        rig.Check();
        if (isHalfway)
        {
            rig.Faults["AssetBundles.zip"] = Reply.NotFound;
            rig.Answer(yes: true);
        }
        rig.Answer(yes: false);

        Assert.Equal(0, rig.Host.ExitCode);
        Assert.Equal(before, rig.Installed());
        rig.Restart();
        rig.Check();
        rig.ConfirmAndFinish();
        Assert.Equal(("3", "3"), UpdateRig.Running);
    }

    public void Dispose() => rig.Dispose();

    private static byte[] Zip(string name, byte[] content)
    {
        using var bytes = new MemoryStream();
        using (var archive = new ZipArchive(bytes, ZipArchiveMode.Create))
        using (var entry = archive.CreateEntry(name).Open())
            entry.Write(content);
        return bytes.ToArray();
    }
}
