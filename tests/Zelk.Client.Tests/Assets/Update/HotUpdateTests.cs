/*
 * Drives the hot update from end to end against a test server and looks at which release runs,
 * what the player is asked, what is fetched and what stays on the disk. Each test has its own
 * UpdateRig, which starts on release 1. The usual path is Publish or UpdateTo to set up a release,
 * rig.Faults to serve a file wrongly, Check to begin, AwaitQuestion to read the prompt, and Answer
 * or ConfirmAndFinish to go on. A fault is served once, so a retry meets the genuine file and
 * shows that a failed try leaves a way forward.
 */
using System;
using System.Globalization;
using System.IO;
using System.Linq;
using System.Security.Cryptography;
using System.Text;
using Google.Protobuf;
using LuaUI;
using Zelk.Assets;
using Zelk.Engine.Http;
using Zelk.Engine.Packages;
using Zelk.Foundation;
using Zelk.Login;
using Zelk.Shell;
using static Zelk.Engine.Tests.Http.CannedServer;
using static Zelk.Tests.Assets.Update.UpdateArchives;

namespace Zelk.Tests.Assets.Update;

public sealed class HotUpdateTests : IDisposable
{
    private const string SCRIPTS = "luasrc";
    private const string SCRIPT_ARCHIVE = "luasrc.zip";
    private const string RECORD = "Version.txt";
    private const string MAPPING = "ResourceMappings.txt";
    private const string START_WINDOW = "ui/login/startwnd.template";
    private const string START_TEMPLATE = "templates/UI/Login/StartWnd.template";
    private const string CONFIRM_TEMPLATE = "templates/UI/Base/ConfirmWnd.template";
    /// <summary>
    /// These questions reach the tests as text keys and are compared as such; the questions about
    /// the download size and a full disk come as whole sentences.
    /// </summary>
    private const string RECORD_RETRY = "version_file_get_retry_tip";
    private const string DOWNLOAD_RETRY = "version_file_download_retry_tip";
    private const string UNSIGNED_RETRY = "version_file_unsigned_retry_tip";
    private const string UNSIGNED_RECORD_RETRY = "version_record_unsigned_retry_tip";
    private const string MISFIT_RETRY = "version_files_misfit_retry_tip";
    private const string INSTALL_RETRY = "version_files_install_retry_tip";
    private const string ROLLBACK = "version_rollback_confirm_tip";

    /// <summary>As good as endless: many times what the test's archives hold.</summary>
    private const int ENDLESS_BYTES = 32 << 20;

    /// <summary>Less than the unpacked scripts take.</summary>
    private const int ROOM_BESIDE = 16 << 10;

    private readonly UpdateRig rig = new();

    [Fact]
    public void Only_what_changed_is_downloaded_and_it_takes_effect_in_the_same_process()
    {
        Assert.Equal(("1", "1"), UpdateRig.Running);
        // Adds a new package and a patch to what a release changes by itself, so the download
        // holds new files as well as changed ones.
        rig.Content.Write("art/Fresh/Added.txt", "new");
        rig.Content.Write("patch/Zelk.Patch.csproj", "");
        rig.Publish("2");

        rig.Check();
        Assert.Equal("Download 0.0 MB?", rig.AwaitQuestion());
        // Until the player agrees, the record is the one file that has been asked for.
        Assert.Equal([RECORD], rig.Server.Asked);
        rig.ConfirmAndFinish();

        Assert.Equal(("2", "2"), UpdateRig.Running);
        Assert.Equal(("new", "sample"), (UpdateRig.ReadAsset("Fresh/Added.txt"), HotPatchMgr.Instance.PatchName));
        // Sorted, so the test does not depend on the order of the downloads. Taking off the last
        // extension removes ".zip" and leaves "ResourceMappings.txt" whole.
        Assert.Equal(
            ["art_fresh", "art_notes", "AssetBundles", SCRIPTS, "patch", "ResourceMappings.txt"],
            rig.Server.Asked.Skip(1).Select(Path.GetFileNameWithoutExtension).Order(StringComparer.OrdinalIgnoreCase));
        Assert.Equal(["1/6", "6/6", "unzip at 100", "close"], [rig.Reports[0], .. rig.Reports[^3..]]);
        Assert.Empty(LuaUIMgr.Instance.OpenWindows);

        rig.Restart();
        rig.Check();

        // One record and six archives make seven requests, and the check after the restart adds
        // none.
        Assert.Equal((true, 7, ("2", "2")), (rig.IsDone, rig.Server.Requests, UpdateRig.Running));
        Assert.Equal(rig.Offered.InfoDic, VersionMgr.LoadCurVersion().InfoDic);
    }

    [Fact]
    public void A_folder_in_the_place_of_the_trial_neither_holds_up_an_update_nor_ends_its_trial()
    {
        // The folder inside keeps the obstacle from being empty, so a plain delete of a file or of
        // an empty folder cannot clear it away.
        Directory.CreateDirectory(rig.Writable(ReleaseTrial.FILE + "/left"));
        rig.Publish("2");
        rig.Check();
        rig.ConfirmAndFinish();
        Assert.Equal((("2", "2"), true), (UpdateRig.Running, ReleaseTrial.IsOn));

        rig.Restart();

        // Nobody has logged in, so the trial has to outlast the restart even though its file could
        // not take its place.
        Assert.Equal((("2", "2"), true), (UpdateRig.Running, ReleaseTrial.IsOn));
    }

    [Fact]
    public void A_server_may_roll_back_and_a_new_name_for_the_same_files_changes_nothing()
    {
        rig.UpdateTo("3");
        rig.Publish("2");
        rig.Check();
        // Going from 3 to 2 has a question of its own in place of the one about the size.
        Assert.Equal(ROLLBACK, rig.AwaitQuestion());
        rig.ConfirmAndFinish();
        Assert.Equal(("2", "2"), UpdateRig.Running);

        // PackUpdate packs the same content under a new name, where Publish would first change
        // files. With nothing to fetch, no question comes up and the version stays "2".
        rig.Content.PackUpdate("4");
        rig.Check();
        rig.Host.StepUntil(() => rig.IsDone);

        Assert.Equal("2", VersionMgr.Instance.version);
        Assert.Empty(LuaUIMgr.Instance.OpenWindows);
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("cut off")]
    [InlineData("stops sending")]
    [InlineData("not an archive")]
    [InlineData("wrong digest")]
    [InlineData("other entry")]
    [InlineData("unwritable archive")]
    [InlineData("full disk")]
    [InlineData("full disk at unzip")]
    public void A_failed_download_offers_a_retry_and_leaves_the_installed_version(string fault)
    {
        rig.UpdateTo("2");
        // Release 2's archive is sound and is served later in place of release 3's, so that its
        // digest is what gives it away.
        byte[] outdated = rig.Published(SCRIPT_ARCHIVE);
        rig.Content.Write("art/Fresh/Added.txt", "new");
        rig.Publish("3");
        byte[] archive = rig.Published(SCRIPT_ARCHIVE);
        // "cut off" claims the full length and sends 50 bytes fewer, so the transfer itself fails.
        // "not an archive" sends the same bytes under their true length, so the transfer succeeds
        // and the content fails. The faults that lie on the client's disk get the genuine archive.
        rig.Faults[SCRIPT_ARCHIVE] = fault switch
        {
            "missing" => Reply.NotFound,
            "cut off" => new(archive[..^50], ClaimedLength: archive.Length),
            "stops sending" => new(archive[..^50], ClaimedLength: archive.Length, IsHeld: true),
            "not an archive" => new(archive[..^50]),
            "wrong digest" => new(outdated),
            "other entry" => new(Zip("art_notes", [1, 2, 3])),
            _ => new(archive),
        };
        // A folder at the archive's own path keeps the file from being written. For the other
        // faults it stands where it blocks nothing, so that the delete below fits each case.
        var obstacle = Directory.CreateDirectory(
            rig.Writable(fault == "unwritable archive" ? "Temp/Download/" + SCRIPT_ARCHIVE : "Elsewhere"));
        string[] before = rig.Installed();
        int fetched = rig.Server.Asked.Count(file => file == RECORD);
        if (fault == "stops sending")
        {
            // HttpRequest takes its idle time from this clock, and the server calls the clock
            // while it holds back the last bytes. Both are set before the check, so the download
            // starts under them.
            var clock = new SilentServerClock();
            HttpRequest.IdleClock = clock;
            rig.Server.Holding = clock.Hold;
        }
        // Null unless the fault is one of the two full disks, and the conditional calls on it then
        // do nothing.
        using var disk = fault.StartsWith("full", StringComparison.Ordinal) ? new FullDisk(rig.Writable("")) : null;
        // Room for the archive, but not for what it holds.
        disk?.Fill(leaving: fault == "full disk at unzip" ? archive.Length + ROOM_BESIDE : 0);

        // Marks where this update's requests begin, so the archives fetched for release 2 are not
        // counted below.
        int asked = rig.Server.Asked.Count();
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

        // The obstacle and the full disk have to go before the next answer, since that answer
        // starts the retry at once.
        obstacle.Delete();
        disk?.MakeRoom();
        // In these three cases a complete file arrived that is not the listed one, so the client
        // asks for the record again and then puts the size question again. That takes one more
        // yes.
        bool isMismatch = fault is "not an archive" or "wrong digest" or "other entry";
        if (isMismatch)
            rig.Answer(yes: true);
        rig.ConfirmAndFinish();
        // Ends the trial before the temporary folder is expected to hold no files.
        UpdateRig.LogIn();
        Assert.Equal(("3", "3"), UpdateRig.Running);
        // A mismatch costs two records, one for the check and one for the retry; another fault
        // costs one, as its retry goes on with the record in hand.
        Assert.Equal(fetched + (isMismatch ? 2 : 1), rig.Server.Asked.Count(file => file == RECORD));
        // Only the file that failed is fetched again, also after the record: the full disk fails the first.
        string[] archives = [.. rig.Server.Asked.Skip(asked).Where(file => file != RECORD)];
        Assert.Single(archives.CountBy(file => file), file => file.Value > 1);
        Assert.Empty(Directory.GetFiles(rig.Writable("Temp"), "*", SearchOption.AllDirectories));
    }

    [Theory]
    [InlineData("moved on", DOWNLOAD_RETRY)]
    [InlineData("mended", UNSIGNED_RETRY)]
    public void A_retry_after_a_file_that_is_not_the_listed_one_asks_for_the_record_again(string server, string tip)
    {
        rig.Publish("2");
        if (server == "mended")
        {
            // This package is signed, but as art_notes. Listed as luasrc with its own digest, it
            // passes the digest check and fails on its signature.
            byte[] forged = File.ReadAllBytes(rig.Content.Output(BuiltInPackage.FOLDER + "art_notes"));
            var record = rig.Offered;
            // ZipListed writes the file's digest and sizes into the record's entry, so it has to
            // run before the record is signed in the next statement.
            rig.Faults[SCRIPT_ARCHIVE] = new(ZipListed(record.InfoDic[SCRIPTS], forged));
            rig.Faults[RECORD] = new(rig.Signed(record));
        }
        rig.Check();
        rig.AwaitQuestion();
        // Release 3 replaces the files while the question about release 2 is still open, so the
        // yes below fetches archives that the record in hand does not list.
        if (server == "moved on")
        {
            rig.Content.Write("art/Fresh/Added.txt", "new");
            rig.Publish("3");
        }
        rig.Answer(yes: true);

        Assert.Equal(tip, rig.AwaitQuestion());
        Assert.Equal("1", VersionMgr.Instance.version);
        // This yes fetches the record anew; ConfirmAndFinish then answers the size question that
        // follows from it.
        rig.Answer(yes: true);
        rig.ConfirmAndFinish();

        string genuine = rig.Offered.Version;
        Assert.Equal((genuine, genuine), UpdateRig.Running);
        Assert.Equal(rig.Offered.InfoDic, VersionMgr.LoadCurVersion().InfoDic);
    }

    [Theory]
    [InlineData("Version/ResourceMappings.txt")]
    [InlineData(Installation.JOURNAL_FILE)]
    public void An_install_that_cannot_write_says_so_and_leaves_the_installed_version(string obstacle)
    {
        rig.UpdateTo("2");
        rig.Content.Write("art/Fresh/Added.txt", "new");
        rig.Publish("3");
        // A folder where the install has to write a file makes that write fail, once at a file of
        // the release and once at the journal.
        var folder = Directory.CreateDirectory(rig.Writable(obstacle));
        string[] before = rig.Installed();

        rig.Check();
        rig.Answer(yes: true);

        Assert.Equal(INSTALL_RETRY, rig.AwaitQuestion());
        // Whatever the install had done by the time it failed is undone, so the files equal those
        // from before the check.
        Assert.Equal(before, rig.Installed());
        Assert.Equal("2", VersionMgr.Instance.version);

        folder.Delete();
        rig.ConfirmAndFinish();
        Assert.Equal(("3", "3"), UpdateRig.Running);
    }

    [Theory]
    [InlineData("archive longer than listed")]
    [InlineData("file longer than listed")]
    [InlineData("file listed as empty")]
    [InlineData("archive without end")]
    public void What_passes_its_listed_size_is_stopped_and_fails_as_a_wrong_digest(string fault)
    {
        rig.Publish("2");
        var record = rig.Offered;
        // Changing this entry changes the record, which is signed again below. The signature
        // therefore holds, and the sizes alone are off.
        var scripts = record.InfoDic[SCRIPTS];
        if (fault == "archive longer than listed")
            scripts.ZipSize--;
        else if (fault == "file longer than listed")
            scripts.UnzipSize--;
        else if (fault == "file listed as empty")
            scripts.UnzipSize = 0;
        else
            rig.Faults[SCRIPT_ARCHIVE] = new([.. rig.Published(SCRIPT_ARCHIVE), .. new byte[ENDLESS_BYTES]]);
        rig.Faults[RECORD] = new(rig.Signed(record));
        // The digest message looked for below is a debug message, so debug logging has to be on
        // before the check.
        ZelkDebug.EnableDebug = true;

        rig.Check();
        rig.Answer(yes: true);

        Assert.Equal(DOWNLOAD_RETRY, rig.AwaitQuestion());
        Assert.Contains(rig.Host.Entries, entry => entry.Message.Contains("luasrc: md5值不一致", StringComparison.Ordinal));
        // Neither the installed files nor the temporary folders keep anything of the refused file.
        Assert.Empty(rig.Installed());
        Assert.False(File.Exists(rig.Writable("Temp/Unzip/" + SCRIPTS)));
        Assert.Empty(Directory.GetFiles(rig.Writable("Temp/Download")));
        // The bar shows what was taken in, and it stopped where the record said the archive ends.
        Assert.All(rig.Reports.Where(report => report.StartsWith("unzip at ", StringComparison.Ordinal)),
            report => Assert.InRange(int.Parse(report["unzip at ".Length..], CultureInfo.InvariantCulture), 0, 100));
    }

    [Theory]
    [InlineData("no signature")]
    [InlineData("a damaged signature")]
    [InlineData("another key's signature")]
    [InlineData("a signature before a field")]
    [InlineData("a digest changed after signing")]
    [InlineData("a signature whose tag and length are longer than they need be")]
    public void A_record_that_its_publisher_did_not_sign_is_refused_before_anything_downloads(string fault)
    {
        rig.Publish("2");
        byte[] genuine = rig.Published(RECORD);
        var record = rig.Offered;
        // A sound key, but not the publisher's, so the signature made with it is well formed and
        // fails on the key alone.
        using var strangersKey = RSA.Create(1024);
        // The signature is the last field, so the eighth byte from the end lies within it, and
        // flipping one bit leaves each length as it was. The changed digest is as long as the one
        // that it replaces and keeps the genuine signature. The last case passes the length of the
        // record without its signature, which is where the signature begins.
        byte[] served = fault switch
        {
            "no signature" => record.ToByteArray(),
            "a damaged signature" => [.. genuine[..^8], (byte)(genuine[^8] ^ 1), .. genuine[^7..]],
            "another key's signature" => RecordSignature.Sign(record.ToByteArray(), strangersKey),
            // A field after the signature is something that it does not cover.
            "a signature before a field" => [.. genuine, .. new AssetVersion { Version = "3" }.ToByteArray()],
            "a digest changed after signing" => Edited(genuine, record.InfoDic[SCRIPTS].Md5, Md5Sum.Encode("forged")),
            _ => Lengthened(genuine, record.ToByteArray().Length),
        };
        rig.Faults[RECORD] = new(served);
        ZelkDebug.EnableDebug = true;

        rig.Check();

        Assert.Equal(UNSIGNED_RECORD_RETRY, rig.AwaitQuestion());
        Assert.Equal([RECORD], rig.Server.Asked);
        Assert.Contains(rig.Host.Entries, entry => entry.Message.Contains("Version.txt is not signed"));
        // A refused record leaves nothing behind, not even a temporary folder.
        Assert.Empty(Directory.GetFileSystemEntries(rig.Writable("")));
        rig.Answer(yes: true);
        rig.ConfirmAndFinish();
        Assert.Equal(("2", "2"), UpdateRig.Running);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_package_with_the_listed_digest_is_refused_without_the_right_signature(bool isOursRenamed)
    {
        rig.Publish("2");
        using var strangersKey = RSA.Create(1024);
        // One forgery carries a genuine signature made for another package's name, the other the
        // right name signed with another key. Each has its own digest in the record, so the
        // signature is what must stop it.
        byte[] forged = isOursRenamed
            ? File.ReadAllBytes(rig.Content.Output(BuiltInPackage.FOLDER + "art_notes"))
            : PackageSignature.Sign(SCRIPTS, [1, 2, 3], strangersKey);
        var record = rig.Offered;
        rig.Faults[SCRIPT_ARCHIVE] = new(ZipListed(record.InfoDic[SCRIPTS], forged));
        rig.Faults[RECORD] = new(rig.Signed(record));

        rig.Check();
        rig.Answer(yes: true);

        Assert.Equal(UNSIGNED_RETRY, rig.AwaitQuestion());
        Assert.Empty(rig.Installed());
        Assert.False(File.Exists(rig.Writable("Temp/Unzip/" + SCRIPTS)));
    }

    [Fact]
    public void Signed_files_of_two_releases_are_not_installed_together()
    {
        // Read before Publish, while the server still offers release 1; the next read gives the
        // record of release 2.
        var installed = rig.Offered;
        rig.Publish("2");
        var mixture = rig.Offered;
        // The installed scripts beside the new manifest, which names other ones.
        mixture.InfoDic[SCRIPTS].Md5 = installed.InfoDic[SCRIPTS].Md5;
        // With the digest that is already installed, the scripts count as unchanged and are not
        // fetched. The new manifest then meets old scripts, though each file is genuine by itself.
        rig.Faults[RECORD] = new(rig.Signed(mixture));

        rig.Check();
        rig.Answer(yes: true);

        Assert.Equal(MISFIT_RETRY, rig.AwaitQuestion());
        Assert.Empty(rig.Installed());
        Assert.Equal(("1", "1"), UpdateRig.Running);
        // The retry fetches the record again, now the genuine one, and ConfirmAndFinish agrees to
        // the download that it lists.
        rig.Answer(yes: true);
        rig.ConfirmAndFinish();
        Assert.Equal(("2", "2"), UpdateRig.Running);
    }

    [Theory]
    [InlineData("paths to other packages")]
    [InlineData("a path twice")]
    [InlineData("a path left out")]
    [InlineData("a path to no package")]
    public void A_mapping_that_does_not_fit_its_packages_is_not_installed(string wrong)
    {
        rig.Content.Write("art/Fresh/Added.txt", "new");
        rig.Publish("2");
        var mapping = PublishedMapping();
        var paths = mapping.Mappings;
        if (wrong == "a path twice")
            paths.Add(paths[0].Clone());
        else if (wrong == "a path left out")
            paths.Remove(paths.Single(entry => entry.Url == "notes/release.txt"));
        else if (wrong == "a path to no package")
            paths.Add(new ResourceMapping { Url = "notes/elsewhere.txt", Bundle = "art_elsewhere" });
        else
        {
            // Each path to the package of the one after it, so that every name is still one of the set's packages.
            string[] packages = [.. paths.Select(entry => entry.Bundle)];
            // Packages a, b, c become b, c, a; the remainder takes the last path round to the
            // first package.
            for (int i = 0; i < packages.Length; i++)
                paths[i].Bundle = packages[(i + 1) % packages.Length];
        }
        // The record lists this mapping's digest and is signed, so the mapping can be refused only
        // for not fitting the packages.
        Serve(mapping);

        rig.Check();
        rig.Answer(yes: true);

        Assert.Equal(MISFIT_RETRY, rig.AwaitQuestion());
        Assert.Empty(rig.Installed());
        rig.Answer(yes: true);
        rig.ConfirmAndFinish();
        Assert.Equal(("2", "2"), UpdateRig.Running);
    }

    /// <param name="isRestarted">
    /// Whether the start finds them in place, as an earlier client installed them from a forged mapping; otherwise the
    /// reload after the update meets them, whose start window is no script window.
    /// </param>
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Downloads_on_which_the_start_window_cannot_open_give_way_to_the_installed_release(bool isRestarted)
    {
        if (isRestarted)
        {
            rig.UpdateTo("2");
            var mapping = PublishedMapping();
            mapping.Mappings.Remove(mapping.Mappings.Single(entry => entry.Url == START_WINDOW));
            var record = rig.Offered;
            // The record on the disk lists the cut mapping's digest, so comparing digests finds
            // nothing amiss and the missing path shows when the start window opens.
            record.InfoDic[MAPPING].Md5 = Md5Sum.Encode(mapping.ToByteArray());
            rig.Restart(() =>
            {
                // An earlier client kept no digest of the record that it installed.
                File.Delete(rig.Writable("Version/" + FailedRelease.DIGEST_FILE));
                File.WriteAllBytes(rig.Writable("Version/" + MAPPING), mapping.ToByteArray());
                File.WriteAllBytes(rig.Writable("Version/" + RECORD), record.ToByteArray());
            });
            LoginMgr.Instance.ShowStartWnd();
        }
        else
        {
            // The start window is open before the update, so the reload has one to bring back.
            LoginMgr.Instance.ShowStartWnd();
            string template = File.ReadAllText(rig.Content.Source(START_TEMPLATE));
            // Without a LuaWnd the template still loads, but what it makes is no script window.
            // UpdateTo packs it into release 2.
            rig.Content.Write(START_TEMPLATE, """{ "Panel": {} }""");
            rig.UpdateTo("2");
            // The genuine template comes back under the same version, so the release offered after
            // the fallback has the same name and other files.
            rig.Content.Write(START_TEMPLATE, template);
            rig.Publish("2");
        }

        Assert.True(LoginMgr.Instance.HasStartWnd);
        Assert.Equal(("1", "1"), UpdateRig.Running);
        Assert.Empty(rig.Installed());
        rig.Check();
        rig.ConfirmAndFinish();
        Assert.Equal(("2", "2"), UpdateRig.Running);
        Assert.True(LoginMgr.Instance.HasStartWnd);
    }

    [Theory]
    [InlineData("error('This release is broken.')")]
    [InlineData("while true do end")]
    public void A_release_whose_scripts_cannot_start_gives_way_to_the_one_before_it_and_is_not_taken_again(string end)
    {
        rig.UpdateTo("2");
        string[] good = rig.Installed();
        rig.Content.Write("art/Fresh/Added.txt", "new");
        // Publish writes main.lua itself, so the broken script has to be written after it and
        // packed again under the same version.
        rig.Publish("3");
        rig.Content.Write("scripts/main.lua", "release = '3'\n" + end);
        rig.Content.PackUpdate("3");

        rig.Check();
        rig.ConfirmAndFinish();

        Assert.Equal(("2", "2"), UpdateRig.Running);
        // The files of release 2 are back as they were, so the fallback goes to the release before
        // and not to the built-in one.
        Assert.Equal(good, rig.Installed());
        rig.Host.StepUntil(() => LuaModule.Instance.Get<string>("notice") is not null);
        Assert.Equal("3 failed, 2 runs.", LuaModule.Instance.Get<string>("notice"));
        // Each of the two checks below asks for the record and nothing more, hence asked + 2: the
        // failed release is remembered across the restart and not downloaded.
        int asked = rig.Server.Requests;
        rig.Check();
        rig.Host.StepUntil(() => rig.IsDone);
        rig.Restart();
        rig.Check();
        rig.Host.StepUntil(() => rig.IsDone);
        Assert.Equal((asked + 2, ("2", "2")), (rig.Server.Requests, UpdateRig.Running));
        // The player was told before the restart and is not told again.
        Assert.Equal(0, LuaModule.Instance.Get<int>("notices"));

        // The same version with a working script is taken, so a failed release is known by its
        // content and not by its name.
        rig.UpdateTo("3");
        Assert.Equal(("3", "3"), UpdateRig.Running);
    }

    [Fact]
    public void A_release_taken_back_that_cannot_start_either_leaves_the_first_one_remembered_and_told_once()
    {
        // Release 2 starts until release 3 has tried, as a release whose data a newer one changed might.
        rig.Publish("2");
        // The script reads a flag held by the C# side, which outlives a reload of the scripts.
        // Release 2 starts while the flag is false and throws once release 3 has set it.
        rig.Content.Write("scripts/main.lua", """
            release = '2'
            if Api.GameSettings.Instance.isCheat then error('Release 3 has changed what this one needs.') end
            """);
        rig.Content.PackUpdate("2");
        rig.Check();
        rig.ConfirmAndFinish();
        rig.Publish("3");
        rig.Content.Write("scripts/main.lua", """
            release = '3'
            Api.GameSettings.Instance.isCheat = true
            error('This release is broken.')
            """);
        rig.Content.PackUpdate("3");

        try
        {
            rig.Check();
            rig.ConfirmAndFinish();
            rig.Host.StepUntil(() => LuaModule.Instance.Get<string>("notice") is not null);
        }
        finally
        {
            // The flag belongs to a static instance, so it is put back even when an assertion or a
            // wait throws, or later tests would see it set.
            GameSettings.Instance.isCheat = false;
        }

        Assert.Equal(("1", "1"), UpdateRig.Running);
        // The notice names release 3, the one that began the fall, and release 1, where it ended.
        // Release 2's failure on the way is not told separately.
        Assert.Equal(("3 failed, 1 runs.", 1),
            (LuaModule.Instance.Get<string>("notice"), LuaModule.Instance.Get<int>("notices")));
        int asked = rig.Server.Requests;
        rig.Check();
        rig.Host.StepUntil(() => rig.IsDone);
        // One more request, for the record: release 3 is still remembered as failed although
        // release 2 failed after it.
        Assert.Equal((asked + 1, ("1", "1")), (rig.Server.Requests, UpdateRig.Running));
    }

    [Theory]
    [InlineData("""{ "Panel": {} }""", "")]
    [InlineData(null, "error('This window is broken.')")]
    public void A_window_that_cannot_open_during_the_trial_gives_way_as_scripts_that_fail(string? template, string end)
    {
        rig.UpdateTo("2");
        // Taken before release 3 exists, to compare with what the fallback puts back.
        string[] good = rig.Installed();
        if (template is not null)
            rig.Content.Write(CONFIRM_TEMPLATE, template);
        string script = rig.Content.Source("scripts/ConfirmWnd.lua");
        // The first row breaks the template and appends nothing to the script; the second keeps
        // the template and appends a line that throws when the script runs.
        rig.Content.Write("scripts/ConfirmWnd.lua", File.ReadAllText(script) + end);
        rig.Publish("3");
        rig.Check();
        rig.ConfirmAndFinish();

        // The release has started well and is still on trial, since nobody has logged in, so a
        // window that fails to open counts against it.
        LuaUIMgr.Instance.OpenWindow("Base/ConfirmWnd", "Go on?");
        rig.Host.StepUntil(() => LuaModule.Instance.Get<string>("notice") is not null);

        Assert.Equal(("2", "2"), UpdateRig.Running);
        Assert.Equal(good, rig.Installed());
        Assert.Equal(1, LuaModule.Instance.Get<int>("notices"));
        Assert.Equal("3 failed, 2 runs.", LuaModule.Instance.Get<string>("notice"));
        rig.Check();
        rig.Host.StepUntil(() => rig.IsDone);
        Assert.Equal(("2", "2"), UpdateRig.Running);
    }

    [Fact]
    public void A_start_window_that_waits_for_its_template_does_not_cost_the_downloads()
    {
        rig.UpdateTo("2");
        // This load is already under way and is held until the end of the test, so the start
        // window has to wait for its template. Waiting must not be taken for a window that cannot
        // open.
        var loading = InstanceAssetLoader.Load(LuaUIMgr.PathOf(StartWindow.NAME), null, LoaderMode.Async);

        LoginMgr.Instance.ShowStartWnd();
        rig.Host.StepUntil(() => LoginMgr.Instance.HasStartWnd);

        Assert.Equal(("2", "2"), UpdateRig.Running);
        loading.Release();
    }

    [Fact]
    public void A_missing_unreadable_or_hostile_record_is_asked_for_again()
    {
        rig.Publish("2");
        // Each of these is something other than the bare name of a file: a way up or out of the
        // folder, a path into another, a drive, an empty name or a line break.
        string[] hostileNames = ["../../Data/ZelkAccount", "/etc/x", "sub/luasrc", @"..\x", "C:x", "..", "", "a\nb"];
        // Sizes that would bound nothing, in every file, or in one whose archive cannot be empty.
        (long Zip, long Unzip)[] unbounded = [(0, 0), (0, 1), (-1, 1), (1, -1), (long.MinValue, long.MinValue)];
        // Eight names and five pairs of sizes give thirteen records. Sized changes the record that
        // it is given, so each pair reads the offered one anew.
        var records = hostileNames.Select(name => new AssetVersionInfo { File = name, ZipSize = 1 })
            .Select(info => new AssetVersion { Infos = { info } })
            .Concat(unbounded.Select(sizes => Sized(rig.Offered, sizes)));
        // The thirteen records are properly signed, so they are refused for what they list. With
        // the missing and the unreadable one, fifteen faults are served in turn.
        Reply[] faults =
        [
            Reply.NotFound,
            new([0xFF, 0xFF]),
            .. records.Select(record => new Reply(rig.Signed(record))),
        ];

        foreach (var fault in faults)
        {
            // Set before the check or the answer, because either one sends the request that uses
            // it up. Only the first needs a check; each later one rides on the retry.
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
            // The manifest's archive is missing, so the answer that follows is given to the retry
            // question, with the download partly done. Otherwise it is given to the size question.
            rig.Faults["AssetBundles.zip"] = Reply.NotFound;
            rig.Answer(yes: true);
        }
        rig.Answer(yes: false);

        // Saying no ends the game in the ordinary way, with exit code 0.
        Assert.Equal(0, rig.Host.ExitCode);
        Assert.Equal(before, rig.Installed());
        rig.Restart();
        // A refused release does not count as a failed one, so the next start offers it again.
        rig.Check();
        rig.ConfirmAndFinish();
        Assert.Equal(("3", "3"), UpdateRig.Running);
    }

    public void Dispose() => rig.Dispose();

    /// <summary>
    /// Changes the record in place and returns it. The pair (0, 0) goes into each of its files,
    /// another pair into the scripts' entry alone.
    /// </summary>
    private static AssetVersion Sized(AssetVersion record, (long Zip, long Unzip) sizes)
    {
        var scripts = record.InfoDic[SCRIPTS];
        foreach (var info in sizes == (0, 0) ? record.Infos : [scripts])
            (info.ZipSize, info.UnzipSize) = sizes;
        return record;
    }

    /// <summary>
    /// The signed record with the signature's tag and length each written with one more byte than they need, as a
    /// reader still takes them: the signature holds, and the digest of the whole is another.
    /// </summary>
    private static byte[] Lengthened(byte[] signed, int unsigned)
    {
        // What follows the unsigned part is one field: a tag, a length and the signature's bytes.
        // ReadBytes takes the length and the bytes together.
        var input = new CodedInputStream(signed[unsigned..]);
        uint tag = input.ReadTag();
        byte[] signature = input.ReadBytes().ToByteArray();
        return [.. signed[..unsigned], .. Longer(tag), .. Longer((uint)signature.Length), .. signature];

        static byte[] Longer(uint value)
        {
            // The inner block flushes the output when it ends, so the bytes may be read only after
            // it; leaveOpen keeps the stream usable until then.
            using var bytes = new MemoryStream();
            using (var output = new CodedOutputStream(bytes, leaveOpen: true))
                output.WriteUInt32(value);
            byte[] shortest = bytes.ToArray();
            // The top bit says that another byte follows, and a final zero adds nothing to the
            // value. So 5 goes from 05 to 85 00, and 256 from 80 02 to 80 82 00.
            shortest[^1] |= 0x80;
            return [.. shortest, 0];
        }
    }

    /// <summary>The bytes with one text replaced by another of the same length.</summary>
    private static byte[] Edited(byte[] bytes, string text, string replacement)
    {
        // Latin-1 maps each byte to the character of the same value and back, so the binary parts
        // come through unchanged.
        string latin = Encoding.Latin1.GetString(bytes);
        // Without this, a text that is not there would leave the bytes as they were, and the test
        // would serve a genuine record.
        Assert.Contains(text, latin);
        return Encoding.Latin1.GetBytes(latin.Replace(text, replacement, StringComparison.Ordinal));
    }

    private ResourceMappings PublishedMapping() =>
        ResourceMappings.Parser.ParseFrom(Unzip(rig.Published(MAPPING + ZipUtility.EXTENSION)));

    /// <summary>Serves the mapping once, with a record that lists its digest.</summary>
    private void Serve(ResourceMappings mapping)
    {
        var record = rig.Offered;
        // Runs before the record is signed, as ZipListed puts the mapping's digest and sizes into
        // the entry that the signature has to cover.
        rig.Faults[MAPPING + ZipUtility.EXTENSION] = new(ZipListed(record.InfoDic[MAPPING], mapping.ToByteArray()));
        rig.Faults[RECORD] = new(rig.Signed(record));
    }
}
