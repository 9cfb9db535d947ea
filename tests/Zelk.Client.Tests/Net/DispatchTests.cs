/*
 * Drives the client's networking against a scripted server and checks what a reply sets off, in
 * which order, and what still happens when a callback throws. The constructor feeds the hub's
 * block and clock events and the 5001 push handler into one shared list, so a test can compare
 * whole sequences. A test first connects or serves, then sends, then steps the host through the
 * rig until replies or a dialog appear.
 */
using System;
using System.Collections.Generic;
using Zelk.Assets;
using Zelk.Engine.Scenes;
using Zelk.Net;

namespace Zelk.Tests.Net;

public sealed class DispatchTests : IDisposable
{
    /// <summary>
    /// Two entries reach a handler. The non-numeric resCmd and 9, for which no handler is added
    /// here, leave no event and must not stop 5002 behind them.
    /// </summary>
    private const string PUSHES = """
        {"notifyList":[{"resCmd":5001,"data":"a"},{"resCmd":"junk"},{"resCmd":9},{"resCmd":5002,"data":"b"}]}
        """;

    private readonly NetRig rig = new();
    private readonly List<string> events = [];

    public DispatchTests()
    {
        rig.Hub.OnSetBlock += isUp => events.Add($"block {isUp}");
        rig.Hub.OnSetTime += (time, isShort) => events.Add($"clock {time} {isShort}");
        Pushes.AddHandler(5001, data => events.Add($"push {data}"));
    }

    private static NetReceiveManager Pushes => NetReceiveManager.Instance;

    public void Dispose() => rig.Dispose();

    [Fact]
    public void A_reply_runs_everything_in_order_whoever_fails()
    {
        Pushes.AddHandler(5002, _ => events.Add("replaced"));
        // A second AddHandler for 5002 displaces the first, so "replaced" stays out of the events;
        // the one from AddHandlerOther stands beside it and runs despite this throw.
        Pushes.AddHandler(5002, _ => throw new InvalidOperationException());
        Pushes.AddHandlerOther(5002, data => events.Add($"push {data}"));
        Pushes.AddReceiveCallback(_ => throw new InvalidOperationException());
        Pushes.AddReceiveCallback(cmd => events.Add($"told {cmd}"));
        rig.Connect(Wire.Answering(request => Wire.ReplyTo(request, PUSHES, clock: 77)), () => events.Add("connected"));
        rig.Host.StepUntil(() => events.Count > 0);

        rig.Await(rig.Send(3001, prepare: command => command.successCallback += _ => events.Add("success")));

        Assert.Equal(
            [
                "connected", "block True", "block False", "clock 77 False",
                "push a", "told 5001", "push b", "told 5002", "told 3001", "success",
            ],
            events);
    }

    /// <summary>
    /// In these cases the long connection delivers pushes even with status 7 and shows the
    /// localized text, while a short one drops them and shows the built-in text. Returning true
    /// from failCallback suppresses the dialog.
    /// </summary>
    [Theory]
    [InlineData(false, 7, true, null, true)]
    [InlineData(false, 7, false, "localized sc_7", true)]
    [InlineData(true, 7, true, null, false)]
    [InlineData(true, 7, false, "built-in net_sc_7", false)]
    [InlineData(true, -3, false, "built-in net_sc_-3", false)]
    public void A_status_is_shown_unless_handled(bool isShort, int status, bool handles, string? shown, bool pushes)
    {
        rig.Connect(Wire.Answering(request => Wire.ReplyTo(request, PUSHES, status)));
        List<NetProtobufResponse> failures = [];

        rig.Send(1, isShort, command => command.failCallback = reply =>
        {
            failures.Add(reply);
            return handles;
        });

        Assert.Equal(status, rig.Await(failures).Sc);
        Assert.Equal(shown is null ? [] : [[shown]], rig.Dialogs);
        Assert.Equal(pushes, events.Contains("push a"));
    }

    [Fact]
    public void A_negative_status_ends_the_long_connection_and_offers_logout()
    {
        rig.Connect(Wire.Answering(request => Wire.ReplyTo(request, PUSHES, status: -3, clock: 77)));
        // Host.Errors must stay empty, which shows that a negative status does not run this
        // callback.
        rig.Send(1, prepare: command => command.failCallback = _ => throw new InvalidOperationException());
        rig.Send(2);

        object[] dialog = rig.AwaitDialog();
        ((Action)dialog[1])();
        // Sent after the logout, this raises no new block and leaves nothing pending.
        rig.Send(3);

        Assert.Equal(("built-in net_sc_-3", 1, 0), (dialog[0], rig.Logouts, rig.Hub.PendingCount));
        // The clock is taken from such a reply, but "push a" is absent.
        Assert.Equal(["block True", "clock 77 False", "block False"], events);
        Assert.Empty(rig.Host.Errors);
    }

    [Fact]
    public void One_block_covers_all_requests_and_a_failing_callback_or_dead_owner_loses_no_other_reply()
    {
        rig.Connect(Wire.Answering(request => Wire.ReplyTo(request)));
        var owner = new SceneObject().Add<SQLiteMgr>();

        rig.Send(1, prepare: command => command.successCallback = _ => throw new InvalidOperationException());
        SocketIOManager.Instance.Send(new SocketIOCommand(owner, 2, _ => events.Add("orphan"), null));
        // The owner is gone before the rig steps the host to the replies, so "orphan" must not
        // appear.
        owner.DestroyNow();
        var reply = rig.Await(rig.Send(3));

        Assert.True(reply.JsonData.IsObject());
        Assert.Equal(["block True", "block False"], events);
        Assert.Single(rig.Host.Errors);
    }

    [Fact]
    public void A_short_reply_belongs_to_its_request_whatever_id_it_carries()
    {
        int port = rig.Serve(Wire.Answering(_ => Wire.ReplyTo(new TcpRequest { OpId = "other" }, clock: 77)));
        // Nothing answers here, so the reply can only come through the address appointed for the
        // one command.
        SocketPinponManager.Instance.SetAddress("unused.invalid", 1);

        rig.Await(rig.Send(1, isShort: true, command =>
            ((SocketPinponCommand)command).AppointAddress("localhost", port)));

        Assert.Equal(["block True", "block False", "clock 77 True"], events);
    }

    [Fact]
    public void Extracting_goes_by_cmd_and_answers_the_whole_entry()
    {
        // The first entry has 4 under resCmd, which dispatch goes by, and must be passed over.
        var json = JsonUtility.ToObject("""{"notifyList":[{"resCmd":4},{"cmd":4,"data":1}]}""");

        Assert.Equal("""{"cmd":4,"data":1}""", JsonUtility.ToString(Pushes.ExtractCommand(4, json)));
        Assert.Null(Pushes.ExtractCommand(5, json));
    }
}
