/*
 * Hands the story window a callback that enters PlotPlayFinish; the action itself makes no move
 * until that is invoked.
 */
using System;
using LuaUI;

namespace Zelk.Login;

/// <summary>Plays the opening story.</summary>
internal sealed class PlotPlayAction : StateAction
{
    public override void Active() => LuaUIMgr.Instance.OpenWindow("Login/PlotPlayWnd", [(Action)OnPlayComplete]);

    private static void OnPlayComplete() => Enter(LoginState.PlotPlayFinish);
}
