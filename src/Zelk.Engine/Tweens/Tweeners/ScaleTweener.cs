/*
 * Resizes its object by writing a weighted mix of two scales into the local scale.
 */
using Zelk.Engine.Geometry;

namespace Zelk.Engine.Tweens;

/// <summary>Animates its object's local scale.</summary>
public sealed class ScaleTweener : ValueTweener<ScaleTweener, Vector3>
{
    /// <summary>
    /// A default Vector3 is zero, which would shrink the object to nothing until both ends were
    /// set.
    /// </summary>
    public ScaleTweener() => from = to = Vector3.One;

    private protected override Vector3 Value { get => Transform.LocalScale; set => Transform.LocalScale = value; }

    private protected override Vector3 Blend(float way) => from * (1 - way) + to * way;
}
