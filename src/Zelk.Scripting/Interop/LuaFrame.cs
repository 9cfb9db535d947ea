using System;
using KeraLua;

namespace Zelk.Scripting.Interop;

/// <summary>One protected call: push a function and its arguments, call, read the results, dispose.</summary>
internal readonly struct LuaFrame : IDisposable
{
    private readonly int errorHandler;

    public LuaFrame(LuaStack stack, int values = 0)
    {
        stack.Reserve(values);
        stack.PushRegistered(stack.Environment.Prelude.DescribeError);
        Stack = stack;
        errorHandler = stack.Top;
        stack.Environment.Enter();
    }

    public LuaStack Stack { get; }

    /// <summary>The index of the function, and after the call that of its first result.</summary>
    public int First => errorHandler + 1;

    public void Push<T>(T value) => Stack.Push(value);

    public void PushEach<T>(T[]? values)
    {
        Stack.Reserve(values?.Length ?? 0);
        foreach (T value in values ?? [])
            Stack.Push(value);
    }

    public void Call(int results)
    {
        LuaEnvironment environment = Stack.Environment;
        LuaStatus status;
        environment.BeginCall();
        try
        {
            status = LuaApi.lua_pcallk(Stack.State, Stack.Top - First, results, errorHandler, 0, 0);
        }
        finally
        {
            environment.EndCall();
        }
        if (status != LuaStatus.OK)
            throw environment.Failure(Stack.TextAt(-1));
    }

    public T? Result<T>(int position = 0) => Stack.ReadOrDefault<T>(First + position, "result");

    public void Dispose()
    {
        Stack.CutTo(errorHandler - 1);
        Stack.Environment.Leave();
    }
}
