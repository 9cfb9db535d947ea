using Zelk.Engine.Geometry;
using Zelk.Engine.Input;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>A component that is told what the user does to its object, which it gives a hit area.</summary>
/// <remarks>Drags and the wheel go to the nearest object at or above the one hit that has a taker for them.</remarks>
public abstract class InputHandler : Component
{
    protected internal virtual bool TakesDrags => false;

    protected internal virtual bool TakesWheel => false;

    /// <summary>Whether its object needs a hit area, and gets one when the handler is created.</summary>
    protected virtual bool IsTouchable => true;

    protected internal virtual void OnHover(bool isOver) { }

    /// <summary>Also sent to the object that would take the drag, when that is another.</summary>
    protected internal virtual void OnPress(bool isDown) { }

    protected internal virtual void OnClick() { }

    /// <summary>The object that was pressed last is the selected one, and gets the keys.</summary>
    protected internal virtual void OnSelect(bool isSelected) { }

    protected internal virtual void OnDragStart() { }

    /// <summary>The movement is in screen points.</summary>
    protected internal virtual void OnDrag(Vector2 delta) { }

    protected internal virtual void OnDragEnd() { }

    protected internal virtual void OnWheel(float notches) { }

    protected internal virtual void OnKey(Key key) { }

    protected internal virtual void OnText(string text) { }

    protected override void OnCreated()
    {
        if (IsTouchable)
            SceneObject.GetOrAdd<HitArea>();
    }
}
