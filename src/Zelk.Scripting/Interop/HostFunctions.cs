using System;
using System.Collections.Generic;
using System.Runtime.InteropServices;
using static Zelk.Scripting.Interop.LuaApi;

namespace Zelk.Scripting.Interop;

/// <summary>The one door through which scripts enter managed code, and the way exceptions travel back.</summary>
internal sealed unsafe class HostFunctions(LuaEnvironment environment)
{
    private const string TRACEBACK_HEADING = "\nstack traceback:";

    private readonly List<GCHandle<Closure>> handles = [];
    private (string Text, Exception Exception)? lastFailure;

    /// <summary>Pushes a Lua function that lives as long as the environment.</summary>
    public void Push(LuaStack stack, HostFunction function)
    {
        var handle = new GCHandle<Closure>(new Closure(environment, function));
        handles.Add(handle);
        lua_pushlightuserdata(stack.State, GCHandle<Closure>.ToIntPtr(handle));
        lua_pushcclosure(stack.State, &Dispatch, 1);
    }

    /// <summary>Wraps an error that no script caught, with the exception that it began as, if it did.</summary>
    public LuaException ToException(string report)
    {
        int split = report.LastIndexOf(TRACEBACK_HEADING, StringComparison.Ordinal);
        (string error, string traceback) = split < 0 ? (report, "") : (report[..split], report[(split + 1)..]);

        // Scripts see errors as text and may rethrow them with more around it, so text is what ties the two together.
        bool isCause = lastFailure is { } failure && error.Contains(failure.Text, StringComparison.Ordinal);
        Exception? cause = isCause ? lastFailure?.Exception : null;
        lastFailure = null;
        return new LuaException(error, traceback, cause);
    }

    public void Clear()
    {
        foreach (GCHandle<Closure> handle in handles)
            handle.Dispose();
        handles.Clear();
        lastFailure = null;
    }

    [UnmanagedCallersOnly]
    private static int Dispatch(nint state)
    {
        (LuaEnvironment environment, HostFunction function) =
            GCHandle<Closure>.FromIntPtr((nint)lua_touserdata(state, FIRST_UPVALUE)).Target;

        var stack = new LuaStack(environment, state);
        nint caller = environment.RunningThread;
        environment.RunningThread = state;
        int mark = environment.WithinMark;
        try
        {
            int results = function(stack);
            environment.SettleWithin(mark, isRaised: false);
            return results;
        }
        catch (Exception exception)
        {
            environment.SettleWithin(mark, isRaised: true);
            environment.Functions.RaiseOnReturn(stack, exception);
            return 0;
        }
        finally
        {
            environment.RunningThread = caller;
        }
    }

    // Leaves a to-be-closed value on the stack. Lua closes it once the managed frames are gone, and closing it raises
    // the error; a call that succeeds pays nothing for this.
    private void RaiseOnReturn(LuaStack stack, Exception exception)
    {
        var scriptError = exception as LuaException;
        string text = scriptError?.Error ?? $"{exception.GetType().Name}: {exception.Message}";
        bool hasPosition = scriptError?.Traceback.Length > 0;
        lastFailure = (text, exception);

        stack.CutTo(0);
        stack.PushNewTable();
        stack.PushText(text);
        lua_rawseti(stack.State, 1, 1);
        stack.PushBoolean(hasPosition);
        lua_rawseti(stack.State, 1, 2);
        stack.PushRegistered(environment.Prelude.Failure);
        lua_setmetatable(stack.State, 1);
        lua_toclose(stack.State, 1);
    }

    private sealed record Closure(LuaEnvironment Environment, HostFunction Function);
}
