using System;
using System.Linq;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;
using Zelk.Engine.Skeletons;
using Zelk.Engine.Tweens;
using static Zelk.Foundation.SystemDelegate;

namespace Zelk.Shell;

public static partial class LuaHelper
{
    public static void TweenPos(EngineObject go, float duration, float x, float y, bool isWorld = false) =>
        BeginMove(go, duration, isWorld ? InParentSpace(go, new Vector3(x, y, 0)) : new Vector3(x, y, 0));

    public static void TweenPos(EngineObject go, float duration, float x, float y, VoidDelegate? onComplete) =>
        BeginMove(go, duration, new Vector3(x, y, 0)).onFinished = AsAction(onComplete);

    public static void TweenLoopPos(EngineObject go, float duration, float x, float y) =>
        BeginMove(go, duration, new Vector3(x, y, 0)).repeat = RepeatStyle.Loop;

    public static void TweenPingPongPos(EngineObject go, float duration, float x, float y) =>
        BeginMove(go, duration, new Vector3(x, y, 0)).repeat = RepeatStyle.PingPong;

    public static void TweenLoopToTarget(EngineObject go, float duration, EngineObject target) =>
        BeginMove(go, duration, InParentSpace(go, PlaceOf(target).Position)).repeat = RepeatStyle.Loop;

    public static void TweenUIAlpha(EngineObject go, float duration, float alpha, VoidDelegate? onComplete = null) =>
        AlphaTweener.Begin(ObjectOf(go), duration, alpha).onFinished = AsAction(onComplete);

    /// <summary>The object ends up flat: its z scale goes to 0.</summary>
    public static void TweenLocalScale(
        EngineObject go, float duration, float x, float y, VoidDelegate? onComplete = null) =>
        ScaleTweener.Begin(ObjectOf(go), duration, new Vector3(x, y, 0)).onFinished = AsAction(onComplete);

    public static void TweenLocalRotation(
        EngineObject go, float duration, float x, float y, float z, RotationMode mode,
        VoidDelegate? onComplete = null) =>
        PlaceOf(go).TweenLocalAngles(new Vector3(x, y, z), duration, mode)
            .WithEase(Ease.Linear)
            .WhenDone(AsAction(onComplete));

    /// <summary>Moves to where the target stands now.</summary>
    public static void MoveToTarget(
        EngineObject go, EngineObject target, float duration, VoidDelegate? complete = null) =>
        PlaceOf(go).TweenPosition(PlaceOf(target).Position, duration).WhenDone(AsAction(complete));

    /// <summary>Stops the object's own tweens and tweeners where they stand, without their callbacks.</summary>
    public static void StopAllTween(EngineObject target)
    {
        Tween.StopAll(PlaceOf(target));
        foreach (var tweener in ObjectOf(target).Components.OfType<Tweener>())
            tweener.Enabled = false;
    }

    public static void SetSkeletalColor(Skeleton animation, float r, float g, float b, float a) =>
        animation.Color = new Color(r, g, b, a);

    public static void SetSkeletalAlpha(Skeleton animation, float a) => animation.Alpha = a;

    /// <summary>Adds a callback for every time that any of its tracks completes.</summary>
    public static void AddSkeletalCompleteCallback(Skeleton? animation, VoidDelegate del)
    {
        if (animation is { IsDestroyed: false, Rig: not null })
            animation.Completed += _ => del();
    }

    private static PositionTweener BeginMove(EngineObject go, float duration, Vector3 end) =>
        PositionTweener.Begin(ObjectOf(go), duration, end);

    private static Vector3 InParentSpace(EngineObject go, Vector3 point) =>
        PlaceOf(go).Parent?.PointToLocal(point) ?? point;

    private static Action? AsAction(VoidDelegate? callback) => callback is null ? null : callback.Invoke;
}
