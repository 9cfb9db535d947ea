/*
 * Drives the SDK manager's start-up, exit and role upload against a fake channel, which is the
 * test class itself. What the manager asks of the channel lands as text in calls, in order, and
 * the tests answer through the listener that Register stores in game. Start has to run first,
 * since it puts this object in the channel's place, and game is null until Register is called.
 */
using System;
using System.Collections.Generic;
using Zelk.Assets;
using Zelk.Engine;
using Zelk.Engine.Timing;
using Zelk.Foundation;
using Zelk.SDK;

namespace Zelk.Tests.Net;

/// <summary>The channel adapter, with the test in the channel's place.</summary>
public sealed class ChannelTests : IChannel, IDisposable
{
    private readonly HeadlessHost host = new();
    private readonly List<string> calls = [];
    private IChannelListener game = null!;

    string IChannel.ParentChannelType => "store";

    bool IChannel.HasExitDialog => true;

    public void Dispose() => host.Dispose();

    /// <summary>
    /// The second start adds only "initialize", so the consent is remembered, yet it stays
    /// unfinished because no OnInitialized answers it.
    /// </summary>
    [Fact]
    public void Start_up_waits_for_consent_once_and_for_the_channel_every_time()
    {
        var first = Start();
        Assert.Equal(["privacy"], calls);
        game.OnPrivacyAgreed();
        host.Step(3);
        Assert.False(first.IsOver);
        game.OnInitialized();
        host.StepUntil(() => first.IsOver);
        Assert.Equal("store", SDKMgr.Instance.Channel);

        Assert.False(Start().IsOver);
        Assert.Equal(["privacy", "initialize", "initialize"], calls);
    }

    [Fact]
    public void Refusals_and_failures_end_in_an_exit_or_another_try()
    {
        Start();
        game.OnPrivacyRefused();
        game.OnLoginFailed("no signal");
        // Code 0 asks the channel, which has an exit dialog, while code 1 leaves at once.
        SDKMgr.Instance.Exit(0);
        SDKMgr.Instance.Exit(1);
        Assert.Equal(["privacy", "exit", "log in", "request exit", "exit"], calls);

        // The braces must come through unchanged, which a reason read as a format string would not
        // survive.
        game.OnInitializeFailed("no {licence}");
        Assert.Equal(1, host.ExitCode);
        Assert.Contains("no {licence}", Assert.Single(host.Errors).Message);
    }

    /// <summary>
    /// An empty society name becomes 暂无 and a missing party id 0, while a missing area id leaves
    /// two spaces in a row. State 3 reports nothing, so the last call is still the one from Start.
    /// </summary>
    [Theory]
    [InlineData("""{"state":1,"areaId":7,"societyName":""}""", "EnteredGame 7 暂无 0")]
    [InlineData("""{"state":2,"societyName":"Owls","partyId":12}""", "Updated  Owls 12")]
    [InlineData("""{"state":3}""", "privacy")]
    public void Roles_are_reported_by_their_state(string role, string lastCall)
    {
        Start();
        SDKMgr.Instance.UploadRoleInfo(JsonUtility.ToObject(role));
        Assert.Equal(lastCall, calls[^1]);
    }

    void IChannel.Register(IChannelListener listener) => game = listener;
    void IChannel.ShowPrivacyDialog() => calls.Add("privacy");
    void IChannel.Initialize() => calls.Add("initialize");
    void IChannel.LogIn() => calls.Add("log in");
    void IChannel.LogOut() => calls.Add("log out");
    void IChannel.RequestExit() => calls.Add("request exit");
    void IChannel.ExitNow() => calls.Add("exit");

    void IChannel.Report(RoleEvent what, ChannelRole role) =>
        calls.Add($"{what} {role.ServerId} {role.PartyName} {role.PartyId}");

    private Routine Start()
    {
        KQDebug.EnableDebug = GameSettings.Instance.isThirdSDK = true;
        ChannelSDK.Channel = this;
        var startup = SDKMgr.Instance.StartRoutine(SDKMgr.Instance.Startup());
        host.Step(3);
        return startup;
    }
}
