using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;
using Zelk.Engine.Widgets;
using Zelk.Shell;

namespace Zelk.UI;

/// <summary>Zooms an object with the wheel or a pinch, about the point under the pointer.</summary>
public sealed class UIGestureScale : InputHandler
{
    private const float SCALE_PER_NOTCH = 0.1f;
    private const float NO_PINCH = -1;
    private const int PINCH_TOUCHES = 2;

    /// <summary>What is zoomed and moved; without one, its own object.</summary>
    public Transform? target;

    /// <summary>Drags the target, and is stopped while zooming.</summary>
    public Draggable? dragObject;
    public float minScale = 1;
    public float maxScale = 2;

    /// <summary>Keep the content covering the screen.</summary>
    public bool restrictRegion = true;

    /// <summary>The content's extent in the target's own space.</summary>
    public Rect contentRect;

    /// <summary>The screen is still to be measured; that is done once.</summary>
    public bool calculateRestrictRect = true;

    private Rect _restrictRect;
    private float lastDis = NO_PINCH;

    protected override bool TakesDrags => true;
    protected override bool TakesWheel => true;

    private Transform Target => target ?? Transform;

    protected override void OnWheel(float notches)
    {
        if (WidgetInput.CurrentTouch is { } mouse && EventCamera.Current is { } camera)
        {
            float amount = GameMgr.GestureScaleScrollFactor * notches * SCALE_PER_NOTCH;
            ScaleAt(camera.WorldFromScreen(mouse.Position), amount, camera);
        }
    }

    protected override void OnPress(bool isDown)
    {
        // The touch that is being released still counts.
        if (!isDown && WidgetInput.Touches.Count <= PINCH_TOUCHES)
            lastDis = NO_PINCH;
    }

    protected override void OnDrag(Vector2 delta)
    {
        if (WidgetInput.Touches is not [var one, var other, ..] || EventCamera.Current is not { } camera)
            return;

        var (first, second) = (camera.WorldFromScreen(one.Position), camera.WorldFromScreen(other.Position));
        (float previous, lastDis) = (lastDis, Vector2.Distance(first, second));
        if (previous >= 0)
            ScaleAt((first + second) / 2, (lastDis - previous) * GameMgr.GestureScaleTouchFactor, camera);
    }

    /// <summary>The movement along one axis after which the content leaves no gap in the view.</summary>
    private static float Covering(float min, float max, float viewMin, float viewMax) =>
        min > viewMin ? viewMin - min : max < viewMax ? viewMax - max : 0;

    private void ScaleAt(Vector3 worldPoint, float amount, Camera camera)
    {
        dragObject?.Stop();
        var scale = Target.LocalScale;
        amount = Scalar.Clamp(scale.x + amount, minScale, maxScale) - scale.x;
        if (amount == 0)
            return;

        var position = (Vector2)(Target.LocalPosition - Target.PointToLocal(worldPoint) * amount);
        Target.LocalScale = scale += Vector3.One * amount;
        if (restrictRegion)
        {
            var (min, max) = (position + contentRect.Min * (Vector2)scale, position + contentRect.Max * (Vector2)scale);
            var view = RestrictRect(camera);
            position += new Vector2(
                Covering(min.x, max.x, view.XMin, view.XMax), Covering(min.y, max.y, view.YMin, view.YMax));
        }
        Target.LocalPosition = position;
    }

    private Rect RestrictRect(Camera camera)
    {
        if (calculateRestrictRect)
            (_restrictRect, calculateRestrictRect) = (Rect.FromCorners(Seen(Vector3.Zero), Seen(Vector3.One)), false);
        return _restrictRect;

        Vector2 Seen(Vector3 corner)
        {
            var world = camera.WorldFromViewport(corner);
            return Target.Parent?.PointToLocal(world) ?? world;
        }
    }
}
