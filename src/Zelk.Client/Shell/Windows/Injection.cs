using Zelk.Engine.Scenes;
using Zelk.Scripting;

namespace LuaUI;

/// <summary>An object or a component that a template hands to a script under a name.</summary>
public sealed class Injection
{
    public string name = "";
    public SceneObject? value;

    /// <summary>Takes precedence over the object.</summary>
    public Component? component;

    internal void ExportTo(LuaTable table) => table.Set<EngineObject?>(name, component.Exists() ? component : value);
}
