using System.Collections.Generic;
using Zelk.Engine.Colliders;
using Zelk.Engine.Scenes;
using Zelk.Scripting;

namespace LuaUI;

/// <summary>Forwards the contacts of its object's colliders to the methods of a script table.</summary>
public sealed class LuaUICollision : Component, IContactListener
{
    private readonly Dictionary<string, LuaFunction?> handlers = [];
    private LuaTable? table;

    public void Init(LuaTable? luaTable) => table = luaTable;

    /// <summary>Each kind's method is looked up once, at the first contact of that kind.</summary>
    void IContactListener.OnContact(Contact contact)
    {
        if (contact.IsTrigger)
            return;

        string name = HandlerName(contact);
        if (!handlers.TryGetValue(name, out var handler))
            handlers[name] = handler = table?.Get<LuaFunction>(name);
        handler?.Call(table, contact);
    }

    protected override void OnDestroyed()
    {
        table = null;
        handlers.Clear();
    }

    private static string HandlerName(Contact contact) => contact.Stage switch
    {
        ContactStage.Began => contact.IsFlat ? "onCollisionEnter2D" : "onCollisionEnter",
        ContactStage.Continued => contact.IsFlat ? "onCollisionStay2D" : "onCollisionStay",
        _ => contact.IsFlat ? "onCollisionExit2D" : "onCollisionExit",
    };
}
