/*
 * Builds each tween from a way to read the transform's start value and a way to write a blended
 * one. The start is read when the tween first shows, not when it is made, so a tween placed late
 * in a sequence sets out from wherever the transform then is. An ease such as BackOut passes a
 * share above 1, which carries the value beyond its end for a while.
 */
using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Tweens;

/// <summary>Tweens of a transform, which is their target.</summary>
public static class TransformTweens
{
    private const float FULL_TURN = 360;

    public static Tween TweenPosition(this Transform transform, Vector3 end, float duration) =>
        Tween.To(transform, () => transform.Position, value => transform.Position = value, end, duration);

    public static Tween TweenLocalPosition(this Transform transform, Vector3 end, float duration) =>
        Tween.To(transform, () => transform.LocalPosition, value => transform.LocalPosition = value, end, duration);

    /// <summary>
    /// Each write takes x and z from the current position, so another tween may move those axes at
    /// the same time.
    /// </summary>
    public static Tween TweenLocalY(this Transform transform, float end, float duration) => Tween.To(
        transform,
        () => transform.LocalPosition.y,
        value => transform.LocalPosition = transform.LocalPosition with { y = value },
        end,
        duration);

    public static Tween TweenScale(this Transform transform, float end, float duration) =>
        transform.TweenScale(Vector3.One * end, duration);

    public static Tween TweenScale(this Transform transform, Vector3 end, float duration) =>
        Tween.To(transform, () => transform.LocalScale, value => transform.LocalScale = value, end, duration);

    public static Tween TweenScaleX(this Transform transform, float end, float duration) => Tween.To(
        transform,
        () => transform.LocalScale.x,
        value => transform.LocalScale = transform.LocalScale with { x = value },
        end,
        duration);

    /// <summary>
    /// Every mode works from the rotation read at the start, so nothing accumulates from frame to
    /// frame. The two relative modes differ only in the side on which the growing turn is
    /// multiplied. The other two blend each angle separately: from 350 to 10, Unwrapped turns back
    /// through 340 degrees, while Shortest goes on by 20.
    /// </summary>
    public static Tween TweenLocalAngles(
        this Transform transform, Vector3 angles, float duration, RotationMode mode = RotationMode.Shortest) =>
        Tween.Over(transform, duration, () => transform.LocalRotation, (start, way) =>
            transform.LocalRotation = mode switch
            {
                RotationMode.AboutParentAxes => Quaternion.FromAngles(angles * way) * start,
                RotationMode.AboutOwnAxes => start * Quaternion.FromAngles(angles * way),
                RotationMode.Unwrapped => Quaternion.FromAngles(start.Angles + (angles - start.Angles) * way),
                _ => Quaternion.FromAngles(start.Angles + ShorterWay(angles - start.Angles) * way),
            });

    /// <summary>Swings the local position to either side, less and less, and ends where it began.</summary>
    /// <param name="strength">The widest offset on each axis.</param>
    public static Tween Shake(this Transform transform, Vector3 strength, int swings, float duration) =>
        Tween.Over(transform, duration, () => transform.LocalPosition, (start, way) =>
                transform.LocalPosition = start + strength * (MathF.Sin(way * swings * MathF.PI) * (1 - way)))
            .WithEase(Ease.Linear);

    /// <summary>
    /// The remainder to the nearest whole turn lies between -180 and 180: 270 becomes -90, and -340
    /// becomes 20. Ties go to the even multiple, so 180 stays 180 but 540 becomes -180.
    /// </summary>
    private static Vector3 ShorterWay(Vector3 turn) => new(
        MathF.IEEERemainder(turn.x, FULL_TURN),
        MathF.IEEERemainder(turn.y, FULL_TURN),
        MathF.IEEERemainder(turn.z, FULL_TURN));
}
