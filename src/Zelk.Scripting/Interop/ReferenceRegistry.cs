using System;
using System.Collections.Concurrent;
using System.Collections.Generic;
using KeraLua;

namespace Zelk.Scripting.Interop;

/// <summary>The Lua tables and functions that managed code holds: one <see cref="LuaReference"/> for each.</summary>
internal sealed class ReferenceRegistry
{
    private readonly Dictionary<nint, (WeakReference<LuaReference> Holder, int Reference)> known = [];
    private readonly ConcurrentQueue<(nint Address, int Reference)> dropped = [];

    public int Count => known.Count;

    public LuaReference At(LuaStack stack, int index)
    {
        nint address = LuaApi.lua_topointer(stack.State, index);
        if (known.TryGetValue(address, out var entry) && entry.Holder.TryGetTarget(out LuaReference? holder))
            return holder;

        bool isTable = stack.TypeAt(index) == LuaType.Table;
        stack.PushCopy(index);
        int reference = stack.Register();
        holder = isTable
            ? new LuaTable(stack.Environment, address, reference)
            : new LuaFunction(stack.Environment, address, reference);
        known[address] = (new WeakReference<LuaReference>(holder), reference);
        return holder;
    }

    /// <summary>Called on the finalizer thread, which must not touch Lua.</summary>
    public void Drop(nint address, int reference) => dropped.Enqueue((address, reference));

    public void ReleaseDropped(LuaStack stack)
    {
        while (dropped.TryDequeue(out var value))
        {
            // The value may have crossed again since its holder was collected.
            if (known.TryGetValue(value.Address, out var entry) && entry.Reference == value.Reference)
                known.Remove(value.Address);
            stack.Unregister(value.Reference);
        }
    }
}
