using System;
using Zelk.Engine;
using Zelk.Engine.Colliders;
using Zelk.Engine.Geometry;
using Zelk.Engine.Input;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using static Zelk.Foundation.SystemDelegate;

namespace Zelk.Shell;

public static partial class LuaHelper
{
    private static readonly HostLocal<OnceEvents> once = new(() => new OnceEvents());

    public static void OnDragStart(EngineObject go, VoidDelegate del) => ListenerOf(go).DragStarted = del.Invoke;
    public static void OnDragEnd(EngineObject go, VoidDelegate del) => ListenerOf(go).DragEnded = del.Invoke;
    public static void OnPress(EngineObject go, BoolDelegate del) => ListenerOf(go).Pressed = del.Invoke;

    public static void OnDrag(EngineObject go, DoubleFloatDelegate del) =>
        ListenerOf(go).Dragged = delta => del(delta.x, delta.y);

    /// <summary>Calls back on the object's next click. A later registration replaces an earlier one.</summary>
    public static void AddOnceClickEvent(EngineObject go, VoidDelegate? callback) =>
        once.Value.AwaitClick(ListenerOf(go), callback);

    /// <summary>As <see cref="AddOnceClickEvent"/>, for the next press that goes down.</summary>
    public static void AddOncePressDownEvent(EngineObject go, VoidDelegate? callback) =>
        once.Value.AwaitPress(ListenerOf(go), callback);

    /// <summary>The screen point of the touch whose event is being delivered, or the origin.</summary>
    public static Vector2 GetCurrentTouch() => WidgetInput.CurrentTouch?.Position ?? Vector2.Zero;

    /// <summary>Moves the object under the current touch, if there is one, and answers its screen point.</summary>
    public static void SetToCurrentTouchPos(EngineObject go, out float x, out float y)
    {
        (x, y) = GetCurrentTouch();
        if (WidgetInput.CurrentTouch is not null)
            SetUIObjPosByScreenPos(go, x, y);
    }

    public static void SetCurrentTouchDragObj(SceneObject? go) => WidgetInput.CurrentTouch?.Dragged = go;

    /// <summary>Whether a touch stayed within a point of where it went down.</summary>
    public static bool GetClickEvent(Vector2 posDown, Vector2 posUp) =>
        Math.Abs(posDown.x - posUp.x) < 1 && Math.Abs(posDown.y - posUp.y) < 1;

    /// <summary>The colliders under the first touch, or null while nothing touches.</summary>
    public static RayHit[]? RaycastAllByUICamera() =>
        UserInput.Touches is [var first, ..] ? CollisionSpace.Cast(UICamera.RayThrough(first.Position)) : null;

    private static Listener ListenerOf(EngineObject go) => Listener.Of(ObjectOf(go));
}
