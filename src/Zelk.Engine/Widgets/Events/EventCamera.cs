using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>Lets the user touch what the camera on the same object sees.</summary>
public sealed class EventCamera : Component
{
    /// <summary>The camera of the user interface: that of the oldest enabled event camera.</summary>
    public static Camera? Main => HitTest.Current.Cameras is [var first, ..] ? first.Camera : null;

    /// <summary>The camera through which the event under way came, else the main one.</summary>
    public static Camera? Current => WidgetInput.CurrentTouch?.Camera ?? Main;

    /// <summary>Whether it looks for flat colliders in place of solid ones. Hit areas count either way.</summary>
    public bool IsFlat { get; set; }

    public Camera Camera => field ??= SceneObject.GetOrAdd<Camera>();

    protected override void OnEnabled()
    {
        HitTest.Current.Cameras.Add(this);
        InputRouter.Start();
    }

    protected override void OnDisabled() => HitTest.Current.Cameras.Remove(this);
}
