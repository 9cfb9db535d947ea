using Zelk.Engine.Geometry;

namespace Zelk.Engine.Colliders;

/// <summary>Where a ray enters a collider.</summary>
public readonly record struct RayHit(BoxCollider Collider, Vector3 Point, float Distance);
