using System;
using System.Diagnostics;
using System.Globalization;
using System.Text;
using KeraLua;
using Zelk.Scripting.Interop;

namespace Zelk.Scripting;

/// <summary>A Lua machine whose scripts reach the types of a <see cref="ScriptScope"/>. Not thread-safe.</summary>
public sealed class LuaEnvironment : IDisposable
{
    private const string DEFAULT_CHUNK_NAME = "chunk";

    // Fifteen times the longest call of the sample game (a click that opens a battle, on a busy machine), and short
    // enough that a player who waits sees the game come back.
    private static readonly TimeSpan DefaultCallLimit = TimeSpan.FromSeconds(5);

    private readonly Lua machine = new();
    private int openFrames;
    private int callDepth;
    private long callNumber;
    private long timedCall;
    private long timedSince;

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
    /// Raised when a call from the host ends in an error of the scripts, whoever catches it then, a call within a call
    /// of the scripts included: the host between them may well catch it. Not for an error that a script catches before
    /// it reaches the host.
    /// </summary>
    public event Action<LuaException>? CallFailed;

    /// <summary>
    /// How long one call from the host may run, with whatever it calls in its turn; past it, the call fails with a
    /// script error at the line it had reached. The clock starts within the call's first few thousand instructions.
    /// </summary>
    public TimeSpan CallLimit { get; set; } = DefaultCallLimit;

    internal string OverdueText => string.Create(
        CultureInfo.InvariantCulture, $"ran for more than {CallLimit.TotalSeconds:0.###} s without returning");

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

    /// <summary>Counts the calls from the host, so that a call back from the host within one shares its time.</summary>
    internal void BeginCall()
    {
        if (callDepth++ == 0)
            callNumber++;
    }

    internal void EndCall() => callDepth--;

    /// <summary>The error of a call that ended in one, told to whoever listens.</summary>
    internal LuaException Failure(string report)
    {
        var error = Functions.ToException(report);
        CallFailed?.Invoke(error);
        return error;
    }

    /// <summary>Asked every few thousand instructions: the first time in a call only starts its clock.</summary>
    internal bool IsOverdue()
    {
        long now = Stopwatch.GetTimestamp();
        if (timedCall != callNumber)
        {
            (timedCall, timedSince) = (callNumber, now);
            return false;
        }
        return Stopwatch.GetElapsedTime(timedSince, now) > CallLimit;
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
