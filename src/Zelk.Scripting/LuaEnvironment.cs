using System;
using System.Collections.Generic;
using System.Globalization;
using System.Text;
using KeraLua;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting;

/// <summary>A Lua machine whose scripts reach the types of a <see cref="ScriptScope"/>. Not thread-safe.</summary>
public sealed class LuaEnvironment : IDisposable
{
    private const string DEFAULT_CHUNK_NAME = "chunk";

    // Over six thousand times the heaviest call of the game (the stage window opening, about 160,000 instructions) and
    // 180 times the heaviest that a test needs to finish (an endless recursion, which must end in its stack overflow,
    // at 5.5 million). A loop that never returns reaches it in 4 to 8 s on a busy machine.
    public const long DEFAULT_CALL_LIMIT = 1_000_000_000;

    private readonly Lua machine = new();

    /// <summary>
    /// Errors of calls within a call of the scripts, not yet handed back to them or kept by the host.
    /// </summary>
    private readonly List<LuaException> within = [];
    private int openFrames;
    private int callDepth;
    private long spent;

    public LuaEnvironment(ScriptScope scope)
    {
        Scope = scope;
        RunningThread = machine.Handle;
        Functions = new HostFunctions(this);
        Prelude = new Prelude(machine, Stack);

        using LuaFrame frame = OpenFrame();
        frame.Stack.PushRegistered((int)LuaRegistryIndex.Globals);
        Globals = frame.Result<LuaTable>()!;
    }

    public LuaTable Globals { get; }

    public bool IsDisposed { get; private set; }

    /// <summary>
    /// Raised when an error of the scripts reaches the host and stays there: a call from the host that ends in one, or
    /// a call within a call of the scripts whose error the host between them keeps. Not for an error that a script
    /// catches, also one that went through the host on its way, as a <c>pcall</c> around a call into C# that calls
    /// back a script that fails.
    /// </summary>
    public event Action<LuaException>? CallFailed;

    /// <summary>
    /// How many instructions of the machine one call from the host may run, with whatever it calls in its turn; past
    /// it, the call fails with a script error at the line it had reached. The count goes in steps of the hook's
    /// period, so a call is stopped within that many instructions of the limit. Time spent in C# counts nothing.
    /// </summary>
    public long CallLimit { get; set; } = DEFAULT_CALL_LIMIT;

    internal string OverdueText => string.Create(
        CultureInfo.InvariantCulture, $"ran for more than {CallLimit:#,0} instructions without returning");

    internal ScriptScope Scope { get; }

    internal Prelude Prelude { get; }

    internal HostFunctions Functions { get; }

    internal ObjectRegistry Objects { get; } = new();

    internal ReferenceRegistry References { get; } = new();

    /// <summary>The coroutine that called into managed code, else the main thread: calls back continue on it.</summary>
    internal nint RunningThread { get; set; }

    internal LuaStack Stack => new(this, RunningThread);

    public LuaTable NewTable()
    {
        using LuaFrame frame = OpenFrame();
        frame.Stack.PushNewTable();
        return frame.Result<LuaTable>()!;
    }

    /// <summary>A table to run a chunk in: reads fall through to the globals, assignments stay in it.</summary>
    public LuaTable NewChunkTable()
    {
        using LuaFrame frame = OpenFrame();
        frame.Stack.PushRegistered(Prelude.NewChunkTable);
        frame.Call(1);
        return frame.Result<LuaTable>()!;
    }

    /// <summary>Runs a chunk in <paramref name="table"/>, or in the globals.</summary>
    /// <exception cref="LuaException">The chunk does not compile, or raised an error.</exception>
    public void Run(byte[] source, string chunkName, LuaTable? table = null) =>
        Evaluate<object>(source, chunkName, table);

    /// <inheritdoc cref="Run(byte[], string, LuaTable?)"/>
    public void Run(string source, string chunkName = DEFAULT_CHUNK_NAME, LuaTable? table = null) =>
        Evaluate<object>(source, chunkName, table);

    /// <summary>Runs a chunk and converts the first value that it returns.</summary>
    public T? Evaluate<T>(string source, string chunkName = DEFAULT_CHUNK_NAME, LuaTable? table = null) =>
        Evaluate<T>(Encoding.UTF8.GetBytes(source), chunkName, table);

    /// <summary>Adds a source of modules for <c>require</c>. Loaders are asked in the order they were added.</summary>
    public void AddLoader(ModuleLoader loader)
    {
        using LuaFrame frame = OpenFrame();
        frame.Stack.PushRegistered(Prelude.AddLoader);
        frame.Push(loader);
        frame.Call(0);
    }

    /// <summary>Periodic housekeeping: releases the references that either side has dropped.</summary>
    public void Tick()
    {
        using LuaFrame frame = OpenFrame();
        References.ReleaseDropped(frame.Stack);
        frame.Stack.PushRegistered(Prelude.Collect);
        frame.Call(0);
    }

    /// <summary>Refuses further calls at once. A script that is running finishes before the machine closes.</summary>
    public void Dispose()
    {
        if (IsDisposed)
            return;

        IsDisposed = true;
        if (openFrames == 0)
            Close();
    }

    internal LuaFrame OpenFrame(int values = 0) => IsDisposed
        ? throw new ObjectDisposedException(nameof(LuaEnvironment), "A script was used after its environment ended.")
        : new LuaFrame(Stack, values);

    internal void Enter() => openFrames++;

    internal void Leave()
    {
        if (--openFrames == 0 && IsDisposed)
            Close();
    }

    /// <summary>Starts the count of a call from the host; a call back from the host within it shares it.</summary>
    internal void BeginCall()
    {
        if (callDepth++ == 0)
            spent = 0;
    }

    internal void EndCall() => callDepth--;

    /// <summary>
    /// The error of a call that ended in one. Told at once when the call came from the host alone; within a call of
    /// the scripts, once the host function that made the call has returned to them without handing it back.
    /// </summary>
    internal LuaException Failure(string report)
    {
        var error = Functions.ToException(report);
        if (callDepth == 0)
            CallFailed?.Invoke(error);
        else
            within.Add(error);
        return error;
    }

    /// <summary>How many errors of calls within are unsettled, as a host function begins.</summary>
    internal int WithinMark => within.Count;

    /// <summary>
    /// Settles the errors of the calls that a host function made: those it raises again belong to the scripts once
    /// more, and are told if they reach the host at the end; those it returns over were kept by it, and are told now.
    /// </summary>
    internal void SettleWithin(int mark, bool isRaised)
    {
        if (within.Count == mark)
            return;

        LuaException[] kept = [.. within[mark..]];
        within.RemoveRange(mark, within.Count - mark);
        if (isRaised)
            return;

        foreach (LuaException error in kept)
            CallFailed?.Invoke(error);
    }

    /// <summary>Adds what the running call has spent since it was last asked; true once it is past its limit.</summary>
    internal bool IsOverdue(long instructions)
    {
        spent += instructions;
        return spent > CallLimit;
    }

    private T? Evaluate<T>(byte[] source, string chunkName, LuaTable? table)
    {
        ArgumentNullException.ThrowIfNull(source);
        using LuaFrame frame = OpenFrame();
        frame.Stack.PushRegistered(Prelude.Run);
        frame.Push(source);
        frame.Push(chunkName);
        frame.Push(table);
        frame.Call(1);
        return frame.Result<T>();
    }

    private void Close()
    {
        // Closing runs the scripts' finalizers, and a frame that one of them opens must not close the machine again.
        Enter();
        machine.Dispose();
        Functions.Clear();
    }
}
