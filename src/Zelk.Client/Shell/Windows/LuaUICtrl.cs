using System.Collections.Generic;
using Zelk.Engine.Scenes;
using Zelk.Scripting;

namespace LuaUI;

/// <summary>Names objects for a script that is not a window's own, such as that of a list's row.</summary>
public sealed class LuaUICtrl : Component
{
    public List<Injection> injections = [];

    public void GetInjections(LuaTable table) => injections.ForEach(injection => injection.ExportTo(table));
}
