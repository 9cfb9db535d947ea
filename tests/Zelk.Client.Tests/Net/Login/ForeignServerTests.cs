/*
 * Plays the login flow in a game rig against a ForeignServer, whose usual replies lead to the main
 * screen. Most tests first set a one-off reply with AnswerOnce, then start the game and let LogIn
 * or single clicks carry it on; since the reply is used up, the next try succeeds. They then judge
 * by the states passed, the commands the server received, the texts on screen and the host's
 * errors. Each test disposes its game before the server goes.
 */
using System;
using System.Linq;
using LuaUI;
using Zelk.Accounts;
using Zelk.Engine;
using Zelk.Engine.Input;
using Zelk.Login;
using Zelk.Net;
using Zelk.SDK;
using Zelk.Servers;
using Zelk.Shell;
using static Zelk.Net.NetProtocol;
using static Zelk.Tests.Net.LoginSteps;

namespace Zelk.Tests.Net;

/// <summary>The login flow against a server that is not ours, and that may refuse at any step.</summary>
public sealed class ForeignServerTests : IDisposable
{
    private const int PROFILE = 30001;
    /// <summary>
    /// A bare member without a comma, because StartGame writes the comma before it.
    /// </summary>
    private const string WITH_CHANNEL = """ "isThirdSDK": true """;
    private const string MAINTENANCE = "The servers are closed for maintenance.\nPlease try again later.";

    private readonly ForeignServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void The_barest_replies_lead_to_the_main_screen_and_the_requests_are_as_agreed()
    {
        using var game = server.StartGame();
        game.LogIn();
        // The list below is exact, so the game runs on a little to let requests that follow the
        // main screen arrive, and to catch any too many.
        game.Host.StepFor(1);

        Assert.Equal([203, 101, 200, 203, 20001, 20004, 20003, PROFILE], server.Commands);
        string device = GameMgr.Instance.GetDeviceUniqueId();
        Assert.Equal("""{"platForm":1}""", server.FieldsOf(203));
        Assert.Equal(
            $$"""{"account":"{{device}}","accountType":101,"mac":"{{device}}","channel":""}""", server.FieldsOf(101));
        // The loginId is the uid u1 from the account reply, just as the area 7 below comes from
        // the server list.
        Assert.Equal(
            """{"vc":22,"lang":"en","lastRequestTime":0,"loginId":"u1","channel":"kpz"}""", server.FieldsOf(200));
        Assert.Equal(
            $$"""{"loginId":"u1","areaId":7,"name":"{{game.Text("PlayerName")}}"}""", server.FieldsOf(20004));
        // The id that the creation returned travels in the frame of the request, not in its
        // fields.
        Assert.Equal("r1", server.Last(20003).GpId);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>
    /// Each row spoils the first reply to one command and names the states that the flow then
    /// passes through. A refusal by status logs no error, while a reply that is accepted but cannot
    /// be read, such as a date of "soon" or the same configId twice, logs one. The rows with a
    /// download address point to port 1 of this machine, so that the download itself fails.
    /// </summary>
    [Theory]
    [InlineData(GET_ASSET_VERSION, "", 9, "VersionCheck ServerMaintain VersionCheck", 0)]
    [InlineData(GET_SERVER, "", 9, "GetServer ServerMaintain VersionCheck", 0)]
    [InlineData(GET_SERVER, "{}", 0, "GetServer ServerMaintain VersionCheck", 0)]
    [InlineData(GET_SERVER, """{"noticeList":[{"updateAt":"soon"}]}""", 0, "GetServer ServerMaintain VersionCheck", 1)]
    [InlineData(GET_CONFIG_INFO, "", 9, "ConfigSync Wait", 0)]
    [InlineData(GET_CONFIG_INFO, """{"configs":[{"configId":"a"},{"configId":"a"}]}""", 0, "ConfigSync Wait", 1)]
    [InlineData(
        GET_CONFIG_INFO,
        """{"downloadUrl":"http://127.0.0.1:1/","configs":[{"configId":"GameConfigLanguage_en","configMD5":"0"}]}""",
        0, "ConfigLoad Wait", 0)]
    [InlineData(
        GET_CONFIG_INFO,
        """{"downloadUrl":"http://127.0.0.1:1/","configs":[{"configId":"GameConfigLanguage_en\u0000","configMD5":"0"}]}""",
        0, "ConfigLoad Wait", 0)]
    [InlineData(CREATE_GAME_PROFILE, "", 9, "PlayerCreate Wait", 0)]
    [InlineData(CREATE_GAME_PROFILE, "", -1, "PlayerCreate Wait", 0)]
    [InlineData(GET_GAME_PROFILE, "", 9, "PlayerLogin Wait", 0)]
    [InlineData(GET_GAME_PROFILE, "", -2, "PlayerLogin Wait", 0)]
    public void After_any_failed_step_the_player_can_go_on(int cmd, string json, int status, string detour, int errors)
    {
        server.AnswerOnce(cmd, json, status);
        using var game = server.StartGame();

        game.LogIn();

        // The detour is only a part of the path, which goes on from there to the main screen.
        Assert.Contains(detour, game.States());
        Assert.Equal(errors, game.Host.Errors.Length);
        // A block left over from the failed step would keep the player from using the screen.
        Assert.False(LuaUIMgr.Instance.IsBlocking);
    }

    /// <summary>Only a version check refused without a text and a list without servers say maintenance.</summary>
    [Theory]
    [InlineData(GET_ASSET_VERSION, "", -1, "The server does not accept this copy of the game.")]
    [InlineData(GET_ASSET_VERSION, "", 9, MAINTENANCE)]
    [InlineData(GET_SERVER, "", -1, "The server does not accept this copy of the game.")]
    [InlineData(GET_SERVER, "", 9, "The server refused the request (status 9).")]
    [InlineData(GET_SERVER, "{}", 0, MAINTENANCE)]
    [InlineData(GET_CONFIG_INFO, "", 9, "The server refused the request (status 9).")]
    [InlineData(GET_GAME_PROFILE, "", 9, "The server refused the request (status 9).")]
    [InlineData(PROFILE, "", 9, "The server refused the request (status 9).")]
    public void Every_refusal_is_told_by_its_own_text_or_its_number(int cmd, string json, int status, string text)
    {
        // Status -1 has a text of its own and 9 has none, so 9 is told by its number, except at
        // the version check. The reply {} has status 0 and is no refusal, but it lists no servers.
        server.AnswerOnce(cmd, json, status);
        using var game = server.StartGame();

        Assert.Equal(text, RefusalText(game));
    }

    /// <summary>
    /// The sentence around the number follows the language of the settings, which is English when
    /// they name none.
    /// </summary>
    [Theory]
    [InlineData("", "The server refused the request (status -42).")]
    [InlineData(""" "language": "Chinese" """, "服务器拒绝了该请求（状态码 -42）。")]
    public void A_refusal_whose_status_has_no_text_is_told_by_its_number(string settings, string text)
    {
        server.AnswerOnce(GET_GAME_PROFILE, status: -42);
        using var game = server.StartGame(settings);

        Assert.Equal(text, RefusalText(game));
    }

    /// <summary>Presses Enter through whatever window is up until the refusal's dialog comes, and reads it.</summary>
    private static string RefusalText(GameRig game)
    {
        game.Host.StepUntil(() =>
        {
            // Looked for before Enter is pressed, since that key would close the dialog before its
            // message could be read.
            if (game.Window(NET_DIALOG) is not null)
                return true;
            game.Press(Key.Enter);
            return false;
        });
        return game.Text("Message");
    }

    /// <summary>
    /// This server answers the request for the configuration with nothing, so no table reaches the
    /// game and a label shows its key, without an error.
    /// </summary>
    [Fact]
    public void Without_text_tables_the_screens_show_their_keys()
    {
        using var game = server.StartGame();
        game.LogIn();

        Assert.Equal("main_settings", game.Text("Settings/Label"));
        game.Open("Main/SettingsWnd");
        Assert.Equal("main_settings", game.Text("Ribbon/Title"));
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>
    /// The refused profile comes after the main window, so the dialog lies over it, and Enter must
    /// close the dialog alone.
    /// </summary>
    [Fact]
    public void A_server_that_knows_no_profile_still_lets_the_player_in()
    {
        server.AnswerOnce(PROFILE, status: 9);
        using var game = server.StartGame();

        game.LogIn();

        Assert.NotEmpty(game.Text("PlayerName"));
        game.AwaitWindow(NET_DIALOG);
        game.Press(Key.Enter);
        game.AwaitClosed(NET_DIALOG);
        Assert.NotNull(game.Window(GameRig.MAIN_WINDOW));
    }

    /// <summary>
    /// The first attempt creates r1 and then fails to log it in. The second must go on with r1, so
    /// the server sees one creation in all.
    /// </summary>
    [Fact]
    public void A_role_whose_first_login_fails_is_not_created_again()
    {
        server.AnswerOnce(GET_GAME_PROFILE, status: 9);
        using var game = server.StartGame();

        game.LogIn();

        Assert.Single(server.Commands, cmd => cmd == CREATE_GAME_PROFILE);
        Assert.Equal("r1", server.Last(GET_GAME_PROFILE).GpId);
    }

    [Fact]
    public void Without_a_chosen_server_the_player_gets_a_tip_and_the_controls_back()
    {
        using var game = server.StartGame();
        game.Click("Guest");
        // The server list has been handled by the time the flow rests here, so it cannot choose a
        // server again after the choice is cleared.
        game.Await(LoginState.Wait);
        GameMgr.Instance.SetCurrentServer((AreaServerInfo?)null);

        game.Click("Controls/Start");
        game.AwaitWindow("Base/WeakTipWnd");

        Assert.EndsWith("ServerLogin Wait", game.States());
        Assert.NotNull(game.Find("Controls/Start"));
        // The flow turns back before it asks the server for anything more.
        Assert.DoesNotContain(GET_CONFIG_INFO, server.Commands);
    }

    [Fact]
    public void The_retry_dialog_can_be_clicked_through_the_network_block()
    {
        using var game = server.StartGame();
        game.LogIn();
        // Dispose runs once more after the test, so the server has to bear a second call.
        server.Dispose();

        SocketIOManager.Instance.Send(new SocketIOCommand(PROFILE));
        var dialog = game.AwaitWindow(NET_DIALOG);
        // The block is up while the dialog waits, and the click on Confirm must reach the dialog
        // all the same.
        Assert.True(LuaUIMgr.Instance.IsBlocking);
        game.Click("Confirm");

        Assert.True(dialog.IsDestroyed);
        // The retry meets the same dead server, so a new dialog takes the place of the destroyed
        // one.
        game.AwaitWindow(NET_DIALOG);
        Assert.Equal("Retry", game.Text("Confirm"));
    }

    [Fact]
    public void The_clock_is_asked_for_after_a_resume_or_a_reconnect_but_only_in_the_main_scene()
    {
        using var game = server.StartGame();
        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        game.LogIn();
        // The pause before the login must not have left a request behind to be sent later.
        Assert.Equal(0, Syncs());

        game.Host.SetPaused(true);
        game.Host.SetPaused(false);
        // Waiting for the block to lift as well keeps the drop below from catching the first
        // request while it is still unanswered.
        game.Host.StepUntil(() => Syncs() == 1 && !LuaUIMgr.Instance.IsBlocking);

        server.DropConnections();
        game.Host.StepUntil(() => Syncs() == 2);
        // A reconnect asks for the time, but does not log the role in again.
        Assert.Single(server.Commands, cmd => cmd == GET_GAME_PROFILE);

        int Syncs() => server.Commands.Count(cmd => cmd == SYNC_TIME);
    }

    /// <summary>
    /// Only a bare host runs here, so the pause finds no flow, and the state must stay None.
    /// </summary>
    [Fact]
    public void Pausing_before_the_flow_has_started_does_no_harm()
    {
        using var host = new HeadlessHost();
        LoginMgr.Instance.OnApplicationPause(true);
        LoginMgr.Instance.OnApplicationPause(false);
        Assert.Equal(LoginState.None, LoginMgr.Instance.curState);
    }

    /// <summary>
    /// Only the first login is refused: Confirm sends another, which gets the usual reply, and
    /// Cancel ends the game with code 0.
    /// </summary>
    [Theory]
    [InlineData("Confirm")]
    [InlineData("Cancel")]
    public void A_refused_channel_login_offers_another_try_or_the_exit(string button)
    {
        server.AnswerOnce(ACCOUNT_LOGIN, status: 9);
        using var game = server.StartGame(WITH_CHANNEL);

        game.AwaitWindow("Base/ConfirmWnd");
        Assert.Equal("You could not be signed in.\nThe server refused the request (status 9).", game.Text("Message"));
        game.Click(button);

        game.Host.StepUntil(() => button == "Cancel" ? game.Host.ExitCode == 0 : AccountMgr.Instance.IsLogin());
    }

    [Fact]
    public void A_switch_of_channel_user_logs_out_and_the_new_user_in_without_logging_a_token()
    {
        using var game = server.StartGame(WITH_CHANNEL);
        game.LogIn();

        SDKMgr.Instance.Get<ChannelSDK>()!.OnUserSwitched(new ChannelUser("other", "Other", "s3cret"));
        game.Await(LoginState.Wait);

        // FieldsOf reads the latest login, which is that of the new user, since the flow has
        // already come back to Wait.
        Assert.StartsWith("""{"account":"other","accountType":102,"token":"s3cret",""", server.FieldsOf(ACCOUNT_LOGIN));
        Assert.EndsWith(""","channel":"local"}""", server.FieldsOf(ACCOUNT_LOGIN));
        // This server gives everyone the uid u1, so it is the token that tells the new user from
        // the old.
        Assert.Equal(("u1", "s3cret"), (AccountMgr.Instance.loginId, AccountMgr.Instance.token));
        Assert.DoesNotContain(game.Host.Entries, entry => entry.Message.Contains("s3cret"));

        game.Press(Key.Escape);
        game.AwaitWindow("Base/ConfirmWnd");
        // Escape only asks; the game ends once Enter has confirmed it.
        Assert.Null(game.Host.ExitCode);
        game.Press(Key.Enter);
        game.Host.StepUntil(() => game.Host.ExitCode == 0);
    }

    [Fact]
    public void The_activity_logs_in_and_out_by_method_name_and_a_refusal_is_retried_with_the_same_token()
    {
        using var game = server.StartGame();
        game.AwaitWindow(ACCOUNT_WINDOW).Close();
        SDKMgr.Instance.Use(new AndroidSDK());
        // Set before Login is called, so that the first login with the new SDK is the one refused.
        server.AnswerOnce(ACCOUNT_LOGIN, status: 9);

        AccountMgr.Instance.Login();
        game.AwaitWindow("Base/ConfirmWnd");
        // Kept now, because after the retry FieldsOf returns the second request. Equal texts then
        // show that the token was sent again unchanged.
        string refused = server.FieldsOf(ACCOUNT_LOGIN);
        game.Click("Confirm");
        game.Await(LoginState.Wait);
        Assert.Equal(refused, server.FieldsOf(ACCOUNT_LOGIN));
        Assert.Equal(AccountMgr.ACCOUNT_TYPE_THIRD, AccountMgr.Instance.AccountType);

        AccountMgr.Instance.Logout();
        game.Await(LoginState.AccountLogin);
        Assert.Empty(game.Host.Errors);
    }
}
