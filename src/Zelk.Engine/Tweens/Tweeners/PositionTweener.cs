/*
 * Moves its object by writing a weighted mix of the two ends into the local position whenever the
 * base class shows a share.
 */
using Zelk.Engine.Geometry;

namespace Zelk.Engine.Tweens;

/// <summary>Animates its object's local position.</summary>
public sealed class PositionTweener : ValueTweener<PositionTweener, Vector3>
{
    private protected override Vector3 Value { get => Transform.LocalPosition; set => Transform.LocalPosition = value; }

    private protected override Vector3 Blend(float way) => from * (1 - way) + to * way;
}
