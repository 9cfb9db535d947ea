using System;
using System.IO;
using Zelk.Assets;
using Zelk.Engine.Input;
using Zelk.Engine.Scenes;
using Zelk.Shell;

namespace Zelk.Tests.Assets.Update;

/// <summary>A release whose scripts fail on the player's way to the first login, in the whole game.</summary>
public sealed class TrialDuringLoginTests
{
    private const string NOTICE_WINDOW = "Base/NetConfirmWnd";
    private const string START_SCRIPT = "scripts/login/StartWnd.lua";
    private const string START = "        flow:UpdateState(LoginState.ServerLogin)";

    private const string LOOK_UP =
        "        pcall(ui.windows.TopOrOpenWindow, ui.windows, 'Base/NetConfirmWnd', function(w) return w.Name end, 2)";

    /// <summary>Many times what a click of the sample takes, so that one that never returns fails at once.</summary>
    private const long CALL_LIMIT = 10_000_000;

    /// <param name="where">
    /// Where it fails: the Start button loops, which leaves the player in the login, or the main scene's entry throws,
    /// or opens a window that fails, once the player is logged in.
    /// </param>
    [Theory]
    [InlineData("Start")]
    [InlineData("main scene")]
    [InlineData("main scene's window")]
    public void A_release_that_fails_before_the_first_login_gives_way_and_the_player_logs_in_on_the_one_before(
        string where)
    {
        using var content = TestContent.CopyOfTheGame();
        Directory.Delete(content.Source("patch"), recursive: true);
        content.Pack();
        string own = File.ReadAllText(content.Source("version.txt")).Trim();
        if (where == "Start")
        {
            string script = File.ReadAllText(content.Source(START_SCRIPT));
            content.Write(START_SCRIPT, script.Replace(START, "        while true do end", StringComparison.Ordinal));
        }
        else
        {
            // A window that is not there fails as it opens, and the entry goes on to its end within the same frame.
            string entry = where == "main scene" ? "error('Broken.')" : "ui.windows:OpenWindowSync('Main/Missing')";
            File.AppendAllText(content.Source("scripts/main.lua"), $"function g_enter_main_scene() {entry} end\n");
        }
        content.PackUpdate("9.9");

        using var game = new GameRig(installFolder: content.Options.OutputFolder);
        LuaModule.Instance.CallLimit = CALL_LIMIT;
        game.AwaitWindow("Base/ConfirmWnd");
        game.Click("Confirm");
        game.AwaitClosed("Login/UpdateWnd");
        Assert.Equal("9.9", VersionMgr.Instance.version);

        // Enter presses the default button of each window, Start's too, until the notice comes.
        game.Host.StepUntil(() =>
        {
            if (game.Window(NOTICE_WINDOW) is { IsLive: true })
                return true;
            game.Press(Key.Enter);
            return false;
        });

        Assert.Contains($"9.9 could not start,\nso the game goes on with release {own}.", game.Text("Frame/Message"));
        Assert.Equal(
            (own, false, LoginScene.SceneName), (VersionMgr.Instance.version, GameMgr.Instance.isLogin, Scene.Name));
        game.LogIn();
        Assert.Equal(own, VersionMgr.Instance.version);
    }

    [Fact]
    public void A_release_whose_scripts_catch_an_error_of_their_own_through_the_host_passes_its_trial()
    {
        using var content = TestContent.CopyOfTheGame();
        Directory.Delete(content.Source("patch"), recursive: true);
        content.Pack();
        // The click looks up a window that is not open, whose callback fails within the host's call, and goes on.
        string script = File.ReadAllText(content.Source(START_SCRIPT));
        content.Write(START_SCRIPT, script.Replace(START, LOOK_UP + "\n" + START, StringComparison.Ordinal));
        content.PackUpdate("9.9");

        using var game = new GameRig(installFolder: content.Options.OutputFolder);
        game.AwaitWindow("Base/ConfirmWnd");
        game.Click("Confirm");
        game.AwaitClosed("Login/UpdateWnd");
        game.LogIn();
        game.Host.Step();

        Assert.Equal(("9.9", false), (VersionMgr.Instance.version, ReleaseTrial.IsOn));
        Assert.False(File.Exists(ZelkDataManager.GetWritablePath(FailedRelease.FILE)));
        Assert.Null(game.Window(NOTICE_WINDOW));
    }
}
