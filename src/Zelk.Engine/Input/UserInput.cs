using System.Collections.Generic;
using Zelk.Engine.Geometry;

namespace Zelk.Engine.Input;

/// <summary>What the user did in this frame. Positions are screen points.</summary>
public static class UserInput
{
    /// <summary>Oldest first. A released touch is listed in the frame of its release.</summary>
    public static IReadOnlyList<Touch> Touches => Queue.Touches;

    /// <summary>Where the mouse is, pressed or not.</summary>
    public static Vector2 Pointer => Queue.Pointer;

    /// <summary>Notches turned, positive away from the user.</summary>
    public static float Wheel => Queue.Wheel;

    public static string TypedText => Queue.TypedText;

    private static InputQueue Queue => Host.Current.Input;

    public static bool IsHeld(Key key) => Queue.IsHeld(key);

    /// <summary>True in the frame of the press, and of each repeat.</summary>
    public static bool WasPressed(Key key) => Queue.PressedKey == key;
}
