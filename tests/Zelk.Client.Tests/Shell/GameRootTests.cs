/*
 * Tests start-up from the first scene to the login, and how it copes with damaged preferences, a
 * failing main script and errors from other threads. Each test sets the stage through the rig's
 * settings, data folder or install folder, then judges mostly by the host's log, where scene
 * changes, warnings and errors leave their lines.
 */
using System;
using System.IO;
using System.Linq;
using System.Threading;
using Zelk.Engine;
using Zelk.Shell;
using Zelk.Tests.Assets;

namespace Zelk.Tests.Shell;

public sealed class GameRootTests
{
    [Fact]
    public void Start_up_passes_through_the_start_scene_to_the_login()
    {
        using var game = new GameRig();
        game.AwaitWindow("Login/StartWnd");

        // Compares the full ordered list of messages that mention a scene, so an extra or repeated
        // scene change fails as well.
        Assert.Equal(
            ["=进入场景=:StartScene", "=退出场景=:StartScene", "异步加载LoginScene场景完成", "=进入场景=:LoginScene"],
            game.Host.Entries.Select(entry => entry.Message).Where(message => message.Contains("场景")));
        Assert.Equal((60, true, "sample"), (Screen.TargetFrameRate, Screen.StaysAwake, HotPatchMgr.Instance.PatchName));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void Damaged_preferences_are_told_at_a_start_that_reads_no_value_of_them()
    {
        var folder = Directory.CreateTempSubdirectory("zelk-preferences-");
        string file = Path.Combine(folder.FullName, "Preferences.json");
        // The first start keeps the device's id in its own settings, and later ones need nothing of the preferences.
        new GameRig(dataFolder: folder.FullName).Dispose();
        // The object is never closed, so it cannot be parsed. It is written after the first rig
        // has ended, and the second start is the one that meets it.
        File.WriteAllText(file, """{ "DeviceId": 5""");

        using (var game = new GameRig(dataFolder: folder.FullName))
        {
            Assert.Contains(
                $"[Preferences] Cannot read {file} (it is damaged), so the game starts without it.",
                game.Host.Entries.Where(entry => entry.Level == LogLevel.Warning).Select(entry => entry.Message));
        }

        folder.Delete(recursive: true);
    }

    [Fact]
    public void A_broken_main_script_stops_start_up_and_is_logged_whatever_the_switch_says()
    {
        using var content = new TestContent(
            ("scripts/main.lua", "error('broken')"),
            ("builtin/Scenes/BootScene.template", """{ "children": [{ "GameRoot": {}, "NetCenter": {} }] }"""));
        // The content must be packed before the rig is built, because the rig uses the output
        // folder as its installation.
        content.Pack();

        using var game = new GameRig("""{ "isEnableLog": false }""", installFolder: content.Options.OutputFolder);

        // The script fails before the start scene is made, so no StartScene may exist; the error
        // must be logged exactly once although isEnableLog is false.
        Assert.True(GameRoot.Instance.HasStopped);
        Assert.Null(SceneMgr.Instance.GetScene<StartScene>());
        Assert.Contains("broken", Assert.Single(game.Host.Errors).Message);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void An_error_on_any_thread_opens_the_error_tip_only_in_debug_mode(bool isDebugMode)
    {
        using var game = new GameRig(
            $$"""{ "isErrorTip": true, "isDebugMode": {{(isDebugMode ? "true" : "false")}} }""");
        game.AwaitWindow("Login/StartWnd");

        Log.Warning("Harmless");
        var worker = new Thread(() => Log.Error("Broken"));
        worker.Start();
        // Without the join, the count below could run before the worker has logged its error.
        worker.Join();

        // Each tip logs a line with this prefix, so a count of 1 also shows that the warning
        // opened none. Outside debug mode it stays 0 even with isErrorTip set.
        int tips = game.Host.Entries.Count(entry => entry.Message.StartsWith("LogString:", StringComparison.Ordinal));
        Assert.Equal(isDebugMode ? 1 : 0, tips);
        if (isDebugMode)
            Assert.StartsWith("LogString:Broken\nStackTrace:", game.Text("Report"));
    }
}
