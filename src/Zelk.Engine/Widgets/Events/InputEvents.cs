using System;
using System.Linq;
using Zelk.Engine.Scenes;

namespace Zelk.Engine.Widgets;

/// <summary>Delivers events to the handlers of an object.</summary>
internal static class InputEvents
{
    public static void Send(this SceneObject? target, Action<InputHandler> deliver) =>
        target.Send(deliver, static (handler, call) => call(handler));

    /// <summary>What one handler throws is logged, and the others still hear of the event.</summary>
    public static void Send<T>(this SceneObject? target, T argument, Action<InputHandler, T> deliver)
    {
        var components = target?.Components ?? [];
        for (int i = 0; i < components.Count; i++)
        {
            // Even on an object that has just been switched off: a pooled row must still hear that its drag has ended.
            if (components[i] is not InputHandler { Enabled: true, IsDestroyed: false } handler)
                continue;
            try
            {
                deliver(handler, argument);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }

    /// <summary>The nearest object, from this one upwards, with a handler that passes the test.</summary>
    public static SceneObject? Taker(this SceneObject? start, Func<InputHandler, bool> takes)
    {
        for (var place = start; place is not null; place = place.Transform.Parent?.SceneObject)
        {
            if (place.Components.Any(component => component is InputHandler { IsLive: true } handler && takes(handler)))
                return place;
        }
        return null;
    }
}
