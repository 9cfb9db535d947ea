using System;
using Zelk.Scripting.Callbacks;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting;

/// <summary>A Lua function. Where the signature is known, a delegate is cheaper: it boxes nothing.</summary>
public sealed class LuaFunction : LuaReference
{
    internal LuaFunction(LuaEnvironment environment, nint address, int reference)
        : base(environment, address, reference)
    {
    }

    /// <summary>Calls the function with one argument per element, and returns all its results.</summary>
    public object?[] Call(params object?[]? arguments)
    {
        using LuaFrame frame = BeginCall(0);
        frame.PushEach(arguments);
        frame.Call(LuaApi.ALL_RESULTS);
        frame.Stack.Reserve(0);

        object?[] results = new object?[frame.Stack.Top - frame.First + 1];
        for (int i = 0; i < results.Length; i++)
            results[i] = frame.Result<object>(i);
        return results;
    }

    /// <summary>Opens a frame with the function in it, ready for its arguments.</summary>
    internal LuaFrame BeginCall(int values)
    {
        LuaFrame frame = Environment.OpenFrame(values);
        Push(frame.Stack);
        return frame;
    }

    internal object DelegateOf(Type type)
    {
        foreach (object adapter in Adapters)
        {
            if (adapter.GetType() == type)
                return adapter;
        }

        Adapters.Add(DelegateFactory.Create(type, this));
        return Adapters[^1];
    }
}
