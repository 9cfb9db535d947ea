using System;
using Zelk.Engine.Geometry;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>The top of a user interface. It scales itself so that its height fills a camera of half height 1.</summary>
public sealed class WidgetRoot : Component
{
    private const float CAMERA_HEIGHT = 2;

    /// <summary>How many units of the widgets the screen is high.</summary>
    public int Height { get; set => field = Math.Max(value, 1); } = Screen.DESIGN_HEIGHT;

    /// <summary>Units of the widgets per screen point.</summary>
    public float UnitsPerPixel => (float)Height / Screen.Height;

    public static WidgetRoot? Of(SceneObject subject) => subject.GetAbove<WidgetRoot>();

    protected override void OnCreated()
    {
        SceneObject.GetOrAdd<Panel>();
        Fit();
    }

    protected override void OnFrame() => Fit();

    private void Fit() => Transform.LocalScale = Vector3.One * (CAMERA_HEIGHT / Height);
}
