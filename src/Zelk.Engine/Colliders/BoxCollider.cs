using System;
using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Colliders;

/// <summary>A box that rays hit and that reports touching others. Nothing is ever pushed apart.</summary>
public sealed class BoxCollider : Component
{
    public Vector3 Center { get; set; }

    /// <summary>A negative side counts by its length, and a side may be 0.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    public bool IsTrigger { get; set; }

    /// <summary>A flat box touches only other flat ones, whatever their z.</summary>
    public bool IsFlat { get; set; }

    /// <summary>The smallest upright box of the world that holds it.</summary>
    public Bounds Bounds => Bounds.Around(
        Transform.PointToWorld(Center),
        Reach(Vector3.Right * Size.x) + Reach(Vector3.Up * Size.y) + Reach(Vector3.Forward * Size.z));

    /// <summary>The colliders that it touched at the last fixed step; kept only while somebody listens.</summary>
    internal List<BoxCollider> Touching { get; } = [];

    /// <summary>How far along a ray it begins, or null when the ray misses it.</summary>
    public float? DistanceAlong(Ray ray)
    {
        // Turned but not scaled into the box's own space, which a scale of 0 would collapse.
        var unturn = Transform.Rotation.Inverse;
        var origin = unturn * (ray.Origin - Transform.PointToWorld(Center));
        var direction = unturn * ray.Direction;
        var half = Size * Transform.Scale / 2;
        float enter = 0, leave = float.PositiveInfinity;
        bool hits = Crosses(origin.x, direction.x, Math.Abs(half.x))
            && Crosses(origin.y, direction.y, Math.Abs(half.y))
            && Crosses(origin.z, direction.z, Math.Abs(half.z));
        return hits ? enter : null;

        bool Crosses(float start, float pace, float reach)
        {
            if (pace == 0)
                return Math.Abs(start) <= reach;

            float first = (-reach - start) / pace, second = (reach - start) / pace;
            (enter, leave) = (Math.Max(enter, Math.Min(first, second)), Math.Min(leave, Math.Max(first, second)));
            return enter <= leave;
        }
    }

    internal bool Touches(BoxCollider other) =>
        other.SceneObject != SceneObject && other.IsFlat == IsFlat && other.IsLive && IsLive
        && (IsFlat ? Flatten(Bounds).Overlaps(Flatten(other.Bounds)) : Bounds.Overlaps(other.Bounds));

    protected override void OnEnabled() => CollisionSpace.Current.Add(this);

    protected override void OnDisabled()
    {
        CollisionSpace.Current.Remove(this);
        Touching.Clear();
    }

    private static Bounds Flatten(Bounds bounds) => new(bounds.Min with { z = 0 }, bounds.Max with { z = 0 });

    private Vector3 Reach(Vector3 side) => System.Numerics.Vector3.Abs(Transform.OffsetToWorld(side));
}
