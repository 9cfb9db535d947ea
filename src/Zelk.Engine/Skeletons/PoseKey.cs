using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Tweens;

namespace Zelk.Engine.Skeletons;

/// <summary>A value at a moment, and the pace of the way to it. Its channel decides which value counts.</summary>
internal readonly record struct PoseKey(
    float Time, Ease Ease, float Number = 0, Color Color = default, Sprite? Sprite = null);
