/*
 * Plays the whole game against an update server that gains a release while the player is on the
 * way in. Publish marks a script and an asset with the version it packs, and Accept goes through
 * the download and checks that both marks and the version manager have moved to it. One test
 * updates twice in a single run and then restarts on the same data folder; the other takes the
 * server away between the question and the download.
 */
using System.IO;
using Zelk.Assets;
using Zelk.Device;
using Zelk.Engine.Input;
using Zelk.Engine.Widgets;
using Zelk.Login;
using Zelk.Shell;

namespace Zelk.Tests.Assets.Update;

public sealed class UpdateDuringLoginTests
{
    private const string START_WINDOW = "Login/StartWnd";
    private const string UPDATE_WINDOW = "Login/UpdateWnd";

    [Fact]
    public void The_game_updates_at_both_version_checks_and_plays_on()
    {
        using var content = TestContent.CopyOfTheGame();
        // PatchName has to be empty after 9.9 and set after 9.10, so the patch folder goes now and
        // a file is written back under it before the second release.
        Directory.Delete(content.Source("patch"), recursive: true);
        content.Pack();
        string data = Directory.CreateDirectory(content.Output("../data")).FullName;

        Publish(content, "9.9");
        using (var game = new GameRig(dataFolder: data, installFolder: content.Options.OutputFolder))
        {
            Accept(game, "9.9");
            Assert.Equal("", HotPatchMgr.Instance.PatchName);

            // 9.10 is published only once the login waits, so the first check cannot have offered
            // it and the click on Start has to find it.
            game.Host.StepUntil(() =>
            {
                game.Press(Key.Enter);
                return LoginMgr.Instance.curState == LoginState.Wait;
            });
            var oldStartWnd = game.AwaitWindow(START_WINDOW);
            content.Write("patch/Zelk.Patch.csproj", "");
            Publish(content, "9.10");
            game.Click("Start");
            Accept(game, "9.10");

            Assert.True(oldStartWnd.IsDestroyed);
            Assert.Contains("9.10", game.Text("Front/Version"));
            Assert.Equal("sample", HotPatchMgr.Instance.PatchName);
            game.LogIn();
            Assert.Empty(game.Host.Errors);
        }

        // Deleting throws if the folder is missing, so this also shows that the updates used it;
        // its absence at the end shows that the restart made no new one.
        Directory.Delete(Path.Combine(data, "Temp"), recursive: true);
        using var restarted = new GameRig(dataFolder: data, installFolder: content.Options.OutputFolder);
        restarted.LogIn();

        Assert.Equal("9.10", restarted.Lua<string>("return release"));
        Assert.False(Directory.Exists(Path.Combine(data, "Temp")));
    }

    [Fact]
    public void A_download_that_failed_while_the_server_was_down_goes_on_when_it_is_back()
    {
        using var content = TestContent.CopyOfTheGame();
        content.Pack();
        Publish(content, "9.9");
        using var game = new GameRig(installFolder: content.Options.OutputFolder);
        game.AwaitWindow("Base/ConfirmWnd");
        game.Server!.Dispose();
        game.Click("Confirm");
        Assert.Equal(NativeMgr.Instance.GetText("version_file_download_retry_tip"), game.Text("Message"));

        using var restarted = game.ServeAgain();
        game.Click("Confirm");

        game.AwaitClosed(UPDATE_WINDOW);
        Assert.Equal("9.9", game.Lua<string>("return release"));
    }

    /// <summary>
    /// The script is appended to, so the last line wins: after both calls it sets '9.9' and then
    /// '9.10', and release is '9.10'.
    /// </summary>
    private static void Publish(TestContent content, string version)
    {
        File.AppendAllText(content.Source("scripts/main.lua"), $"release = '{version}'\n");
        content.Write($"art/Notes/{version}.txt", version);
        content.PackUpdate(version);
    }

    private static void Accept(GameRig game, string version)
    {
        game.AwaitWindow("Base/ConfirmWnd");
        Assert.Matches(@"\d\.\d{1,3} MB", game.Text("Message"));
        game.Click("Confirm");

        // The bar is fetched while its window is still open, since its value is read after the
        // window has closed.
        var bar = game.Get<ProgressBar>("Plate/Bar");
        game.AwaitClosed(UPDATE_WINDOW);

        Assert.Equal(1, bar.Value);
        Assert.Equal(version, VersionMgr.Instance.version);
        Assert.Equal(version, game.Lua<string>("return release"));
        Assert.Equal(version, UpdateRig.ReadAsset($"Notes/{version}.txt"));
    }
}
