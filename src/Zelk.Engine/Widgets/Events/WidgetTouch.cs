using Zelk.Engine.Geometry;
using Zelk.Engine.Rendering;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>A finger or the mouse, and the objects that it is busy with. Positions are screen points.</summary>
public sealed class WidgetTouch
{
    internal WidgetTouch(int id) => Id = id;

    public int Id { get; }

    public Vector2 Position { get; internal set; }

    /// <summary>The movement that the drag event under way reports.</summary>
    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    public Camera? Camera { get; internal set; }

    public SceneObject? Pressed { get; internal set; }

    /// <summary>Receives the rest of the drag. Setting it hands the drag over to another object.</summary>
    public SceneObject? Dragged { get; set; }

    public bool IsDragging { get; internal set; }

    /// <summary>The taker of drags that was told of the press, and so must hear of the release.</summary>
    internal SceneObject? Grabbed { get; set; }

    internal bool MayClick { get; set; }

    /// <summary>Where it lies in the space of an object.</summary>
    public Vector2 PositionIn(Transform space) => Into(space, Position);

    public Vector2 DeltaIn(Transform space) => Into(space, Position) - Into(space, Position - Delta);

    private Vector2 Into(Transform space, Vector2 screenPoint) =>
        Camera is null ? Vector2.Zero : HitTest.Meet(Camera.RayThrough(screenPoint), space) ?? Vector2.Zero;
}
