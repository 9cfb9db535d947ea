namespace Zelk.Engine.Rendering;

/// <summary>One side of a <see cref="ClipArea"/>, in world units.</summary>
public readonly record struct ClipEdge(float Position, float Softness);
