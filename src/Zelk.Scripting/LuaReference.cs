using System;
using System.Collections.Generic;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting;

/// <summary>Keeps a Lua value alive. To release it, drop it: a later tick of its environment lets go.</summary>
public abstract class LuaReference
{
    private readonly nint address;
    private readonly int reference;
    private List<object>? adapters;

    private protected LuaReference(LuaEnvironment environment, nint address, int reference)
    {
        Environment = environment;
        this.address = address;
        this.reference = reference;
    }

    ~LuaReference() => Environment.References.Drop(address, reference);

    public LuaEnvironment Environment { get; }

    /// <summary>The delegates or proxies made of this value, kept so that it has one identity in C# too.</summary>
    private protected List<object> Adapters => adapters ??= [];

    /// <summary>The value as a delegate, an interface, a list or a map.</summary>
    public T As<T>()
    {
        using LuaFrame frame = Environment.OpenFrame();
        Push(frame.Stack);
        return frame.Stack.Read<T>(frame.First, "value");
    }

    internal void Push(LuaStack stack)
    {
        if (stack.Environment != Environment)
            throw new InvalidOperationException("A script value cannot leave the Lua environment that made it.");
        stack.PushRegistered(reference);
    }
}
