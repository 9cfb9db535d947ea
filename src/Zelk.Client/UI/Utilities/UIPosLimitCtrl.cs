using System;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.UI;

/// <summary>Keeps its object covering the screen, or at the left and top edges if it is too small for that.</summary>
public sealed class UIPosLimitCtrl : Component
{
    public const int DESIGN_HEIGHT = Screen.DESIGN_HEIGHT;

    /// <summary>The content's edges in its own space: left, right, top, bottom.</summary>
    public Vector4 rangeLimit;
    public Vector2 offset;

    protected override void OnLateFrame()
    {
        var ((x, y, z), scale) = (Transform.LocalPosition, Transform.LocalScale);
        var (left, right, top, bottom) = rangeLimit;
        var half = new Vector2(Screen.Aspect, 1) * DESIGN_HEIGHT / 2;
        Transform.LocalPosition = new Vector3(
            Math.Min(Math.Max(x, half.x - right * scale.x - offset.x), -half.x - left * scale.x - offset.x),
            Math.Max(Math.Min(y, -half.y - bottom * scale.y - offset.y), half.y - top * scale.y - offset.y),
            z);
    }
}
