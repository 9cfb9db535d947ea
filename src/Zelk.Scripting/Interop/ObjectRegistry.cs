using System.Collections.Generic;
using KeraLua;
using Zelk.Scripting.Binding;
using static Zelk.Scripting.Interop.LuaApi;

namespace Zelk.Scripting.Interop;

/// <summary>The managed objects that scripts hold. Each is a userdata that contains the number of its slot.</summary>
internal sealed unsafe class ObjectRegistry
{
    private const int RELEASED = 0;

    private readonly List<object?> slots = [null];
    private readonly Stack<int> freeSlots = [];
    private readonly Dictionary<object, int> slotOf = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<TypeSurface, int> metatables = [];

    public int Count => slots.Count - 1 - freeSlots.Count;

    public object? At(LuaStack stack, int index)
    {
        int* slot = SlotAt(stack, index);
        return slot is null ? null : slots[*slot];
    }

    /// <summary>Pushes the userdata of an object: the same one for as long as a script holds it.</summary>
    public void Push(LuaStack stack, object value)
    {
        stack.PushRegistered(stack.Environment.Prelude.Userdata);
        if (!TryPushKnown(stack, value))
            PushNew(stack, value);
        stack.RemoveSecond();
    }

    public void Release(LuaStack stack, int index)
    {
        int* slot = SlotAt(stack, index);
        if (slot is null || slots[*slot] is not { } value)
            return;

        // While this userdata waited for its finalizer, the object may have been given another.
        if (slotOf.GetValueOrDefault(value) == *slot)
            slotOf.Remove(value);
        slots[*slot] = null;
        freeSlots.Push(*slot);
        *slot = RELEASED;
    }

    // No userdata of the standard library is as small as ours.
    private static int* SlotAt(LuaStack stack, int index)
    {
        void* block = lua_touserdata(stack.State, index);
        return block is not null && stack.RawLengthAt(index) == sizeof(int) ? (int*)block : null;
    }

    private bool TryPushKnown(LuaStack stack, object value)
    {
        if (!slotOf.TryGetValue(value, out int slot))
            return false;
        if (stack.PushRawItem(-1, slot) != LuaType.Nil)
            return true;

        stack.Pop();
        return false;
    }

    private void PushNew(LuaStack stack, object value)
    {
        int metatable = MetatableOf(stack, stack.Environment.Scope.SurfaceOf(value));
        int* block = (int*)lua_newuserdatauv(stack.State, sizeof(int), 0);
        if (!freeSlots.TryPop(out int slot))
        {
            slot = slots.Count;
            slots.Add(null);
        }

        *block = slot;
        slots[slot] = value;
        slotOf[value] = slot;
        stack.PushRegistered(metatable);
        lua_setmetatable(stack.State, -2);
        stack.PushCopy(-1);
        lua_rawseti(stack.State, -3, slot);
    }

    private int MetatableOf(LuaStack stack, TypeSurface surface)
    {
        if (metatables.TryGetValue(surface, out int metatable))
            return metatable;

        using var frame = new LuaFrame(stack);
        stack.PushRegistered(stack.Environment.Prelude.NewMetatable);
        stack.PushText(surface.Name);
        stack.PushBoolean(surface.IsIndexedByText);
        stack.Environment.Functions.Push(stack, surface.Bind);
        frame.Call(1);
        return metatables[surface] = stack.Register();
    }
}
