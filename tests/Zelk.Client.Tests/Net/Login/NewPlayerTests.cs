/*
 * Plays the login flow from the first window to the main one, with keys, typing and clicks in a
 * GameRig, and steps the host until an expected state or window turns up. The path taken is read
 * back from the log as a string of state names, which is compared whole, so order and repeats
 * count. Tests that need a second start open two rigs one after the other over the same data
 * folder, and the first must be disposed before the second opens. What the game remembers is
 * checked through singletons such as AccountMgr.Instance, which belong to the process and not to a
 * rig.
 */
using System;
using System.IO;
using System.Linq;
using System.Net.Sockets;
using Google.Protobuf;
using LuaUI;
using Zelk.Accounts;
using Zelk.Assets;
using Zelk.Engine.Input;
using Zelk.Engine.Timing;
using Zelk.Engine.Widgets;
using Zelk.Foundation;
using Zelk.LocalServer;
using Zelk.Login;
using Zelk.Net;
using Zelk.SDK;
using Zelk.Servers;
using Zelk.Shell;
using static Zelk.Tests.Net.LoginSteps;

namespace Zelk.Tests.Net;

/// <summary>The ways into the game, through the sample windows and the local server.</summary>
public sealed class NewPlayerTests : IDisposable
{
    /// <summary>
    /// The states that the three settings of the first theory have in common; whatever the identity
    /// check adds comes straight after them.
    /// </summary>
    private const string UP_TO_ACCOUNT = "Init VersionCheck VersionCheckFinish AccountLogin AccountLoginFinish";
    private const string CREATION_WINDOW = "Login/PlayerCreateWnd";
    private const string PASSWORD = "open sesame";

    /// <summary>
    /// xUnit builds a new instance of the class for every test case, so accounts and players saved
    /// here by one case do not reach another.
    /// </summary>
    private readonly string data = Directory.CreateTempSubdirectory("zelk-login-").FullName;

    /// <summary>
    /// Runs after the test method has left its using scopes, so the rigs over this folder are
    /// disposed by then.
    /// </summary>
    public void Dispose() => Directory.Delete(data, recursive: true);

    /// <summary>
    /// The second value starts with a blank because it is joined on without a separator: the second
    /// row gives "AccountLoginFinish RealID RealIDFinish GetServer Wait", and the empty one leaves
    /// a single blank before GetServer.
    /// </summary>
    [Theory]
    [InlineData("{}", "", AccountMgr.ACCOUNT_TYPE_QUICK)]
    [InlineData("""{ "isRealID": true }""", " RealID RealIDFinish", AccountMgr.ACCOUNT_TYPE_QUICK)]
    [InlineData("""{ "isRealID": true, "isThirdSDK": true }""", " RealID RealIDFinish", AccountMgr.ACCOUNT_TYPE_THIRD)]
    public void Enter_alone_leads_in_and_both_logout_and_a_second_start_lead_to_the_server_choice(
        string settings, string check, int accountType)
    {
        string toChoice = $"{UP_TO_ACCOUNT}{check} GetServer Wait";
        // Ends at PlayerCheck, where the ways part: a new player goes on to the plot and creation,
        // a known one straight to PlayerLogin.
        string toPlayer = $"{toChoice} ServerLogin ConfigSync ConfigLoad PlayerCheck";
        using (var game = new GameRig(settings, data))
        {
            game.LogIn();
            Assert.Equal(
                $"{toPlayer} PlotPlay PlotPlayFinish PlayerCreate PlayerLogin PlayerLoginFinish", game.States());
            Assert.Equal(accountType, AccountMgr.Instance.AccountType);
            Assert.Null(game.Window("Login/StartWnd"));

            // This logout leads back to the server choice and keeps the account, unlike
            // AccountMgr.Logout in the next test, after which the password is asked for again.
            GameMgr.Instance.Logout();
            game.Await(LoginState.Wait);
            Assert.NotNull(game.Find("Controls/Start"));
            Assert.Empty(game.Host.Errors);
        }

        using var again = new GameRig(settings, data);
        again.Await(LoginState.Wait);
        // Read while still at the server choice, so the later comparison shows that the name
        // offered with the server is that of the player who enters.
        string name = GameMgr.Instance.currentServer!.roleInfo!.Name;
        again.LogIn();
        Assert.Equal($"{toPlayer} PlayerLogin PlayerLoginFinish", again.States());
        Assert.Equal(name, again.Text("PlayerName"));
        Assert.Empty(again.Host.Errors);
    }

    [Fact]
    public void A_password_account_is_remembered_until_it_logs_out_and_then_needs_its_password()
    {
        string id;
        using (var game = new GameRig(dataFolder: data))
        {
            SignIn(game, PASSWORD);
            game.LogIn();
            id = AccountMgr.Instance.loginId;
            // Entering the password must leave no trace in the log, not even inside a longer
            // message.
            Assert.DoesNotContain(game.Host.Entries, entry => entry.Message.Contains(PASSWORD));
        }

        using var again = new GameRig(dataFolder: data);
        // There is no SignIn before this one: the account saved by the first rig has to be enough.
        again.LogIn();
        Assert.Equal(id, AccountMgr.Instance.loginId);
        Assert.Equal(AccountMgr.ACCOUNT_TYPE_DEFAULT, AccountMgr.Instance.AccountType);

        AccountMgr.Instance.Logout();
        // SignIn types only the password, so the guess is tried on the account name that the
        // window already holds.
        SignIn(again, "a guess");
        again.AwaitWindow(NET_DIALOG);
        Assert.Equal("That password is wrong.", again.Text("Message"));
        // Enter only dismisses the message. The account must still be logged out, and the login
        // window has to be there for the next attempt.
        again.Press(Key.Enter);
        Assert.False(AccountMgr.Instance.IsLogin());

        SignIn(again, PASSWORD);
        again.Await(LoginState.Wait);
        Assert.Equal(id, AccountMgr.Instance.loginId);
        Assert.Empty(again.Host.Errors);
    }

    [Fact]
    public void Another_device_that_signs_in_takes_the_account_over_until_this_one_signs_in_again()
    {
        const string LOGIN_LOST = "Your session has ended. Please log in again.";
        string name;
        using (var game = new GameRig(dataFolder: data))
        {
            game.AwaitWindow(ACCOUNT_WINDOW);
            // Taken before signing in, while the window is still open, because the other device
            // has to name the same account.
            string account = game.Get<InputField>("Frame/Account").Value;
            SignIn(game, PASSWORD);
            game.LogIn();
            name = game.Text("PlayerName");
            SignInElsewhere(game.Server!.Port, account);

            // The game is not told of the takeover by itself here; this request gives the server
            // something to refuse.
            SocketIOManager.Instance.Send(new SocketIOCommand(NetProtocol.SYNC_TIME, null, null));
            game.AwaitWindow(NET_DIALOG);
            Assert.Equal(LOGIN_LOST, game.Text("Message"));
        }

        // The account is still remembered here, and the server list is refused to it.
        using var again = new GameRig(dataFolder: data);
        again.AwaitWindow(NET_DIALOG);
        Assert.Equal(LOGIN_LOST, again.Text("Message"));
        again.Press(Key.Enter);
        // Signing in takes the account back, and the equal player name shows that it is the same
        // one and no new account.
        SignIn(again, PASSWORD);
        again.LogIn();
        Assert.Equal(name, again.Text("PlayerName"));
    }

    [Fact]
    public void Logging_a_password_account_out_falls_back_on_the_remembered_guest()
    {
        using var game = new GameRig();
        // With the login window out of the way, the accounts below come only from the direct calls
        // to the SDK.
        game.AwaitWindow(ACCOUNT_WINDOW).Close();
        var sdk = new DefaultSDK();
        SDKMgr.Instance.Use(sdk);
        // The two accounts differ in their last argument, 0 and 4, so the pairs compared below
        // show that the state changes together with the id.
        sdk.LoginSucceed("guest", AccountMgr.ACCOUNT_TYPE_QUICK, 0);
        sdk.LoginSucceed("member", AccountMgr.ACCOUNT_TYPE_DEFAULT, 4);

        sdk.Login();
        Assert.Equal(("member", 4), (AccountMgr.Instance.loginId, AccountMgr.Instance.State));

        sdk.Logout();
        Assert.Equal(("guest", 0), (AccountMgr.Instance.loginId, AccountMgr.Instance.State));
    }

    [Fact]
    public void The_identity_check_holds_until_it_is_answered()
    {
        using var game = new GameRig("""{ "isRealID": true }""");
        game.EnterUntil("Login/RealIDWnd");

        // The year 12 brings up a tip and leaves the state at RealID; 1980 lets the flow go on to
        // Wait.
        game.Type("Year", "12");
        game.Press(Key.Enter);
        game.AwaitWindow("Base/WeakTipWnd");
        Assert.Equal(LoginState.RealID, LoginMgr.Instance.curState);

        game.Type("Year", "1980");
        game.Press(Key.Enter);
        game.Await(LoginState.Wait);
    }

    [Fact]
    public void Creation_masks_rude_names_survives_a_taken_one_and_can_be_cancelled()
    {
        using var game = new GameRig("""{ "isPlayPlot": false }""");
        game.EnterUntil(CREATION_WINDOW);
        // The guest takes the name Ada first, so that the password account, which has no player
        // yet, runs into it later.
        game.Type("Frame/Name", "Ada");
        game.LogIn();
        AccountMgr.Instance.Logout();
        SignIn(game, PASSWORD);
        game.EnterUntil(CREATION_WINDOW);

        game.Type("Frame/Name", "idiot");
        game.Press(Key.Enter);
        // Five letters become five asterisks in the field itself, and this is asserted at once.
        // The taken name below is waited for over further frames.
        Assert.Equal("*****", game.Get<InputField>("Frame/Name").Value);
        Assert.Equal("Choose a name fit for a banner.", game.Text("Problem"));

        game.Type("Frame/Name", "Ada");
        game.Press(Key.Enter);
        game.Host.StepUntil(() => game.Text("Problem") == "That name is already taken.");

        game.Click("Frame/Close");
        game.Await(LoginState.Wait);
        // With isPlayPlot off, neither of the two passes to the creation window may go through the
        // plot.
        Assert.DoesNotContain("PlotPlay", game.States());
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void The_server_is_chosen_in_the_script_window_or_in_the_form()
    {
        using var game = new GameRig("""{ "language": "Chinese" }""");
        game.Click("Guest");
        game.Click("Controls/Server");
        // The script window takes a choice in two clicks, the row and then Done, whereas a click
        // on a row of the form below is enough.
        game.Click("Rows/霜峰");
        game.Click("Done");
        Assert.Equal(("霜峰", "开始游戏"), (game.Text("Controls/Server"), game.Text("Controls/Start")));

        var form = ServerSelectWnd.Create()!;
        // Asking for the form again while it is open must leave the first one usable, since the
        // rows are read from it and it has to close in the end.
        ServerSelectWnd.Create();
        game.Host.Step();
        var rows = form.mGrid.Children.Select(row => row.Get<ServerSelectServerItem>()!).ToList();
        Assert.Equal(["1 霜峰", "2 雾林", "3 余烬城"], rows.Select(row => $"{row.mNoLab.text} {row.mNameLab.text}"));

        // Click finds a widget by its name, so the second row gets one of its own; its label still
        // reads 雾林, which is what the server button must show.
        rows[1].Name = "Second";
        game.Click("Second");
        Assert.Equal("雾林", game.Text("Controls/Server"));
        Assert.True(form.IsDestroyed);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void Closing_the_creation_form_hands_the_turn_back_to_the_player()
    {
        using var game = new GameRig();
        game.AwaitWindow(ACCOUNT_WINDOW).Close();
        Assert.NotNull(UIMgr.Instance.ShowForms<NetLoadingWnd>(NetLoadingWnd.TemplateName));
        // A form opened and closed beforehand must not upset the count of windows at the end.
        UIMgr.Instance.CloseForms(NetLoadingWnd.TemplateName);
        // The creation form is opened directly, without the login flow, so the state Wait below
        // can only come from closing it.
        UIMgr.Instance.ShowForms<PlayerCreateWnd>(PlayerCreateWnd.TemplateName);

        game.Click("Frame/Close");

        Assert.Equal(LoginState.Wait, LoginMgr.Instance.curState);
        Assert.Single(LuaUIMgr.Instance.OpenWindows);
        Assert.Empty(game.Host.Errors);
    }

    /// <summary>
    /// The first profile names the next new day, and once that has begun, the profile that it leads to names the one
    /// after.
    /// </summary>
    [Theory]
    [InlineData(false, "", "The server refused the request (status 42).", "New day in --:--:--")]
    [InlineData(false, """, "language": "Chinese" """, "服务器拒绝了该请求（状态码 42）。", "距离新一天 --:--:--")]
    [InlineData(true, "", "The server refused the request (status 42).", "New day in --:--:--")]
    public void A_refused_profile_is_told_and_leaves_the_next_new_day_unknown(
        bool isAfterNewDay, string more, string told, string day)
    {
        // Far more than any login takes, however many frames it needs.
        const int SECONDS_BEFORE_MIDNIGHT = 3600;
        // Gives 23:00 UTC on 31 December 2026, 3600 seconds before the new day, on a clock that
        // moves only when told to.
        var time = new ManualTime(new DateTimeOffset(2026, 12, 31, 0, 0, 0, TimeSpan.Zero).AddDays(1)
            .AddSeconds(-SECONDS_BEFORE_MIDNIGHT));
        using var server = new LoopbackServer(new ServerOptions(data, NetRig.KEY) { Time = time });
        using var tap = new WireTap(server.Port);
        string address = $$""" "slbHost": "{{NetRig.LOOPBACK}}", "slbPort": {{tap.Port}} """;
        // The game is pointed at the tap and signs with the server's key. The extra settings bring
        // their own leading comma, so the JSON stays valid when there are none.
        using var game = new GameRig($$"""{ {{address}}, "cryptSign": "{{NetRig.KEY}}" {{more}} }""", data);
        if (!isAfterNewDay)
            tap.RefuseOnce(Commands.GET_PROFILE, 42);

        game.LogIn();
        if (isAfterNewDay)
        {
            // Set only after the login, because a refusal counts for the next profile request
            // alone and the login would have used it up.
            tap.RefuseOnce(Commands.GET_PROFILE, 42);
            // One second past midnight, 3601 in all; the time sync that follows lets the game find
            // out.
            time.Advance(SECONDS_BEFORE_MIDNIGHT + 1);
            SocketIOManager.Instance.Send(new SocketIOCommand(NetProtocol.SYNC_TIME));
        }
        game.AwaitWindow(NET_DIALOG);

        Assert.Equal(told, game.Text("Message"));
        game.Press(Key.Enter);
        game.AwaitClosed(NET_DIALOG);
        game.Host.Step();
        // Without a profile there is no time to count down to, so dashes stand in for it, and the
        // player stays in the main window.
        Assert.Equal(day, game.Text("Resource3/Value"));
        Assert.NotNull(game.Window(GameRig.MAIN_WINDOW));
    }

    /// <summary>Signs the account of the login window in on a device other than the game's.</summary>
    private static void SignInElsewhere(int port, string account)
    {
        // The same string is signed and zipped, since the signature covers the plain text followed
        // by the key and not the zipped data.
        string json = $$"""{"account":"{{account}}","accountType":100,"password":"{{PASSWORD}}"}""";
        using var client = new TcpClient(NetRig.LOOPBACK, port);
        new TcpRequest
        {
            Cmd = NetProtocol.ACCOUNT_LOGIN,
            Mac = "another device",
            Sign = Md5Sum.Encode($"{json}&{GameSettings.Instance.cryptSign}"),
            Data = ZipUtility.Zip(json),
        }.WriteDelimitedTo(client.GetStream());
        // Reading the reply blocks until the server has answered, so the takeover is complete
        // before the game sends anything more.
        Assert.Equal(0, TcpResponse.Parser.ParseDelimitedFrom(client.GetStream()).Sc);
    }

    /// <summary>
    /// Returns without waiting for the outcome, as a wrong password leads to a dialog and a right
    /// one onwards; the caller waits for what it expects.
    /// </summary>
    private static void SignIn(GameRig game, string password)
    {
        game.AwaitWindow(ACCOUNT_WINDOW);
        game.Type("Frame/Password", password);
        game.Press(Key.Enter);
    }
}
