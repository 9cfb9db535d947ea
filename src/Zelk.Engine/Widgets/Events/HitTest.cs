/*
 * Works out which object the pointer meets, from the hit areas and event cameras that register
 * here while enabled and from the colliders of the collision space. At asks the cameras under the
 * point, and TopmostIn sends a ray through each one's scene and keeps the visible, unclipped hit
 * with the highest HitRank. IsUncovered runs the same search at the middle of an area to tell
 * whether something else lies over it.
 */
using System.Collections.Generic;
using Zelk.Engine.Colliders;
using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>Finds the object that takes the pointer at a screen point.</summary>
internal sealed class HitTest
{
    private static readonly HostLocal<HitTest> Instance = new(() => new HitTest());

    public static HitTest Current => Instance.Value;

    /// <summary>The enabled ones, as are the cameras.</summary>
    public List<HitArea> Areas { get; } = [];

    public List<EventCamera> Cameras { get; } = [];

    /// <summary>Where a ray meets the plane of an object, in that object's space; null when it runs along it.</summary>
    public static Vector2? Meet(Ray ray, Transform plane)
    {
        // Solves offset + t * direction = x * across + y * up by Cramer's rule. With unit axes,
        // direction (0, 0, 1) and offset (3, 2, -5), the volume is 1 and the result (3, 2).
        var (across, up) = (plane.OffsetToWorld(Vector3.Right), plane.OffsetToWorld(Vector3.Up));
        float volume = Vector3.Dot(Vector3.Cross(across, up), ray.Direction);
        if (volume == 0)
            return null;

        var offset = ray.Origin - plane.Position;
        return new Vector2(
            Vector3.Dot(Vector3.Cross(offset, up), ray.Direction),
            Vector3.Dot(Vector3.Cross(across, offset), ray.Direction)) / volume;
    }

    /// <summary>The topmost object of the topmost camera that sees any there.</summary>
    public (SceneObject? Target, Camera? Camera) At(Vector2 screenPoint)
    {
        // Comes first because HitRank compares the ranks of panels.
        Stage.Current.RankPanels();
        (SceneObject? Target, Camera? Camera) best = default;
        foreach (var source in Cameras)
        {
            var camera = source.Camera;
            // While nothing is found the depth comparison is with null, and so false. A camera of
            // equal depth still gets its turn, and replaces the earlier hit if it finds a target.
            if (!camera.IsLive || camera.Depth < best.Camera?.Depth || !camera.ScreenArea.Contains(screenPoint))
                continue;
            if (TopmostIn(source, camera.RayThrough(screenPoint)) is { } target)
                best = (target, camera);
        }
        return best;
    }

    /// <summary>Whether nothing lies over the middle of the area but what belongs to its own object.</summary>
    public bool IsUncovered(HitArea area)
    {
        if (!area.IsLive || !IsVisible(area.SceneObject) || CameraOf(area.SceneObject) is not { } camera)
            return false;

        var (target, over) = At(camera.ScreenFromWorld(area.Transform.PointToWorld(area.LocalRect.Center)));
        // A target of lower rank can turn up when the area itself was not hit there, for instance
        // because its middle is clipped away; that does not cover it.
        return target is null
            || target.Transform.IsWithin(area.Transform)
            || over!.Depth <= camera.Depth && HitRank.Of(target).CompareTo(HitRank.Of(area.SceneObject)) < 0;
    }

    private static int LayerOf(SceneObject subject) => subject.GetAbove<Panel>()?.Layer ?? subject.Layer;

    /// <summary>
    /// An object with neither an element nor a panel above it gives null, which passes as visible.
    /// </summary>
    private static bool IsVisible(SceneObject subject) =>
        (Element.On(subject) ?? subject.GetAbove<Panel>()) is not { FinalAlpha: <= 0 };

    /// <summary>
    /// Points on the very edge are kept, and without a panel or a visible area nothing is clipped.
    /// </summary>
    private static bool IsClippedAway(SceneObject subject, Vector3 point) =>
        subject.GetAbove<Panel>()?.VisibleArea is { } area && (point.x < area.Left.Position
            || point.x > area.Right.Position || point.y < area.Bottom.Position || point.y > area.Top.Position);

    private Camera? CameraOf(SceneObject subject) =>
        Cameras.Find(source => source.Camera.Sees(LayerOf(subject)))?.Camera;

    private SceneObject? TopmostIn(EventCamera source, Ray ray)
    {
        (SceneObject? Target, HitRank Rank) best = default;
        foreach (var area in Areas)
        {
            if (Meet(ray, area.Transform) is { } point && area.LocalRect.Contains(point))
                Consider(area.SceneObject, area.Transform.PointToWorld(point));
        }
        foreach (var collider in CollisionSpace.Current.Colliders)
        {
            if (collider.IsFlat == source.IsFlat && collider.DistanceAlong(ray) is { } distance)
                Consider(collider.SceneObject, ray.PointAt(distance));
        }
        return best.Target;

        void Consider(SceneObject subject, Vector3 point)
        {
            if (!source.Camera.Sees(LayerOf(subject)) || !IsVisible(subject) || IsClippedAway(subject, point))
                return;

            var rank = HitRank.Of(subject);
            // On equal rank the later one wins, so a collider beats an area. The null check
            // matters for objects without a panel: their order of int.MinValue would lose to the
            // default rank.
            if (best.Target is null || rank.CompareTo(best.Rank) >= 0)
                best = (subject, rank);
        }
    }
}
