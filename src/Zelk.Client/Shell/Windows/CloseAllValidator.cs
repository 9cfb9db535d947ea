using Zelk.Shell;

namespace LuaUI;

/// <summary>Answers whether all the windows of a layer may be closed.</summary>
public delegate bool CloseAllValidator(UIFormsLayer layer);
