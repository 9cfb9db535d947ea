using System;
using System.Linq;
using Zelk.Engine.Input;
using Zelk.Login;

namespace Zelk.Tests.Net;

/// <summary>Ways to follow and to drive the login flow of a running game.</summary>
internal static class LoginSteps
{
    public const string ACCOUNT_WINDOW = "Login/ZelkLoginWnd";
    public const string NET_DIALOG = "Base/NetConfirmWnd";

    private const string STATE_LINE = "Current State: ";

    /// <summary>The states entered since the log was last cleared.</summary>
    public static string States(this GameRig game) => string.Join(' ', game.Host.Entries
        .Where(entry => entry.Message.StartsWith(STATE_LINE, StringComparison.Ordinal))
        .Select(entry => entry.Message[STATE_LINE.Length..]));

    public static void Await(this GameRig game, LoginState state) =>
        game.Host.StepUntil(() => LoginMgr.Instance.curState == state, $"the state {state}");

    /// <summary>Presses Enter until that window is shown.</summary>
    public static void EnterUntil(this GameRig game, string window) => game.Host.StepUntil(() =>
    {
        if (game.Window(window) is null)
            game.Press(Key.Enter);
        return game.Window(window) is { IsLive: true };
    }, $"the window {window}");
}
