/*
 * Tests what the game manager keeps and decides: saved settings, damaged records, logout and
 * login, time in the background, the daily reset, the clock and the chosen server. Most tests
 * start a GameRig, log in and then drive it by clicks, skipped time or host steps; the choice of
 * server needs only a HeadlessHost. Tests that touch the disk use a temporary folder of their own
 * and delete it after the last rig is disposed.
 */
using System;
using System.Collections.Generic;
using System.IO;
using LuaUI;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Foundation;
using Zelk.Net;
using Zelk.Shell;

namespace Zelk.Tests.Shell;

public sealed class GameMgrTests
{
    private const string DAMAGED = "not a record";

    /// <summary>
    /// A property, so each use reads the current instance and not one kept from an earlier rig.
    /// </summary>
    private static GameMgr Game => GameMgr.Instance;

    [Fact]
    public void Sound_settings_survive_a_restart()
    {
        var folder = Directory.CreateTempSubdirectory("zelk-");
        // The block ends the first rig before the second one starts on the same folder, which is
        // what makes this a restart.
        using (var game = new GameRig(dataFolder: folder.FullName))
        {
            game.LogIn();
            game.Click("Settings");
            game.Click("Music/Switch");
            game.Click("Sound/Volume");
            Assert.Empty(game.Host.Errors);
        }

        using (new GameRig(dataFolder: folder.FullName))
        {
            var audio = AudioMgr.Instance;
            // The click on Music/Switch turns only the music off; the effects switch and the music
            // volume must come back untouched.
            Assert.Equal((false, true, 1f), (audio.BgmOn, audio.EffectOn, audio.BgmVolume));
            // The click lands on the middle of the slider, hence about one half, with room for
            // rounding to pixels.
            Assert.Equal(0.5, audio.EffectVolume, tolerance: 0.02);
        }
        folder.Delete(recursive: true);
    }

    [Theory]
    [InlineData("GameData.qvx", "[GameMgr] The saved settings cannot be read")]
    [InlineData("ZelkAccount.qvx", "[DefaultSDK] The remembered account cannot be read")]
    public void An_unreadable_record_is_kept_aside_and_the_game_goes_on_without_it(string record, string warning)
    {
        var folder = Directory.CreateTempSubdirectory("zelk-");
        var records = folder.CreateSubdirectory("Data");
        string file = Path.Combine(records.FullName, record);
        // The damaged file must lie there before the rig starts, since the game reads it on its
        // way to the login.
        File.WriteAllText(file, DAMAGED);

        using (var game = new GameRig(dataFolder: folder.FullName))
        {
            game.LogIn();
            Assert.Contains(game.Host.Entries, entry =>
                entry.Level == LogLevel.Warning && entry.Message.StartsWith(warning, StringComparison.Ordinal));
            Assert.Empty(game.Host.Errors);
        }

        // Exactly one copy is expected, named after the record with a part in between that the
        // test leaves open.
        string kept = Assert.Single(Directory.GetFiles(records.FullName, $"{record}.*.damaged"));
        Assert.Equal(DAMAGED, File.ReadAllText(kept));
        // Under the old name there must be a file again with other content, so the game has saved
        // a new record after setting the damaged one aside.
        Assert.NotEqual(DAMAGED, File.ReadAllText(file));
        folder.Delete(recursive: true);
    }

    [Fact]
    public void Logging_out_closes_the_games_windows_and_allows_another_login()
    {
        using var game = new GameRig();
        game.LogIn();
        game.Click("Settings");
        // The greater depth puts the settings above the main window.
        Assert.True(game.AwaitWindow("Main/SettingsWnd").depth > game.Window(GameRig.MAIN_WINDOW)!.depth);
        game.Click("Logout");
        game.Click("Confirm");
        // Asks for the logout again on top of the confirmed one; the login window and the next
        // login must work all the same.
        Game.Logout();

        game.AwaitWindow("Login/StartWnd");
        Assert.Null(game.Window(GameRig.MAIN_WINDOW) ?? game.Window("Main/SettingsWnd"));

        game.LogIn();
        game.AwaitClosed("Login/StartWnd");
        Assert.NotEmpty(game.Text("PlayerName"));
        Assert.StartsWith("Welcome", game.Text("Toast"));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void More_than_ten_minutes_in_the_background_log_the_player_out()
    {
        using var game = new GameRig();
        game.LogIn();

        // The limit itself is still allowed: 600 seconds keep the player in and 601 do not. The
        // order matters, as the second round needs the login that the first one left intact.
        foreach (int seconds in (int[])[600, 601])
        {
            game.Host.SetPaused(true);
            game.Host.Skip(seconds);
            game.Host.SetPaused(false);
            Assert.Equal(seconds == 600, Game.isLogin);
        }
        game.AwaitWindow("Login/StartWnd");
    }

    [Fact]
    public void The_daily_reset_is_sent_once_and_the_scripts_arm_the_next()
    {
        using var game = new GameRig();
        game.LogIn();
        List<int> replies = [];
        // Added after the login, so the login's own replies are not in the list.
        NetReceiveManager.Instance.AddReceiveCallback(replies.Add);

        Game.SetSkipResetData(true);
        // A reset time equal to the present makes the reset due at once, while the skip switch
        // holds it back for the next three frames.
        Game.SetNextResetTime(GameMgr.CurrentTime);
        game.Host.Step(3);
        Assert.False(LuaUIMgr.Instance.IsBlocking);

        Game.SetSkipResetData(false);
        // Waits until the next reset lies ahead and no request is pending, so a second reset
        // request sent by then would have been answered and counted too.
        game.Host.StepUntil(() => GameMgr.NextResetTime > GameMgr.CurrentTime && NetCenter.Instance.PendingCount == 0);
        Assert.Single(replies, command => command == NetProtocol.CLEAR_DAILY_INFO);
    }

    [Fact]
    public void A_script_can_stop_listening_to_a_push_and_after_the_login_short_replies_leave_the_clock_alone()
    {
        using var game = new GameRig();
        // Removed before the login. Elsewhere a login leaves a "Welcome" toast; here no tip window
        // may be open at the end.
        game.Lua("Api.LuaHelper.RemoveNetHandler(50001)");
        Game.SyncTime(5, isShort: true);
        Assert.Equal(5, GameMgr.CurrentTime);

        game.LogIn();
        // The same call set the clock to 5 before the login and must now be ignored.
        Game.SyncTime(5, isShort: true);

        Assert.NotEqual(5, GameMgr.CurrentTime);
        Assert.Null(game.Window("Base/WeakTipWnd"));
    }

    /// <summary>
    /// Servers 1, 2 and 3 are published at 10, 50 and 90. Without roles, a clock of 60 gives 2, the
    /// newest already out; at 0 none is out and 1 is taken. With roles, area 3 played at 200 beats
    /// area 1 played at 100, although its 90 is still ahead of 60.
    /// </summary>
    [Theory]
    [InlineData("", 60, 2)]
    [InlineData("", 0, 1)]
    [InlineData("""{ "area_id_": 1, "update_time_": 100 }, { "area_id_": 3, "update_time_": 200 }""", 60, 3)]
    public void The_server_played_last_is_selected_or_else_the_newest_published(string roles, long now, int selected)
    {
        using var host = new HeadlessHost();
        int changes = 0;
        Game.onCurrentServerChange += () => changes++;
        Game.SyncTime(now, isShort: true);

        Game.InitServers(JsonUtility.ToObject($$"""
            { "roleList": [{{roles}}], "serverInfo": [
              { "areaInfo": [{ "areaId": 1, "publishTime": 10 }, { "areaId": 2, "publishTime": 50 }] },
              { "areaInfo": [{ "areaId": 3, "publishTime": 90 }] }] }
            """));
        // Just one change is allowed in all. Had InitServers picked another server, this call
        // would raise a second; the unknown 99 and the empty list must neither raise the event nor
        // drop the choice.
        Game.SetCurrentServer(selected);
        Game.SetCurrentServer(99);
        Game.InitServers(JsonValue.Object());

        Assert.Equal((selected, 1), (Game.currentServer!.areaId, changes));
    }
}
