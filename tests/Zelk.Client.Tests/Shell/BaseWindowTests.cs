/*
 * Tests the game's small dialogs, both the Lua windows and the C# form, by clicking or pressing
 * Enter and looking at what ran. xUnit builds a new instance for each case, so each has its own
 * rig and an empty answers list. Answer makes callbacks that append their name to that list, and
 * comparing the whole list shows which action ran and that it ran once.
 */
using System;
using System.Collections.Generic;
using LuaUI;
using Zelk.Engine.Input;
using Zelk.Net;
using Zelk.Shell;

namespace Zelk.Tests.Shell;

public sealed class BaseWindowTests : IDisposable
{
    private readonly GameRig game = new();
    private readonly List<string> answers = [];

    public void Dispose() => game.Dispose();

    [Theory]
    [InlineData("Confirm")]
    [InlineData("Cancel")]
    public void The_confirm_window_closes_and_runs_the_chosen_action(string button)
    {
        game.Open("Base/ConfirmWnd", "Sure?", Answer("Confirm"), true, Answer("Cancel"), "Go on");
        Assert.Equal(("Sure?", "Go on"), (game.Text("Message"), game.Text("Confirm")));

        game.Click(button);

        Assert.Equal([button], answers);
        Assert.Null(game.Window("Base/ConfirmWnd"));
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void The_network_dialog_can_be_answered_above_the_network_block()
    {
        // The block goes up before the dialog, so Enter reaches the dialog only if that stands
        // above the block.
        LuaUIMgr.Instance.SetNetBlock(true);
        NetDialogs.OfferRetry(Answer("retry"));
        game.AwaitWindow("Base/NetConfirmWnd");
        Assert.Null(game.Find("Cancel"));

        game.Press(Key.Enter);

        Assert.Equal(["retry"], answers);
        Assert.Empty(game.Host.Errors);
    }

    [Fact]
    public void The_network_holds_the_player_while_its_block_or_one_of_its_dialogs_is_up()
    {
        var windows = LuaUIMgr.Instance;
        windows.SetNetBlock(true);
        Assert.True(windows.IsNetHolding);
        // The block is taken down before the dialog opens, so the next True can come only from the
        // dialog.
        windows.SetNetBlock(false);
        Assert.False(windows.IsNetHolding);

        NetDialogs.OfferRetry(Answer("retry"));
        game.AwaitWindow("Base/NetConfirmWnd");
        Assert.True(windows.IsNetHolding);
        game.Press(Key.Enter);

        Assert.False(windows.IsNetHolding);
    }

    [Fact]
    public void A_tip_shows_the_latest_text_and_leaves_by_itself()
    {
        LuaHelper.WeakTip("First");
        game.AwaitWindow("Base/WeakTipWnd");
        LuaHelper.WeakTip("Second");
        // Read with no wait after the second call: the open window must take the new text at once.
        Assert.Equal("Second", game.Text("Toast"));

        game.AwaitClosed("Base/WeakTipWnd");
        Assert.Empty(game.Host.Errors);
    }

    [Theory]
    [InlineData(true, "Cancel", 92)]
    [InlineData(false, "Confirm", 0)]
    public void The_confirm_form_closes_with_its_mask_and_runs_the_chosen_action(bool canCancel, string button, int x)
    {
        var form = ConfirmWnd.Create("Sure?", Answer("Confirm").Invoke, canCancel, Answer("Cancel").Invoke)!;
        // With one button, Confirm sits in the middle at x 0 and Cancel is not live; with two,
        // Confirm moves to 92.
        Assert.Equal((x, canCancel), (form.mConfirmBtn.Transform.LocalPosition.x, form.mCancelBtn.IsLive));

        game.Click($"Forms/ConfirmWnd/Frame/{button}");

        Assert.Equal([button], answers);
        // The ?? yields whichever of the two is found, so null means that both form and mask are
        // gone.
        Assert.Null(game.Find("Forms/ConfirmWnd") ?? game.Find("Forms/MaskWnd"));
    }

    private Action Answer(string answer) => () => answers.Add(answer);
}
