using System.Collections.Generic;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>What the user is doing with the widgets.</summary>
public static class WidgetInput
{
    /// <summary>The touch whose event is being delivered; none between events.</summary>
    public static WidgetTouch? CurrentTouch => InputRouter.Current.CurrentTouch;

    /// <summary>Those that are down, oldest first; one that is being released still counts.</summary>
    public static IReadOnlyList<WidgetTouch> Touches => InputRouter.Current.Touches;

    public static SceneObject? Hovered => InputRouter.Current.Hovered;

    /// <summary>The object that gets the keys.</summary>
    public static SceneObject? Selected
    {
        get => InputRouter.Current.Selected;
        set => InputRouter.Current.Select(value);
    }

    /// <summary>The object that would take a press at that screen point.</summary>
    public static SceneObject? ObjectAt(Vector2 screenPoint) => HitTest.Current.At(screenPoint).Target;
}
