/*
 * Puts downloads in place that pass for an update but cannot run, then starts the real game on
 * them and follows its log and its message window. Each test packs a first release and an update
 * through SignedReleases, and gives the game a data folder of its own beside the content. The
 * downloads are either laid out by hand, with Published, Prepared and Extract, or fetched by the
 * running game after a click on Confirm. Each test expects the game to go on with its installed
 * release and the data folder to list nothing as installed.
 */
using System;
using System.IO;
using System.IO.Compression;
using System.Linq;
using Google.Protobuf;
using Zelk.Assets;
using Zelk.EndToEnd.Kills;
using Zelk.Packer;
using static Zelk.Assets.ZelkDataManager;

namespace Zelk.EndToEnd;

/// <summary>Downloads that the game cannot start on, in place when it starts.</summary>
public sealed class UnusableDownloadsTests : IDisposable
{
    private const string SCRIPTS = "luasrc";
    private const string RECORD = "Version.txt";
    private const string KEPT = "Data/Kept.txt";
    private const string LOGIN = "Current State: AccountLogin";
    /// <summary>
    /// The broken release prints this just before it hangs, so its presence in the log shows
    /// whether those scripts were run.
    /// </summary>
    private const string HANGS = "The scripts of this release hang.";

    private readonly SignedReleases releases = new();

    public void Dispose() => releases.Dispose();

    /// <param name="isMixture">
    /// Whether the record lists the installed scripts beside the new manifest, as an earlier client installed them from
    /// a forged record; otherwise the update is whole, and its scripts fail.
    /// </param>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_game_that_cannot_start_on_its_downloads_starts_on_its_own_release_and_updates_again(bool isMixture)
    {
        // The record of the first release has to be read before PackUpdate, because the record of
        // the update is then read from the same path.
        releases.PackFirst();
        var installed = UpdatedFolder.ReadRecord(Published(RECORD));
        // This error comes ahead of the greeting that PackUpdate appends to the same script, so a
        // whole but broken update stops before it can greet.
        if (!isMixture)
            File.AppendAllText(releases.Content.Source("scripts/main.lua"), "error('This release is broken.')\n");
        releases.PackUpdate();
        var mixture = UpdatedFolder.ReadRecord(Published(RECORD));
        // Only the scripts' checksum goes back to the installed one; all else in the record stays
        // that of the update, so the parts come from two releases.
        if (isMixture)
            mixture.InfoDic[SCRIPTS].Md5 = installed.InfoDic[SCRIPTS].Md5;
        var folder = new UpdatedFolder(releases.Content.Output("../data"));
        // Only what the installed record does not list is unpacked, as the rest can come from the
        // installed release.
        foreach (var info in mixture.Infos.Where(info => !installed.Lists(info)))
            Extract(Published(info.File + ZipUtility.EXTENSION), Prepared(folder, Installation.FolderOf(info.File)));
        File.WriteAllBytes(Prepared(folder, VERSION_FOLDER + RECORD), mixture.ToByteArray());
        // A file that no record lists; it has to outlive the removal of the downloads.
        File.WriteAllText(Prepared(folder, KEPT), "the player's own");

        using var game = new RunningGame(releases.GameFolder, folder.Root);
        game.AwaitLog("=:LoginScene");
        Assert.True(game.HasLogged(isMixture ? "do not fit together" : "the scripts could not start on them"));
        Assert.Empty(folder.Installed());
        Assert.True(File.Exists(Path.Combine(folder.Root, KEPT)));

        // Scripts that fail name the release that failed, and the one that the game goes on with.
        game.Await("Frame/Message", isMixture ? "" : "could not start,\nso the game goes on with release");
        // The published update is sound in the mixture case, so confirming leads to its greeting.
        // In the other case the published scripts are themselves the broken ones, and updating
        // again would only repeat the failure.
        if (isMixture)
        {
            game.Click("Confirm");
            game.AwaitLog(SignedReleases.GREETING);
        }
    }

    [Fact]
    public void An_update_whose_scripts_fail_gives_way_to_the_installed_release_in_the_running_game()
    {
        releases.PackFirst();
        File.AppendAllText(releases.Content.Source("scripts/main.lua"), "error('This release is broken.')\n");
        releases.PackUpdate();
        var folder = new UpdatedFolder(releases.Content.Output("../data"));

        // The data folder starts without downloads here, so the update comes in through the game's
        // own message and fails while that same process runs.
        using var game = new RunningGame(releases.GameFolder, folder.Root);
        game.AwaitLog("=:LoginScene");
        game.Await("Frame/Message");
        game.Click("Confirm");

        game.AwaitLog("the scripts could not start on them");
        // Reaching the login state after the failure shows that the installed scripts took over
        // without a restart.
        game.AwaitLog(LOGIN);
        Assert.Empty(folder.Installed());
    }

    /// <summary>Hangs that the scripts' limit cannot stop: its hook taken away, one long call of a library.</summary>
    [Theory]
    [InlineData("debug.sethook() while true do end")]
    [InlineData("string.find(string.rep('a', 40), string.rep('a?', 40) .. string.rep('a', 40))")]
    public void A_release_that_hangs_where_no_limit_stops_it_is_set_aside_by_the_next_start(string hang)
    {
        releases.PackFirst();
        // The print comes before the hang, so the log tells when the script has reached it. The
        // pattern search matches only once all 40 optional items take nothing, which may cost
        // about 2 to the power of 40 attempts inside a single call.
        File.AppendAllText(releases.Content.Source("scripts/main.lua"), $"print('{HANGS}')\n{hang}\n");
        releases.PackUpdate();
        var folder = new UpdatedFolder(releases.Content.Output("../data"));
        using (var game = new RunningGame(releases.GameFolder, folder.Root))
        {
            game.AwaitLog("=:LoginScene");
            game.Await("Frame/Message");
            game.Click("Confirm");
            // The player gives up on the game that does not answer.
            game.AwaitLog(HANGS);
            game.Kill();
        }

        // The second game uses the same data folder, so what the killed one left there is all that
        // it can learn of the hang.
        using var again = new RunningGame(releases.GameFolder, folder.Root);
        again.AwaitLog("=:LoginScene");
        again.Await("Frame/Message", $"Release {SignedReleases.UPDATE_VERSION} could not start,\nso the game goes on");
        Assert.Empty(folder.Installed());
        again.Click("Confirm");
        again.AwaitGone("Frame/Message");
        Assert.True(again.HasLogged(LOGIN));
        // The log of the second game lacks the line printed before the hang, so the broken scripts
        // were not run again.
        Assert.False(again.HasLogged(HANGS));
    }

    private string Published(string file) => releases.Content.Output(ContentPacker.UPDATE_FOLDER + file);

    /// <summary>
    /// Creates only the directory part of the path: a folder passed here is itself created only if
    /// its path ends with a separator, otherwise just its parent is.
    /// </summary>
    private static string Prepared(UpdatedFolder folder, string file)
    {
        string path = Path.Combine(folder.Root, file);
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        return path;
    }

    /// <summary>
    /// Takes the first entry alone, and throws if the target file already exists.
    /// </summary>
    private static void Extract(string archive, string folder)
    {
        using var zip = ZipFile.OpenRead(archive);
        zip.Entries[0].ExtractToFile(Path.Combine(folder, zip.Entries[0].FullName));
    }
}
