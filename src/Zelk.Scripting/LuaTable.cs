using System;
using KeraLua;
using Zelk.Scripting.Callbacks;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting;

/// <summary>A Lua table. Reads and writes honour its metatable, as they would in a script.</summary>
public sealed class LuaTable : LuaReference
{
    internal LuaTable(LuaEnvironment environment, nint address, int reference)
        : base(environment, address, reference)
    {
    }

    /// <summary>Reads a field and converts it. A missing one is null, false or 0.</summary>
    public T? Get<T>(string key)
    {
        using LuaFrame frame = Environment.OpenFrame();
        PushField(frame, key);
        return frame.Stack.ReadOrDefault<T>(frame.First, key);
    }

    public void Set<T>(string key, T value)
    {
        using LuaFrame frame = Environment.OpenFrame();
        frame.Stack.PushRegistered(Environment.Prelude.Set);
        Push(frame.Stack);
        frame.Push(key);
        frame.Push(value);
        frame.Call(0);
    }

    /// <summary>Opens a frame with a method and the table as its self, ready for the other arguments.</summary>
    internal LuaFrame BeginCall(string method, int values)
    {
        LuaFrame frame = Environment.OpenFrame(values);
        try
        {
            PushField(frame, method);
            if (frame.Stack.IsNil(frame.First))
                throw new LuaException($"the table has no method '{method}'");

            Push(frame.Stack);
            return frame;
        }
        catch
        {
            frame.Dispose();
            throw;
        }
    }

    internal object ProxyOf(Type contract)
    {
        foreach (object adapter in Adapters)
        {
            if (contract.IsInstanceOfType(adapter))
                return adapter;
        }

        Adapters.Add(ProxyFactory.Create(contract, this));
        return Adapters[^1];
    }

    private void PushField(LuaFrame frame, string key)
    {
        LuaStack stack = frame.Stack;
        Push(stack);
        if (stack.PushRawField(frame.First, key) != LuaType.Nil || !stack.HasMetatable(frame.First))
        {
            stack.RemoveSecond();
            return;
        }

        stack.Pop(2);
        stack.PushRegistered(Environment.Prelude.Get);
        Push(stack);
        stack.PushText(key);
        frame.Call(1);
    }
}
