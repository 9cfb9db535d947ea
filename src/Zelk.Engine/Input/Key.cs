namespace Zelk.Engine.Input;

/// <summary>The keys that mean something other than a character; characters arrive as typed text.</summary>
public enum Key
{
    Escape,
    Enter,
    Tab,
    Space,
    Backspace,
    Delete,
    Left,
    Right,
    Up,
    Down,
    Home,
    End,
    Shift,
    Control,
}
