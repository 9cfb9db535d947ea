using System;
using LuaUI;
using Zelk.Engine.Scenes;
using Zelk.Net;
using static Zelk.Foundation.SystemDelegate;

namespace Zelk.Shell;

/// <summary>Small operations for scripts, which take and answer plain numbers and so make no garbage.</summary>
/// <remarks>
/// Where an <see cref="EngineObject"/> is asked for, a scene object or any of its components will do. A pair of
/// coordinates stands for a point with z 0.
/// </remarks>
public static partial class LuaHelper
{
    /// <summary>Sets the handler of the server's pushes with that number, replacing any earlier one.</summary>
    public static void AddNetHandler(int cmd, JsonDelegate netDel) =>
        NetReceiveManager.Instance.AddHandler(cmd, netDel);

    public static void RemoveNetHandler(int cmd) => NetReceiveManager.Instance.RemoveHandler(cmd);
    public static void SendCommand(SocketIOCommand command) => SocketIOManager.Instance.Send(command);
    public static void WeakTip(string str) => LuaUIMgr.Instance.OpenWindow("Base/WeakTipWnd", str);

    private static Transform PlaceOf(EngineObject? subject) => subject switch
    {
        SceneObject go => go.Transform,
        Component component => component.Transform,
        _ => throw new ArgumentException($"Expected an object or a component, got {subject?.ToString() ?? "nil"}."),
    };

    private static SceneObject ObjectOf(EngineObject subject) => PlaceOf(subject).SceneObject;
}
