using System.Collections.Generic;
using Raylib_cs;
using Zelk.Desktop.Gpu;
using Zelk.Engine;
using Zelk.Engine.Geometry;
using Zelk.Engine.Input;

namespace Zelk.Desktop;

/// <summary>Passes the window's mouse and keyboard on to the engine, in design units.</summary>
internal sealed class InputFeed(InputQueue queue)
{
    private const uint TOUCH_DOWN_EVENT = 15;

    private static readonly Dictionary<KeyboardKey, Key> keys = new()
    {
        [KeyboardKey.Escape] = Key.Escape,
        [KeyboardKey.Enter] = Key.Enter,
        [KeyboardKey.KpEnter] = Key.Enter,
        [KeyboardKey.Tab] = Key.Tab,
        [KeyboardKey.Space] = Key.Space,
        [KeyboardKey.Backspace] = Key.Backspace,
        [KeyboardKey.Delete] = Key.Delete,
        [KeyboardKey.Left] = Key.Left,
        [KeyboardKey.Right] = Key.Right,
        [KeyboardKey.Up] = Key.Up,
        [KeyboardKey.Down] = Key.Down,
        [KeyboardKey.Home] = Key.Home,
        [KeyboardKey.End] = Key.End,
        [KeyboardKey.LeftShift] = Key.Shift,
        [KeyboardKey.RightShift] = Key.Shift,
        [KeyboardKey.LeftControl] = Key.Control,
        [KeyboardKey.RightControl] = Key.Control,
    };

    private readonly List<KeyboardKey> heldKeys = [];
    private Vector2 pointer;
    private bool isPressed;

    /// <summary>Call it once after each time that the window has polled its events.</summary>
    public void Read()
    {
        ReadMouse();
        ReadKeys();
    }

    private static Vector2 MousePosition()
    {
        var (picture, window) = (GpuBackend.Picture, GpuBackend.Window);
        var mouse = Raylib.GetMousePosition() * window.Width / Raylib.GetScreenWidth();
        return new Vector2(mouse.X - picture.X, window.Height - mouse.Y - picture.Y) / Screen.PixelScale;
    }

    private void ReadMouse()
    {
        var position = MousePosition();
        if (position != pointer)
            queue.Move(pointer = position);
        if (Raylib.GetMouseWheelMove() is not 0 and var notches)
            queue.Scroll(notches);

        bool wasReleased = Raylib.IsMouseButtonReleased(MouseButton.Left);
        if (!isPressed && (wasReleased || Raylib.IsMouseButtonPressed(MouseButton.Left)))
        {
            queue.Press(position);
            isPressed = true;
        }
        if (wasReleased)
        {
            queue.Release(position);
            isPressed = false;
        }

        // The window library keeps states, not events, so it would miss a click that falls within one frame. The
        // button also sets its first touch: with that touch marked as down, such a click still shows as a release.
        Raylib.PlayAutomationEvent(new AutomationEvent { Type = TOUCH_DOWN_EVENT });
    }

    private void ReadKeys()
    {
        // Keys and characters come in separate queues; taking a character per printing key keeps them in order.
        for (KeyboardKey key; (key = (KeyboardKey)Raylib.GetKeyPressed()) != KeyboardKey.Null;)
        {
            if (keys.TryGetValue(key, out var known))
            {
                queue.PressKey(known);
                heldKeys.Add(key);
            }
            if (key <= KeyboardKey.Grave)
                TypeNextCharacter();
        }
        while (TypeNextCharacter()) { }

        for (int i = heldKeys.Count - 1; i >= 0; i--)
        {
            if (Raylib.IsKeyUp(heldKeys[i]))
            {
                queue.ReleaseKey(keys[heldKeys[i]]);
                heldKeys.RemoveAt(i);
            }
            else if (Raylib.IsKeyPressedRepeat(heldKeys[i]))
                queue.PressKey(keys[heldKeys[i]]);
        }
    }

    private bool TypeNextCharacter()
    {
        int character = Raylib.GetCharPressed();
        if (character != 0)
            queue.Type(char.ConvertFromUtf32(character));
        return character != 0;
    }
}
