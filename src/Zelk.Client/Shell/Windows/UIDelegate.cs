namespace LuaUI;

/// <summary>Receives a window once it is open, or null when a look-up finds none.</summary>
public delegate void UIDelegate(LuaWnd? wnd);
